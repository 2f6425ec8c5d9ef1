using Engine.Widgets;

namespace Game.Core;

/// <summary>The row of page dots under a paged strip: a swipe lights the page's dot, a dot's click turns to its page.</summary>
public sealed class PaginationManagerExtend : ToggleGroup
{
    [NotCopied]
    private List<Toggle> _children = [];

    [NotCopied]
    private bool _isAClick;

    /// <summary>The paged strip served; set in the template.</summary>
    public Pager? ScrollSnap { get; set; }

    public IReadOnlyList<Toggle> PaginationChildren => _children;

    public int CurrentPage => ScrollSnap?.CurrentPage ?? 0;

    /// <summary>Collects the dots again, after the pages and their dots have been rebuilt.</summary>
    public void ResetPaginationChildren()
    {
        _children = [.. Node.Children.Select(child => child.Get<Toggle>()).OfType<Toggle>()];
        foreach (var toggle in _children)
        {
            toggle.OnValueChanged.Add(ToggleClick);
            toggle.Group = this;
            toggle.SetWithoutNotify(false);
        }
        SetToggleGraphics(CurrentPage);
        if (ScrollSnap is not null && _children.Count != ScrollSnap.PageCount)
            Log.Warning("Uneven pagination icon to page count");
    }

    public void GoToScreen(int pageNo)
    {
        _isAClick = true;
        ScrollSnap?.GoTo(pageNo);
    }

    public void ToggleClick(Toggle target)
    {
        if (target.IsOn)
            return;
        GoToScreen(_children.IndexOf(target));
    }

    public void ToggleClick(int page) => GoToScreen(page);

    public void ToggleClick(bool on)
    {
        if (on && _children.FindIndex(static t => t.IsOn) is var page and >= 0)
            GoToScreen(page);
    }

    /// <summary>Lights the dot of a page that a swipe reached; a page without a dot changes nothing.</summary>
    public void SetToggleGraphics(int pageNo)
    {
        if (!_isAClick && pageNo >= 0 && pageNo < _children.Count)
            _children[pageNo].SetWithoutNotify(true);
    }

    public void OnPageChangeEnd(int pageNo) => _isAClick = false;

    protected override void OnStart()
    {
        if (ScrollSnap is null)
        {
            Log.Error($"{this}: a paged strip must be attached.");
            return;
        }
        ScrollSnap.Indicator = null;
        ScrollSnap.OnPageChanged.Add(SetToggleGraphics);
        ScrollSnap.OnSettled.Add(OnPageChangeEnd);
        ResetPaginationChildren();
    }
}
