/*
 * Builds single hands straight on the stage and checks where their cards lie, what their badge
 * reads, how long their animations last and when their result tag shows. Animations are routines
 * started with the hand's own Run and move on only as frames tick, so a test either drives one to
 * its end through the helper below or keeps the running handle and looks at the hand partway.
 * Frame counts stand for time at 30 frames a second: 15 ticks are half a second.
 */
using System.Numerics;
using Game.Games.Blackjack;

namespace Game.Tests.Blackjack;

/// <summary>A hand's lines of cards: a hole card lies a card's width aside, face down, until it turns up into its place.</summary>
public sealed class CardGroupTests : StageTest
{
    /// <summary>
    /// Ticks until the routine ends, for at most 300 frames or ten seconds, so that a routine that
    /// never finishes fails the test instead of hanging it.
    /// </summary>
    private void Run(CardGroup hand, System.Collections.IEnumerator routine)
    {
        var running = hand.Run(routine);
        for (var frame = 0; frame < 300 && !running.IsDone; frame++)
            Tick();
        Assert.True(running.IsDone);
    }

    /// <summary>The hand in turn rises over a second; its stake's label grows from nothing to half its drawn size over half a second.</summary>
    [Fact]
    public void The_hand_in_turn_rises_over_a_second_and_its_stake_grows_in_over_half_a_second()
    {
        var hand = CardGroup.Create(Scenes.Root, "Hand", 0.5f);
        Tick();
        var cards = hand.CardViewRoot!;
        // The resting height is read before the hand is selected, because both later heights are
        // measured from it.
        var rest = cards.AnchoredPosition.Y;

        hand.ShowSelected(true, true);
        hand.ShowBetValue(true, "1K", true);
        Assert.Equal(Vector3.Zero, hand.BetValueRoot!.LocalScale);
        // Six frames are 0.2 s, which is 0.4 of the label's half second; hence Ease.Default(0.4)
        // times the full scale of 0.5 below.
        Tick(6);
        var growing = hand.BetValueRoot.LocalScale.X;
        // Nine more make 15 frames: the label has just reached full size while the one-second rise
        // is halfway.
        Tick(9);
        var halfway = cards.AnchoredPosition.Y - rest;
        Assert.Equal(new Vector3(0.5f), hand.BetValueRoot.LocalScale);
        // This brings the total to 31 frames, one past the end of the rise, so the height read
        // next is the final one.
        Tick(16);
        var risen = cards.AnchoredPosition.Y - rest;

        Assert.Equal(0.5f * Engine.Animation.Ease.Default(0.4f), growing, 2);
        Assert.True(risen > 0);
        // Dividing by the final height leaves only the easing, so the check holds whatever
        // distance the hand rises. The line before rules out a division by zero.
        Assert.Equal(Engine.Animation.Ease.Default(0.5f), halfway / risen, 1);

        // Shown at once, as a seat's stake is when the table is rebuilt, the label stands at the size it grows to.
        hand.ShowBetValue(false, "", false);
        // No frame runs between this show and the check, so a label that still grew in would be
        // caught at a smaller scale.
        hand.ShowBetValue(true, "2K", false);
        Assert.Equal(new Vector3(0.5f), hand.BetValueRoot.LocalScale);
    }

    [Fact]
    public void The_hole_card_lies_aside_face_down_and_turns_up_into_the_next_place_of_its_line()
    {
        var hand = CardGroup.Create(Scenes.Root, "Dealer", 0.5f, isDealer: true);
        Tick();
        Run(hand, hand.AddCard(new Card(CardType.Spades, CardRank.Ten), false, false));
        // With one card dealt, this is the second place of the line. A face-down card is expected
        // one unit further along X, which is the card's width aside.
        var beside = hand.GetNewCardLocalPos(FlipType.FlipUp);
        Assert.Equal(beside + Vector3.UnitX, hand.GetNewCardLocalPos(FlipType.FlipDown));

        Run(hand, hand.AddDarkCard(null, false));
        var hole = hand.CardViews[1];
        Assert.True(hole.IsDark);
        // The hole card is dealt without a face, so no lookup of a face that does not exist.
        Assert.Empty(Logged(LogLevel.Warning));
        Assert.Equal(beside + Vector3.UnitX, hole.Node.LocalPosition);
        // The hole card shares the first line's node, so its local position can be compared
        // directly with the places computed above.
        Assert.Same(hand.CardLines[0], hole.Node.Parent);

        Run(hand, hand.TurnUp(1, new Card(CardType.Hearts, CardRank.Ace)));
        // A further second of frames passes before the position is read, so it is the card's
        // resting place that is measured.
        Tick(30);
        Assert.False(hole.IsDark);
        Assert.True(Vector3.Distance(beside, hole.Node.LocalPosition) < 1e-3f, $"{hole.Node.LocalPosition}");
    }

