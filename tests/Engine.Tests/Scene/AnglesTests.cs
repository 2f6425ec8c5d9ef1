/*
 * Checks that Angles.FromTo turns one direction onto another by the smallest angle, whatever the
 * vectors' lengths, with equal and opposite pairs included.
 */
using System.Numerics;

namespace Engine.Tests.Scene;

public sealed class AnglesTests
{
    public static TheoryData<Vector3, Vector3> Directions => new()
    {
        { Vector3.UnitX, Vector3.UnitY },
        { Vector3.UnitX, new(1, 1, 0) },
        { Vector3.UnitX, -Vector3.UnitX },
        { Vector3.UnitX, Vector3.UnitX * 3 },
        { new(0, 2, 1), new(-3, 0, 0.5f) },
        { Vector3.UnitY, -Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void FromToCarriesOneDirectionOntoTheOtherByTheShortestTurn(Vector3 from, Vector3 to)
    {
        var turn = Angles.FromTo(from, to);
        var turned = Vector3.Transform(Vector3.Normalize(from), turn);

        Assert.True(Vector3.Distance(Vector3.Normalize(to), turned) < 1e-4f, $"{turned}");
        // W is cos(angle / 2), and a negated quaternion is the same turn, hence Math.Abs; 45
        // degrees gives 0.924. Clamping keeps rounding past 1 from making Acos return NaN.
        var angle = 2 * MathF.Acos(Math.Clamp(Math.Abs(turn.W), 0, 1));
        var between = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(from), Vector3.Normalize(to)), -1, 1));
        Assert.Equal(between, angle, 3);
    }
}
