using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>
/// A drop-down or pop-up menu: showing it lifts its content above everything on its canvas and lays a clear blocker beneath it over
/// the whole screen, and a click on the blocker hides the menu again.
/// </summary>
public class MenuView : Component
{
    public const int kHighSortingLayer = 30000;
    public const string BlockerName = "Blocker";

    [NotCopied]
    private bool _validContent;

    [NotCopied]
    private Node? _blocker;

    [NotCopied]
    private bool _showing;

    /// <summary>The menu itself, hidden while the menu is not shown.</summary>
    public Node? Content { get; set; }

    /// <summary>Lets the blocker pass its touches on to what lies beneath it.</summary>
    public bool BlockerPassTouch { get; set; }

    public bool IsShowing => _showing;
    public Node? Blocker => _blocker.OrNull();

    public void Show()
    {
        if (_showing)
            return;
        _showing = true;
        var canvases = Ancestors(Node).Select(static n => n.Get<Canvas>()).OfType<Canvas>().Where(static c => c.IsRunning).ToList();
        if (canvases.Count == 0 || Content is null)
            return;
        var root = canvases.Find(static c => c.OverrideSorting || c.Node.Parent?.GetInParents<Canvas>() is null) ?? canvases[^1];

        Content.Active = true;
        SetUpContent(root);
        GetOrAddComponent<CanvasGroup>(Content).Alpha = 1;
        _blocker = CreateBlocker(root);
        if (BlockerPassTouch)
            _blocker.Add(new UITouchPass());
    }

    public void Hide()
    {
        _showing = false;
        Content?.Active = false;
        _blocker.OrNull()?.Destroy();
        _blocker = null;
    }

    public static T GetOrAddComponent<T>(Node node) where T : Component, new() => node.GetOrAdd<T>();

    /// <summary>Makes the clear layer that catches a click beside the menu; subclasses may make another.</summary>
    protected virtual Node CreateBlocker(Canvas rootCanvas)
    {
        var content = Content!.Require<Canvas>();
        var blocker = new Node(BlockerName);
        rootCanvas.Node.AddChild(blocker);
        blocker.FillParent();
        blocker.Add(new Canvas { OverrideSorting = true, SortingLayer = content.SortingLayer, SortingOrder = content.SortingOrder - 1 });
        blocker.Add(new Image { Color = Color.Clear });
        blocker.Add(new Button()).OnClick.Add(Hide);
        blocker.Add(new CanvasGroup { IgnoreParentGroups = true });
        return blocker;
    }

    protected override void OnCreate() => Content?.Active = false;

    protected override void OnDestroy() => _blocker.OrNull()?.Destroy();

    private static IEnumerable<Node> Ancestors(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }

    private void SetUpContent(Canvas root)
    {
        if (_validContent || Content is null)
            return;
        if (Content.Get<Canvas>() is null)
            Content.Add(new Canvas { OverrideSorting = true, SortingOrder = kHighSortingLayer, SortingLayer = root.SortingLayer });
        GetOrAddComponent<CanvasGroup>(Content);
        _validContent = true;
    }
}
