using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Shop;

/// <summary>
/// The bank's bar: its first quarter runs from nothing to the break minimum, the rest from the minimum to the capacity. It counts up
/// to a larger amount and jumps to a smaller one or to a new range.
/// </summary>
public sealed class BankProgressBar : Component
{
    public const float MinPoint = 0.25f;
    private const float CountSeconds = 1;

    private long _currentAmount;
    private long _min;
    private long _max;
    private Tween? _tween;

    public Slider? ProgressSlider { get; set; }
    public Node? MinRoot { get; set; }
    public Label? MinText { get; set; }
    public Label? MaxText { get; set; }

    public long CurrentAmount => _currentAmount;
    public float Value => ProgressSlider?.Value ?? 0;

    /// <summary>Where an amount stands on the bar, from 0 to 1.</summary>
    public static float Fraction(long amount, long min, long max)
    {
        if (amount < min)
            return min <= 0 ? 0 : (float)amount / min * MinPoint;
        if (max <= min)
            return 1;
        return Math.Min((float)(amount - min) / (max - min) * (1 - MinPoint) + MinPoint, 1);
    }

    public void SetValue(long amount)
    {
        _currentAmount = amount;
        ProgressSlider?.Value = Fraction(amount, _min, _max);
    }

    public void SetValue(long amount, long min, long max, bool playAnimation, Action<long>? onUpdate = null, Action<long>? onComplete = null, float delay = 0)
    {
        _tween?.Kill();
        _tween = null;
        if (min != _min || max != _max)
        {
            (_min, _max) = (min, max);
            PlaceMarker();
            MinText?.Text = FormatUtil.Format(min);
            MaxText?.Text = FormatUtil.Format(max);
            SetValue(amount);
        }
        if (amount - _currentAmount <= 0 || !playAnimation)
        {
            SetValue(amount);
            onComplete?.Invoke(amount);
            return;
        }
        var start = _currentAmount;
        _tween = Tween.Count(0, amount - start, CountSeconds, step =>
        {
            SetValue(start + step);
            onUpdate?.Invoke(_currentAmount);
        }, this).Delay(delay).OnComplete(() =>
        {
            _currentAmount = amount;
            onComplete?.Invoke(amount);
        });
    }

    /// <summary>Presents a new bank's range: each label pops in large and settles, minimum first. Waits for both.</summary>
    public IEnumerator SetMinMax(long min, long max)
    {
        (_min, _max) = (min, max);
        foreach (var (label, value) in new[] { (MinText, min), (MaxText, max) })
        {
            if (label is null)
                continue;
            label.Node.LocalScale = new Vector3(3);
            var fade = label.Node.GetOrAdd<CanvasGroup>();
            fade.Alpha = 0;
            label.Text = FormatUtil.Format(value);
            label.Node.ScaleTo(1, 0.3f).Eased(Ease.Linear);
            yield return fade.FadeTo(1, 0.3f).Eased(Ease.Linear);
        }
    }

    protected override void OnCreate() => PlaceMarker();

    private void PlaceMarker()
    {
        if (MinRoot is null)
            return;
        MinRoot.AnchorMin = MinRoot.AnchorMax = new(MinPoint, 0.5f);
        MinRoot.AnchoredPosition = Vector2.Zero;
    }
}
