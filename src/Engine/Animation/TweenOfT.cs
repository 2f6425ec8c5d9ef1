namespace Engine.Animation;

/// <summary>A tween of one value.</summary>
public sealed class Tween<T>(
    object? target, Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> blend, Func<T, T, float>? distance = null)
    : Tween(target, duration)
{
    private T _from = default!;
    private T _to = to;
    private bool _fromGiven;
    private float? _speed;

    /// <summary>Jumps to the given end value now, and moves from there back to the present value.</summary>
    public Tween<T> From()
    {
        var start = _to;
        _to = get();
        return From(start);
    }

    /// <summary>Jumps to <paramref name="start"/> now, and moves on from there.</summary>
    public Tween<T> From(T start)
    {
        (_from, _fromGiven) = (start, true);
        set(start);
        return this;
    }

    /// <summary>Takes the number given as the duration for units a second.</summary>
    public Tween<T> BySpeed()
    {
        _speed = Duration;
        FitDuration(_fromGiven ? _from : get());
        return this;
    }

    private protected override void Begin()
    {
        if (!_fromGiven)
            _from = get();
        FitDuration(_from);
    }

    private protected override void Apply(float progress) => set(progress >= 1 ? _to : blend(_from, _to, Easing(progress)));

    private void FitDuration(T from)
    {
        if (_speed is { } speed && distance is not null)
            Duration = speed > 0 ? Time.NonNegative(distance(from, _to) / speed) : 0;
    }
}
