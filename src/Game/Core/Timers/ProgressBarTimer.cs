using Engine.Widgets;

namespace Game.Core;

/// <summary>A slider that empties over a count, reporting its share each frame.</summary>
public sealed class ProgressBarTimer : Component
{
    [NotCopied]
    private Action<float>? _onProgress;

    [NotCopied]
    private Action? _onEnd;

    [NotCopied]
    private bool _started;

    [NotCopied]
    private float _originTime, _leftTime;

    public Slider? Slider { get; set; }
    public bool IsStarted => _started;

    public void StartCount(float count, Action<float>? onProgress, Action? onEnd) => StartCount(count, count, onProgress, onEnd);

    /// <summary>Starts a count that began earlier: <paramref name="leftTime"/> of <paramref name="originTime"/> seconds remain.</summary>
    public void StartCount(float originTime, float leftTime, Action<float>? onProgress, Action? onEnd)
    {
        (_originTime, _leftTime, _onProgress, _onEnd, _started) = (originTime, leftTime, onProgress, onEnd, true);
        Slider?.Value = 1;
    }

    /// <summary>Stops without calling either action.</summary>
    public void Stop() => _started = false;

    protected override void OnUpdate()
    {
        if (!_started)
            return;
        _leftTime = Math.Max(_leftTime - Time.Delta, 0);
        var share = _originTime > 0 ? _leftTime / _originTime : 0;
        Slider?.Value = share;
        _onProgress?.Invoke(Slider?.Value ?? share);
        if (_leftTime > 0)
            return;
        _started = false;
        _onEnd?.Invoke();
    }
}
