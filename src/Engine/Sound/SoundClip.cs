namespace Engine.Sound;

/// <summary>A mono sound of known length whose samples are only made when a device first asks for them.</summary>
public sealed class SoundClip(float duration, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private const float LongestInlineRender = 3f;

    private readonly Lazy<float[]> _samples = new(render);
    private Task? _backgroundRender;

    /// <summary>The length in seconds.</summary>
    public float Duration { get; } = duration;

    public float[] Samples => _samples.Value;

    /// <summary>The samples, or null while a long clip is being made on another thread so that the output never stalls.</summary>
    internal float[]? SamplesIfReady()
    {
        if (_samples.IsValueCreated || Duration <= LongestInlineRender)
        {
            return Samples;
        }

        _backgroundRender ??= Task.Run(() => Samples);
        return null;
    }
}
