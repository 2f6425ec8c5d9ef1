using Engine.Animation;

namespace Game.Lobby;

/// <summary>
/// A reel of the mini slot: a short column of symbol views that loops without end, the views leaving one edge of the window coming
/// back at the other. A turn is one number, the distance travelled, chosen so that the reel ends with a given item centred.
/// </summary>
/// <remarks>A view's position is the offset of its top edge from the window's top, so it is 0 or below inside the window.</remarks>
public sealed class SlotListView : Component
{
    private const float StopExtraSeconds = 0.5f;

    private float _itemHeight;
    private Node? _headRectTransform;
    private Node? _tailRectTransform;
    private float _scrollDistance;
    private Tween<float>? _scrollDistanceTweener;
    private float _contentHeight;
    private bool _scrolling;
    private List<SlotItem> _data = [];
    private readonly List<Node> _itemViews = [];
    private float _scrollingValue;
    private int _scrollItemIndex;
    private Action? _scrollCompleteCallback;

    /// <summary>The parent of the item views; its rectangle is the reel's window.</summary>
    public Node? Content { get; set; }

    /// <summary>The item view: one child per symbol, named after it.</summary>
    public Node? ItemTemplate { get; set; }

    public float Spacing { get; set; }

    public bool IsScrolling => _scrolling;
    public IReadOnlyList<SlotItem> Data => _data;
    public IReadOnlyList<Node> ItemViews => _itemViews;

    /// <summary>The distance of the turn under way, or of the last one.</summary>
    public float ScrollDistance => _scrollDistance;

    private float WindowHeight => Content?.Size.Y ?? 0;

    /// <summary>Where a view's top edge stands when the view sits in the middle of the window.</summary>
    private float CentreLine => -(WindowHeight * 0.5f - _itemHeight * 0.5f);

    private float Pitch => _itemHeight + Spacing;

    protected override void OnCreate()
    {
        if (ItemTemplate is null)
            return;
        _itemHeight = ItemTemplate.SizeDelta.Y;
        ItemTemplate.Active = false;
    }

    public void LoadData(List<SlotItem> data)
    {
        _scrollDistanceTweener?.Kill();
        (_scrollDistanceTweener, _scrolling, _scrollCompleteCallback) = (null, false, null);
        _data = [.. data];
        _itemViews.ForEach(view => view.Destroy());
        _itemViews.Clear();
        if (Content is null || ItemTemplate is null)
            return;
        for (var i = 0; i < _data.Count; i++)
        {
            var view = ItemTemplate.Copy(Content);
            view.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            view.Active = true;
            foreach (var symbol in view.Children)
                symbol.Active = symbol.Name == _data[i].Type.ToString();
            view.AnchorMin = view.AnchorMax = view.Pivot = new(0.5f, 1);
            view.AnchoredPosition = i == 0 ? Vector2.Zero : _itemViews[i - 1].AnchoredPosition - new Vector2(0, Pitch);
            _itemViews.Add(view);
        }
        _contentHeight = Pitch * _data.Count;
        Scroll(_data.Count / 2, 0, 0, Ease.Linear, null, 0, null);
    }

    public void Scroll(int itemIndex, int loopCircle, float duration, Curve? easeCurve, float delay, Action? onComplete) =>
        Scroll(itemIndex, loopCircle, duration, Ease.Linear, easeCurve, delay, onComplete);

    /// <summary>Turns <paramref name="loopCircle"/> full loops and on until item <paramref name="itemIndex"/> is centred.</summary>
    public void Scroll(int itemIndex, int loopCircle, float duration, Easing ease, Curve? easeCurve, float delay, Action? onComplete)
    {
        if (_scrolling || itemIndex < 0 || itemIndex >= _itemViews.Count)
            return;
        (_scrollItemIndex, _scrollCompleteCallback) = (itemIndex, onComplete);
        var y = _itemViews[itemIndex].AnchoredPosition.Y;
        var c = CentreLine;
        _scrollDistance = _contentHeight * loopCircle + (y > c ? y - c : y < c ? _contentHeight - (c - y) : 0);
        _scrolling = true;
        // Every turn starts from nothing: a value left from the last turn would make the first step too short.
        _scrollingValue = 0;
        var easing = easeCurve is { } curve ? t => curve.Evaluate(t * curve.Length) : ease;
        _scrollDistanceTweener = Tween.Value(0, _scrollDistance, duration, Step, this)
            .Delay(delay)
            .Eased(easing)
            .OnComplete(() =>
            {
                _scrolling = false;
                _scrollCompleteCallback?.Invoke();
            });
    }

    /// <summary>Ends the turn under way soon, with one more loop, on the same item and with the same ending.</summary>
    public void Stop(float delay, Easing ease)
    {
        if (!_scrolling)
            return;
        _scrollDistanceTweener?.Kill();
        _scrolling = false;
        Scroll(_scrollItemIndex, 1, delay + StopExtraSeconds, ease, null, 0, _scrollCompleteCallback);
    }

    /// <summary>Plays the win of view <paramref name="itemIndex"/>'s symbol.</summary>
    public void PlayAnimation(int itemIndex)
    {
        if (itemIndex < 0 || itemIndex >= _itemViews.Count)
            return;
        _itemViews[itemIndex].Find(_data[itemIndex].Type.ToString())?.Get<AuthoredTween>()?.Restart();
    }

    private void Step(float value)
    {
        var d = _scrollingValue == 0 ? value : value - _scrollingValue;
        _scrollingValue = value;
        if (_itemViews.Count == 0)
            return;
        foreach (var view in _itemViews)
            view.AnchoredPosition -= new Vector2(0, d);
        _headRectTransform = _itemViews.MaxBy(view => view.AnchoredPosition.Y);
        _tailRectTransform = _itemViews.MinBy(view => view.AnchoredPosition.Y);
        if (d > 0)
        {
            for (var i = 0; i < _itemViews.Count; i++)
            {
                var before = _itemViews[(_itemViews.IndexOf(_headRectTransform!) - 1 + _itemViews.Count) % _itemViews.Count];
                if (before.AnchoredPosition.Y >= -WindowHeight)
                    break;
                before.AnchoredPosition = _headRectTransform!.AnchoredPosition + new Vector2(0, Pitch);
                _headRectTransform = before;
            }
        }
        else if (d < 0)
        {
            for (var i = 0; i < _itemViews.Count; i++)
            {
                var after = _itemViews[(_itemViews.IndexOf(_tailRectTransform!) + 1) % _itemViews.Count];
                if (after.AnchoredPosition.Y - _itemHeight <= 0)
                    break;
                after.AnchoredPosition = _tailRectTransform!.AnchoredPosition - new Vector2(0, Pitch);
                _tailRectTransform = after;
            }
        }
    }
}
