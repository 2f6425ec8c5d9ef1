namespace Engine.Sound;

/// <summary>A mono sound of known length whose samples are only made when a device first asks for them.</summary>
/// <remarks>
/// The samples are kept as 16-bit steps of the clip's own loudest sample, the depth that the device plays, rather than as floats:
/// a loop of music is then held in half the memory, and nothing is clipped or lost that the device would have played.
/// </remarks>
public sealed class SoundClip(float duration, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private const float LongestInlineRender = 3f;

    private Lazy<Pcm> _pcm = new(() => Pcm.Of(render()));
    private Task? _backgroundRender;

    /// <summary>The length in seconds.</summary>
    public float Duration { get; } = duration;

    /// <summary>The samples, or null while a long clip is being made on another thread so that the output never stalls.</summary>
    internal Pcm? SamplesIfReady()
    {
        if (_pcm.IsValueCreated || Duration <= LongestInlineRender)
        {
            return _pcm.Value;
        }

        _backgroundRender ??= RenderInBackground(_pcm);
        return null;
    }

    // Apart, so that a clip whose samples are ready makes no closure: the output asks for them every block.
    private static Task<Pcm> RenderInBackground(Lazy<Pcm> pcm) => Task.Run(() => pcm.Value);

    /// <summary>
    /// Lets go of a long clip's samples, which are made again on another thread when it next plays: a scene's music that no scene
    /// plays any more then stops holding its megabytes. A short clip, made on the spot when it plays, keeps its samples. Only for a
    /// clip that nothing plays.
    /// </summary>
    internal void Forget()
    {
        if (Duration <= LongestInlineRender || !_pcm.IsValueCreated)
        {
            return;
        }

        _pcm = new Lazy<Pcm>(() => Pcm.Of(render()));
        _backgroundRender = null;
    }

    /// <summary>Samples as steps of <see cref="Step"/>: a sample's level is its value times the step.</summary>
    internal sealed class Pcm(short[] samples, float step)
    {
        public short[] Samples { get; } = samples;

        public float Step { get; } = step;

        public static Pcm Of(float[] levels)
        {
            var peak = 1f;
            foreach (var level in levels)
            {
                peak = MathF.Max(peak, MathF.Abs(level));
            }

            var step = peak / short.MaxValue;
            var samples = new short[levels.Length];
            for (var i = 0; i < levels.Length; i++)
            {
                samples[i] = (short)MathF.Round(levels[i] / step);
            }

            return new Pcm(samples, step);
        }
    }
}
