using Engine.Animation;

namespace Slots.Kit;

/// <summary>
/// The number behind a counting label: it runs up to a new amount at a given speed, within a shortest and longest time, and on the
/// machines of the hall and the local engine pulses the label while it counts.
/// </summary>
public class TweenLongValue
{
    private const float PulseScale = 1.3f;
    private const float PulseSpeed = 5;

    public long value;
    public int tweenId;
    public float maxTweenTime;
    public float minTweenTime;
    public Action<long>? onUpdate;
    public Node? g;
    public bool onlyPositive;

    /// <summary>Whether the label pulses while it counts (the standalone machine's labels do not).</summary>
    public bool pulse = true;

    private Tween? _scaleTween;

    public TweenLongValue(Node? g, long initValue, float minTweenTime, float maxTweenTime, bool onlyPositive, Action<long>? onUpdate)
    {
        this.g = g;
        value = initValue;
        this.maxTweenTime = maxTweenTime > 0 ? maxTweenTime : 0;
        this.minTweenTime = Math.Clamp(minTweenTime, 0, this.maxTweenTime);
        this.onlyPositive = onlyPositive;
        this.onUpdate = onUpdate;
    }

    public void Tween(long newValue, long valuePerSecond, Action? onComplete = null)
    {
        SimpleTween.Cancel(tweenId, false);
        StopPulse();
        if (onlyPositive && newValue - value <= 0)
        {
            value = newValue;
            onUpdate?.Invoke(newValue);
            onComplete?.Invoke();
            return;
        }
        StartPulse();
        var duration = Math.Clamp((float)Math.Abs((double)newValue - value) / Math.Max(1, valuePerSecond), minTweenTime, maxTweenTime);
        var old = value;
        tweenId = SimpleTween.Value(g, 0, 1, duration)
            .SetOnUpdate(v =>
            {
                value = MathVr.Lerp(old, newValue, v);
                onUpdate?.Invoke(value);
            })
            .AddCompleteCallBack(() =>
            {
                onComplete?.Invoke();
                StopPulse();
                if (pulse && g is { IsAlive: true })
                    g.LocalScale = Vector3.One;
            }).ID;
    }

    public void Cancel()
    {
        SimpleTween.Cancel(tweenId, false);
        StopPulse();
    }

    private void StartPulse()
    {
        if (!pulse || g is not { IsAlive: true } label)
            return;
        var rest = label.LocalScale;
        label.LocalScale = new Vector3(PulseScale);
        _scaleTween = label.ScaleTo(rest, Vector3.Distance(new Vector3(PulseScale), rest) / PulseSpeed)
            .Eased(Ease.Linear).Loop(Engine.Animation.Tween.Forever, yoyo: true);
    }

    private void StopPulse()
    {
        _scaleTween?.Kill();
        _scaleTween = null;
    }
}
