namespace Engine;

// Anchors are fractions of the parent's rectangle, (0, 0) at its bottom left.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _sizeDelta;
    private Vector2 _anchoredPosition;

    public Vector2 AnchorMin { get => _anchorMin; set => Reshape(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Reshape(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Reshape(ref _pivot, value); }

    /// <summary>How much larger the node is than the span of its anchors: its size, when they meet in a point.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Reshape(ref _sizeDelta, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            Moved();
        }
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size { get => Rect.Size; set => SizeDelta = value - AnchorSpan; }
    public float Width { get => Rect.Width; set => SizeDelta = _sizeDelta with { X = value - AnchorSpan.X }; }
    public float Height { get => Rect.Height; set => SizeDelta = _sizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>The bottom left corner's offset from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin { get => _anchoredPosition - _sizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The top right corner's offset from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax { get => OffsetMin + _sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in world space, for a node that is not turned.</summary>
    public Rect WorldRect => Rect.FromCorners(ToWorld(new(Rect.Min, 0)).AsVector2(), ToWorld(new(Rect.Max, 0)).AsVector2());

    /// <summary>The rectangle's corners in the world, turns and depth included: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] WorldCorners() =>
    [
        ToWorld(new(Rect.X, Rect.Y, 0)), ToWorld(new(Rect.X, Rect.YMax, 0)),
        ToWorld(new(Rect.XMax, Rect.YMax, 0)), ToWorld(new(Rect.XMax, Rect.Y, 0)),
    ];

    private Rect ParentRect => Parent?.Rect ?? default;
    private Vector2 AnchorSpan => (_anchorMax - _anchorMin) * ParentRect.Size;
    private Vector2 AnchorPoint => ParentRect.Min + _anchorMin * ParentRect.Size + AnchorSpan * _pivot;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * _pivot;
        SizeDelta = max - min;
    }

    /// <summary>Makes the node follow its parent's rectangle, <paramref name="inset"/> inside each edge.</summary>
    public Node FillParent(float inset = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(inset), new(-inset));
        return this;
    }

    /// <summary>Takes over another node's anchors, size and local pose.</summary>
    public void CopyPlacement(Node other)
    {
        (_anchorMin, _anchorMax, _pivot, _sizeDelta) = (other._anchorMin, other._anchorMax, other._pivot, other._sizeDelta);
        (_anchoredPosition, _z) = (other._anchoredPosition, other._z);
        (_rotation, _euler, _scale) = (other._rotation, other._euler, other._scale);
        Reshaped();
    }

    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Reshaped();
    }

    private void Reshaped()
    {
        Moved();
        var size = AnchorSpan + _sizeDelta;
        var rect = new Rect(-size * _pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        for (var i = 0; i < _children.Count; i++)
            _children[i].Reshaped();
        Notify(static c => c.OnRectChanged());
    }
}
