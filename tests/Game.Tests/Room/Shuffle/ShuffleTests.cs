/*
 * Runs the blackjack table's card animations on a real shoe and checks where the cards end up.
 * ShuffleTests sets up a manager and shoe with Table, plays a coroutine to its end with RunToEnd,
 * and then inspects the draw pile, the discard tray and the cut card. DealingTests covers the
 * movements that are started with a plain call: dealing one card and the wave that flips many. The
 * manager reaches the piles through its MainCardComponent, so that is assigned before an animation
 * starts.
 */
using System.Numerics;
using Game.Games.Blackjack;
using Game.Room;

namespace Game.Tests.Room.Shuffle;

public sealed class ShuffleTests : StageTest
{
    /// <summary>
    /// The tick after the shoe is assigned gives the new components a frame before a test takes
    /// cards from the piles.
    /// </summary>
    private (BlackjackAnimationManager Manager, MainCardComponent Shoe) Table()
    {
        var manager = Node.Create("Animation").Add(new BlackjackAnimationManager());
        var shoe = Templates.Instantiate(MainCardComponent.Key, Scenes.Root)!.Get<MainCardComponent>()!;
        manager.MainCardComponent = shoe;
        Tick();
        return (manager, shoe);
    }

    /// <summary>
    /// Stops after 900 frames so that a routine which never finishes fails the test instead of
    /// hanging it. The further 90 frames let movements that outlast the routine come to rest.
    /// </summary>
    private void RunToEnd(BlackjackAnimationManager manager, System.Collections.IEnumerator routine)
    {
        var running = manager.Run(routine);
        for (var frame = 0; frame < 30 * 30 && !running.IsDone; frame++)
            Tick();
        Assert.True(running.IsDone);
        Tick(90);
    }

    /// <summary>
    /// The first case has 70 cards in the tray and the cut card going to index 30; the second has
    /// an empty tray and an index near the far end of the pile.
    /// </summary>
    [Theory]
    [InlineData(70, 30)]
    [InlineData(0, 130)]
    public void A_shuffle_brings_every_card_back_into_the_shoe_with_the_cut_card_at_its_place(int used, int markCardPos)
    {
        var (manager, shoe) = Table();
        var draw = shoe.DrawCardAlignManager!;
        var tray = shoe.DiscardAlignManager!;
        var mark = shoe.MarkCard!;
        // The cut card leaves the pile before any card is drawn, so it cannot be among those drawn
        // from the end into the tray. The shuffle then has to put it back.
        draw.Remove(mark);
        manager.MarkCard(shoe.MarkCardTarget!, mark.Node);
        for (var i = 0; i < used; i++)
            tray.Add(draw.GetOutCard(FixIndex.Last)!);
        // Counted with inactive cards included, and compared after the shuffle and again after the
        // clean-up, so a card left over or lost shows up even when hidden.
        var cards = Scenes.Root.GetAllInChildren<CardView3D>(includeInactive: true).Count;
        var (trayScale, cardScale) = (tray.Node.WorldScale, draw.GetObjs()[0].Node.WorldScale);

        RunToEnd(manager, manager._NewShuffle(markCardPos));

        // The total includes the cut card, so 156 others lie with it. The distinct count below
        // rules out one card being listed twice in place of a missing one.
        Assert.Equal(157, draw.Count());
        Assert.Same(mark, draw.GetObjs()[markCardPos]);
        Assert.Equal(157, draw.GetObjs().Distinct().Count());
        Assert.All(draw.GetObjs(), card => Assert.Same(draw.Node, card.Node.Parent));
        Assert.Same(shoe.DrawRoot, draw.Node.Parent);
        Assert.Equal(0, tray.Count());
        Assert.Same(shoe.DiscardRoot, tray.Node.Parent);
        Assert.Equal(Vector3.Zero, tray.Node.LocalPosition);
        // The tray comes back at its own size, so that the cards gathered into it next round are of the shoe's size.
        Assert.True(Vector3.Distance(trayScale, tray.Node.WorldScale) < 1e-4f, $"the tray was {trayScale}, now {tray.Node.WorldScale}");
        Assert.All(draw.GetObjs(), card => Assert.True(Vector3.Distance(cardScale, card.Node.WorldScale) < 1e-4f, $"{card.Node.WorldScale}"));
        Assert.True(shoe.DrawCardLeftCount!.Node.Active);
        Assert.Equal(cards, Scenes.Root.GetAllInChildren<CardView3D>(includeInactive: true).Count);

        // The shuffle's own component has to be gone after this call and a frame, without taking
        // any of the table's cards along.
        manager.ClearResult();
        Tick();
        Assert.Null(Scenes.Find<ShuffleComponent>());
        Assert.Equal(cards, Scenes.Root.GetAllInChildren<CardView3D>(includeInactive: true).Count);
    }

