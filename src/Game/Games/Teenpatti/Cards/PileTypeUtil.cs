using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>The names of the Teen Patti hand types as the table shows them.</summary>
public static class PileTypeUtil
{
    public const string BadgePrefix = "Game/Zhajinhua/Textures/PileTypes/";

    /// <summary>The asset key of a type's badge; a value without a name is written as its number.</summary>
    public static string Key(PileType type) => BadgePrefix + (Enum.IsDefined(type) ? type.ToString() : ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture)) + ".png";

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
