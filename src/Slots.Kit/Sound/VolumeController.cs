/*
 * Connects a settings screen's buttons and sliders to the sound master. On start a coroutine waits
 * until a master exists, shows its volumes on the sliders and subscribes to its volume changes,
 * which from then on move volumeSlider only. Input goes the other way, to whichever master is
 * current at the time of the call.
 */
using System.Collections;
using Engine.Widgets;

namespace Slots.Kit;

/// <summary>Volume buttons and sliders of a settings screen.</summary>
public class VolumeController : Component
{
    private const float Step = 0.1f;

    public PSlider? volumeSlider;
    public PSlider? musicSlider;
    public Slider? volumeTouchSlider;
    public Slider? musicVolumeTouchSlider;

    private SoundMaster? _master;

    /// <summary>
    /// The master limits the result to 0 to 1, so a step up from 0.95 gives 1.
    /// </summary>
    public void VolumePlusButton_Click() => SoundMaster.Instance?.SetVolume(SoundMaster.Instance.Volume + Step);

    public void VolumeMinusButton_Click() => SoundMaster.Instance?.SetVolume(SoundMaster.Instance.Volume - Step);

    public void SetVolume(float volume) => SoundMaster.Instance?.SetVolume(volume);

    public void SetMusicVolume(float volume) => SoundMaster.Instance?.SetVolumeMusic(volume);

    protected override void OnStart() => Run(WaitForMaster());

    protected override void OnDestroy()
    {
        if (_master is not null)
            _master.ChangeVolumeEvent -= ShowVolume;
    }

    private void ShowVolume(float volume) => volumeSlider?.SetFillAmount(volume);

    private IEnumerator WaitForMaster()
    {
        while (SoundMaster.Instance is null)
            yield return Wait.NextFrame;
        _master = SoundMaster.Instance;
        volumeSlider?.SetFillAmount(_master.Volume);
        volumeTouchSlider?.Value = _master.Volume;
        musicVolumeTouchSlider?.Value = _master.VolumeMusic;
        _master.ChangeVolumeEvent += ShowVolume;
    }
}
