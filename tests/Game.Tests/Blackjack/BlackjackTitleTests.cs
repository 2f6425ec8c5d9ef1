using System.Reflection;
using Engine.Graphics;
using Game.Games.Blackjack;
using static Game.Tests.Room.Overlaps;

namespace Game.Tests.Blackjack;

/// <summary>
/// A hand's title plays on the hand's cards, and the hand's points badge gives way to it while it shows; the blackjack label itself
/// grows away from the cards.
/// </summary>
public sealed class BlackjackTitleTests : StageTest
{
    /// <summary>The seats at the left and at the right of the table, whose badges lie left of the first card and right of the last.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_blackjack_label_covers_no_more_of_the_cards_than_the_round_badge_does(int position)
    {
        Screen.Resize(new(1280, 720));
        var (node, camera) = Table();
        var hand = node.GetInChildren<CardPileGroup>()!.GetPile(position)!.GetCardGroup(1)!;
        hand.Run(hand.SetPoints(21, false, false, false));
        Tick(3);
        var round = CoveredOf(hand.PointsBadge!.WorldRect);
        hand.Run(hand.SetPoints(21, false, true, false));
        Tick(3);
        var label = CoveredOf(hand.Blackjack!.WorldRect);
        Assert.True(label <= round + 1, $"the label covers {label} of the cards, the round badge {round}");

        float CoveredOf(Rect mark) => hand.CardViews
            .Select(view => Projected(camera, view.Node, part => part.Name is "Shadow" or "Mask" or "OutLine").Intersect(mark))
            .Max(part => part.IsEmpty ? 0 : part.Width * part.Height);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void An_own_blackjack_s_title_lies_on_the_hand_and_the_badge_beside_it_waits_until_the_title_has_gone(int width, int height)
    {
        Screen.Resize(new(width, height));
        var (node, camera) = Table();
        var hand = node.GetInChildren<CardPileGroup>()!.MainPile!.GetCardGroup(1)!;

        var showing = hand.Run(hand.SetPoints(21, false, true, true));
        // Past the half second before the title, and its spring.
        Tick(30);
        var title = Scenes.Root.Subtree().Single(part => part.Name == "BlackjackEffect").Subtree().Single(part => part.Name == "Title");
        var cards = hand.CardViews.Select(view => Projected(camera, view.Node, part => part.Name is "Shadow" or "Mask" or "OutLine")).ToList();
        var onCards = Rect.FromCorners(
            cards.Select(card => card.Min).Aggregate(System.Numerics.Vector2.Min), cards.Select(card => card.Max).Aggregate(System.Numerics.Vector2.Max));
        Assert.True(onCards.Contains(title.WorldRect.Center), $"the title {title.WorldRect} is off the hand's cards {onCards}");
        Assert.Equal(CardGroup.BadgeLook.Blackjack, hand.Badge);
        Assert.True(hand.Blackjack!.WorldRect.Overlaps(title.WorldRect), "the badge no longer lies where the title would cover it");
        Assert.True(hand.BadgeAlpha < 0.01f, $"the badge is drawn at {hand.BadgeAlpha} over the title");

        for (var frame = 0; frame < 150 && title.IsAlive; frame++)
            Tick();
        Assert.False(title.IsAlive);
        Tick(10);
        Assert.True(showing.IsDone);
        Assert.Equal(1, hand.BadgeAlpha);
        Assert.True(hand.Blackjack.ActiveInScene);
    }

    private (Node Node, Camera Camera) Table()
    {
        var method = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == "Blackjack/Table-OwnTurn").Method;
        var node = (Node)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        Tick(30);
        return (node, node.GetInChildren<BlackjackWorld>()!.Camera3D!);
    }
}
