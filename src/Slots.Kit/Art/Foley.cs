using Engine.Sound;

namespace Slots.Kit;

/// <summary>The small sounds from which the effects of the machines and the tables are put together.</summary>
public static class Foley
{
    public static Synth Whoosh(this Synth synth, float at = 0, float length = 0.3f) =>
        synth.Noise(at, length, 500, 2600, 0.45f, attack: length / 2);

    public static Synth Coins(this Synth synth, int count, float step = 0.07f) =>
        synth.Repeat(count, (s, i) => s.Note(Timbre.Bell, i * step, 88 + i % 3 * 3.5f, 0.14f, 0.11f));

    /// <summary>A rising major chord of three to nine notes: the more, the greater the win.</summary>
    public static Synth Fanfare(this Synth synth, int notes, float at = 0)
    {
        const float step = 0.085f;
        int[] climb = [67, 72, 76, 79, 84, 88, 91, 96, 100];
        return synth.Notes(Timbre.Bell, at, step, 0.5f, 0.17f, climb.AsSpan(0, notes))
            .Notes(Timbre.Horn, at + (notes - 1) * step, 0, 0.9f, 0.09f, 60, 67, 72, 76);
    }

    public static SoundItem Named(this Synth synth, string name) => new(name, synth.ToClip());
}
