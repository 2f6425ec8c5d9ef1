/*
 * Measures the flights that RoomAnimationManager runs by comparing the distance covered after some
 * frames with the default ease curve. Table builds a layer with the manager and a seat, and each
 * test starts a flight from that seat and steps it with Tick. The class passes its own type to the
 * base so that the effect template declared here can be found.
 */
using System.Numerics;
using Engine.Animation;
using Game.Room;

namespace Game.Tests.Room;

/// <summary>The shared flights between seats and the floating score, on the curves and times they are given.</summary>
public sealed class RoomFlightTests() : StageTest(typeof(RoomFlightTests))
{
    private const float Frame = 1f / 30;

    /// <summary>
    /// The path is made of the prop's Type "Test" and Id "fx". The copy is found under the target
    /// as "fx", the path's last part, although the node is created as "Effect".
    /// </summary>
    [Template("_Base/Prop/Test/Prefab/fx")]
    private static Node Effect() => new("Effect");

    [Fact]
    public void An_item_flies_half_a_second_and_its_effect_plays_at_full_size_on_the_target_for_five_seconds()
    {
        var (layer, manager, from) = Table();
        var to = layer.AddChild(new Node("Target") { AnchoredPosition = new(300, 100) });
        Tick();
        var prop = new PropEntity { Id = "fx", Type = "Test" };
        var start = from.Position;
        manager.Run(manager.SendEmotion(from, to, prop));
        var flying = layer.Children.Single(child => child.Name == "Item");

        Tick(6);
        var travelled = Vector3.Distance(start, flying.Position) / Vector3.Distance(start, to.Position);
        // Six frames are 0.2 s of the 0.5 s flight, so the curve is read at 0.4. Ten more make
        // 0.53 s, past the end, when the item must be gone.
        Assert.Equal(Ease.Default(6 * Frame / 0.5f), travelled, 2);
        Tick(10);
        Assert.False(flying.IsAlive);
        var effect = to.Children.Single(child => child.Name == "fx");
        Assert.Equal(Vector3.One, effect.LocalScale);
        // The effect began about a frame before this, so it is still inside its five seconds after
        // 4.8 s more, and past them after another ten frames.
        Tick((int)(4.8f / Frame));
        Assert.True(effect.IsAlive);
        Tick(10);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void A_score_rises_on_the_default_curve()
    {
        var (layer, manager, seat) = Table();
        var shown = manager.ShowScore(100, seat)!;
        var from = layer.ToLocal(shown.Position).Y;

        Tick(6);
        // The height is taken in the layer's own space and divided by the full rise, which gives a
        // share between 0 and 1 to hold against the curve.
        var risen = (layer.ToLocal(shown.Position).Y - from) / RoomAnimationManager.ScoreRise;
        Assert.Equal(Ease.Default(6 * Frame / 0.5f), risen, 2);
    }

    private (Node Layer, RoomAnimationManager Manager, Node Seat) Table()
    {
        var layer = Node.Create("Animation").FillParent();
        var manager = layer.Add(new RoomAnimationManager());
        var seat = layer.AddChild(new Node("Seat") { AnchoredPosition = new(-300, -200) });
        Tick();
        return (layer, manager, seat);
    }
}
