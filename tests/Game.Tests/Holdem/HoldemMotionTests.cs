/*
 * Measures the hold'em table's animations by counting frames. Table builds a bare stage with an
 * animation manager and a deck node; RunToEnd plays a routine to its end, turns the ticks into
 * seconds and lets a callback sample the stage after each tick. Where a test has no routine to
 * wait for, it ticks a set number of frames and then reads positions, colours and angles. New
 * nodes get a tick to be laid out before their motion is measured.
 */
using Engine.Animation;
using Game.Games.Holdem;
using CardPile = Game.Games.Holdem.CardPile;

namespace Game.Tests.Holdem;

/// <summary>
/// The pace of the hold'em table: a seat's cards leave 0.1 s apart without waiting for each other, the board's deal on its own
/// times, and a big win's amount blinks once counted and leaves for the seat at 4 s.
/// </summary>
public sealed class HoldemMotionTests : StageTest
{
    /// <summary>
    /// Turns counted ticks into seconds and back, so it has to match the step that Tick advances;
    /// another step would shift the ranges below.
    /// </summary>
    private const float Frame = 1f / 30;

    private (DezhouPokerAnimationManager Manager, Node Table) Table()
    {
        var table = Node.Create("Table").FillParent();
        var manager = table.AddChild(new Node("Animation")).Add(new DezhouPokerAnimationManager());
        manager.DistributeStart = table.AddChild(new Node("Deck") { AnchoredPosition = new(0, 400) });
        Tick();
        return (manager, table);
    }

    private float RunToEnd(DezhouPokerAnimationManager manager, System.Collections.IEnumerator steps, Action? eachFrame = null)
    {
        var routine = manager.Run(steps);
        var frames = 0;
        while (!routine.IsDone)
        {
            // The tick in which the routine finishes is counted too, and the callback runs after
            // the tick, so it sees that frame's result.
            Tick();
            frames++;
            eachFrame?.Invoke();
        }
        return frames * Frame;
    }

    [Fact]
    public void A_seat_s_two_cards_leave_a_tenth_apart_and_land_a_third_of_a_second_after_leaving()
    {
        var (manager, table) = Table();
        var pile = CardPile.Create(table, "Pile", 1);
        Tick();
        var landed = new float?[2];
        var elapsed = 0f;

        var seconds = RunToEnd(manager, manager.Distribute(pile, 2), () =>
        {
            elapsed += Frame;
            // A view's time is written once, at the first frame that finds it active: ??= keeps a
            // number already there and tries again while it is null.
            for (var i = 0; i < pile.BigCardViews.Count; i++)
                landed[i] ??= pile.BigCardViews[i].Node.Active ? elapsed : null;
        });

        // The second card leaves at 0.1 s and flies for 0.3 s, which makes 0.4 s; flights one
        // after the other would take 0.6 s.
        Assert.InRange(seconds, 0.4f - Frame, 0.4f + Frame);
        Assert.InRange(landed[0]!.Value, 0.3f - Frame, 0.3f + 2 * Frame);
        Assert.InRange(landed[1]!.Value, 0.4f - Frame, 0.4f + 2 * Frame);
    }

    [Theory]
    [InlineData(3, 1.3f)]
    [InlineData(1, 0.1f)]
    public void The_board_deals_on_its_own_times(int count, float seconds)
    {
        var (manager, table) = Table();
        var board = CardPile.Create(table, "Board", 1, capacity: CardPile.BoardCards);
        // A single card stands for the street after the flop, so three cards go on the board
        // before it.
        if (count == 1)
            board.Run(board.AddCards([new Card(CardType.Spades, CardRank.Two), new Card(CardType.Spades, CardRank.Three), new Card(CardType.Spades, CardRank.Four)], false, false));
        Tick();
        Assert.Equal(count == 1 ? 3 : 0, board.Cards.Count);
        Card[] cards = [.. Enumerable.Range(0, count).Select(i => new Card(CardType.Hearts, (CardRank)(9 + i)))];

        // Three cards should take 1.3 s plus four frames, about 1.43 s, give or take a frame.
        var took = RunToEnd(manager, manager.DistributeCommon(board, cards));

        // The deck's own frames: one to lay it out, two for the places, one to take it away.
        Assert.InRange(took, seconds + 4 * Frame - Frame, seconds + 4 * Frame + Frame);
    }

    /// <summary>However many chips a pot's amount takes, with its drop or without, every one of them comes to rest on the pot's point.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_chip_of_a_pot_ends_on_the_pot_s_own_point(bool anim)
    {
        var (manager, table) = Table();
        var pot = table.AddChild(new Node("Chips") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), AnchoredPosition = new(120, -80) });
        Tick();
        RunToEnd(manager, manager.BetingChips(125_500, pot, anim));
        // One more second lets chips still falling at the routine's end come to rest.
        Tick(30);

        // Assert.All passes on an empty collection, so the chips are counted first.
        Assert.True(pot.Children.Count > 1, "the amount takes several chips");
        Assert.All(pot.Children, chip => Assert.Equal(pot.Position, chip.Position));
    }

    [Fact]
    public void A_big_win_s_amount_blinks_twice_after_its_count_and_flies_to_the_seat_at_four_seconds()
    {
        var (manager, table) = Table();
        var seat = table.AddChild(new Node("Score") { AnchoredPosition = new(0, -400) });
        Tick();
        manager.ShowWinnerAndPileTypeText(Protocol.Holdem.TileType.FullHouse, 125_000, seat);
        var count = manager.Node.Subtree().Single(node => node.Name == "Number").Get<Engine.Graphics.Label>()!;

        // Rounded because the division may come out just under 75, which the cast alone would cut
        // to 74.
        Tick((int)MathF.Round(2.5f / Frame));
        var start = count.Node.Position;
        Assert.Equal("125,000", count.Text);
        Assert.Equal(0, count.Color.A, 1);
        Tick((int)MathF.Round(0.9f / Frame));
        Assert.Equal(1, count.Color.A, 1);
        // Fourteen ticks make 116 in all, about 3.87 s, and the number has not moved; four more
        // reach 120, the 4 s mark, and it has left. Fifteen later, at 4.5 s, it is gone.
        Tick((int)MathF.Round(0.5f / Frame) - 1);
        Assert.Equal(start, count.Node.Position);
        Tick(4);
        Assert.NotEqual(start, count.Node.Position);
        Tick((int)MathF.Round(0.5f / Frame));
        Assert.False(count.IsAlive);
    }

    /// <summary>A card turning face up, and the own card's lift as it turns, run on the engine's usual curve.</summary>
    [Fact]
    public void A_card_turns_up_and_the_own_card_lifts_on_the_engine_s_usual_curve()
    {
        var (_, table) = Table();
        var own = CardPile.Create(table, "Own", CardPile.OwnScale);
        GlobalVariable.User = new UserEntity { Id = "me" };
        own.PlayerId = "me";
        own.SetCards([null]);
        Tick();
        var card = own.BigCardViews[0].Node;
        var rest = card.LocalPosition.Y;

        try
        {
            own.Run(own.AddCard(own.BigCardViews[0], new Card(CardType.Spades, CardRank.Ace), true, false));
            // Three ticks are 0.1 s, half of the turn's 0.2 s and a third of the lift's 0.3 s.
            // Precision 0 compares whole degrees and units.
            Tick(3);

            Assert.Equal(90 * Ease.Default(0.1f / 0.2f), card.LocalEuler.Y, 0);
            Assert.Equal(30 * Ease.Default(0.1f / 0.3f), card.LocalPosition.Y - rest, 0);
        }
        finally
        {
            GlobalVariable.User = null;
        }
    }
}
