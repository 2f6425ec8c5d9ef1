using PracticeServer.Rooms;
using Protocol.TeenPatti;

namespace PracticeServer.Games.TeenPatti;

/// <summary>One player's three cards and bets. A hand that lost a compare is folded, and marked as failed.</summary>
internal sealed class TeenPattiHand(Occupant player, List<Card> cards, PileType type) : Hand(player, cards)
{
    private readonly List<long> _bets = [];

    public PileType Type => type;
    public bool Seen { get; set; }
    public bool Failed { get; set; }

    /// <summary>Turned face up for the whole table.</summary>
    public bool Opened { get; set; }

    /// <summary>The opponents who saw these cards in a side show.</summary>
    public HashSet<string> ShownTo { get; } = [];

    /// <summary>The bets made, not counting the boot.</summary>
    public int BetsMade => _bets.Count - 1;

    public override void Stake(long amount)
    {
        base.Stake(amount);
        _bets.Add(amount);
    }

    /// <summary>A blind player is not sent their own cards before the round is over.</summary>
    public HandPile Describe(string viewerId, bool roundOver = false)
    {
        var visible = Opened || ShownTo.Contains(viewerId) || (viewerId == Id && (Seen || Failed || roundOver));
        return new HandPile
        {
            PlayerId = Id,
            PlayerPosition = Position,
            Balance = Player.Stack,
            Cards = visible ? Cards : [],
            Type = visible ? type : PileType.Invalid,
            BetRecords = [.. _bets],
            BetAmount = Staked,
            TotalBetAmount = Staked,
            Watched = Seen,
            Discarded = Folded && !Failed,
            Failed = Failed,
        };
    }

    public override RoundOutcome ToOutcome() => base.ToOutcome() with { HandType = $"{type}" };
}
