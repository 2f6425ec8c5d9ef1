using System.Globalization;
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>What a picture looks like on a screen of one shape: its sprite, uniform scale and local position.</summary>
public class RatioToImage : ICopiedWithNode
{
    public float ratio;
    public float lScale = 1;
    public Vector3 lPosition;
    public Sprite? sprite;

    public RatioToImage() { }

    public RatioToImage(float ratio, float lScale, Vector3 lPosition, Sprite? sprite) => (this.ratio, this.lScale, this.lPosition, this.sprite) =
        (ratio, lScale, lPosition, sprite);

    public RatioToImage(float ratio, Sprite? sprite) : this(ratio, 1, Vector3.One, sprite) { }

    public RatioToImage(RatioToImage other) : this(other.ratio, other.lScale, other.lPosition, other.sprite) { }

    public bool IsEqual(RatioToImage? other) => other is not null && other.sprite == sprite && other.ratio == ratio && other.lScale == lScale
        && Vector3.DistanceSquared(other.lPosition, lPosition) < 1e-10f;

    public override string ToString() => "ratio: " + ratio.ToString(CultureInfo.InvariantCulture) + " ;sprite: "
        + (sprite is not null ? sprite.Key : "none sprite ;scale: " + lScale.ToString(CultureInfo.InvariantCulture) + " ;position" + lPosition);

    /// <summary>
    /// The blend of two entries at <paramref name="ratio"/>, extrapolated beyond them: scale and position in proportion, the sprite of
    /// the nearer one (the higher one from half way).
    /// </summary>
    public static RatioToImage? RLerp(float ratio, RatioToImage? a, RatioToImage? b)
    {
        if (a is null || b is null)
            return a ?? b;
        if (a.ratio == b.ratio)
            return a;
        var (lo, hi) = a.ratio < b.ratio ? (a, b) : (b, a);
        var t = (ratio - lo.ratio) / (hi.ratio - lo.ratio);
        return new(ratio, lo.lScale + (hi.lScale - lo.lScale) * t, lo.lPosition + (hi.lPosition - lo.lPosition) * t, t >= 0.5f ? hi.sprite : lo.sprite);
    }
}
