namespace Slots.Kit;

/// <summary>A scale and an offset kept for a screen shape.</summary>
public class LerpScale : ICopiedWithNode
{
    public float scale = 1;
    public Vector3 offset;

    public static bool AreEqual(LerpScale? a, LerpScale? b) =>
        a is not null && b is not null && a.scale == b.scale && Vector3.DistanceSquared(a.offset, b.offset) < 1e-10f;
}