    [Fact]
    public void Without_a_shoe_a_shuffle_ends_at_once()
    {
        // No MainCardComponent is assigned, so the routine has no piles to work on and must finish
        // within one frame without creating a ShuffleComponent.
        var manager = Node.Create("Animation").Add(new BlackjackAnimationManager());
        Tick();
        var running = manager.Run(manager._NewShuffle(30));
        Tick();
        Assert.True(running.IsDone);
        Assert.Null(Scenes.Find<ShuffleComponent>());
    }

    [Fact]
    public void Collected_cards_drop_into_the_tray_in_turn_from_both_lists()
    {
        var (manager, shoe) = Table();
        var draw = shoe.DrawCardAlignManager!;
        var players = Enumerable.Range(0, 3).Select(_ => draw.GetOutCard(FixIndex.Last)!).ToList();
        var dealer = Enumerable.Range(0, 1).Select(_ => draw.GetOutCard(FixIndex.Last)!).ToList();

        RunToEnd(manager, manager.PickCard(players, dealer));

        var tray = shoe.DiscardAlignManager!;
        // The lists are taken alternately, one card from each: player 0, dealer 0, player 1. The
        // dealer's list is then used up, and the remaining player card follows.
        Assert.Equal([players[0], dealer[0], players[1], players[2]], tray.GetObjs());
        Assert.All(tray.GetObjs(), card => Assert.False(card.Shadow!.Active));
        Assert.All(tray.GetObjs(), card => Assert.Same(tray.Node, card.Node.Parent));
    }
}

/// <summary>
/// Dealing and flipping are not awaited as routines here; the tests start them and tick a fixed
/// number of frames.
/// </summary>
public sealed class DealingTests : StageTest
{
    [Fact]
    public void A_dealt_card_lands_at_its_slot_turned_as_asked_with_its_shadow()
    {
        var manager = Node.Create("Animation").Add(new BlackjackAnimationManager());
        var shoe = Templates.Instantiate(MainCardComponent.Key, Scenes.Root)!.Get<MainCardComponent>()!;
        manager.MainCardComponent = shoe;
        var hand = Node.Create("Hand");
        hand.Position = new(0, 0.002f, -0.2f);
        Tick();
        var card = shoe.DrawCardAlignManager!.GetOutCard(FixIndex.Last)!;
        // Keeping the world position leaves the card at the shoe while it already belongs to the
        // hand, so the deal's target is in the hand's own space.
        card.Node.SetParent(hand, keepWorld: true);

        manager.Distribute(card.Node, new(0.03f, 0, 0), new(0, 0, 179));
        Tick(40);

        Assert.True(Vector3.Distance(new(0.03f, 0, 0), card.Node.LocalPosition) < 1e-4f);
        Assert.True(Vector3.Distance(new(0, 0, 179), card.Node.LocalEuler) < 0.01f);
        Assert.True(card.Shadow!.Active);
    }

    [Fact]
    public void The_flip_wave_keeps_every_card_between_lying_face_up_and_face_down_and_leaves_out_turned_ones()
    {
        var manager = Node.Create("Animation").Add(new BlackjackAnimationManager());
        var cards = Enumerable.Range(0, 52).Select(i => Templates.Instantiate(CardView3D.Key, Scenes.Root)!.Get<CardView>()!).ToList();
        foreach (var card in cards)
            card.Node.LocalEuler = new(0, 0, -0.5f);
        // Standing at 90 degrees, this card counts as already turned, and the wave must leave it
        // there.
        cards[51].Node.LocalEuler = new(0, 0, 90);
        Tick();

        manager.Fanpai([.. cards]);
        var seen = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            Tick();
            // Angles read back between 0 and 360, so a card set to -0.5 reads 359.5; subtracting
            // 360 restores the negative scale.
            seen.AddRange(cards.Take(51).Select(card => card.Node.LocalEuler.Z - 360));
        }

        // Sampling every frame catches a swing past either end: a card one degree beyond flat
        // would read 1 - 360 = -359 and fall outside the range.
        Assert.All(seen, angle => Assert.InRange(angle, -179.001f, -0.499f));
        Assert.Equal(90, cards[51].Node.LocalEuler.Z, 3);
        Assert.All(cards.Take(51), card => Assert.True(card.Node.LocalEuler.Z - 360 < -170));
    }
}
