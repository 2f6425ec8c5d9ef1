using System.Globalization;

namespace Slots.Kit;

/// <summary>
/// Scales a scene's root by how the window's shape differs from a base ratio: between shrinking only on narrower windows and growing
/// only on wider ones, or along a straight line from 1 at the base ratio to <see cref="lerpScale"/> at <see cref="lerpRatio"/>.
/// </summary>
public class SceneScaler : Component
{
    private const float MinRatio = 0.3f, MaxRatio = 2.5f;

    public float baseRatio = 0.75f;
    public float Height_Width = 1;
    public float additionalScale = 1;
    public bool useLerpScale;
    public float lerpRatio = 1;
    public float lerpScale = 1;
    public float currRatio;
    public float baseRatioOld;
    public float Height_WidthOld = 1;
    public float additionalScaleOld = 1;
    public bool debug;
    public LerpScale lerpScale_0_5 = new();

    [NotCopied]
    private float width, height, lerpRatioOld = 1, lerpScaleOld = 1;

    [NotCopied]
    private bool useLerpScaleOld;

    public float sc = 1;

    /// <summary>The scale for a window of <paramref name="ratio"/>; with the straight line, the scale it had when the line is flat.</summary>
    public float ScaleFor(float ratio, float current)
    {
        if (useLerpScale)
            return lerpRatio == baseRatio || lerpScale == 1 ? current : 1 + (ratio - baseRatio) / (lerpRatio - baseRatio) * (lerpScale - 1);
        var r = ratio / baseRatio;
        var h = Height_Width;
        return (r < 1 ? r + (1 - r) * h : 1 + (r - 1) * h) * additionalScale;
    }

    protected override void OnStart() => Adapt();

    protected override void OnUpdate() => Adapt();

    private void Adapt()
    {
        Height_Width = Math.Clamp(Height_Width, 0, 1);
        additionalScale = Math.Clamp(additionalScale, 0, 1);
        baseRatio = Math.Clamp(baseRatio, MinRatio, MaxRatio);
        lerpRatio = Math.Clamp(lerpRatio, MinRatio, MaxRatio);
        lerpScale = Math.Clamp(lerpScale, MinRatio, MaxRatio);
        var size = ScreenRatio.Size;
        var same = size.X == width && size.Y == height && baseRatio == baseRatioOld && Height_Width == Height_WidthOld
            && additionalScale == additionalScaleOld && useLerpScale == useLerpScaleOld
            && (!useLerpScale || (lerpRatio == lerpRatioOld && lerpScale == lerpScaleOld));
        if (!same)
        {
            (width, height, baseRatioOld, Height_WidthOld, additionalScaleOld) = (size.X, size.Y, baseRatio, Height_Width, additionalScale);
            (lerpRatioOld, lerpScaleOld, useLerpScaleOld) = (lerpRatio, lerpScale, useLerpScale);
            currRatio = width / height;
            sc = ScaleFor(currRatio, sc);
            Node.LocalScale = new(sc);
        }
        if (debug)
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"width: {width} ; height: {height} ;baseW/baseH: {baseRatio}currW/currH: {currRatio} ;scale: {sc}"));
    }
}
