namespace Engine.Sound;

/// <summary>Writes a sound as notes and bursts of noise. Times are in seconds; pitches are semitones, with 69 the A of 440 Hz.</summary>
public sealed class Synth
{
    private const int Rate = SoundClip.SampleRate;

    /// <summary>How many times over a sound falls to 1/e within its length.</summary>
    private const float Decay = 4f;

    private readonly List<(float Start, float Length, Action<float[]> Write)> _parts = [];

    /// <summary>One note, which bends by <paramref name="slide"/> semitones as it dies away.</summary>
    public Synth Note(Timbre timbre, float at, float pitch, float length, float gain = 0.3f, float slide = 0f)
    {
        _parts.Add((at, length, samples => WriteNote(samples, timbre, pitch, gain, slide)));
        return this;
    }

    /// <summary>Notes that start <paramref name="step"/> apart; a step of zero makes a chord.</summary>
    public Synth Notes(Timbre timbre, float at, float step, float length, float gain, params ReadOnlySpan<int> pitches)
    {
        for (var i = 0; i < pitches.Length; i++)
        {
            Note(timbre, at + i * step, pitches[i], length, gain);
        }

        return this;
    }

    /// <summary>A burst of noise whose band sweeps between two frequencies: paper, cloth and air.</summary>
    public Synth Noise(float at, float length, float fromHertz, float toHertz, float gain = 0.3f, float attack = 0.005f)
    {
        var seed = _parts.Count;
        _parts.Add((at, length, samples =>
        {
            WriteNoise(samples, new Random(seed), fromHertz, toHertz, gain);
            Swell(samples, attack);
        }
        ));
        return this;
    }

    /// <summary>Calls <paramref name="write"/> with this synthesiser and each index below <paramref name="count"/>.</summary>
    public Synth Repeat(int count, Action<Synth, int> write)
    {
        for (var i = 0; i < count; i++)
        {
            write(this, i);
        }

        return this;
    }

    public SoundClip ToClip() => ToLoop(_parts.Select(part => part.Start + part.Length).DefaultIfEmpty().Max());

    /// <summary>A clip of exactly that length; what rings past its end is heard at its start, so the loop has no seam.</summary>
    public SoundClip ToLoop(float length) => new(length, () => Render(length));

    private float[] Render(float duration)
    {
        var mix = new float[(int)(duration * Rate) + 1];
        foreach (var (start, length, write) in _parts)
        {
            var samples = new float[(int)(length * Rate)];
            write(samples);
            var offset = (int)(start * Rate);
            for (var i = 0; i < samples.Length; i++)
            {
                mix[(offset + i) % mix.Length] += samples[i] * (1f - (float)i / samples.Length);
            }
        }

        return mix;
    }

    private static void WriteNote(float[] samples, Timbre timbre, float pitch, float gain, float slide)
    {
        var bend = Math.Pow(2, slide / 12.0 / samples.Length);
        foreach (var (ratio, strength) in timbre.Partials)
        {
            var step = 440 * Math.Pow(2, (pitch - 69) / 12.0) * ratio / Rate;
            var level = gain * strength;
            var fall = MathF.Exp(-Decay * MathF.Sqrt(ratio) / 2 / samples.Length);
            var phase = 0.0;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] += level * MathF.Sin((float)phase * MathF.Tau);
                phase += step - Math.Floor(phase);
                step *= bend;
                level *= fall;
            }
        }

        Swell(samples, timbre.Attack);
    }

    /// <summary>White noise through a state-variable band-pass filter, which is stable up to a sixth of the sample rate.</summary>
    private static void WriteNoise(float[] samples, Random random, float fromHertz, float toHertz, float gain)
    {
        float low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = (float)i / samples.Length;
            var tuning = 2 * MathF.Sin(MathF.PI * MathF.Min(float.Lerp(fromHertz, toHertz, progress), Rate / 6f) / Rate);
            low += tuning * band;
            band += tuning * (random.NextSingle() * 2 - 1 - low - band);
            samples[i] = band * gain * MathF.Exp(-Decay / 2 * progress);
        }
    }

    private static void Swell(float[] samples, float attack)
    {
        var count = Math.Min(samples.Length, (int)(attack * Rate));
        for (var i = 0; i < count; i++)
        {
            samples[i] *= (float)i / count;
        }
    }
}
