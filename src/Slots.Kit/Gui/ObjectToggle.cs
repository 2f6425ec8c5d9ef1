namespace Slots.Kit;

/// <summary>Shows its node when hidden and hides it when shown.</summary>
public class ObjectToggle : Component
{
    public void Toggle() => Node.Active = !(Node.ActiveInScene && Enabled);
}
