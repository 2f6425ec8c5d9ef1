using Engine.Graphics;
using Game.Theme;

namespace Game.Room;

/// <summary>The pictures of the statistics card, one for each statistic, drawn from the icon family.</summary>
public static class StatArt
{
    public const string Prefix = "Common/Stat/";

    private static readonly Dictionary<string, Icon> Icons = new()
    {
        ["maxWinPile"] = Icon.Cards,
        ["winRounds"] = Icon.Trophy,
        ["totalRounds"] = Icon.Table,
        ["maxWinSub1"] = Icon.Chip,
    };

    /// <summary>The key of a statistic's picture.</summary>
    public static string IconKey(string statKey) => Prefix + statKey + ".png";

    // The playing-style ratios share the chart.
    [SpriteFamily(Prefix)]
    internal static Sprite? Draw(string statKey) => Ui.IconSprite(Icons.GetValueOrDefault(statKey, Icon.Chart));
}
