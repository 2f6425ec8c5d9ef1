namespace Engine.Widgets;

/// <summary>A value in a range, set by dragging a handle along a track.</summary>
public class Slider : Control, IDragHandler, IMoveHandler
{
    private const float KeyStep = 0.05f;

    private float _value;

    /// <summary>Raised for a real change only, whether the player or code made it.</summary>
    public Signal<float> OnValueChanged { get; } = new();

    /// <summary>Stretched over its parent from the start up to the value.</summary>
    public Node? Fill { get; set; }

    /// <summary>Anchored in its parent at the value. That parent is the track which the pointer is measured on.</summary>
    public Node? Handle { get; set; }

    /// <summary>Runs from bottom to top instead of from left to right.</summary>
    public bool Vertical { get; set; }

    public bool WholeNumbers { get; set; }
    public float Min { get; set => SetBound(ref field, value); }
    public float Max { get; set => SetBound(ref field, value); } = 1;

    public float Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetWithoutNotify(value);
            if (_value != previous)
                OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float Normalized { get => Max > Min ? (_value - Min) / (Max - Min) : 0; set => Value = float.Lerp(Min, Max, value); }

    private int Axis => Vertical ? 1 : 0;

    public void SetWithoutNotify(float value)
    {
        _value = float.IsNaN(value) ? Min : Math.Max(Math.Min(WholeNumbers ? MathF.Round(value) : value, Max), Min);
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent ?? Node;
        if (IsUsable && track.Size[Axis] > 0)
            Normalized = (pointer.LocalPosition(track) - track.Rect.Min)[Axis] / track.Size[Axis];
    }

    public void OnMove(Vector2 direction)
    {
        if (IsUsable)
            Value += direction[Axis] * Math.Max((Max - Min) * KeyStep, WholeNumbers ? 1 : 0);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void SetBound(ref float bound, float value)
    {
        bound = value;
        Value = _value;
    }

    private void Show()
    {
        Fill?.AnchorMax = Fill.AnchorMax.WithElement(Axis, Normalized);
        Handle?.AnchorMin = Handle.AnchorMin.WithElement(Axis, Normalized);
        Handle?.AnchorMax = Handle.AnchorMax.WithElement(Axis, Normalized);
    }
}
