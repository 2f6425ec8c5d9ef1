/*
 * Checks the static functions of TeenpattiRules with plain values: seat choice, deal and bet
 * order, hand badges, action labels, limits, capped bets and the loser of a compare. No stage,
 * room or user is set up, so every case stands alone and may run in any order. The tables serve as
 * the written rule: a change in a function's results has to be matched by a change in its rows.
 */
using Game.Games.TeenPatti;
using Protocol.TeenPatti;

namespace Game.Tests.Teenpatti;

public sealed class TeenpattiRulesTests
{
    /// <summary>
    /// Index 0 is kept in every case, even with no players. The first to go is index 1, at six
    /// players; after that indices drop from the high end, so five lose 6 and four lose 5 as well.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 0, 1, 2, 3, 4, 5, 6 })]
    [InlineData(6, new[] { 0, 2, 3, 4, 5, 6 })]
    [InlineData(5, new[] { 0, 2, 3, 4, 5 })]
    [InlineData(4, new[] { 0, 2, 3, 4 })]
    [InlineData(2, new[] { 0, 2 })]
    [InlineData(1, new[] { 0 })]
    [InlineData(0, new[] { 0 })]
    public void Smaller_rooms_keep_the_own_seat_and_the_far_ones(int players, int[] kept) =>
        Assert.Equal(kept, TeenpattiRules.KeptIndices(players));

    [Fact]
    public void The_deal_starts_after_the_dealer_and_a_missing_dealer_keeps_the_server_s_order()
    {
        // With the dealer at 3 the order wraps round and the dealer comes last. Nobody sits at 4,
        // so the list stays as given rather than starting from 5.
        HandPile[] hands = [new() { PlayerPosition = 1 }, new() { PlayerPosition = 3 }, new() { PlayerPosition = 5 }, new() { PlayerPosition = 6 }];
        Assert.Equal([5, 6, 1, 3], TeenpattiRules.DealOrder(hands, 3).Select(hand => hand.PlayerPosition));
        Assert.Equal([1, 3, 5, 6], TeenpattiRules.DealOrder(hands, 4).Select(hand => hand.PlayerPosition));
    }

    /// <summary>
    /// First turn 10, 10, 10; second 20, 20, as the middle hand has no second bet; third 40. Hands
    /// with fewer bets are passed over.
    /// </summary>
    [Fact]
    public void A_rejoined_pot_lays_the_bets_turn_by_turn() =>
        Assert.Equal([10, 10, 10, 20, 20, 40], TeenpattiRules.BetsByTurn([new() { BetRecords = [10, 20] }, new() { BetRecords = [10] }, new() { BetRecords = [10, 20, 40] }]));

    [Theory]
    [InlineData("2h 3s 5d", true, PileType.Special235)]
    [InlineData("5h 3s 2d", true, PileType.Special235)]
    [InlineData("5h 5s 5d", true, PileType.Bomb)]
    [InlineData("2h 2s 3d", true, PileType.Pair)]
    [InlineData("", true, PileType.Single)]
    [InlineData("2h 3s 5d", false, PileType.Single)]
    public void Only_one_two_one_three_and_one_five_wear_the_gold_table_s_2_3_5_badge(string cards, bool gold, PileType expected)
    {
        // For the 2-3-5 cases the hand arrives typed as Single, so the badge has to be found from
        // the cards; in the others the type given is the one expected back.
        var type = expected == PileType.Special235 ? PileType.Single : expected;
        // Dropping empty entries turns "" into a hand without cards; otherwise Parse would index
        // into an empty string and throw.
        var hand = new HandPile { Cards = [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse)], Type = type };
        Assert.Equal(expected, TeenpattiRules.BadgeOf(hand, gold));
    }

    /// <summary>
    /// Knows only the ranks 2, 3 and 5 and the suits h, s and d. Any other rank becomes an ace and
    /// any other suit clubs, without an error, so extend it before adding such cards to a case.
    /// </summary>
    private static Card Parse(string text) => new(text[1] switch { 'h' => CardType.Hearts, 's' => CardType.Spades, 'd' => CardType.Diamonds, _ => CardType.Clubs },
        text[0] switch { '2' => CardRank.Two, '3' => CardRank.Three, '5' => CardRank.Five, _ => CardRank.Ace });

    /// <summary>
    /// A null label means the action is not named: an approval is labelled only when refused, and
    /// then only at the classic table.
    /// </summary>
    [Theory]
    [InlineData(false, ActionType.Bet, false, true, 2, false, "Chaal2")]
    [InlineData(true, ActionType.Bet, false, true, 2, false, "Raise2")]
    [InlineData(true, ActionType.Bet, false, false, 4, false, "Raise1")]
    [InlineData(false, ActionType.Bet, false, false, 1, false, "Blind")]
    [InlineData(false, ActionType.Compare, true, true, 0, false, "Show")]
    [InlineData(true, ActionType.Compare, false, true, 0, false, "SideShow")]
    [InlineData(false, ActionType.CompareApprove, false, true, 0, true, "Refuse")]
    [InlineData(false, ActionType.CompareApprove, false, true, 0, false, null)]
    [InlineData(true, ActionType.CompareApprove, false, true, 0, true, null)]
    [InlineData(true, ActionType.Discard, false, false, 0, false, "Discard")]
    public void Each_action_is_labelled_by_its_variant(bool gold, ActionType type, bool isShow, bool watched, int rate, bool refused, string? label) =>
        Assert.Equal(label, TeenpattiRules.ActionLabel(gold, type, isShow, watched, rate, refused));

    /// <summary>
    /// The fill stops at 1 when the limit is passed, as 1500 of 1000 shows, and reaching the limit
    /// exactly already counts.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, 0.5f, false)]
    [InlineData(1000, 1000, 1f, true)]
    [InlineData(1500, 1000, 1f, true)]
    [InlineData(1500, 0, 0f, false)]
    [InlineData(3, -1, 0f, false)]
    public void A_limit_of_0_or_less_leaves_the_bar_empty_and_is_never_reached(long current, long limit, float fill, bool reached)
    {
        Assert.Equal(fill, TeenpattiRules.BarFill(current, limit));
        Assert.Equal(reached, TeenpattiRules.LimitReached(current, limit));
    }

    /// <summary>
    /// A cap of 0 means none. At 300 a call and rate 4 the bet would be 1200, over the cap of 1000,
    /// so the rate falls to 3 and the amount to 900. A call of 1200 already exceeds that cap, yet
    /// goes out at rate 1 in full. The last case is beyond the int range, so amounts must stay
    /// long.
    /// </summary>
    [Theory]
    [InlineData(200, 2, 0, 2, 400)]
    [InlineData(300, 4, 1000, 3, 900)]
    [InlineData(1200, 1, 1000, 1, 1200)]
    [InlineData(3_000_000_000, 2, 0, 2, 6_000_000_000)]
    public void A_capped_bet_shows_what_it_bets_and_never_goes_out_at_rate_0(long call, int rate, long cap, int sentRate, long amount) =>
        Assert.Equal((sentRate, amount), TeenpattiRules.CappedBet(call, rate, cap));

    /// <summary>
    /// The same pair with each seat winning in turn, so an answer fixed to either the asking or the
    /// target seat fails one case.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 5, 2)]
    [InlineData(2, 5, 2, 5)]
    public void The_loser_of_a_compare_is_the_seat_that_did_not_win(int from, int target, int winner, int loser) =>
        Assert.Equal(loser, TeenpattiRules.CompareLoser(from, target, winner));
}
