using System.Globalization;
using Engine.Graphics;

namespace Game.Lobby;

/// <summary>The hold'em tile: blinds, the buy-in range and players online; its chips show the big blind.</summary>
public sealed class DezhouGameItemView : GameItemView
{
    /// <summary>Shared by every hold'em tile for the whole run.</summary>
    public static readonly OnlineFigure ONLINE_PLAYERS_COUNT = new();

    public Label? BasicPoint { get; set; }
    public Label? MinTake { get; set; }
    public Label? MaxTake { get; set; }
    public Label? OnlinePlayersCount { get; set; }

    /// <summary>A short amount with "K" or "M" and as many decimals as the number needs.</summary>
    public static string Format(float num) => Math.Abs(num) switch
    {
        >= 1_000_000 => (num / 1_000_000).ToString(CultureInfo.InvariantCulture) + "M",
        >= 1_000 => (num / 1_000).ToString(CultureInfo.InvariantCulture) + "K",
        _ => num.ToString(CultureInfo.InvariantCulture),
    };

    public override void SetUp(GameEntity game)
    {
        Keep(game);
        var session = game.GetSession() ?? new();
        BasicPoint?.Text = $"{Format(session.BasicPoint)} / {Format(2f * session.BasicPoint)}";
        MinTake?.Text = session.MinTakeGold <= 0 ? "FREE".Translate() : Format(session.MinTakeGold);
        MaxTake?.Text = Format(session.MaxTakeGold);
        OnlinePlayersCount?.Text = $"{ONLINE_PLAYERS_COUNT.Next(game.Id)}";
        ShowCurrency(session);
        ShowStake(2.0 * session.BasicPoint);
    }
}
