namespace Slots.Kit;

/// <summary>A button that opens the support page.</summary>
public class SupportButton : Component
{
    public string SUPPORT_URL = "";

    public void Click() => OpenURLButton.Open(SUPPORT_URL);
}
