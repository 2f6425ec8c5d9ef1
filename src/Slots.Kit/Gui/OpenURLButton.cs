namespace Slots.Kit;

/// <summary>A button that opens a web address in the player's browser.</summary>
public class OpenURLButton : Component
{
    public string URL = "";

    public void Click() => Open(URL);

    internal static void Open(string address)
    {
        if (!string.IsNullOrEmpty(address))
            App.OpenAddress(address);
    }
}
