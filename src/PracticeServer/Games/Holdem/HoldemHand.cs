using PracticeServer.Rooms;
using Protocol.Holdem;

namespace PracticeServer.Games.Holdem;

/// <summary>One player's two cards and bets.</summary>
internal sealed class HoldemHand(Occupant player, List<Card> cards) : Hand(player, cards)
{
    /// <summary>The bet on the current street.</summary>
    public long Bet { get; set; }

    public ActionTypes LastAction { get; set; }
    public bool HasActed { get; set; }
    public bool IsAllIn { get; private set; }
    public bool CanAct => !Folded && !IsAllIn;

    /// <summary>Turned face up for an all-in run-out or the showdown.</summary>
    public bool Opened { get; set; }

    /// <summary>Shown by choice.</summary>
    public bool Shown { get; set; }

    /// <summary>Null until the flop.</summary>
    public RankedHand? Best { get; set; }

    public override void Stake(long amount)
    {
        base.Stake(amount);
        Bet += amount;
        IsAllIn |= Player.Stack == 0;
    }

    public HandPile Describe(string viewerId)
    {
        var pile = new HandPile
        {
            PlayerId = Id,
            PlayerPosition = Position,
            Cards = [],
            BiggestTiles = [],
            BetAmount = Bet,
            TotalBetAmount = Staked,
            LastAction = LastAction,
            Discarded = Folded,
            IsAllIn = IsAllIn,
            HasCompare = Compared,
            HasShowdown = Shown,
        };
        if (viewerId != Id && !Opened && !Shown)
            return pile;

        var best = Best?.Cards ?? [.. Cards.OrderDescending()];
        var groups = best.GroupBy(card => card.Rank).Where(group => group.Count() > 1).Select(group => group.First()).ToList();
        pile.Cards = Cards;
        pile.BiggestTiles = best;
        pile.Type = Best?.Type ?? (groups.Count > 0 ? TileType.Pair : TileType.Single);
        pile.MaxCard = best.Max();
        pile.SameCard1 = groups.ElementAtOrDefault(0);
        pile.SameCard2 = groups.ElementAtOrDefault(1);
        return pile;
    }

    // Whoever takes a pot counts as a winner, even one who only gets their own chips back.
    public override Settlement ToSettlement()
    {
        var settlement = base.ToSettlement();
        settlement.TargetScore = Won > 0 ? Won : Net;
        return settlement;
    }

    public override RoundOutcome ToOutcome() => base.ToOutcome() with { HandType = $"{Best?.Type}", Cards = Best?.Cards ?? Cards };
}
