namespace Game.Theme;

/// <summary>Short hummed tunes that stand for speech.</summary>
public static class Voices
{
    public const int Low = 52;
    public const int Neutral = 59;
    public const int High = 66;

    private const float Syllable = 0.12f;
    private static readonly int[] Scale = [0, 2, 4, 7, 9];

    /// <summary>A tune of three to five syllables about a pitch. The same phrase always gives the same tune.</summary>
    public static SoundClip Say(string phrase, int pitch)
    {
        var random = new Random(phrase.Aggregate(17, (hash, letter) => hash * 31 + letter));
        return Hum(pitch, random.GetItems(Scale, random.Next(3, 6)));
    }

    /// <summary>One syllable for each step, in semitones above the pitch.</summary>
    public static SoundClip Hum(int pitch, params int[] steps) => new Synth()
        .Repeat(steps.Length, (synth, i) => synth.Note(Timbre.Hum, i * Syllable, pitch + steps[i], Syllable * 1.6f, slide: -0.7f))
        .ToClip();

    [SoundBank]
    internal static IEnumerable<SoundItem> Folds() => [new("DezhouFold_M", Hum(Low, 4, 0)), new("DezhouFold_W", Hum(High, 4, 0))];
}
