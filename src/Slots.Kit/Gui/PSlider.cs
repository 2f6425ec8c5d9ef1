namespace Slots.Kit;

/// <summary>The base of the fill bars: a fill between 0 and 1 that each kind shows its own way.</summary>
public class PSlider : Component
{
    public virtual void SetFillAmount(float fillAmount) { }
}
