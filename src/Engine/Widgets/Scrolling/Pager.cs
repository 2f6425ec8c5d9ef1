namespace Engine.Widgets;

/// <summary>Shows one child of its content at a time, each the size of the viewport, and snaps to the nearest after a swipe.</summary>
public class Pager : ScrollView
{
    private const float SnapRate = 12;

    /// <summary>The fraction of a page that a swipe must cover to turn it.</summary>
    private const float TurnFraction = 0.15f;

    private bool _settling = true;

    public Pager() => (Horizontal, Vertical) = (true, false);

    /// <summary>Raised when the pager sets out for another page.</summary>
    public Signal<int> OnPageChanged { get; } = new();

    /// <summary>Raised when the pager comes to rest, the first time included.</summary>
    public Signal<int> OnSettled { get; } = new();

    public Signal OnSwipeStarted { get; } = new();

    /// <summary>Toggles, one to a page, that the pager keeps in step with itself.</summary>
    public ToggleGroup? Indicator { get; set; }

    public int CurrentPage { get; private set; }
    public int PageCount => Content.ChildCount;

    private int Axis => Vertical ? 1 : 0;
    private float PageSize => Viewport.Size[Axis];

    public void AddPage(Node page)
    {
        Content.AddChild(page);
        _settling = true;
        ArrangePages();
    }

    public void RemovePage(int index)
    {
        Content.Children[index].DestroyNow();
        GoTo(index < CurrentPage ? CurrentPage - 1 : CurrentPage, instant: true);
    }

    public void ClearPages()
    {
        while (PageCount > 0)
            RemovePage(PageCount - 1);
    }

    /// <summary>Goes to the next page, and from the last to the first.</summary>
    public void Next() => GoTo((CurrentPage + 1) % Math.Max(PageCount, 1));

    public void Previous() => GoTo(CurrentPage - 1);

    public void GoTo(int page, bool instant = false)
    {
        var previous = CurrentPage;
        CurrentPage = Math.Clamp(page, 0, Math.Max(PageCount - 1, 0));
        _settling = true;
        ArrangePages();
        if (instant)
            Offset = Offset.WithElement(Axis, CurrentPage * PageSize);
        if (CurrentPage != previous)
            OnPageChanged.Invoke(CurrentPage);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        OnSwipeStarted.Invoke();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        var pages = Offset[Axis] / Math.Max(PageSize, 1) - CurrentPage;
        GoTo(CurrentPage + Math.Sign(pages) * (int)MathF.Ceiling(Math.Abs(pages) - TurnFraction));
    }

    public override void OnScroll(PointerEvent pointer)
    {
        if (!_settling)
            GoTo(CurrentPage - Math.Sign(pointer.Scroll));
    }

    protected override void Glide(float delta)
    {
        ArrangePages();
        if (CurrentPage >= PageCount && CurrentPage > 0)
            GoTo(PageCount - 1);
        if (Indicator is not null && CurrentPage < Indicator.Toggles.Count)
            Indicator.Toggles[CurrentPage].SetWithoutNotify(true);

        var goal = CurrentPage * PageSize;
        var left = _settling ? (goal - Offset[Axis]) * MathF.Exp(-SnapRate * delta) : 0;
        var arrived = Math.Abs(left) < 1;
        Offset = Offset.WithElement(Axis, arrived ? goal : goal - left);
        if (!arrived || !_settling)
            return;
        _settling = false;
        OnSettled.Invoke(CurrentPage);
    }

    private void ArrangePages()
    {
        var size = Viewport.Size;
        Content.Size = size.WithElement(Axis, PageSize * PageCount);
        for (var i = 0; i < PageCount; i++)
            Content.Children[i].Impose(Vector2.Zero.WithElement(Axis, i * PageSize), size);
    }
}
