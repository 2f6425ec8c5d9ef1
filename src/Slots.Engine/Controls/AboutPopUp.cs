namespace Game.Slots;

/// <summary>The machine's about window.</summary>
public class AboutPopUp : PopUpsController
{
    public override void RefreshWindow() => base.RefreshWindow();
}
