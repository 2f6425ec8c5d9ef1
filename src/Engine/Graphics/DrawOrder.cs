namespace Engine.Graphics;

/// <summary>One graphic in the order of drawing, with what its ancestors do to it.</summary>
internal struct DrawItem
{
    public Graphic Graphic;
    public float Alpha;

    /// <summary>The innermost mask around it in <see cref="DrawOrder.Clips"/>, or -1.</summary>
    public int Clip;

    public int Bucket;

    /// <summary>Distance from the bucket's camera; far ones draw first.</summary>
    public float Depth;

    public int Sequence;

    /// <summary>Where it, or the outermost sorting group around it, stands among the graphics of its bucket.</summary>
    public SortKey Outer;

    /// <summary>The drum it is drawn flat on, or null.</summary>
    public DrumView? Drum;

    /// <summary>Its own layer and order inside that group; 0 outside any.</summary>
    public int InnerLayer;

    public int InnerOrder;

    /// <summary>Whether the pointer may find it: the canvas casts rays, and no group lets the pointer through.</summary>
    public bool Hittable;

    /// <summary>What the graphic's pixel density is multiplied by for its pictures and glyphs: below one inside a popping window.</summary>
    public Vector2 Raster;
}

/// <summary>A canvas that sorts on its own, or the flat interface that is not in one.</summary>
internal struct DrawBucket
{
    public Camera? Camera;
    public int Layer;
    public int Order;
    public int Sequence;
    public int Rank;
}

/// <summary>A graphic's or a sorting group's layer, order, distance from the camera and place in the tree.</summary>
internal readonly record struct SortKey(int Layer, int Order, float Depth, int Sequence)
{
    public static readonly SortKey None = new(0, 0, float.NaN, -1);

    public bool IsNone => Sequence < 0;
}

/// <summary>A mask in force, the one around it (or -1), and how many reference pixels its edges fade over.</summary>
internal readonly record struct ClipEntry(Node Mask, int Parent, float Softness);

/// <summary>
/// Puts the graphics of the scene in the order they are drawn: canvases by world camera, then (sorting layer, order) among those that
/// sort on their own, the rest in hierarchy order; in the world, far before near. Drawing walks it forwards and the pointer backwards.
/// Its lists are kept from frame to frame, so walking a still scene allocates nothing.
/// </summary>
internal sealed class DrawOrder
{
    private readonly ItemComparer _comparer = new();
    private readonly Comparison<DrawItem> _compare;
    private DrawItem[] _items = new DrawItem[256];
    private DrawBucket[] _buckets = new DrawBucket[16];
    private int[] _ranks = new int[16];
    private int _sequence;
    private bool _asIfShown;
    private Node? _root;

    // Sorting through a comparison made once: sorting with the comparer itself would wrap it anew each time.
    public DrawOrder() => _compare = _comparer.Compare;

