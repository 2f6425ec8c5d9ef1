namespace Slots.Kit;

/// <summary>One slide of a carousel, linked in a ring to its neighbours.</summary>
public class GuiSlide : Component
{
    public Node? navi;
    public GuiSlide? Prev;
    public GuiSlide? Next;
    public Signal<bool> SetCurrentEvent = new();

    /// <summary>The slide's own rectangle; absent for a slide that is not laid out.</summary>
    public Node? slide;

    public float Width => Rect?.Width ?? 0;

    public Vector2 AnchoredPosition => Rect?.AnchoredPosition ?? Vector2.Zero;

    private Node? Rect => slide ??= Node;

    public void SetAnchoredPosition(Vector2 position) => Rect?.AnchoredPosition = position;

    /// <summary>Half this slide's width and half the next one's.</summary>
    public float GetDistToNext() => (Width + (Next?.Width ?? 0)) / 2;

    public float GetDistToPrev() => (Width + (Prev?.Width ?? 0)) / 2;

    public void Move(Vector2 delta, float time, float delay, EaseAnim ease, Action? completeCallBack)
    {
        if (Rect is not { } rect)
        {
            completeCallBack?.Invoke();
            return;
        }
        var from = new Vector3(rect.AnchoredPosition, 0);
        SimpleTween.Value(Node, from, from + new Vector3(delta, 0), time).SetDelay(delay).SetEase(ease)
            .SetOnUpdate((Vector3 p) => rect.AnchoredPosition = new(p.X, p.Y)).AddCompleteCallBack(completeCallBack);
    }

    protected override void OnDestroy() => SimpleTween.ForceCancel(Node);
}
