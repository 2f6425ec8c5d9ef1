namespace Engine.Animation;

/// <summary>
/// A change over time. It starts by itself, reads its start value when its delay is over, outlives the routine that made it and ends
/// quietly with its target. Of two tweens on one property the later wins. A routine may yield it.
/// </summary>
public abstract partial class Tween : IWaitable
{
    public const int Forever = -1;

    private float _time;
    private int _cycle;
    private bool _begun;
    private bool _finished;
    private bool _killed;
    private bool _backwards;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = Time.NonNegative(duration);
        Stage.Current.Service<TweenPlayer>().Add(this);
    }

    /// <summary>What <see cref="KillAll"/> finds the tween by.</summary>
    public object? Target { get; internal set; }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    public bool IsPaused { get; private set; }
    public bool IsPlaying => !IsDone && !IsPaused;
    public bool IsDone => _finished || IsGone;

    /// <summary>The share of the first loop that has passed.</summary>
    public float Fraction => Duration > 0 ? Math.Clamp((_time - StartDelay) / Duration, 0, 1) : _finished ? 1 : 0;

    internal float StartDelay { get; set; }
    internal int Loops { get; set; } = 1;
    internal bool Yoyo { get; set; }
    internal bool Kept { get; set; }
    internal bool Nested { get; set; }
    internal Easing Easing { get; set; } = Ease.Default;
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Looped { get; set; }
    internal Action? Completed { get; set; }
    internal bool IsGone => _killed || Target is ILiving { IsAlive: false };
    internal float TotalTime => Loops == Forever ? float.PositiveInfinity : StartDelay + Duration * Loops;

    /// <summary>Stops where it is, or with <paramref name="complete"/> at its end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        _killed = true;
    }

    /// <summary>Jumps to the end and runs the callbacks at once. An endless tween has no end and goes on.</summary>
    public void Complete()
    {
        if (!IsDone && Loops != Forever)
            Render(float.MaxValue);
    }

    public void Pause() => IsPaused = true;

    public void Play() => (IsPaused, _backwards) = (false, false);

    /// <summary>Runs back to the start and pauses there.</summary>
    public void PlayBackwards() => (IsPaused, _backwards, _finished) = (false, true, false);

    /// <summary>Shows the state at <paramref name="seconds"/> after the delay.</summary>
    public void Seek(float seconds) => Render(StartDelay + Math.Max(seconds, 0));

    /// <summary>Plays again from the first start value; after its end only a tween made with <c>Keep</c> can.</summary>
    public void Restart()
    {
        Rearm();
        Play();
        Render(0);
    }

    internal void Advance(float delta)
    {
        if (!IsPlaying)
            return;
        Render(Math.Max(_time + (_backwards ? -delta : delta), 0));
        IsPaused |= _backwards && _time <= 0;
    }

    internal virtual void Rearm() => (_time, _cycle, _finished) = (0, 0, false);

    internal void Render(float time)
    {
        if (IsGone || (_finished && time >= _time))
            return;
        _time = time;
        if (!_begun)
        {
            if (time < StartDelay)
                return;
            _begun = true;
            Started?.Invoke();
            Begin();
        }

        _time = Math.Min(time, TotalTime);
        _finished = time >= TotalTime - Time.Tolerance;
        var cycles = _finished ? Loops : Duration > 0 ? Math.Max(time - StartDelay, 0) / Duration : 0;
        var cycle = _finished ? Loops - 1 : (int)cycles;
        if (cycle > _cycle)
            EndCycle();
        _cycle = cycle;

        Apply(Mirrored(cycles - cycle));
        Updated?.Invoke();
        if (_finished && !_killed)
        {
            Looped?.Invoke();
            Completed?.Invoke();
        }
    }

    /// <summary>Reads the start value.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at a share of one loop's time, before easing.</summary>
    private protected abstract void Apply(float progress);

    private protected virtual void WrapAround() { }

    private float Mirrored(float progress) => Yoyo && _cycle % 2 == 1 ? 1 - progress : progress;

    private void EndCycle()
    {
        Apply(Mirrored(1));
        if (!Yoyo)
            WrapAround();
        Looped?.Invoke();
    }
}
