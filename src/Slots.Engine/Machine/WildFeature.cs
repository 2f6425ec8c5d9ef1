/*
 * Tracks the wilds that land in a machine's window and, in the expanding variant, turns their
 * reels wholly wild until the next spin. InitStart ties a feature to its parent SlotController,
 * whose end-of-spin event runs the search and whose start-of-spin event undoes the change. The
 * expanding feature remembers each symbol's id, overwrites it and puts a cover on the reel. The
 * cover then works alone: it listens to its reel's symbols for win marks until the feature closes
 * it.
 */
using Engine.Graphics;

namespace Game.Slots;

/// <summary>Finds the wild symbols in the window and the reels that hold them after every stop.</summary>
public class WildFeature : Component
{
    public SlotController? controller;
    public List<SlotGroupBehavior> wildReels = [];
    public List<SlotSymbol> wildSymbols = [];
    public int wild_id = -1;
    public SlotIcon? wildIcon;

    /// <summary>
    /// SlotController calls this during its start-up, after the reels' symbols are created, and
    /// only when wilds are on.
    /// </summary>
    public void InitStart() => OnStart();

    public virtual void StartSpinEventHandler()
    {
    }

    public virtual void EndSpinEventHandler() => GetWildsOnReel();

    /// <summary>
    /// Fresh lists are made on each call, so a result never carries over; without a controller both
    /// stay empty.
    /// </summary>
    public void GetWildsOnReel()
    {
        wildSymbols = [];
        wildReels = [];
        foreach (var reel in controller?.slotGroupsBeh ?? [])
        {
            if (reel.HasSymbolInAnyRayCaster(wild_id, out var found))
                wildSymbols.AddRange(found);
        }
        foreach (var symbol in wildSymbols)
        {
            // Two wilds on one reel give two symbols but a single reel entry, hence one cover
            // later.
            if (symbol.Reel is { } reel && !wildReels.Contains(reel))
                wildReels.Add(reel);
        }
    }

    /// <summary>The window the search will see after this feature acted on the given one (icon ids per reel, top cell first).</summary>
    public virtual int[][] ExpandAhead(int[][] window) => window;

    /// <summary>
    /// Declared new, not override, so a call through Component's own OnStart does not land here;
    /// InitStart is the way in. Subscribing twice would run the handlers twice per spin.
    /// </summary>
    protected new virtual void OnStart()
    {
        controller = GetInParents<SlotController>();
        if (controller is not null)
        {
            controller.StartSpinEvent += StartSpinEventHandler;
            controller.EndSpinEvent += EndSpinEventHandler;
            wild_id = controller.wild_id;
            // An id outside the icon array, such as the default -1, leaves no icon.
            wildIcon = wild_id >= 0 && wild_id < controller.slotIcons.Length ? controller.slotIcons[wild_id] : null;
        }
        wildSymbols = [];
        wildReels = [];
    }

    protected override void OnDestroy()
    {
        if (controller is null)
            return;
        controller.StartSpinEvent -= StartSpinEventHandler;
        controller.EndSpinEvent -= EndSpinEventHandler;
    }
}

/// <summary>
/// Turns every reel that shows a wild into a wild reel: a cover grows over it and each of its window symbols takes the wild's id, so
/// lines through any of its cells pay as through a wild; the next spin gives the symbols back.
/// </summary>
public class ExpandingWildFeature : WildFeature
{
    public ExpandingWildSymbol? expandingWildTemplate;
    public List<ExpandingWildSymbol> ewObjects = [];
    /// <summary>
    /// Icon id each covered symbol had before it became wild, kept until the next spin starts.
    /// </summary>
    public Dictionary<SlotSymbol, int> dict = [];

    public override void EndSpinEventHandler()
    {
        GetWildsOnReel();
        ewObjects = [];
        if (expandingWildTemplate is null)
            return;
        foreach (var reel in wildReels)
        {
            foreach (var cell in reel.rayCasters)
            {
                if (cell.Get<RayCaster>()?.Symbol is not { } symbol)
                    continue;
                // Saved before SetIcon overwrites it; the picture stays and only the id changes.
                dict[symbol] = symbol.IconID;
                symbol.SetIcon(symbol.Icon, wild_id);
                // The half second matches the cover's grow-in time, so symbols vanish once it is
                // full size.
                TweenExt.DelayAction(symbol.Node, 0.5f, () =>
                {
                    if (symbol.IsAlive)
                        symbol.Node.Active = false;
                });
            }
            var cover = Node.Copy(expandingWildTemplate, reel.Node);
            cover.Node.LocalPosition = Vector3.Zero;
            ewObjects.Add(cover);
        }
    }

