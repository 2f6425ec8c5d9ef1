using System.Numerics;
using System.Reflection;
using Engine.Graphics;
using Game.Games.Blackjack;
using Game.Room;

namespace Game.Tests.Blackjack;

/// <summary>
/// The card that busts the dealer is held up before the camera face first and upright, as a card on the felt is seen, and above
/// everything on the felt.
/// </summary>
public sealed class DealerBustCardTests : StageTest
{
    /// <summary>The card's way from the shoe and its turn to the camera, and a little of the pause there.</summary>
    private const int HeldUpFrames = 44;

    [Fact]
    public void The_dealer_s_busting_card_shows_its_face_upright_to_the_camera_while_held_up()
    {
        Screen.Resize(new(1280, 720));
        var method = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == "Blackjack/Table-OwnTurn").Method;
        var node = (Node)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        Tick(30);
        var camera = node.GetInChildren<BlackjackWorld>()!.Camera3D!.Node;
        var dealer = node.GetInChildren<CardPileGroup>()!.DealerPile!;
        // The camera looks at the face of a card lying face up on the felt: the same measure must hold for the card held up.
        float Facing(CardView card) => Vector3.Dot(card.Node.Up, camera.Position - card.Node.Position);
        float Upright(CardView card) => Vector3.Dot(card.Node.Forward, camera.Up);
        Assert.True(Facing(dealer.CardViews[0]) > 0, "the up-card on the felt does not face the camera");
        Assert.True(Upright(dealer.CardViews[0]) > 0, "the up-card on the felt is seen upside down");

        dealer.Run(dealer.AddCard(new Card(CardType.Spades, CardRank.King), true, true));
        // The table's canvas sorts each thing by its middle, so a corner of the tilted card nearer than a chip would go under it:
        // all the way to the camera and back the card is drawn by a canvas of its own, after the table's.
        var table = node.GetInChildren<BlackjackWorld>()!.World!.Get<Canvas>()!;
        Tick();
        var held = dealer.CardViews[^1];
        for (var frame = 1; frame < HeldUpFrames; frame++)
        {
            var own = held.Node.GetInParents<Canvas>()!;
            Assert.True(own != table && own.WorldCamera == table.WorldCamera && own.SortingOrder > table.SortingOrder,
                $"after {frame} frames the busting card sorts among the chips on the felt");
            Tick();
        }
        Assert.True(Vector3.Distance(held.Node.Position, camera.Position) < Vector3.Distance(dealer.CardViews[0].Node.Position, camera.Position) / 2,
            "the card is not up at the camera");
        Assert.True(Facing(held) > 0, "the busting card shows the camera its back");
        Assert.True(Upright(held) > 0, "the busting card is held upside down");

        // The flat badges and stake labels draw over everything the camera sees: the seats' give way while the card is up, and come back.
        var seats = node.GetInChildren<CardPileGroup>()!.Piles.SelectMany(pile => pile.CardGroups).Where(hand => hand.PointsBadge!.ActiveInScene).ToList();
        Assert.NotEmpty(seats);
        Assert.All(seats, hand => Assert.True(hand.BadgeAlpha < 0.01f && hand.StakeLabelAlpha < 0.01f,
            $"{hand.Node.Parent?.Parent?.Name}/{hand.Node.Name}'s badge or stake is drawn over the held-up card"));
        Tick(30);
        Assert.All(seats, hand => Assert.Equal((1f, 1f), (hand.BadgeAlpha, hand.StakeLabelAlpha)));
        Assert.Same(table, held.Node.GetInParents<Canvas>());
    }
}
