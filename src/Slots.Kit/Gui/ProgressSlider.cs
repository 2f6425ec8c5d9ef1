using Engine.Graphics;

namespace Slots.Kit;

/// <summary>A bar of a short left cap and a long right part, with a pointer shown while the fill lies in its range.</summary>
public class ProgressSlider : PSlider
{
    public Image? left;
    public Image? right;
    public Node? pointer;
    public float leftSize = 0.1f;
    public float minPointerAmount;
    public float maxPointerAmount = 1;
    public float fillAmount;

    public float FillAmount => fillAmount;

    public override void SetFillAmount(float fillAmount) => this.fillAmount = Math.Clamp(fillAmount, 0, 1);

    /// <summary>Brings the settings into their ranges, as the scene's author would be asked to.</summary>
    public void Validate()
    {
        leftSize = Math.Clamp(leftSize, 0, 1);
        minPointerAmount = Math.Clamp(minPointerAmount, 0, 1);
        maxPointerAmount = Math.Max(Math.Clamp(maxPointerAmount, 0, 1), minPointerAmount);
        fillAmount = Math.Clamp(fillAmount, 0, 1);
    }

    protected override void OnUpdate()
    {
        if (left is not null)
            left.FillAmount = fillAmount * leftSize;
        if (right is not null)
        {
            right.FillAmount = fillAmount * (1 - leftSize);
            if (left is not null)
            {
                var leftRect = left.Node;
                right.Node.AnchoredPosition = right.Node.AnchoredPosition with
                {
                    X = leftRect.AnchoredPosition.X + (fillAmount - 1) * leftRect.Width,
                };
            }
        }
        if (pointer is not null)
            pointer.Active = minPointerAmount <= fillAmount && fillAmount <= maxPointerAmount;
    }
}
