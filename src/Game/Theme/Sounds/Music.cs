/*
 * Composes two background loops from tables of bars. Loops is the sound bank's entry: it hands
 * Compose a table, a beat length and a tune volume, and Compose places each bar by its index,
 * layers bass, chord, pad, ticks and tune, and renders the sum as a loop.
 */
namespace Game.Theme;

/// <summary>The quiet lounge loops of the lobby and the tables.</summary>
internal static class Music
{
    private const int BeatsPerBar = 4;

    /// <summary>Each bar is a bass note and the chord over it.</summary>
    private static readonly (int Bass, int[] Chord)[] LobbyBars =
    [
        (41, [57, 60, 64, 67]), (38, [57, 60, 64, 65]), (43, [58, 62, 65, 69]), (36, [58, 62, 64, 67]),
        (45, [55, 60, 64, 67]), (38, [57, 60, 65, 69]), (43, [58, 62, 65, 67]), (36, [58, 60, 64, 69]),
    ];

    /// <summary>
    /// Phrases picks chord notes by index up to 3, so each chord here and in LobbyBars needs at
    /// least four notes.
    /// </summary>
    private static readonly (int Bass, int[] Chord)[] TableBars =
    [
        (45, [55, 59, 60, 64]), (45, [55, 60, 64, 67]), (38, [53, 57, 60, 64]), (38, [57, 60, 64, 65]),
        (41, [57, 60, 64, 67]), (40, [56, 59, 62, 64]), (45, [55, 59, 60, 64]), (40, [56, 59, 62, 67]),
    ];

    /// <summary>The tune's swung beats, and the note of the chord that each takes; bars use the two in turn.</summary>
    private static readonly (float Beat, int Note)[][] Phrases = [[(0.66f, 1), (1, 2), (2, 3), (3.66f, 2)], [(1, 3), (1.66f, 1), (2.66f, 2)]];

    [SoundBank]
    internal static IEnumerable<SoundItem> Loops() =>
    [
        new("HallBGM", Compose(LobbyBars, beat: 0.66f, tuneGain: 0.06f), SoundItem.MusicCategory, Loop: true),
        new("DezhouBGM", Compose(TableBars, beat: 0.8f, tuneGain: 0.03f), SoundItem.MusicCategory, Loop: true),
    ];

    private static SoundClip Compose((int Bass, int[] Chord)[] bars, float beat, float tuneGain)
    {
        var synth = new Synth();
        foreach (var (index, (bass, chord)) in bars.Index())
        {
            var start = index * BeatsPerBar * beat;
            // The second bass note, seven semitones up, comes two beats later; the pad lasts five
            // beats and so runs one beat into the next bar.
            synth.Notes(Timbre.Keys, start, 2 * beat, 2.2f * beat, 0.13f, bass, bass + 7)
                .Notes(Timbre.Keys, start, 0.025f, 3 * beat, 0.04f, chord)
                .Notes(Timbre.Pad, start, 0, 5 * beat, 0.03f, chord[0], chord[2])
                .Repeat(BeatsPerBar, (s, i) => s.Noise(start + i * beat, 0.12f, 6500, 5000, i % 2 == 0 ? 0.01f : 0.022f));
            // Even bars take the first phrase, odd bars the second. In the lobby's bar 1, the
            // entry (1, 3) sounds at (4 + 1) × 0.66 = 3.3 with note 65 + 12 = 77.
            foreach (var (at, note) in Phrases[index % Phrases.Length])
                synth.Note(Timbre.Bell, start + at * beat, chord[note] + 12, 1.8f * beat, tuneGain);
        }

        return synth.ToLoop(bars.Length * BeatsPerBar * beat);
    }
}
