namespace Engine.Widgets;

/// <summary>Moves a large <see cref="Content"/> inside its parent, the viewport, by wheel and by drag.</summary>
public class ScrollView : Component, IPossibleDragHandler, IDragHandler, IScrollHandler
{
    /// <summary>How fast a glide dies down, per second. A glide travels its first speed divided by this.</summary>
    private const float Friction = 4;
    private const float WheelFriction = 16;
    private const float WheelStep = 140;
    private const float RestSpeed = 8;
    private const float SpeedSmoothing = 0.5f;

    [NotCopied]
    private Vector2 _dragOrigin, _lastOffset;

    private float _friction = Friction;

    /// <summary>Anchored at the viewport's top or left edge, with its pivot on that edge.</summary>
    public Node Content { get; set; } = null!;

    public Node Viewport => Content.Parent!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Raised with <see cref="Normalized"/> at the end of a frame in which the content moved.</summary>
    public Signal<Vector2> OnScrolled { get; } = new();

    /// <summary>The change of <see cref="Offset"/> per second.</summary>
    [field: NotCopied]
    public Vector2 Velocity { get; set; }

    [field: NotCopied]
    public bool IsDragging { get; private set; }

    /// <summary>How much of the content lies beyond the viewport's left and top edges.</summary>
    public Vector2 Offset
    {
        get => Flip(Content.AnchoredPosition);
        set
        {
            var offset = Vector2.Clamp(value, Vector2.Zero, Range);
            if (offset != Offset)
                Content.AnchoredPosition = Flip(offset);
        }
    }

    /// <summary>The largest <see cref="Offset"/>.</summary>
    public Vector2 Range => Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);

    /// <summary>The position from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Normalized
    {
        get => new(Range.X > 0 ? Offset.X / Range.X : 0, Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1);
        set
        {
            Velocity = default;
            Offset = new Vector2(value.X, 1 - value.Y) * Range;
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void ScrollToTop() => Normalized = Normalized with { Y = 1 };

    /// <summary>Goes to the end, counting content that was added this frame.</summary>
    public void ScrollToBottom()
    {
        Layout.Rebuild(Content);
        Normalized = Normalized with { Y = 0 };
    }

    /// <summary>Scrolls just far enough to show a node of the content.</summary>
    public void Reveal(Node node)
    {
        Layout.Rebuild(Content);
        var min = Viewport.ToLocal(node.ToWorld(new(node.Rect.Min, 0))).AsVector2();
        var max = Viewport.ToLocal(node.ToWorld(new(node.Rect.Max, 0))).AsVector2();
        Velocity = default;
        Offset += Flip(Vector2.Max(Viewport.Rect.Min - min, default) + Vector2.Min(Viewport.Rect.Max - max, default)) * Axes;
    }

    public void OnPossibleDrag(PointerEvent pointer) => Velocity = default;

    public bool AcceptsDrag(Vector2 direction) => Math.Abs(direction.X) > Math.Abs(direction.Y) ? Horizontal : Vertical;

    public virtual void OnBeginDrag(PointerEvent pointer) => (IsDragging, _dragOrigin, _friction) = (true, Offset, Friction);

    public void OnDrag(PointerEvent pointer) => Offset = _dragOrigin + Flip(pointer.LocalTravel(Viewport)) * Axes;

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        var axis = Vertical ? Vector2.UnitY : Axes;
        if (axis == Vector2.Zero)
        {
            UiEvents.Send<IScrollHandler>(UiEvents.FindHandler<IScrollHandler>(Node.Parent), outer => outer.OnScroll(pointer));
            return;
        }
        _friction = WheelFriction;
        Velocity -= axis * pointer.Scroll * WheelStep * WheelFriction;
    }

    protected override void OnDisable() => (IsDragging, Velocity) = (false, default);

    protected override void OnLateUpdate()
    {
        if (!IsDragging)
            Glide(Time.Delta);
        else if (Time.Delta > 0)
            Velocity = Vector2.Lerp(Velocity, (Offset - _lastOffset) / Time.Delta, SpeedSmoothing);

        if (Offset == _lastOffset)
            return;
        _lastOffset = Offset;
        OnScrolled.Invoke(Normalized);
    }

    /// <summary>Moves the content in a frame in which it is not held, and keeps it in range when sizes change.</summary>
    protected virtual void Glide(float delta)
    {
        var kept = MathF.Exp(-_friction * delta);
        var before = Offset;
        Offset += Velocity * (1 - kept) / _friction;
        Velocity = Velocity.Length() < RestSpeed || Offset == before ? default : Velocity * kept;
    }

    // Offsets run right and down; the content moves left and up to follow them.
    private static Vector2 Flip(Vector2 value) => new(-value.X, value.Y);
}
