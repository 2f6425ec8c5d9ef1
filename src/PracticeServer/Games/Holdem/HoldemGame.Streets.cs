/*
 * Closes betting streets and pays out a hold'em round. Act calls CloseStreet when nobody is left
 * to act; it hands back the unmatched part of the top bet, resets the street's betting state and
 * deals until a player must act, the board is full or fewer than two hands are live. If Current is
 * still null afterwards, Act calls Settle, which builds the pots from the stakes, awards them and
 * finishes the round.
 */
using Protocol.Holdem;

namespace PracticeServer.Games.Holdem;

internal sealed partial class HoldemGame
{
    private const int FlopSize = 3;
    private const int BoardSize = 5;
    private const double StreetSeconds = 2.2;
    private const double WinByFoldSeconds = 6;
    private const double ShowdownSeconds = 6;
    private const double SecondsPerPot = 2;

    /// <summary>Gathers the bets and deals until someone has a decision to make. Returns the streets as each viewer may see them.</summary>
    private Dictionary<string, List<DistributeResult>> CloseStreet()
    {
        var bets = Hands.OrderByDescending(hand => hand.Bet).ToList();
        // Nobody matched the part above the second-highest bet, so it goes back to its owner: with
        // bets of 10 and 7, Stake(-3) returns 3. This has to happen before the bets are zeroed
        // below.
        bets[0].Stake(bets[1].Bet - bets[0].Bet);
        foreach (var hand in Hands)
        {
            (hand.Bet, hand.HasActed) = (0, false);
            if (hand.CanAct)
                hand.LastAction = ActionTypes.Invalid;
        }

        (_highestBet, _leastRaise) = (0, BigBlind);
        var streets = Room.People.ToDictionary(viewer => viewer.Id, _ => new List<DistributeResult>());
        // With fewer than two hands able to act, the zeroed bets make MustAct false for everyone,
        // so the loop runs out the board and opens the live hands on its first pass.
        while (Current is null && Live.Count() > 1 && _board.Count < BoardSize)
        {
            Current = After(Button).FirstOrDefault(MustAct);
            var opened = Live.Where(hand => Current is null && !hand.Opened).ToList();
            opened.ForEach(hand => hand.Opened = true);
            var cards = DealStreet();
            foreach (var (viewerId, seen) in streets)
                seen.Add(DescribeStreet(cards, opened, viewerId));
        }

        return streets;
    }

    private List<Card> DealStreet()
    {
        var cards = _deck.Draw(_board.Count == 0 ? FlopSize : 1);
        _board.AddRange(cards);
        _street++;
        foreach (var hand in Live)
            hand.Best = HoldemRanking.Best([.. hand.Cards, .. _board], _shortDeck);
        Pace(StreetSeconds);
        return cards;
    }

    private DistributeResult DescribeStreet(List<Card> cards, List<HoldemHand> opened, string viewerId)
    {
        var own = Live.FirstOrDefault(hand => hand.Id == viewerId)?.Describe(viewerId);
        return new DistributeResult
        {
            Cards = cards,
            HandPile = own,
            Type = own?.Type ?? TileType.Invalid,
            LastTurnTotalBetAmount = Pot,
            Pools = BuildPots().ConvertAll(Describe),
            HandPiles = opened.ConvertAll(hand => hand.Describe(viewerId)),
        };
    }

    // Bets still in front of the players are in no pot yet.
    private List<Pot> BuildPots() =>
        Pots.Build(Hands.ConvertAll(hand => new PotStake(hand.Staked - hand.Bet, hand.Folded, hand.IsAllIn)));

    private BetPool Describe(Pot pot)
    {
        // Shares follow the order of Hands, so filtering both by a positive share keeps Players,
        // PlayerIds and Bets aligned.
        var payers = Hands.Where((_, index) => pot.Shares[index] > 0).ToList();
        return new BetPool
        {
            TotalAmount = pot.Total,
            Players = payers.ConvertAll(hand => hand.Position),
            PlayerIds = payers.ConvertAll(hand => hand.Id),
            Bets = [.. pot.Shares.Where(share => share > 0)],
        };
    }

    private void Settle()
    {
        var showdown = Live.Count() > 1;
        // When the others have folded, this loop touches no hand, so settling does not turn the
        // winner's cards up.
        foreach (var hand in Live.Where(_ => showdown))
            hand.Compared = hand.Opened = true;

        var pools = BuildPots().ConvertAll(Award);
        var seconds = showdown ? ShowdownSeconds + pools.Count * SecondsPerPot : WinByFoldSeconds;
        Finish(DezhouPokerCmdType.END, ResultFor, seconds);

        GameResult ResultFor(string viewerId) => new GameEndRsp
        {
            CurrentTurn = showdown ? GameEndRsp.ShowdownTurn : _street,
            HandPiles = Hands.ConvertAll(hand => hand.Describe(viewerId)),
            WinnerIds = [.. pools.SelectMany(pool => pool.WinnerIds).Distinct()],
            Pools = pools,
            CommonTiles = [.. _board],
        };
    }

    private BetPool Award(Pot pot)
    {
        // Intersect keeps the order from the button, and the shares are later paired with the
        // winners in that order, so it decides who gets which part of an uneven split.
        var contenders = After(Button).Intersect(pot.Contenders.Select(index => Hands[index])).ToList();
        // A win before the flop leaves Best null. The maximum is then null too, and the lone
        // contender still matches it.
        var best = contenders.Max(hand => hand.Best?.Score);
        var winners = contenders.FindAll(hand => hand.Best?.Score == best);
        var pool = Describe(pot);
        pool.Winners = winners.ConvertAll(hand => hand.Position);
        pool.WinnerIds = winners.ConvertAll(hand => hand.Id);
        pool.WinnersScore = Pots.Split(pot.Total, winners.Count);
        foreach (var (winner, share) in winners.Zip(pool.WinnersScore))
            winner.Won += share;
        return pool;
    }
}
