using System.Collections;
using Engine.Graphics;

namespace Game.Core;

/// <summary>A whole-second count on a label: the first value as a plain number, the later ones with two digits.</summary>
public sealed class Timer : Component
{
    [NotCopied]
    private Routine? _count;

    public Label? Text { get; set; }

    /// <summary>Called with each value shown; 0 marks the end.</summary>
    public Action<int>? PerSecond { get; set; }

    public void StartCount(int count) => StartCount(Math.Max(count, 0), null);

    public void StartCount(int count, Action<int>? perSecond)
    {
        PerSecond = perSecond;
        Stop();
        Text?.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PerSecond?.Invoke(count);
        if (count > 0)
            _count = Run(Count(count));
    }

    public void Stop()
    {
        _count?.Stop();
        _count = null;
    }

    private IEnumerator Count(int count)
    {
        var (tens, units) = (count / 10, count % 10);
        while (count > 0)
        {
            yield return Wait.Seconds(1);
            count--;
            if (units > 0)
                units--;
            else
                (tens, units) = (tens - 1, 9);
            Text?.Text = $"{tens}{units}";
            PerSecond?.Invoke(count);
        }
    }
}
