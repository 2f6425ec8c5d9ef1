namespace Game.Theme;

/// <summary>The small sounds from which the effects are put together.</summary>
public static class Foley
{
    /// <summary>A card sliding off the deck and landing.</summary>
    public static Synth Card(this Synth synth, float at = 0, float gain = 0.3f) =>
        synth.Noise(at, 0.11f, 1800, 4800, gain, attack: 0.03f).Noise(at + 0.08f, 0.04f, 900, 500, gain);

    /// <summary>A card snapping over.</summary>
    public static Synth Flip(this Synth synth, float at = 0) =>
        synth.Noise(at, 0.06f, 4200, 2200, 0.3f).Note(Timbre.Wood, at + 0.04f, 62, 0.05f, 0.14f);

    /// <summary>Chips knocking together, unevenly as real ones do.</summary>
    public static Synth Chips(this Synth synth, int count, float at = 0, float step = 0.05f) =>
        synth.Repeat(count, (s, i) => s.Note(Timbre.Clay, at + step * (i + i * 7 % 3 * 0.2f), 98 + i * 5 % 7, 0.045f, 0.2f));

    /// <summary>A knuckle on the table.</summary>
    public static Synth Knock(this Synth synth, float at = 0) =>
        synth.Note(Timbre.Wood, at, 52, 0.09f, 0.5f, slide: -5).Noise(at, 0.03f, 900, 400, 0.3f);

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
