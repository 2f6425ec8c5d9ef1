namespace Game.Player.Settings;

/// <summary>The games whose tables show some items of the settings.</summary>
public enum GameRuleEnum
{
    Dezhou,
    Blackjack,
}

/// <summary>Items of the table's settings that show only at a table of one game.</summary>
public sealed class ShowInGameConfig
{
    public GameRuleEnum GameRule { get; set; }
    public List<Node> ShowInGames { get; set; } = [];
}
