/*
 * Moves its node along a straight line as the window's width over height changes: no offset at
 * baseRatio, lerpOffset at lerpRatio, and further in proportion beyond. Adapt runs at start and
 * every frame, but writes only when the window or a setting differs from the remembered values.
 */
namespace Slots.Kit;

/// <summary>Shifts its node in proportion to how far the window's shape is from a base ratio.</summary>
public class AutoOffset : Component
{
    private const float MinRatio = 0.3f, MaxRatio = 2.5f;

    public float baseRatio = 0.75f;
    public float lerpRatio = 1;
    public Vector2 lerpOffset;
    public float currRatio;
    public float baseRatioOld;
    public bool debug;

    [NotCopied]
    private float width, height, lerpRatioOld = 1;

    [NotCopied]
    private Vector2 lerpOffsetOld;

    public Vector2 currentLerpOffset;

    protected override void OnStart() => Adapt();

    protected override void OnUpdate() => Adapt();

    private void Adapt()
    {
        baseRatio = Math.Clamp(baseRatio, MinRatio, MaxRatio);
        lerpRatio = Math.Clamp(lerpRatio, MinRatio, MaxRatio);
        var size = ScreenRatio.Size;
        if (size.X == width && size.Y == height && baseRatio == baseRatioOld && lerpRatio == lerpRatioOld
            && Vector2.DistanceSquared(lerpOffset, lerpOffsetOld) < 1e-10f)
            return;
        (width, height, baseRatioOld, lerpRatioOld, lerpOffsetOld) = (size.X, size.Y, baseRatio, lerpRatio, lerpOffset);
        currRatio = width / height;
        // With ratios 0.75 and 1, a window of 1.25 gives 0.5 / 0.25, twice lerpOffset.
        currentLerpOffset = lerpOffset * ((currRatio - baseRatio) / (lerpRatio - baseRatio));
        // Replaces the whole position, z included, so a position set elsewhere is lost.
        Node.LocalPosition = new(currentLerpOffset, 0);
    }
}
