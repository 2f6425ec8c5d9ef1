namespace Slots.Kit;

/// <summary>A button's way to open one of several windows, chosen at random.</summary>
public class ShowRandomGuiPopUp : Component
{
    public List<PopUpsController?> popUps = [];

    public void ShowRandomPopUp()
    {
        if (popUps.Count > 0 && Rng.Pick(popUps) is { } popUp)
            GuiController.Instance?.ShowPopUp(popUp);
    }
}
