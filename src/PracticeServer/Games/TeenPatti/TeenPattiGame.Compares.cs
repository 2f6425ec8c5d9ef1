using PracticeServer.Rooms;
using Protocol.TeenPatti;

namespace PracticeServer.Games.TeenPatti;

internal sealed partial class TeenPattiGame
{
    private const int AnswerSeconds = 13;
    private const double SideShowSeconds = 10;
    private const double ShowSeconds = 3;
    private const double EndSeconds = 7;

    private List<CompareRecord> _compares = [];

    // Set while a side show waits for the answer of the player whose turn it is.
    private TeenPattiHand? _challenger;

    /// <summary>
    /// Whom a hand may be compared with. A classic side show is with the previous player, and both must have seen their cards.
    /// A player who cannot pay the call may always compare for what they have left.
    /// </summary>
    private List<TeenPattiHand> RivalsOf(TeenPattiHand hand)
    {
        var others = After(hand.Position).Where(other => other != hand && !other.Folded).ToList();
        if (_turn <= _rules.CompareTurn && !IsShort(hand))
            return [];
        if (IsGold || others.Count <= 1)
            return others;
        return IsShort(hand) || (hand.Seen && others[^1].Seen) ? [others[^1]] : [];
    }

    private bool Challenge(TeenPattiHand hand, int seat)
    {
        if (_challenger is not null || RivalsOf(hand).FindLast(other => seat == 0 || other.Position == seat) is not { } rival)
            return false;

        var isShow = Live.Count() == 2;
        var needsConsent = !IsGold && !isShow && !IsShort(hand);
        var cost = Math.Min(CallOf(hand) * Math.Clamp(_rules.CompareBetRate, 1, 2), hand.Player.Stack);
        hand.Stake(cost);
        Pace(BetSeconds);
        var result = Record(hand, ActionType.Compare, cost);
        (result.FromPlayer, result.TargetPlayer, result.IsShow) = (hand.Position, rival.Position, isShow);
        if (PotIsFull)
        {
            PassTurn(hand, result);
        }
        else if (needsConsent)
        {
            StopClocks();
            (_challenger, Current, result.HasApplyCompare) = (hand, rival, true);
            Announce(result);
            Await(rival, AnswerSeconds);
        }
        else
        {
            Compare(hand, rival, result);
        }

        return true;
    }

    private bool Answer(TeenPattiHand hand, bool agree)
    {
        if (_challenger is not { } challenger)
            return false;

        var result = Record(hand, ActionType.CompareApprove);
        (result.FromPlayer, result.TargetPlayer) = (challenger.Position, hand.Position);
        if (agree)
            Compare(challenger, hand, result);
        else
            PassTurn(challenger, result);
        return true;
    }

    // The challenger loses a tie.
    private void Compare(TeenPattiHand challenger, TeenPattiHand rival, ActionResultRsp result)
    {
        var (winner, loser) = _ranking.Compare(challenger.Cards, rival.Cards) > 0 ? (challenger, rival) : (rival, challenger);
        loser.Folded = loser.Failed = true;
        List<TeenPattiHand> both = [challenger, rival];
        foreach (var hand in both)
        {
            hand.Compared = true;
            hand.Opened = result.IsShow;
            hand.ShownTo.UnionWith(both.Where(viewer => viewer.Seen || viewer == loser).Select(viewer => viewer.Id));
        }

        result.Winner = winner.Position;
        _compares.Add(new CompareRecord
        {
            Player = challenger.Position,
            TargetPlayer = rival.Position,
            Winner = winner.Position,
            IsShow = result.IsShow,
        });
        Pace(result.IsShow ? ShowSeconds : SideShowSeconds);
        // Only the two players of a side show see it, even someone who has seen one of its hands in an earlier one.
        PassTurn(challenger, result, viewerId => result.CompareHandPiles =
            both.ConvertAll(hand => hand.Describe(both.Exists(player => player.Id == viewerId) ? viewerId : Room.Onlooker)));
    }

    private void Settle()
    {
        var live = After(Button).Intersect(Live).ToList();
        var atLimit = live.Count > 1;
        foreach (var hand in live.Where(_ => atLimit))
            hand.Compared = hand.Opened = true;

        // With a trail, a 2-3-5 and a third hand, each beats another; then the trail holds.
        var winners = live.FindAll(hand => live.TrueForAll(other => _ranking.Compare(hand.Cards, other.Cards) >= 0));
        if (winners.Count == 0)
            winners = [live.Where(hand => hand.Type == PileType.Bomb).MaxBy(hand => hand.Cards[0])!];
        foreach (var (winner, share) in winners.Zip(Pots.Split(Pot, winners.Count)))
            winner.Won = share;

        Finish(TeenpattiCmdType.END, ResultFor, EndSeconds + (atLimit ? ShowSeconds : 0));

        GameResult ResultFor(string viewerId) => new GameEndRsp
        {
            ComparePlayerIds = atLimit ? live.ConvertAll(hand => hand.Id) : null,
            HandPiles = Hands.ConvertAll(hand => hand.Describe(viewerId, roundOver: true)),
            WinnerIds = winners.ConvertAll(hand => hand.Id),
            TotalBetAmount = Pot,
            CompareRecords = _compares,
            CurrentTurn = _turn,
        };
    }
}
