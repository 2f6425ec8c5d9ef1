using Engine.Graphics;

namespace Slots.Kit;

/// <summary>A bar of segments that shows tenths: segment i is on from a fill of (i + 1) / 10.</summary>
public class ProgressBarSlider : PSlider
{
    public Image?[] full = [];

    public override void SetFillAmount(float fillAmount)
    {
        var tenths = (int)(fillAmount * 10);
        for (var i = 0; i < full.Length; i++)
        {
            if (full[i] is { } segment)
                segment.Enabled = i + 1 <= tenths;
        }
    }
}
