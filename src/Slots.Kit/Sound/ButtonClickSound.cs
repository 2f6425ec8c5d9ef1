using Engine.Sound;
using Engine.Widgets;

namespace Slots.Kit;

/// <summary>The click of the button or toggle on its node, and a sound of its own for a press on a button that is switched off.</summary>
public class ButtonClickSound : Component, IPointerDownHandler
{
    public SoundItem? clickSound;
    public SoundItem? clickDisableSound;
    public Button? b;

    public void ClickSound()
    {
        if (SoundMaster.Instance is { } master)
            master.PlayClip(0, clickSound ?? master.buttonClick);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (clickDisableSound is null)
            return;
        if (b is { Interactable: false } || Node.Get<ToggleButton>() is not null)
            SoundMaster.Instance?.PlayClip(0, clickDisableSound);
    }

    protected override void OnStart()
    {
        b ??= Node.Get<Button>();
        b?.OnClick.Remove(ClickSound);
        b?.OnClick.Add(ClickSound);
        if (Node.Get<ToggleButton>() is { } toggle)
        {
            toggle.clickEvent.Remove(ClickSound);
            toggle.clickEvent.Add(ClickSound);
        }
    }
}
