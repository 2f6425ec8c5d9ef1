namespace Game.Theme;

/// <summary>The small sounds of the card tables from which their effects are put together.</summary>
public static class CardFoley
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
}
