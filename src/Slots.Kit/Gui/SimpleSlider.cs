/*
 * Keeps a fill level in fillAmount and copies it to the image on each update, so a level given to
 * SetFillAmount reaches the picture at the next OnUpdate.
 */
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>One filled image.</summary>
public class SimpleSlider : PSlider
{
    public Image? fillImage;
    public float fillAmount;

    public float FillAmount => fillAmount;

    /// <summary>The image's own fill, read and written directly.</summary>
    public float value
    {
        get => fillImage?.FillAmount ?? 0;
        set
        {
            if (fillImage is not null)
                fillImage.FillAmount = value;
        }
    }

    public override void SetFillAmount(float fillAmount) => this.fillAmount = Math.Clamp(fillAmount, 0, 1);

    protected override void OnUpdate()
    {
        // This overwrites whatever the value property wrote to the image since the last update.
        if (fillImage is not null)
            fillImage.FillAmount = fillAmount;
    }
}
