/*
 * Flips the sound or the music switch of the sound master and shows its state in sprites and text.
 * A click only changes the master; its change events then call Refresh. The subscription is made
 * by a coroutine from OnStart, as the master may not exist yet.
 */
using System.Collections;
using Engine.Graphics;
using Engine.Widgets;

namespace Slots.Kit;

/// <summary>A sound or music switch that shows its own switch's state.</summary>
public class GUIMusicSoundButtonBehavior : Component
{
    public SoundMusic soundOrMusic;
    public Sprite? buttonSpriteOn, buttonSpriteOff;
    public Image? iconOnOff;
    public Sprite? iconSpriteOn, iconSpriteOff;
    public Label? textOnOff;
    public string textOn = "", textOff = "";

    private SoundMaster? _master;

    public void Button_Click()
    {
        if (SoundMaster.Instance is not { } master)
            return;
        if (soundOrMusic == SoundMusic.Sound)
            master.SetSound(!master.SoundOn);
        else
            master.SetMusic(!master.MusicOn);
    }

    public void Refresh()
    {
        if (SoundMaster.Instance is not { } master)
            return;
        var on = soundOrMusic == SoundMusic.Sound ? master.SoundOn : master.MusicOn;
        // A missing sprite for the state keeps the present picture, whereas the text is replaced
        // even by an empty one.
        if (Node.Get<Image>() is { } image && (on ? buttonSpriteOn : buttonSpriteOff) is { } sprite)
            image.Sprite = sprite;
        if (iconOnOff is not null && (on ? iconSpriteOn : iconSpriteOff) is { } icon)
            iconOnOff.Sprite = icon;
        textOnOff?.Text = on ? textOn : textOff;
    }

    protected override void OnStart()
    {
        if (Node.Get<Button>() is { } button)
        {
            // Removing first keeps a single handler, as a doubled one would flip the switch back.
            button.OnClick.Remove(Button_Click);
            button.OnClick.Add(Button_Click);
        }
        Run(WaitForMaster());
    }

    protected override void OnDestroy()
    {
        if (_master is null)
            return;
        // Uses the kept master, as Instance may have changed since subscribing.
        _master.ChangeSoundOnEvent -= Refresh;
        _master.ChangeMusicOnEvent -= Refresh;
    }

    private void Refresh(bool _) => Refresh();

    private IEnumerator WaitForMaster()
    {
        while (SoundMaster.Instance is null)
            yield return Wait.NextFrame;
        _master = SoundMaster.Instance;
        _master.ChangeSoundOnEvent += Refresh;
        _master.ChangeMusicOnEvent += Refresh;
        Refresh();
    }
}
