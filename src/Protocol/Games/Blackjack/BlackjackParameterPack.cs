#nullable disable

namespace Protocol.Blackjack;

/// <summary>The rules of a Blackjack room; BetOptions are multiples of the basic point, ascending.</summary>
public sealed class BlackjackParameterPack : ParameterPack
{
    public bool AutoAction { get; set; }
    public int ActionTimeout { get; set; }
    public int InsureTimeout { get; set; }
    public string BetOptions { get; set; }
}
