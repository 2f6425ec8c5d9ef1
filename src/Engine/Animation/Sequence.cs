namespace Engine.Animation;

/// <summary>Tweens, pauses and calls on one timeline. Set a step's options before adding it.</summary>
public sealed class Sequence(object? target = null) : Tween(target, 0)
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;
    private float _shown;

    /// <summary>Adds a step after everything so far.</summary>
    public Sequence Append(Tween step) => Insert(_lastStart = Duration, step);

    /// <summary>Adds a step that starts with the last appended one; its own delay counts from there.</summary>
    public Sequence Join(Tween step) => Insert(_lastStart, step);

    public Sequence Insert(float time, Tween step)
    {
        step.Nested = true;
        if (step.Loops == Forever)
            step.Loops = 1;
        _steps.Insert(_steps.FindLastIndex(other => other.Start <= time) + 1, (time, step));
        Duration = Math.Max(Duration, time + step.TotalTime);
        return this;
    }

    public Sequence AppendPause(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCall(Action action) => InsertCall(_lastStart = Duration, action);

    public Sequence InsertCall(float time, Action action) => Insert(time, new Sequence().OnComplete(action));

    internal override void Rearm()
    {
        base.Rearm();
        WrapAround();
    }

    private protected override void WrapAround()
    {
        _shown = 0;
        foreach (var (_, step) in _steps)
            step.Rearm();
    }

    private protected override void Apply(float progress)
    {
        var (now, before) = (progress * Duration, _shown);
        _shown = now;
        for (var i = 0; i < _steps.Count && !IsGone; i++)
        {
            // Going back, the earlier of two steps on one property must have the last word.
            var (start, step) = _steps[now < before ? _steps.Count - 1 - i : i];
            if (progress >= 1)
                step.Render(float.MaxValue);
            else if (Math.Max(now, before) >= start + step.StartDelay)
                step.Render(now - start);
        }
    }
}
