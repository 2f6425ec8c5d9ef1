namespace Engine.Sound;

/// <summary>One playing of a sound. It ends on the game's clock, whether or not a device is listening.</summary>
public sealed class SoundHandle
{
    private const float FadeStep = 1f / (0.03f * SoundClip.SampleRate);

    private readonly SoundItem _item;
    private readonly SoundCategory _category;
    private float _elapsed;
    private int _position;
    private float _fade = 1f;
    private bool _stopped;

    internal SoundHandle(SoundItem item, SoundCategory category, float volume)
    {
        _item = item;
        _category = category;
        Volume = volume;
    }

    public string Name => _item.Name;

    internal SoundClip Clip => _item.Clip;

    public float Volume { get; set; }

    public bool IsPlaying => !_stopped && (_item.Loop || _elapsed < _item.Clip.Duration);

    internal bool IsJustStarted => _elapsed == 0 && IsPlaying;

    public void Stop() => _stopped = true;

    internal void Advance(float seconds) => _elapsed += seconds;

    /// <summary>Adds the next samples to the mix; false once there are no more. A stopped sound fades out, so it does not click.</summary>
    internal bool MixInto(Span<float> mix)
    {
        if (_item.Clip.SamplesIfReady() is not { Samples: { Length: > 0 } samples } pcm)
        {
            return IsPlaying;
        }

        var gain = Volume * _category.EffectiveVolume * pcm.Step;
        for (var i = 0; i < mix.Length; i++)
        {
            if (_stopped)
            {
                _fade -= FadeStep;
            }

            if (_fade <= 0f || (_position >= samples.Length && !_item.Loop))
            {
                return false;
            }

            _position %= samples.Length;
            mix[i] += samples[_position++] * gain * _fade;
        }

        return true;
    }
}
