namespace Slots.Kit;

/// <summary>A button's way to open a window.</summary>
public class ShowGuiPopUp : Component
{
    public void ShowPopUp(PopUpsController? popUp) => GuiController.Instance?.ShowPopUp(popUp);
}
