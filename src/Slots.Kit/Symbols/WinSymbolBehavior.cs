using Engine.Graphics;

namespace Slots.Kit;

/// <summary>
/// The base of the win effects a tile wears while it is part of a win: made from a template on top of the tile, it learns about its
/// tile and plays as soon as it starts, and cancels itself when it goes.
/// </summary>
public class WinSymbolBehavior : Component
{
    private static int _addSortingOrder;
    private static int _addSortingOrderByThree;

    public string winTag = "";

    /// <summary>The hall's machines count their extra sorting orders in steps of three (3, 6, … 102, 0), on a counter of their own.</summary>
    public bool sortByThree;

    public int defaultSortingOrder = 10;
    public int defaultSortingLayerID;

    // Starts the frame after it was made, once the effect it replaces has gone and put its tile back as it was.
    public WinSymbolBehavior() => StartsInNextFrame = true;

    /// <summary>The extra sorting order last handed out, shared by every effect of the program.</summary>
    public static int AddSortingOrder
    {
        get => _addSortingOrder;
        set => _addSortingOrder = value;
    }

    public string WinTag => winTag;

    public SlotSymbol? Symbol { get; private set; }

    public Sprite? SymbolSprite { get; private set; }

    public int SymbolSortingOrder { get; private set; }

    public int SymbolSortingLayerID { get; private set; }

    public ISlotMachine? Slot { get; private set; }

    public virtual void PlayWin()
    {
    }

    public virtual void Cancel()
    {
    }

    /// <summary>1, 2, … 100, then 0 and on again (the hall's: 3, 6, … 102, then 0), so a later effect draws above an earlier one.</summary>
    public int GetNextAddSortingOrder()
    {
        if (sortByThree)
            return _addSortingOrderByThree = _addSortingOrderByThree < 100 ? _addSortingOrderByThree + 3 : 0;
        return _addSortingOrder = _addSortingOrder <= 99 ? _addSortingOrder + 1 : 0;
    }

    protected override void OnStart()
    {
        Symbol = GetInParents<SlotSymbol>();
        SymbolSprite = Symbol?.GetSprite();
        (SymbolSortingOrder, SymbolSortingLayerID) = Symbol is { } tile
            ? (tile.GetSortingOrder(), tile.GetSortingLayerID())
            : (defaultSortingOrder, defaultSortingLayerID);
        Slot = GetInParents<ISlotMachine>();
        PlayWin();
    }

    protected override void OnDestroy() => Cancel();
}

/// <summary>Fades the effect's own sprite out and in <see cref="count"/> times, above its tile.</summary>
public class WinSpriteBlinkBehavior : WinSymbolBehavior
{
    public int count = 3;
    public TweenSeq? tweenSeq;

    public override void PlayWin()
    {
        if (Get<SpriteRenderer>() is not { } renderer)
            return;
        renderer.SortingOrder = SymbolSortingOrder + GetNextAddSortingOrder();
        tweenSeq = new TweenSeq();
        var c = renderer.Color;
        count = Math.Max(count, 1);
        for (var i = 0; i < count; i++)
        {
            tweenSeq.Add(next => Fade(renderer, c, 1, 0, next));
            tweenSeq.Add(next => Fade(renderer, c, 0, 1, next));
        }
        tweenSeq.Add(next => next());
        tweenSeq.Start();
    }

    public override void Cancel()
    {
        tweenSeq?.Break();
        SimpleTween.Cancel(Node, false);
    }

    private void Fade(SpriteRenderer renderer, Color c, float from, float to, Action next) =>
        SimpleTween.Value(Node, from, to, 0.25f).SetEase(EaseAnim.EaseInSine)
            .SetOnUpdate(v =>
            {
                if (renderer.IsAlive)
                    renderer.Color = c.WithAlpha(v);
            })
            .AddCompleteCallBack(next);
}

/// <summary>Pulses its tile's scale <see cref="count"/> times and leaves it at its rest scale.</summary>
public class WinSpriteScaleBehavior : WinSymbolBehavior
{
    public int count = 3;
    public TweenSeq? tweenSeq;
    public Vector3 localScale;

