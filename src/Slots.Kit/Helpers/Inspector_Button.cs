namespace Slots.Kit;

/// <summary>A developer's button that runs what the scene bound to it.</summary>
public class Inspector_Button : Component
{
    public Signal clickFirstEvent = new();

    public void FirstButton_Click() => clickFirstEvent.Invoke();
}
