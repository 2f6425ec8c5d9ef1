using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>The table's small decisions that depend only on numbers: seats kept, deal order, labels, badges, bars and caps.</summary>
public static class TeenpattiRules
{
    public const string ClassicJudgeId = "Teenpatti";
    public const string GoldJudgeId = "Zhajinhua";
    public const int SeatViews = 7;

    public static bool IsGold(string? judgeId) => judgeId == GoldJudgeId;

    /// <summary>
    /// The seat views kept of the seven for a room of <paramref name="players"/>: the own seat and the far ones, leaving out the two
    /// beside the own seat first. Six players keep all but the view left of the own seat.
    /// </summary>
    public static List<int> KeptIndices(int players, int views = SeatViews)
    {
        if (players >= views)
            return [.. Enumerable.Range(0, views)];
        if (players <= 1)
            return [0];
        return [0, .. Enumerable.Range(2, Math.Min(players, views - 1) - 1)];
    }

    /// <summary>The hands in deal order: the server's list turned so that it starts after the dealer; unchanged without the dealer.</summary>
    public static List<HandPile> DealOrder(IReadOnlyList<HandPile> hands, int dealerPosition)
    {
        var dealer = -1;
        for (var i = 0; i < hands.Count; i++)
        {
            if (hands[i].PlayerPosition == dealerPosition)
            {
                dealer = i;
                break;
            }
        }
        return dealer < 0 ? [.. hands] : [.. hands.Skip(dealer + 1), .. hands.Take(dealer + 1)];
    }

    /// <summary>Every player's bets turn by turn, for laying the pot of a rejoined round: all first bets, then all second bets…</summary>
    public static List<long> BetsByTurn(IEnumerable<HandPile> dealOrder)
    {
        var records = dealOrder.Select(static hand => hand.BetRecords ?? []).ToList();
        var longest = records.Count == 0 ? 0 : records.Max(static bets => bets.Count);
        var bets = new List<long>();
        for (var k = 0; k < longest; k++)
        {
            foreach (var record in records)
            {
                if (k < record.Count)
                    bets.Add(record[k]);
            }
        }
        return bets;
    }

    /// <summary>The badge of a shown hand; the gold table's 2-3-5 is exactly one two, one three and one five.</summary>
    public static PileType BadgeOf(HandPile hand, bool gold)
    {
        if (gold && hand.Cards is { Count: 3 } cards)
        {
            var ranks = cards.Select(static card => card.Rank).Order().ToList();
            if (ranks.SequenceEqual([CardRank.Two, CardRank.Three, CardRank.Five]))
                return PileType.Special235;
        }
        return hand.Type;
    }

    /// <summary>The name of an action's label on either table, or null for an action that shows none.</summary>
    public static string? ActionLabel(bool gold, ActionType type, bool isShow, bool watched, int betRate, bool compareRefuse) => type switch
    {
        ActionType.Discard => "Discard",
        ActionType.Bet when betRate <= 1 => watched ? "Chaal" : "Blind",
        ActionType.Bet when gold => watched ? "Raise2" : "Raise1",
        ActionType.Bet => (watched ? "Chaal" : "Blind") + betRate.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ActionType.Compare => isShow ? "Show" : "SideShow",
        ActionType.CompareApprove when !gold && compareRefuse => "Refuse",
        _ => null,
    };

    /// <summary>How full a limit bar is; a limit of 0 or less is no limit and leaves the bar empty.</summary>
    public static float BarFill(long current, long limit) => limit <= 0 ? 0 : Math.Min(1f, (float)current / limit);

    /// <summary>Whether a limit is reached; a limit of 0 or less never is.</summary>
    public static bool LimitReached(long current, long limit) => limit > 0 && current >= limit;

    /// <summary>
    /// A bet button's rate and amount under the cap on one bet: the rate drops to what the cap allows, never under 1, and the
    /// amount shown is the amount bet, rate times the call.
    /// </summary>
    public static (int Rate, long Amount) CappedBet(long callAmount, int rate, long maxBetAmount)
    {
        if (maxBetAmount >= 1 && callAmount > 0 && callAmount * rate > maxBetAmount)
            rate = (int)Math.Max(1, maxBetAmount / callAmount);
        return (rate, callAmount * rate);
    }

    /// <summary>The loser of a compare: the asking seat when the asked one won, else the asked seat.</summary>
    public static int CompareLoser(int fromPlayer, int targetPlayer, int winner) => targetPlayer == winner ? fromPlayer : targetPlayer;
}
