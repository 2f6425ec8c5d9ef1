using Engine.Graphics;

namespace Game.Lobby;

/// <summary>The tile of Teen Patti and Blackjack: the smallest and largest bet, the least balance and players online; its chips show the smallest bet.</summary>
public sealed class NormalGameItemView : GameItemView
{
    public static readonly OnlineFigure ONLINE_PLAYERS_COUNT = new();

    public Label? BasicPoint { get; set; }
    public Label? MinTake { get; set; }
    public Label? OnlinePlayersCount { get; set; }

    /// <summary>The last of the comma-separated multiples, 1 when there is none.</summary>
    public static long LargestMultiple(string? betOptions) =>
        betOptions?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) is [.., var last]
        && long.TryParse(last, out var multiple) ? multiple : 1;

    public override void SetUp(GameEntity game)
    {
        Keep(game);
        var session = game.GetSession() ?? new();
        var top = session.BasicPoint * LargestMultiple(game.GetRules()?.Rules?.BetOptions);
        BasicPoint?.Text = $"{FormatUtil.Format((long)session.BasicPoint)} / {FormatUtil.Format(top)}";
        MinTake?.Text = FormatUtil.Format(session.MinGold);
        OnlinePlayersCount?.Text = $"{ONLINE_PLAYERS_COUNT.Next(game.Id)}";
        ShowCurrency(session);
        ShowStake(session.BasicPoint);
    }
}
