/*
 * Passes a settings panel's input to the sound master and relays the master's changes back as
 * signals. On start a coroutine waits, frame by frame, until a master exists, subscribes to it and
 * then sends the current values once through the Load signals. Later changes arrive through the
 * Change and OnOff signals. The setters look the master up at each call and do nothing while there
 * is none.
 */
using System.Collections;

namespace Slots.Kit;

/// <summary>The bridge between the sound settings panel's controls and the sound master.</summary>
public class SoundGUIController : Component
{
    public Signal<float> LoadVolumeEvent { get; } = new();
    public Signal<float> LoadMusicVolumeEvent { get; } = new();
    public Signal<bool> LoadSoundOnEvent { get; } = new();
    public Signal<bool> LoadMusicOnEvent { get; } = new();
    public Signal<float> ChangeVolumeEvent { get; } = new();
    public Signal<float> ChangeMusicVolumeEvent { get; } = new();
    public Signal<bool> SoundOnOffEvent { get; } = new();
    public Signal<bool> MusicOnOffEvent { get; } = new();

    private SoundMaster? _master;

    public void ToggleSound() => SoundMaster.Instance?.SetSound(!SoundMaster.Instance.SoundOn);

    public void ToggleMusik() => SoundMaster.Instance?.SetMusic(!SoundMaster.Instance.MusicOn);

    public void SetVolume(float volume) => SoundMaster.Instance?.SetVolume(volume);

    public void SetMusicVolume(float volume) => SoundMaster.Instance?.SetVolumeMusic(volume);

    protected override void OnStart() => Run(WaitForMaster());

    protected override void OnDestroy()
    {
        // Still null if this goes before a master was found, when nothing was subscribed.
        if (_master is not { } m)
            return;
        m.ChangeVolumeEvent -= ChangeVolumeEvent.Invoke;
        m.ChangeVolumeMusicEvent -= ChangeMusicVolumeEvent.Invoke;
        m.VolumeOnEvent -= VolumeOn;
        m.VolumeMusicOnEvent -= VolumeMusicOn;
        m.ChangeSoundOnEvent -= SoundOn;
        m.ChangeMusicOnEvent -= MusicOn;
    }

    /// <summary>
    /// Sound is reported as on only when its switch is on and its volume is above zero, so raising
    /// the volume from 0 to 0.4 with the switch off still sends false.
    /// </summary>
    private void VolumeOn(bool on) => SoundOnOffEvent.Invoke(on && _master!.SoundOn);

    private void VolumeMusicOn(bool on) => MusicOnOffEvent.Invoke(on && _master!.MusicOn);

    private void SoundOn(bool on) => SoundOnOffEvent.Invoke(on && _master!.Volume > 0);

    private void MusicOn(bool on) => MusicOnOffEvent.Invoke(on && _master!.VolumeMusic > 0);

    private IEnumerator WaitForMaster()
    {
        while (SoundMaster.Instance is null)
            yield return Wait.NextFrame;
        var m = _master = SoundMaster.Instance;
        m.ChangeVolumeEvent += ChangeVolumeEvent.Invoke;
        m.ChangeVolumeMusicEvent += ChangeMusicVolumeEvent.Invoke;
        m.VolumeOnEvent += VolumeOn;
        m.VolumeMusicOnEvent += VolumeMusicOn;
        m.ChangeSoundOnEvent += SoundOn;
        m.ChangeMusicOnEvent += MusicOn;
        // Sent after subscribing, so no change can slip in between.
        LoadVolumeEvent.Invoke(m.Volume);
        LoadMusicVolumeEvent.Invoke(m.VolumeMusic);
        LoadSoundOnEvent.Invoke(m.SoundOn && m.Volume > 0);
        LoadMusicOnEvent.Invoke(m.MusicOn && m.VolumeMusic > 0);
    }
}
