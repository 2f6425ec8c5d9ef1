namespace Slots.Kit;

/// <summary>A button that opens the store page where the player can rate the game.</summary>
public class RateUsButton : Component
{
    public string ANDROID_RATE_URL = "";
    public string IOS_RATE_URL = "";

    public void Click() => OpenURLButton.Open(ANDROID_RATE_URL);
}
