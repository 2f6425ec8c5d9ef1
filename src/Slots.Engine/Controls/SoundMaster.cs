namespace Game.Slots;

/// <summary>
/// The local machine's sound master. Its two volume keys are its own, so that a host can point them at the app's settings without
/// moving those of the hall's machines.
/// </summary>
public class SoundMaster : global::Slots.Kit.SoundMaster
{
    private static new string saveNameVolume = "vr_volume";
    private static new string saveNameVolumeMusic = "vr_volume_music";

    public SoundMaster() => useMusicVolumeControl = true;

    /// <summary>The scene's sound master when it is the local machine's; one that was destroyed reads as none.</summary>
    public static new SoundMaster? Instance => global::Slots.Kit.SoundMaster.Instance as SoundMaster;

    protected override string VolumeKey => saveNameVolume;

    protected override string VolumeMusicKey => saveNameVolumeMusic;
}
