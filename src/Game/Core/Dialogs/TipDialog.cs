namespace Game.Core;

/// <summary>
/// The toast list of a scene, in four colours. A text that is toasting already is not toasted again; the newest toast shows first,
/// except below toasts pinned on top.
/// </summary>
public partial class TipDialog : Component
{
    [NotCopied]
    private readonly List<TipItem> _items = [];

    public TipItem? Green { get; set; }
    public TipItem? Blue { get; set; }
    public TipItem? Red { get; set; }
    public TipItem? Orange { get; set; }

    /// <summary>Where the toasts go.</summary>
    public Node? ListRoot { get; set; }

    /// <summary>The scene's live tip dialog, if any.</summary>
    public static TipDialog? Instance
    {
        get => Stage.Current.Service<Holder>().Instance.OrNull();
        private set => Stage.Current.Service<Holder>().Instance = value;
    }

    /// <summary>The toasts that still live, oldest first.</summary>
    public IReadOnlyList<TipItem> Items
    {
        get
        {
            _items.RemoveAll(static item => !item.IsAlive);
            return _items;
        }
    }

    public TipItem? ShowGreen(string text, Action<TipItem>? onClick, float duration, bool fixOnTop) =>
        Create(Green, text, onClick, duration, fixOnTop);

    public TipItem? ShowRed(string text, Action<TipItem>? onClick, float duration, bool fixOnTop) =>
        Create(Red, text, onClick, duration, fixOnTop);

    public TipItem? ShowBlue(string text, Action<TipItem>? onClick, float duration, bool fixOnTop) =>
        Create(Blue, text, onClick, duration, fixOnTop);

    public TipItem? ShowWarn(string text, Action<TipItem>? onClick, float duration, bool fixOnTop) =>
        Create(Orange, text, onClick, duration, fixOnTop);

    protected override void OnCreate()
    {
        Instance = this;
        foreach (var template in (TipItem?[])[Green, Blue, Red, Orange])
            template?.Node.Active = false;
    }

    private TipItem? Create(TipItem? template, string text, Action<TipItem>? onClick, float duration, bool fixOnTop)
    {
        var live = Items;
        if (live.FirstOrDefault(item => item.Content == text) is { } same)
            return same;
        if (template is null)
            return null;

        var root = ListRoot ?? Node;
        var item = template.Node.Copy(root).Require<TipItem>();
        (item.Duration, item.OnClick, item.Content, item.FixOnTop) = (duration, onClick, text, fixOnTop);
        var pinned = live.Any(static other => other.FixOnTop);
        item.Node.SiblingIndex = !pinned || fixOnTop ? 0 : live.Count;
        item.Node.Active = true;
        _items.Add(item);
        return item;
    }

    private sealed class Holder
    {
        public TipDialog? Instance { get; set; }
    }
}