    public int Count { get; private set; }
    public int BucketCount { get; private set; }
    public List<ClipEntry> Clips { get; } = [];

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);
    public ReadOnlySpan<DrawBucket> Buckets => _buckets.AsSpan(0, BucketCount);

    /// <param name="root">Where to start.</param>
    /// <param name="asIfShown">
    /// Walks <paramref name="root"/> as though it were shown: its own switch, its hidden ancestors and fading groups are left out
    /// of account, and only the switches of the nodes beneath it count.
    /// </param>
    public void Walk(Node root, bool asIfShown = false)
    {
        var (lastCount, lastBuckets) = (Count, BucketCount);
        (Count, BucketCount, _sequence, _asIfShown, _root) = (0, 0, 0, asIfShown, asIfShown ? root : null);
        Clips.Clear();
        var overlay = AddBucket(null, 0, 0);
        Visit(root, overlay, 1, -1, new(true, true), float.NaN, Vector2.One, SortKey.None, null);
        // Let go of what the last frame drew and this one does not, so that a scene that is gone is not kept alive by its graphics.
        if (lastCount > Count)
            Array.Clear(_items, Count, lastCount - Count);
        if (lastBuckets > BucketCount)
            Array.Clear(_buckets, BucketCount, lastBuckets - BucketCount);
        Rank();
        _comparer.Buckets = _buckets;
        _items.AsSpan(0, Count).Sort(_compare);
        _comparer.Buckets = null;
    }

    /// <summary>Whether <paramref name="node"/> is shown, or in a walk as though shown, would be: every switch up to the root is on.</summary>
    private bool Shows(Node node)
    {
        if (node.ActiveInScene || _root is not { } root)
            return node.ActiveInScene;
        for (var up = node; up is not null; up = up.Parent)
        {
            if (up == root)
                return true;
            if (!up.Active)
                return false;
        }
        return false;
    }

    private void Visit(Node node, int bucket, float alpha, int clip, Rays rays, float depth, Vector2 raster, SortKey outer, DrumView? drum)
    {
        if (!(_asIfShown ? node.Active || node == _root : node.ActiveInScene))
            return;

        var components = node.Components;
        var worldRoot = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas:
                    if (!canvas.Enabled || (canvas.Withheld && !_asIfShown))
                        return;
                    if (canvas.WorldCamera is { } camera)
                    {
                        if (!camera.IsAlive || !camera.Enabled || !Shows(camera.Node))
                            return;
                        bucket = AddBucket(camera, canvas.SortingLayer, canvas.SortingOrder);
                        (depth, worldRoot, outer) = (float.NaN, true, SortKey.None);
                    }
                    else if (canvas.OverrideSorting)
                    {
                        bucket = AddBucket(_buckets[bucket].Camera, canvas.SortingLayer, canvas.SortingOrder);
                        outer = SortKey.None;
                    }
                    rays = rays with { Canvas = canvas.Raycasting };
                    if (canvas.Unclipped)
                        clip = -1;
                    break;
                case CanvasGroup { Enabled: true } group:
                    if (!_asIfShown)
                        alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    rays = rays with { Groups = group.BlocksRaycasts && (group.IgnoreParentGroups || rays.Groups) };
                    break;
                case RectMask { Enabled: true } mask:
                    Clips.Add(new(node, clip, mask.Softness));
                    clip = Clips.Count - 1;
                    break;
                case RestingRaster { Enabled: true }:
                    raster *= RestingRaster.Undo(node.LocalScale);
                    break;
                case DrumView { Enabled: true } view:
                    drum = view;
                    if (view.Clip)
                    {
                        Clips.Add(new(node, clip, 0));
                        clip = Clips.Count - 1;
                    }
                    break;
                case SortingGroup { Enabled: true } sorting when outer.IsNone:
                    outer = new(sorting.SortingLayer, sorting.SortingOrder, DepthOf(node, bucket), _sequence);
                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic)
                continue;
            // What the world canvas's own node draws is the ground under everything on it, such as the table.
            if (worldRoot)
                depth = float.MaxValue;
            else if (_buckets[bucket].Camera is { } camera && float.IsNaN(depth))
                depth = Vector3.Dot(node.Position - camera.Node.Position, camera.Node.Forward);
            var own = float.IsNaN(depth) ? 0 : depth;
            Add(new DrawItem
            {
                Outer = outer.IsNone ? new(graphic.SortingLayer, graphic.SortingOrder, own, _sequence) : outer,
                InnerLayer = outer.IsNone ? 0 : graphic.SortingLayer,
                InnerOrder = outer.IsNone ? 0 : graphic.SortingOrder,
                Drum = drum,
                Graphic = graphic,
                Alpha = alpha,
                Clip = clip,
                Bucket = bucket,
                Depth = float.IsNaN(depth) ? 0 : depth,
                Sequence = _sequence++,
                Hittable = rays.Canvas && rays.Groups && graphic.RaycastTarget,
                Raster = raster,
            });
        }

        // Parts drawn on a graphic in the world keep its depth, so a card's face never slips behind its own back; the canvas itself
        // holds the table and everything on it, which sort among themselves.
        if (worldRoot)
            depth = float.NaN;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], bucket, alpha, clip, rays, depth, raster, outer, drum);
    }

    private float DepthOf(Node node, int bucket) =>
        _buckets[bucket].Camera is { } camera ? Vector3.Dot(node.Position - camera.Node.Position, camera.Node.Forward) : 0;

    /// <summary>Whether the nearest canvas casts rays, and whether the groups above let them stop here.</summary>
    private readonly record struct Rays(bool Canvas, bool Groups);

    private int AddBucket(Camera? camera, int layer, int order)
    {
        if (BucketCount == _buckets.Length)
        {
            Array.Resize(ref _buckets, BucketCount * 2);
            Array.Resize(ref _ranks, BucketCount * 2);
        }
        _buckets[BucketCount] = new DrawBucket { Camera = camera, Layer = layer, Order = order, Sequence = BucketCount };
        return BucketCount++;
    }

    private void Add(in DrawItem item)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, Count * 2);
        _items[Count++] = item;
    }

    // Cameras that draw into pictures go first, so that the pictures are ready when shown; then cameras by depth, and the flat
    // interface over them all; then canvases by layer, order and place in the tree.
    private void Rank()
    {
        for (var i = 0; i < BucketCount; i++)
            _ranks[i] = i;
        var buckets = _buckets;
        for (var i = 1; i < BucketCount; i++)
        {
            var current = _ranks[i];
            var j = i - 1;
            while (j >= 0 && Before(buckets[current], buckets[_ranks[j]]))
            {
                _ranks[j + 1] = _ranks[j];
                j--;
            }
            _ranks[j + 1] = current;
        }
        for (var i = 0; i < BucketCount; i++)
            _buckets[_ranks[i]].Rank = i;
    }

    private static bool Before(in DrawBucket a, in DrawBucket b)
    {
        if ((a.Camera is null) != (b.Camera is null))
            return a.Camera is not null;
        if (a.Camera?.TargetSize.HasValue != b.Camera?.TargetSize.HasValue)
            return a.Camera?.TargetSize.HasValue == true;
        if (a.Camera is { } ca && b.Camera is { } cb && ca.Depth != cb.Depth)
            return ca.Depth < cb.Depth;
        if (a.Layer != b.Layer)
            return a.Layer < b.Layer;
        if (a.Order != b.Order)
            return a.Order < b.Order;
        return a.Sequence < b.Sequence;
    }

    private sealed class ItemComparer : IComparer<DrawItem>
    {
        public DrawBucket[]? Buckets { get; set; }

        public int Compare(DrawItem x, DrawItem y)
        {
            var (a, b) = (Buckets![x.Bucket].Rank, Buckets[y.Bucket].Rank);
            if (a != b)
                return a.CompareTo(b);
            var (p, q) = (x.Outer, y.Outer);
            if (p.Layer != q.Layer)
                return p.Layer.CompareTo(q.Layer);
            if (p.Order != q.Order)
                return p.Order.CompareTo(q.Order);
            if (p.Depth != q.Depth)
                return q.Depth.CompareTo(p.Depth);
            if (p.Sequence != q.Sequence)
                return p.Sequence.CompareTo(q.Sequence);
            if (x.InnerLayer != y.InnerLayer)
                return x.InnerLayer.CompareTo(y.InnerLayer);
            if (x.InnerOrder != y.InnerOrder)
                return x.InnerOrder.CompareTo(y.InnerOrder);
            if (x.Depth != y.Depth)
                return y.Depth.CompareTo(x.Depth);
            return x.Sequence.CompareTo(y.Sequence);
        }
    }
}
