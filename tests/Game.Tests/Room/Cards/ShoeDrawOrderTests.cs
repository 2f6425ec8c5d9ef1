/*
 * Deals the shoe down in steps inside the real blackjack world and compares depths from its 3D
 * camera, since the draw order follows from them.
 */
using System.Numerics;
using Game.Games.Blackjack;
using Game.Room;

namespace Game.Tests.Room.Cards;

/// <summary>The table draws far things first, each from its own position: the shoe's base must come before every card it holds.</summary>
public sealed class ShoeDrawOrderTests : StageTest
{
    [Fact]
    public void The_shoe_s_base_is_drawn_before_its_cards_however_far_the_shoe_has_been_dealt_down()
    {
        var world = Templates.Instantiate(BlackjackWorld.Key, Scenes.Root)!.Get<BlackjackWorld>()!;
        var shoe = Templates.Instantiate(MainCardComponent.Key, world.ShoeRoot)!.Get<MainCardComponent>()!;
        Tick();
        var eye = world.Camera3D!.Node;
        // Depth is measured along the camera's forward axis, not as straight distance, so a
        // sideways offset does not count.
        float Depth(Node node) => Vector3.Dot(node.Position - eye.Position, eye.Forward);
        var shoeBase = shoe.DrawRoot!.Find("ShoeBase")!;
        var draw = shoe.DrawCardAlignManager!;

        foreach (var left in new[] { 156, 120, 90, 66, 40, 30 })
        {
            // Taking a card out of the row leaves its node alive, so it is destroyed too. The row
            // starts with 157 members, cut card included, so even the first round removes one.
            while (draw.Count() > left)
                draw.GetOutCard(FixIndex.Last)!.Node.Destroy();
            Tick();
            var farthestCard = draw.GetObjs().Max(card => Depth(card.Node));
            Assert.True(Depth(shoeBase) > farthestCard, $"with {left} cards left the base is drawn over them");
        }
    }
}
