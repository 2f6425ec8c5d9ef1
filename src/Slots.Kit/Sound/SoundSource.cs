using Engine.Sound;

namespace Slots.Kit;

/// <summary>
/// A sound played from a node: its clip, whether it loops, its volume. It counts as playing until its clip's length has passed on
/// the sound clock, with or without a device. A disabled or destroyed source falls silent.
/// </summary>
public class SoundSource : Component
{
    private SoundHandle? _handle;
    private float _volume = 1;

    public SoundItem? clip;
    public bool loop;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = value;
            _handle?.Volume = value;
        }
    }

    public bool isPlaying => _handle?.IsPlaying ?? false;

    /// <summary>The clip that is playing, or played last.</summary>
    public SoundItem? PlayingClip { get; private set; }

    public void Play()
    {
        Stop();
        if (clip is null || !IsRunning)
            return;
        PlayingClip = clip;
        _handle = Audio.Mixer.Play(loop && !clip.Loop ? clip with { Loop = true } : clip, _volume);
    }

    public void Stop()
    {
        _handle?.Stop();
        _handle = null;
    }

    protected override void OnDisable() => Stop();
}
