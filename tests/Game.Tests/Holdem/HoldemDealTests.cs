/*
 * Times the deal routines of DezhouPokerAnimationManager by counting frames. Table builds a
 * manager with a deck position, and RunToEnd starts a routine on it and ticks until the routine is
 * done. The expected times are therefore compared with a tolerance of a frame or two.
 */
using Game.Games.Holdem;
using CardPile = Game.Games.Holdem.CardPile;

namespace Game.Tests.Holdem;

/// <summary>The pace of the hold'em deal: a seat's cards leave 0.1 s apart without waiting for each other, and the board's on its own times.</summary>
public sealed class HoldemDealTests : StageTest
{
    private const float Frame = 1f / 30;

    private (DezhouPokerAnimationManager Manager, Node Table) Table()
    {
        var table = Node.Create("Table").FillParent();
        var manager = table.AddChild(new Node("Animation")).Add(new DezhouPokerAnimationManager());
        manager.DistributeStart = table.AddChild(new Node("Deck") { AnchoredPosition = new(0, 400) });
        Tick();
        return (manager, table);
    }

    /// <summary>
    /// Turns the ticks needed to finish the routine into seconds. The callback runs after each
    /// tick, so it sees the state that the frame left behind.
    /// </summary>
    private float RunToEnd(DezhouPokerAnimationManager manager, System.Collections.IEnumerator steps, Action? eachFrame = null)
    {
        var routine = manager.Run(steps);
        var frames = 0;
        while (!routine.IsDone)
        {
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
            // A card view turns active when its card lands, and ??= keeps the first time at which
            // that was seen.
            for (var i = 0; i < pile.BigCardViews.Count; i++)
                landed[i] ??= pile.BigCardViews[i].Node.Active ? elapsed : null;
        });

        // The second card leaves at 0.1 s and flies for 0.3 s, so the deal ends at 0.4 s; cards
        // that waited for each other would need 0.6 s.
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
        // A single card is dealt to a board that already holds three, so these are laid without
        // the deal's animation before the timing starts.
        if (count == 1)
            board.Run(board.AddCards([new Card(CardType.Spades, CardRank.Two), new Card(CardType.Spades, CardRank.Three), new Card(CardType.Spades, CardRank.Four)], false, false));
        Tick();
        Assert.Equal(count == 1 ? 3 : 0, board.Cards.Count);
        Card[] cards = [.. Enumerable.Range(0, count).Select(i => new Card(CardType.Hearts, (CardRank)(9 + i)))];

        var took = RunToEnd(manager, manager.DistributeCommon(board, cards));

        // The deck's own frames: one to lay it out, two for the places, one to take it away.
        Assert.InRange(took, seconds + 4 * Frame - Frame, seconds + 4 * Frame + Frame);
    }
}
