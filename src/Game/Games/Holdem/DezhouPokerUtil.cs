using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>The names the table gives to hands and actions.</summary>
public static class DezhouPokerUtil
{
    public static string GetTileTypeString(TileType type) => type switch
    {
        TileType.Single => "High card".Translate(),
        TileType.Pair => "Pair".Translate(),
        TileType.TwoPairs => "Two pairs".Translate(),
        TileType.ThreeOfAKind => "3 of a kind".Translate(),
        TileType.Straight => "Straight".Translate(),
        TileType.SameColor => "Flush".Translate(),
        TileType.FullHouse => "Full house".Translate(),
        TileType.Bomb => "4 of a kind".Translate(),
        TileType.SameColorStraight => "Straight flush".Translate(),
        _ => "",
    };

    /// <summary>What a seat's caption says after an action.</summary>
    public static string ActionName(ActionTypes type) => type switch
    {
        ActionTypes.Discard => "Fold".Translate(),
        ActionTypes.Check => "Check".Translate(),
        ActionTypes.Call => "Call".Translate(),
        ActionTypes.Raise => "Raise".Translate(),
        ActionTypes.AllIn => "All in".Translate(),
        ActionTypes.SmallBind => "Small blind".Translate(),
        ActionTypes.BigBlind => "Big blind".Translate(),
        ActionTypes.Straddle => "Straddle".Translate(),
        ActionTypes.Ante => "Ante".Translate(),
        _ => "",
    };
}
