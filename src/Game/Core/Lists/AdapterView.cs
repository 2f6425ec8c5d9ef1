using System.Collections;
using Engine.Widgets;

namespace Game.Core;

/// <summary>
/// A short list that owns one view per datum and rebuilds them all on each refresh, by default one view a frame, with an
/// empty-state view when there is nothing to show. Long lists use the recycling bases instead.
/// </summary>
public abstract class AdapterView<T> : Component
{
    public const string EmptyViewKey = "Init/Prefabs/EmptyView";
    public const string ViewportName = "Viewport";

    [NotCopied]
    private readonly List<Node> _itemViewList = [];

    [NotCopied]
    private Routine? _refresh;

    /// <summary>Spreads a rebuild over frames, one view a frame.</summary>
    public bool UseCoroutine { get; set; } = true;

    public bool LoadOnStart { get; set; } = true;

    /// <summary>The template of one item view.</summary>
    public Node? ItemView { get; set; }

    public Node? EmptyView { get; set; }
    public bool ShowEmpty { get; set; }

    /// <summary>The views made, in datum order.</summary>
    public IReadOnlyList<Node> ItemViews => _itemViewList;

    /// <summary>A frame-spread rebuild is under way.</summary>
    public bool IsRebuilding => _refresh is { IsDone: false };

    protected ScrollView? ScrollRect { get; private set; }
    protected Node Root { get; private set; } = null!;

    /// <summary>The data, shared with whoever handed it in.</summary>
    protected List<T>? Data { get; set; } = [];

    public void Refresh(List<T>? data)
    {
        Data = data;
        Refresh();
    }

    /// <summary>Rebuilds the views; a new call stops a rebuild that is still running, so the last one wins.</summary>
    public void Refresh()
    {
        if (!UseCoroutine)
        {
            RefreshStatic();
            return;
        }
        _refresh?.Stop();
        _refresh = Run(RefreshSpread());
    }

    /// <summary>Appends a datum with its view. During a rebuild only the data change, and the rebuild starts over.</summary>
    public void Add(T data)
    {
        if (data is null)
            return;
        if (IsRebuilding)
        {
            (Data ??= []).Add(data);
            Refresh();
            return;
        }
        var position = Data?.Count ?? 0;
        if (CreateItemView(ItemView, data, position) is not { } view)
            return;
        (Data ??= []).Add(data);
        Place(view);
    }

    /// <summary>Removes a datum and its view. During a rebuild only the data change, and the rebuild starts over.</summary>
    public void Remove(int position)
    {
        if (Data is null || position < 0 || position >= Data.Count)
            return;
        Data.RemoveAt(position);
        if (IsRebuilding)
        {
            Refresh();
            return;
        }
        if (position < _itemViewList.Count)
        {
            _itemViewList[position].Destroy();
            _itemViewList.RemoveAt(position);
        }
    }

    public T? GetData(int position) => Data is null ? default : Data[position];

    /// <summary>Empties the data (the caller's list too) and destroys the views; the empty view and the hooks are left alone.</summary>
    public void Clear()
    {
        Data?.Clear();
        DestroyViews();
    }

    protected override void OnCreate()
    {
        ScrollRect = Get<ScrollView>();
        if (ScrollRect is not null && EmptyView is null)
            EmptyView = ResUtil.Instantiate(EmptyViewKey, Node.Find(ViewportName) ?? ScrollRect.Content.Parent);
        Root = ScrollRect?.Content ?? Node;
        if (GetItemView() is { } template)
            ItemView = template;
    }

    protected override void OnStart()
    {
        if (!LoadOnStart)
            return;
        Data = GetData();
        Refresh();
    }

    protected virtual Node? GetItemView() => null;

    /// <summary>Called after each view of a rebuild is placed.</summary>
    protected virtual void OnItemCreated(Node view, int position) { }

    /// <summary>Called once a rebuild has placed all its views.</summary>
    protected virtual void OnItemCreated() { }

    protected abstract List<T>? GetData();

    /// <summary>Makes and activates the view of one datum, or gives null to leave it without one.</summary>
    protected abstract Node? CreateItemView(Node? itemView, T data, int position);

    private void RefreshStatic()
    {
        _refresh?.Stop();
        Begin();
        for (var position = 0; position < (Data?.Count ?? 0); position++)
            Build(position);
        OnItemCreated();
    }

    private IEnumerator RefreshSpread()
    {
        if (Data is null)
            yield break;
        Begin();
        for (var position = 0; position < Data.Count; position++)
        {
            if (Build(position))
                yield return Wait.NextFrame;
        }
        OnItemCreated();
    }

    private void Begin()
    {
        DestroyViews();
        EmptyView?.Active = ShowEmpty && Data is not { Count: > 0 };
    }

    private bool Build(int position)
    {
        if (CreateItemView(ItemView, Data![position], position) is not { } view)
            return false;
        Place(view);
        OnItemCreated(view, position);
        return true;
    }

    private void Place(Node view)
    {
        _itemViewList.Add(view);
        view.SetParent(Root, keepWorld: true);
        view.LocalScale = Vector3.One;
    }

    private void DestroyViews()
    {
        foreach (var view in _itemViewList)
            view.Destroy();
        _itemViewList.Clear();
    }
}