    public override void PlayWin()
    {
        if (Symbol is not { } tile)
            return;
        var t = tile.Node;
        tweenSeq = new TweenSeq();
        localScale = t.LocalScale;
        count = Math.Max(count, 1);
        var rest = localScale.X;
        for (var i = 0; i < count; i++)
        {
            tweenSeq.Add(next => Pulse(t, rest, rest * 1.1f, next));
            tweenSeq.Add(next => Pulse(t, rest * 1.1f, rest, next));
        }
        tweenSeq.Add(next =>
        {
            if (t.IsAlive && IsAlive)
                t.LocalScale = localScale;
            next();
        });
        tweenSeq.Start();
    }

    public override void Cancel()
    {
        tweenSeq?.Break();
        SimpleTween.Cancel(Node, false);
        if (Symbol is { IsAlive: true } tile)
            tile.Node.LocalScale = localScale;
    }

    private void Pulse(Node t, float from, float to, Action next) =>
        SimpleTween.Value(Node, from, to, 0.15f).SetEase(EaseAnim.EaseInSine)
            .SetOnUpdate(v =>
            {
                if (IsAlive && t.IsAlive)
                    t.LocalScale = new(v, v, 1);
            })
            .AddCompleteCallBack(next);
}

/// <summary>Hides its tile's picture and stacks its own animated renderers above it.</summary>
public class WinSpriteSeqAnimBehavior : WinSymbolBehavior
{
    /// <summary>
    /// The standalone machine's form: only the renderer on the effect's own object is sorted, at the tile's order plus the counter
    /// (without the extra one), and without such a renderer the counter does not move.
    /// </summary>
    public bool ownRendererOnly;

    public override void PlayWin()
    {
        Symbol?.HideSymbol();
        if (ownRendererOnly)
        {
            if (Get<SpriteRenderer>() is { } own)
                own.SortingOrder = SymbolSortingOrder + GetNextAddSortingOrder();
            return;
        }
        var renderers = GetAllInChildren<Graphic>();
        var n = GetNextAddSortingOrder();
        for (var i = 0; i < renderers.Count; i++)
            renderers[i].SortingOrder = SymbolSortingOrder + n + 1 + i;
    }
}

/// <summary>A copy of the symbol's picture grows, bounces up to the machine's top point, falls to its bottom point and vanishes.</summary>
public class WinJumpBehavior : WinSymbolBehavior
{
    public Node? tweenClone;
    public TweenSeq? tweenSeq;

    public override void PlayWin()
    {
        if (Slot is not { TopJumpTarget: { } top, BottomJumpTarget: { } bottom })
            return;
        tweenSeq = new TweenSeq();
        if ((tweenClone = CreateJumpClone()) is not { } clone)
            return;
        var s = Node.LocalScale.X;
        tweenSeq.Add(next => SimpleTween.Value(clone, s, 2 * s, 0.2f)
            .SetOnUpdate(v =>
            {
                if (!clone.IsAlive)
                    return;
                clone.Active = true;
                clone.LocalScale = new(v);
            })
            .AddCompleteCallBack(next));
        tweenSeq.Add(next => SimpleTween.Move(clone, clone.Position, top.Position, 0.5f).SetEase(EaseAnim.EaseOutBounce)
            .AddCompleteCallBack(next));
        tweenSeq.Add(next =>
        {
            SimpleTween.Move(clone, clone.Position, bottom.Position, 0.5f).SetEase(EaseAnim.EaseInCirc).AddCompleteCallBack(next);
            SimpleTween.Value(clone, clone.LocalScale.X, 0, 0.25f).SetDelay(0.26f)
                .SetOnUpdate(v =>
                {
                    if (clone.IsAlive)
                        clone.LocalScale = new(v);
                })
                .AddCompleteCallBack(() =>
                {
                    if (clone.IsAlive)
                        clone.Destroy();
                });
        });
        tweenSeq.Start();
    }

    public override void Cancel()
    {
        tweenSeq?.Break();
        if (tweenClone is { IsAlive: true } clone)
        {
            SimpleTween.Cancel(clone, false);
            clone.Destroy();
        }
    }

    /// <summary>A sprite of the symbol's picture at the effect's place, drawn above the tile; none without a picture.</summary>
    public Node? CreateJumpClone() => SymbolSprite is null
        ? null
        : Creator.CreateSprite(Node, SymbolSprite, Node.Position, 0, SymbolSortingOrder + GetNextAddSortingOrder()).Node;
}
