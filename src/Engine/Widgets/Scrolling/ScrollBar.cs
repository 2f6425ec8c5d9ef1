/*
 * Holds no scroll position itself: each late update places the thumb from the view's normalized
 * position, and a drag writes that position back, counted from its value when the drag began.
 */
namespace Engine.Widgets;

/// <summary>Shows and sets an upright scroll view's position. Its node is the track; the thumb hides when everything fits.</summary>
public sealed class ScrollBar : Component, IDragHandler
{
    private const float MinThumb = 0.1f;

    private float _dragOrigin;

    public ScrollView View { get; set; } = null!;
    public Node Thumb { get; set; } = null!;

    private float Length => Math.Clamp(View.Viewport.Height / Math.Max(View.Content.Height, 1), MinThumb, 1);

    public void OnBeginDrag(PointerEvent pointer) => _dragOrigin = View.Normalized.Y;

    public void OnDrag(PointerEvent pointer)
    {
        // The thumb can travel only the track less its own length: with height 400 and Length
        // 0.25, a travel of 30 adds 30 / 300 = 0.1. At Length 1 that divisor would be zero.
        if (Length < 1)
            View.Normalized = View.Normalized with { Y = _dragOrigin + pointer.LocalTravel(Node).Y / (Node.Height * (1 - Length)) };
    }

    protected override void OnLateUpdate()
    {
        Thumb.Active = View.Vertical && View.Range.Y >= 1;
        var bottom = View.Normalized.Y * (1 - Length);
        Thumb.AnchorMin = new(0, bottom);
        Thumb.AnchorMax = new(1, bottom + Length);
    }
}
