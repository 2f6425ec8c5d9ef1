/*
 * Lays out a picture from a table of window ratios. On enabling and every frame, CheckRatio
 * compares the settings, the entries and the window with remembered copies, and only on a
 * difference does SetByRatio sort the table, blend two entries and write the result to the node.
 */
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>Fits a picture to the window's shape by a table of ratios: it picks or blends a sprite, a scale and a position.</summary>
public class ImageAspectRatioBehavior : Component
{
    public List<RatioToImage> ratios = [];
    public bool updateSprites;
    [ReadOnly]
    public float currRatio;
    public List<RatioToImage> ratiosOld = [];
    public bool updateSpritesOld;

    [NotCopied]
    private float width, height;

    [NotCopied]
    private bool dirty;

    public float CurrRatio => currRatio;

    /// <summary>Says whether the layout is due: a setting or an entry changed, or the window did.</summary>
    public bool CheckRatio()
    {
        // Asking also records what was seen, so a second call without a new change answers false.
        // A changed setting or entry returns before the window is read, and the layout then uses
        // the last currRatio.
        dirty = false;
        if (updateSprites != updateSpritesOld)
        {
            updateSpritesOld = updateSprites;
            return dirty = true;
        }
        for (var i = 0; i < ratios.Count; i++)
        {
            if (i < ratiosOld.Count && ratios[i].IsEqual(ratiosOld[i]))
                continue;
            dirty = true;
            // Stores a copy, since keeping the same object would hide later edits to the entry.
            if (i < ratiosOld.Count)
                ratiosOld[i] = new(ratios[i]);
            else
                ratiosOld.Add(new(ratios[i]));
        }
        if (dirty)
            return true;
        var size = ScreenRatio.Size;
        if (size.X == width && size.Y == height)
            return false;
        (width, height) = (size.X, size.Y);
        currRatio = ScreenRatio.Rounded(size);
        return dirty = true;
    }

    public void SetByRatio()
    {
        if (ratios.Count == 0)
            return;
        var sorted = ratios.OrderBy(r => r.ratio).ToList();
        var chosen = sorted.Count == 1 ? sorted[0] : Blend(sorted) ?? new RatioToImage(currRatio, 1, Vector3.Zero, null);
        if (updateSprites)
        {
            if (Node.Get<Image>() is { } image)
            {
                // A null sprite clears the picture but leaves its size alone.
                image.Sprite = chosen.sprite;
                if (chosen.sprite is not null)
                    image.SetNativeSize();
            }
            else if (Node.Get<SpriteRenderer>() is { } renderer)
                renderer.Sprite = chosen.sprite;
        }
        Node.LocalPosition = chosen.lPosition;
        Node.LocalScale = new((float)Math.Round(chosen.lScale, 3, MidpointRounding.ToEven));
        dirty = false;
    }

    protected override void OnEnable() => Adapt();

    protected override void OnUpdate() => Adapt();

    private void Adapt()
    {
        if (CheckRatio())
            SetByRatio();
    }

    private RatioToImage? Blend(List<RatioToImage> sorted)
    {
        // Outside the table the two end entries are extended: scales 1 at ratio 1 and 1.2 at 1.5
        // give 1.4 at ratio 2.
        if (currRatio <= sorted[0].ratio)
            return RatioToImage.RLerp(currRatio, sorted[0], sorted[1]);
        if (currRatio >= sorted[^1].ratio)
            return RatioToImage.RLerp(currRatio, sorted[^2], sorted[^1]);
        for (var i = 0; i < sorted.Count - 1; i++)
        {
            if (sorted[i].ratio <= currRatio && currRatio < sorted[i + 1].ratio)
                return RatioToImage.RLerp(currRatio, sorted[i], sorted[i + 1]);
        }
        return null;
    }
}
