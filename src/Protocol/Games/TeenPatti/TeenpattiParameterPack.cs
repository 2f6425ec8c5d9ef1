/*
 * Holds the room's limits, rates and rule switches, which Teen Patti adds to those inherited from
 * ParameterPack.
 */
#nullable disable

namespace Protocol.TeenPatti;

/// <summary>The rules of a Teen Patti room, of either variant.</summary>
public sealed class TeenpattiParameterPack : ParameterPack
{
    public bool AutoAction { get; set; }
    public int ActionTimeout { get; set; }
    public int MaxBlindTurn { get; set; }
    public long MaxTotalBetAmount { get; set; }
    /// <summary>
    /// Text here, while BetOptions in TeenpattiPing is a list of whole numbers, so the two can't be
    /// assigned to each other.
    /// </summary>
    public string BetOptions { get; set; }
    public int MaxBetRate { get; set; }
    public int ForceBetTurn { get; set; }
    public int CompareTurn { get; set; }
    public int MaxTurn { get; set; }
    public int CompareBetRate { get; set; }
    public bool IsColorBiggerStraight { get; set; }
    public bool IsSpecial235 { get; set; }
}
