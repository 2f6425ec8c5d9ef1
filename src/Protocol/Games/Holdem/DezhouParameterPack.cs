namespace Protocol.Holdem;

/// <summary>The rules of a hold'em room.</summary>
public sealed class DezhouParameterPack : ParameterPack
{
    public bool AutoAction { get; set; }
    public int ActionTimeout { get; set; }
    public int Ante { get; set; }
    public bool StraddleEnabled { get; set; }
}
