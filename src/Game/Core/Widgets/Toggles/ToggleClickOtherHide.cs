using Engine.Widgets;

namespace Game.Core;

/// <summary>Switches a toggle off when the player taps anywhere but on the toggle itself, as a drop-down closes.</summary>
public sealed class ToggleClickOtherHide : Component
{
    public Toggle? Toggle { get; set; }

    protected override void OnUpdate()
    {
        if (Toggle is null || !Input.PointerPressed)
            return;
        if (!Input.IsPointerOverUi || Input.Selected != Toggle.Node)
            Toggle.IsOn = false;
    }
}
