using Engine.Sound;

namespace Slots.Kit;

/// <summary>Plays a clip as its screen starts.</summary>
public class StartSound : Component
{
    public SoundItem? startClip;
    public float delay;

    protected override void OnStart() => SoundMaster.Instance?.PlayClip(delay, startClip);
}
