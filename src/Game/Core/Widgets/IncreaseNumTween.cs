using Engine.Animation;
using Engine.Graphics;

namespace Game.Core;

/// <summary>Counts a label up or down to a new amount; a second count first jumps the running one to its end.</summary>
public sealed class IncreaseNumTween : Component
{
    [NotCopied]
    private Tween? _tweener;

    public Label? UseText { get; set; }

    /// <summary>The amount shown at rest; it changes only when a count ends.</summary>
    public long CurrentValue { get; private set; }

    public void InitValue(long value) => CurrentValue = value;

    public void IncreaseNum(long targetValue, float duration, Action? onComplete = null) =>
        Count(CurrentValue, targetValue, duration, 0, FormatUtil.FormatNumWithSplit, onComplete);

    public void IncreaseNum(long startValue, long targetValue, float duration, Action? onComplete = null) =>
        Count(startValue, targetValue, duration, 0, FormatUtil.FormatNumWithSplit, onComplete);

    /// <summary>Counts in K, M, B and T units, after <paramref name="delay"/> seconds.</summary>
    public void IncreaseNumFormatUnit(long startValue, long targetValue, float duration, float delay, Action? onComplete = null) =>
        Count(startValue, targetValue, duration, delay, FormatUtil.Format, onComplete);

    protected override void OnCreate() => UseText ??= Get<Label>();

    private void Count(long from, long to, float duration, float delay, Func<long, string> format, Action? onComplete)
    {
        if ((UseText ??= Get<Label>()) is not { } label)
            return;
        var running = _tweener;
        _tweener = null;
        running?.Complete();
        _tweener = Tween.Count(from, to, duration, value => label.Text = format(value), this).Delay(delay).OnComplete(() =>
        {
            label.Text = format(to);
            CurrentValue = to;
            onComplete?.Invoke();
        });
    }
}
