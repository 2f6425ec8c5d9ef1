/*
 * Builds small parent and child pairs of nodes and compares the child's world placement with
 * values worked out by hand. Position, turn and scale set on the parent must reach the child
 * through Position, ToWorld and WorldCorners, and ToLocal must undo ToWorld. Results that pass
 * through a rotation are compared within a small tolerance, as they carry rounding errors.
 */
using System.Numerics;

namespace Engine.Tests.Scene;

public sealed class TransformTests : StageTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(200f)]
    public void ATileOnADrumTurnedAboutXKeepsItsTrueDepthAndComesBackToItsOwnSpace(float degrees)
    {
        const float radius = 22;
        var drum = Node.Create("Drum");
        var tile = drum.AddChild(new Node("Tile"));
        tile.LocalPosition = new(0, 0, -radius);

        drum.LocalEuler = new(degrees, 0, 0);

        var angle = degrees * MathF.PI / 180;
        // Turning (0, 0, -22) about X by 30 degrees gives (0, 11, -19.05), and by 90 degrees (0,
        // 22, 0).
        Assert.True(Vector3.Distance(new(0, radius * MathF.Sin(angle), -radius * MathF.Cos(angle)), tile.Position) < 1e-3f);
        Assert.True(Vector3.Distance(new(1, 2, 3), tile.ToLocal(tile.ToWorld(new(1, 2, 3)))) < 1e-3f);
    }

    [Fact]
    public void WorldCornersFollowTurnsAboutZScaleAndDepth()
    {
        var wheel = Node.Create("Wheel");
        (wheel.LocalPosition, wheel.LocalScale, wheel.LocalEuler) = (new(10, 0, 5), new(2), new(0, 0, 90));
        var label = wheel.AddChild(new Node("Label") { SizeDelta = new(4, 2) });

        var corners = label.WorldCorners();

        // Bottom left, top left, top right and bottom right of a 4 by 2 box, doubled and turned a quarter to the left.
        Vector3[] expected = [new(12, -4, 5), new(8, -4, 5), new(8, 4, 5), new(12, 4, 5)];
        // The bottom left corner (-2, -1) doubles to (-4, -2), turns to (2, -4) and moves by (10,
        // 0, 5) to (12, -4, 5). Corners are compared pairwise, so their order counts.
        Assert.All(expected.Zip(corners), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-3f, $"{pair.Second}"));
    }

    [Fact]
    public void ReparentingKeepsWorldPlacementWhenAskedAndLocalOtherwise()
    {
        var (from, to) = (Node.Create("From"), Node.Create("To"));
        (from.LocalPosition, from.LocalEuler) = (new(3, 0, 0), new(0, 0, 45));
        (to.LocalPosition, to.LocalScale) = (new(-2, 1, 0), new(0.5f));
        var coin = from.AddChild(new Node("Coin"));
        coin.LocalPosition = new(1, 0, 0);
        var (position, rotation, scale) = (coin.Position, coin.Rotation, coin.WorldScale);

        coin.SetParent(to, keepWorld: true);
        Assert.True(Vector3.Distance(position, coin.Position) < 1e-4f);
        // The dot product is the cosine of half the angle between the turns, so this allows about
        // 1.6 degrees.
        Assert.True(Quaternion.Dot(rotation, coin.Rotation) > 0.9999f);
        Assert.Equal(scale, coin.WorldScale);

        coin.SetParent(from);
        Assert.True(Vector3.Distance(from.ToWorld(coin.LocalPosition), coin.Position) < 1e-4f);
        // The first move doubled the local scale to make up for the new parent's 0.5; this one
        // keeps local values, so the 2 stays.
        Assert.Equal(new Vector3(2), coin.LocalScale);
    }
}
