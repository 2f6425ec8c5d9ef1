namespace Game.Core;

/// <summary>The click sound, for a button's or a toggle's listener.</summary>
public sealed class ButtonClickAudio : Component
{
    public void Play() => Audio.Play(UiSounds.ButtonClick);

    /// <summary>For a toggle: only when it comes on.</summary>
    public void Play(bool bet)
    {
        if (bet)
            Play();
    }
}
