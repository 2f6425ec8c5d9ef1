using Engine.Sound;

namespace Slots.Kit;

/// <summary>Plays a clip when the scene asks.</summary>
public class PlaySound : Component
{
    public SoundItem? clip;
    public float delay;

    public void PlayClip() => SoundMaster.Instance?.PlayClip(delay, clip);
}
