using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>The names of the Teen Patti hand types as the table shows them.</summary>
public static class PileTypeUtil
{
    /// <summary>The translated name of a hand type, as its badge reads.</summary>
    public static string Name(PileType type) => type switch
    {
        PileType.Single => "High card".Translate(),
        PileType.Pair => "Pair".Translate(),
        PileType.SameColor => "Colour".Translate(),
        PileType.Straight => "Sequence".Translate(),
        PileType.SameColorStraight => "Pure sequence".Translate(),
        PileType.Bomb => "Trail".Translate(),
        PileType.Special235 => "2-3-5",
        _ => "",
    };
}