    public override void StartSpinEventHandler()
    {
        foreach (var cover in ewObjects)
        {
            if (cover.IsAlive)
                cover.CloseAndDestroy();
        }
        foreach (var (symbol, id) in dict)
        {
            if (!symbol.IsAlive)
                continue;
            SimpleTween.Cancel(symbol.Node, false);
            // An id with no icon keeps the current picture but is still given back.
            symbol.SetIcon(controller?.slotIcons is { } icons && id >= 0 && id < icons.Length ? icons[id] : symbol.Icon, id);
            symbol.Node.Active = true;
        }
        ewObjects = [];
        dict = [];
    }

    /// <summary>Every reel whose window will hold a wild counts as all wild.</summary>
    public override int[][] ExpandAhead(int[][] window)
    {
        // Must predict what EndSpinEventHandler does, which without a template changes no symbol.
        // With wild_id 2, reels [0,2,1] and [3,4,5] become [2,2,2] and [3,4,5].
        if (expandingWildTemplate is null)
            return window;
        return [.. window.Select(reel => Array.IndexOf(reel, wild_id) >= 0 ? [.. reel.Select(_ => wild_id)] : reel)];
    }

    public void WinEventHandler(SlotSymbol _)
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        dict = [];
        ewObjects = [];
    }
}

/// <summary>The cover of a wild reel: it bounces in, carries the win marks of its reel's symbols, and shrinks away.</summary>
public class ExpandingWildSymbol : Component
{
    public Node? winObjectTemplate;
    public SlotGroupBehavior? sGB;
    public List<SlotSymbol> wilds = [];
    public Node? winObject;
    public SpriteRenderer? sR;
    public Vector3 sourceScale = Vector3.One;

    public void CloseAndDestroy() =>
        SimpleTween.Value(Node, sourceScale, Vector3.Zero, 0.3f).SetOnUpdate((Vector3 v) =>
        {
            if (IsAlive)
                Node.LocalScale = v;
        }).AddCompleteCallBack(() =>
        {
            if (IsAlive)
                Node.Destroy();
        });

    public void WinShowEventHandler(SlotSymbol symbol)
    {
        // Several symbols of the reel can raise this in turn, so the previous mark goes first and
        // only one exists.
        DropWinObject();
        if (winObjectTemplate is not null)
            winObject = winObjectTemplate.Copy(Node);
        sR?.Enabled = false;
    }

    public void WinShowCancelEventHandler(SlotSymbol symbol)
    {
        DropWinObject();
        sR?.Enabled = true;
    }

    protected override void OnCreate()
    {
        // The template's scale must be read before it is zeroed, as both the growing and shrinking
        // tweens use it.
        sourceScale = Node.LocalScale;
        Node.LocalScale = Vector3.Zero;
    }

    protected override void OnStart()
    {
        SimpleTween.Value(Node, Vector3.Zero, sourceScale, 0.5f).SetEase(EaseAnim.EaseOutBounce).SetOnUpdate((Vector3 v) =>
        {
            if (IsAlive)
                Node.LocalScale = v;
        });
        // Relies on the feature having copied the cover under the reel's node.
        sGB = GetInParents<SlotGroupBehavior>();
        sR = Get<SpriteRenderer>();
        foreach (var cell in sGB?.rayCasters ?? [])
        {
            if (cell.Get<RayCaster>()?.Symbol is not { } symbol)
                continue;
            wilds.Add(symbol);
            symbol.WinShowEvent += WinShowEventHandler;
            symbol.WinShowCancelEvent += WinShowCancelEventHandler;
        }
    }

    protected override void OnDestroy()
    {
        // The symbols can outlive the cover, so living ones must drop its handlers.
        foreach (var symbol in wilds)
        {
            if (!symbol.IsAlive)
                continue;
            symbol.WinShowEvent -= WinShowEventHandler;
            symbol.WinShowCancelEvent -= WinShowCancelEventHandler;
        }
        SimpleTween.Cancel(Node, false);
    }

    private void DropWinObject()
    {
        if (winObject is { IsAlive: true })
            winObject.Destroy();
        winObject = null;
    }
}