    [Fact]
    public void The_dealer_s_badge_reads_the_full_total_once_the_hole_card_lies_face_up_not_a_second_later()
    {
        var hand = CardGroup.Create(Scenes.Root, "Dealer", 0.5f, isDealer: true);
        Tick();
        Run(hand, hand.AddCard(new Card(CardType.Spades, CardRank.Five), false, false));
        Run(hand, hand.AddDarkCard(null, false));
        // The full total, 5 + 3, is set before the reveal, while the badge is given only the 5 of
        // the card lying face up.
        hand.RealPoints = 8;
        Run(hand, hand.SetPoints(5, false, false, false));

        // The handle is kept rather than using the helper, because the badge has to be read while
        // the reveal is still running.
        var reveal = hand.Run(hand.RevealHoleCard(1, new Card(CardType.Hearts, CardRank.Three), isBlackjack: false));
        // The card lies face up after half a second of its one-second light.
        Tick(18);
        // A reveal already finished would make the next check pass even if the badge changed only
        // at the very end.
        Assert.False(reveal.IsDone);
        Assert.Equal("8", hand.PointsText);
        for (var frame = 0; frame < 300 && !reveal.IsDone; frame++)
            Tick();
        Assert.Equal("8", hand.PointsText);
    }

    [Theory]
    [InlineData(false, false, 0.8f)]
    [InlineData(true, false, 0.8f)]
    [InlineData(true, true, 2f)]
    public void A_dealt_card_holds_its_hand_for_its_flight_and_the_dealer_s_busting_card_for_its_longer_one(bool dealer, bool bust, float seconds)
    {
        // The last case pairs a dealer's hand with the bust flag and expects 2 s; the dealer's
        // ordinary card takes 0.8 s like a player's.
        var hand = CardGroup.Create(Scenes.Root, dealer ? "Dealer" : "Hand", 0.5f, isDealer: dealer);
        Tick();
        var dealing = hand.Run(hand.AddCard(new Card(CardType.Clubs, CardRank.Two), true, bust));
        Stage.Tick(0.01f);
        // Both ticks add up to 0.05 s short of the expected time, and the next one goes 0.05 s
        // beyond it. For 0.8 s the hand must still be held at 0.75 s and free at 0.85 s.
        Stage.Tick(seconds - 0.06f);
        Assert.False(dealing.IsDone);
        Stage.Tick(0.1f);
        Assert.True(dealing.IsDone);
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void A_fifth_card_starts_the_second_line()
    {
        var hand = CardGroup.Create(Scenes.Root, "Hand", 0.5f);
        Tick();
        // Cards 0 to 3 fill the first line, so index 4 opens the second and lies at that line's
        // own origin.
        for (var i = 0; i < 5; i++)
            Run(hand, hand.AddCard(new Card(CardType.Clubs, CardRank.Two), false, false));
        Assert.Equal(2, hand.CardLines.Count);
        Assert.Same(hand.CardLines[1], hand.CardViews[4].Node.Parent);
        Assert.Equal(Vector3.Zero, hand.CardViews[4].Node.LocalPosition);
    }

    [Fact]
    public void A_hand_s_result_tag_goes_with_its_cards_and_an_empty_hand_gets_none()
    {
        var hand = CardGroup.Create(Scenes.Root, "Hand", 0.5f);
        Tick();
        // The tag is looked for under the shared animation manager, not under the hand. Only
        // labels active in the scene count, so a hidden one is taken as gone.
        int Tags() => BlackjackUIAnimationManager.Instance.Node.GetAllInChildren<Engine.Graphics.Label>().Count(label => label.Node.ActiveInScene && label.Text == "Push");
        hand.ShowResult(ResultType.DRAW);
        Assert.Equal(0, Tags());

        Run(hand, hand.AddCard(new Card(CardType.Clubs, CardRank.Two), false, false));
        hand.ShowResult(ResultType.DRAW);
        Tick();
        Assert.Equal(1, Tags());
        hand.TakeCardViews();
        Tick();
        Assert.Equal(0, Tags());
    }
}
