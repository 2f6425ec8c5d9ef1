using Engine.Sound;

namespace Slots.Kit;

/// <summary>Switches the machine's music to its own track as its screen starts.</summary>
public class StartMusic : Component
{
    public SoundItem? startClip;

    protected override void OnStart() => SoundMaster.Instance?.SetMusicAndPlay(startClip);
}
