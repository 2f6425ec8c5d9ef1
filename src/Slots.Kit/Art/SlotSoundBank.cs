/*
 * Synthesises the slot machines' sounds in code and hands them out as named items. Effects are
 * chains of short notes and noises on a Synth, built partly from the shared pieces in Foley. Music
 * takes each theme's Tune from a table, and Compose lays its bars on a time line and closes them
 * into a loop. Items joins the two, effects first.
 */
using Engine.Sound;

namespace Slots.Kit;

/// <summary>
/// The slot machines' effects and each machine's quiet music loop, playable under the names of <see cref="SlotSounds"/> once a
/// program puts <see cref="Items"/> into a sound set.
/// </summary>
public static class SlotSoundBank
{
    /// <summary>
    /// The effects are synthesised as soon as this is called, the music only as the sequence is
    /// enumerated. Enumerating again composes the tunes again, so a caller that needs the items
    /// more than once should keep them in a list.
    /// </summary>
    public static IEnumerable<SoundItem> Items() => Effects().Concat(Music());

    /// <summary>
    /// Both layers of the whir divide this length evenly: 12 noises start 0.05 apart and 3 hums 0.2
    /// apart. The last noise starts at 0.55, so the rhythm goes on unbroken over the seam, and the
    /// three-step change of pitch also fits 12 exactly.
    /// </summary>
    private const float WhirLength = 0.6f;

    /// <summary>
    /// One-shot effects end in Named, which makes a plain clip; the whir is constructed directly
    /// because it needs ToLoop and the Loop flag. Start times are tuned by hand to one another: in
    /// the count's end the fourth bell starts at 3 * 0.07 = 0.21, just where the horn chord enters.
    /// A change of step therefore calls for a new start of what follows. Fanfare has nine notes to
    /// draw on, and the big win uses them all.
    /// </summary>
    private static IEnumerable<SoundItem> Effects() =>
    [
        new(SlotSounds.ReelWhir, new Synth()
            .Repeat(12, (s, i) => s.Noise(i * WhirLength / 12, 0.09f, 420 + i % 3 * 60, 760, 0.2f, attack: 0.03f))
            .Repeat(3, (s, i) => s.Note(Timbre.Hum, i * WhirLength / 3, 38, 0.3f, 0.07f))
            .ToLoop(WhirLength), Loop: true),
        new Synth().Note(Timbre.Wood, 0, 45, 0.16f, 0.26f, slide: -6).Noise(0, 0.05f, 700, 300, 0.2f).Note(Timbre.Clay, 0.01f, 79, 0.05f, 0.06f)
            .Named(SlotSounds.ReelStop),
        new Synth().Note(Timbre.Bell, 0, 96, 0.18f, 0.14f).Note(Timbre.Bell, 0.045f, 100.5f, 0.22f, 0.1f).Noise(0, 0.02f, 5200, 4200, 0.08f)
            .Named(SlotSounds.Coin),
        new Synth().Note(Timbre.Wood, 0, 91, 0.035f, 0.12f).Named(SlotSounds.CountTick),
        new Synth().Notes(Timbre.Bell, 0, 0.07f, 0.45f, 0.15f, 72, 76, 79, 84).Notes(Timbre.Horn, 0.21f, 0, 0.7f, 0.08f, 60, 67, 72)
            .Named(SlotSounds.CountEnd),
        new Synth().Whoosh(length: 0.35f).Fanfare(9, at: 0.2f).Coins(14, step: 0.06f).Named(SlotSounds.BigWin),
        new Synth().Note(Timbre.Clay, 0, 86, 0.03f, 0.16f).Noise(0, 0.015f, 3600, 2400, 0.1f).Named(SlotSounds.WheelTick),
        new Synth().Notes(Timbre.Bell, 0, 0.09f, 0.6f, 0.15f, 76, 79, 83, 88).Chime(0.36f).Named(SlotSounds.WheelWin),
        new Synth().Repeat(8, (s, i) => s.Note(Timbre.Pure, i * 0.05f, 72 + i * 2, 0.2f, 0.07f)).Notes(Timbre.Horn, 0.42f, 0, 1f, 0.09f, 65, 69, 72, 77)
            .Named(SlotSounds.FreeGames),
        new Synth().Notes(Timbre.Horn, 0, 0.16f, 0.5f, 0.12f, 60, 64, 67).Notes(Timbre.Horn, 0.48f, 0, 1.4f, 0.1f, 60, 67, 72, 76, 79)
            .Coins(20, step: 0.05f).Chime(0.5f).Named(SlotSounds.Jackpot),
        new Synth().Note(Timbre.Wood, 0, 84, 0.05f, 0.22f, slide: 2).Note(Timbre.Pure, 0.01f, 96, 0.04f, 0.04f).Named(SlotSounds.ButtonClick),
    ];

    /// <summary>A bright shimmer of high bells, falling.</summary>
    private static Synth Chime(this Synth synth, float at) =>
        synth.Repeat(6, (s, i) => s.Note(Timbre.Bell, at + i * 0.04f, 100 - i * 2, 0.35f, 0.05f));

    /// <summary>
    /// Each entry of SlotArt.Themes needs a tune under exactly the same spelling, as a missing key
    /// throws during enumeration.
    /// </summary>
    private static IEnumerable<SoundItem> Music() =>
        SlotArt.Themes.Select(theme => new SoundItem(SlotSounds.Music(theme), Compose(Tunes[theme]), SoundItem.MusicCategory, Loop: true));

    /// <summary>
    /// A machine's tune: per bar a bass note and a chord, and eight eighth notes of melody (0 rests), with the theme's own voices:
    /// Egypt a plucked line in the old mode over a drone and a hand drum, China a pentatonic zither over soft bells, Greece a lyre's
    /// arpeggios, Halloween a slow music box in minor over a low hum.
    /// </summary>
    private sealed record Tune(float Beat, Timbre Lead, Timbre Bed, float LeadGain, bool Drum, (int Bass, int[] Chord, int[] Melody)[] Bars);

    /// <summary>
    /// Pitches count in semitones. Each melody holds eight entries to fill its bar; a ninth would
    /// sound over the start of the next one. The number of bars is free, since Compose takes the
    /// loop's length from it.
    /// </summary>
    private static readonly Dictionary<string, Tune> Tunes = new(StringComparer.Ordinal)
    {
        ["Egypt"] = new(0.42f, Timbre.Clay, Timbre.Pad, 0.07f, Drum: true,
        [
            (38, [62, 66, 69], [74, 0, 75, 78, 79, 0, 78, 75]), (38, [63, 67, 70], [75, 0, 74, 0, 72, 70, 72, 0]),
            (36, [60, 63, 67], [72, 74, 75, 0, 74, 72, 70, 0]), (38, [62, 66, 69], [69, 0, 70, 0, 66, 0, 62, 0]),
            (38, [62, 66, 69], [74, 75, 78, 0, 81, 0, 79, 78]), (43, [62, 67, 70], [79, 0, 78, 75, 74, 0, 72, 0]),
            (36, [60, 63, 67], [70, 72, 70, 0, 69, 0, 66, 0]), (38, [62, 66, 69], [62, 0, 0, 0, 66, 69, 0, 0]),
        ]),
        ["China"] = new(0.45f, Timbre.Pure, Timbre.Bell, 0.08f, Drum: false,
        [
            (43, [67, 71, 74], [79, 0, 81, 83, 86, 0, 83, 81]), (40, [64, 67, 71], [79, 0, 76, 0, 74, 76, 79, 0]),
            (45, [64, 69, 72], [81, 83, 81, 0, 76, 0, 74, 0]), (38, [62, 66, 69], [74, 0, 76, 0, 79, 0, 0, 0]),
            (43, [67, 71, 74], [86, 0, 83, 81, 79, 0, 81, 83]), (40, [64, 67, 71], [76, 0, 79, 0, 81, 0, 79, 76]),
            (38, [62, 66, 69], [74, 76, 74, 0, 71, 0, 69, 0]), (43, [67, 71, 74], [67, 0, 71, 74, 79, 0, 0, 0]),
        ]),
        ["Greek"] = new(0.5f, Timbre.Keys, Timbre.Pad, 0.06f, Drum: false,
        [
            (45, [57, 60, 64], [69, 72, 76, 72, 69, 72, 76, 79]), (43, [55, 59, 62], [67, 71, 74, 71, 67, 71, 74, 78]),
            (41, [57, 60, 65], [65, 69, 72, 69, 65, 69, 72, 77]), (40, [56, 59, 64], [64, 68, 71, 68, 76, 0, 74, 0]),
            (45, [57, 60, 64], [69, 72, 76, 81, 79, 76, 72, 0]), (38, [57, 62, 65], [74, 0, 72, 0, 69, 0, 65, 0]),
            (40, [56, 59, 64], [68, 71, 76, 0, 74, 71, 68, 0]), (45, [57, 60, 64], [69, 0, 0, 0, 64, 0, 57, 0]),
        ]),
        ["Halloween"] = new(0.56f, Timbre.Bell, Timbre.Hum, 0.06f, Drum: false,
        [
            (38, [62, 65, 69], [86, 0, 85, 0, 86, 89, 0, 0]), (34, [58, 62, 65], [82, 0, 81, 0, 82, 86, 0, 0]),
            (37, [61, 64, 67], [85, 0, 82, 0, 79, 0, 76, 0]), (38, [62, 65, 69], [74, 0, 77, 0, 81, 0, 0, 0]),
            (38, [62, 65, 69], [86, 0, 85, 0, 86, 89, 93, 0]), (43, [58, 62, 67], [91, 0, 89, 0, 86, 0, 82, 0]),
            (33, [61, 64, 69], [85, 0, 81, 0, 79, 76, 73, 0]), (38, [62, 65, 69], [74, 0, 0, 0, 62, 0, 0, 0]),
        ]),
    };

    /// <summary>
    /// The melodies' eight half beats and the fixed offsets of bass and drum in Compose all assume
    /// four beats, so this cannot be changed alone.
    /// </summary>
    private const int BeatsPerBar = 4;

    private static SoundClip Compose(Tune tune)
    {
        var synth = new Synth();
        var beat = tune.Beat;
        foreach (var (index, (bass, chord, melody)) in tune.Bars.Index())
        {
            // With a beat of 0.42 a bar lasts 1.68, so the third bar starts at 3.36.
            var start = index * BeatsPerBar * beat;
            // The bass holds for three beats, and its fifth, seven semitones up, joins at the half
            // bar: 38 is followed by 45. The chord's step of 0 sounds its notes together, and its
            // 4.5 beats overlap the next bar by half a beat to hide the change.
            synth.Note(Timbre.Keys, start, bass, 3 * beat, 0.12f)
                .Note(Timbre.Keys, start + 2 * beat, bass + 7, 2 * beat, 0.07f)
                .Notes(tune.Bed, start, 0, 4.5f * beat, 0.025f, chord);
            // Steps are numbered before the rests are filtered out, so a rest still takes its
            // time: in 74, 0, 75 the 75 falls on step 2, one beat into the bar. Notes last 1.4
            // beats and so ring into those that follow.
            foreach (var (step, note) in melody.Index().Where(entry => entry.Item > 0))
                synth.Note(tune.Lead, start + step * beat / 2, note, 1.4f * beat, tune.LeadGain);
            if (tune.Drum)
            {
                // Low strokes on the bar's start and after 2.5 beats alternate with soft noises
                // after 1.5 and 3 beats.
                synth.Note(Timbre.Wood, start, 45, 0.18f, 0.12f, slide: -4)
                    .Noise(start + 1.5f * beat, 0.06f, 1800, 1200, 0.05f)
                    .Note(Timbre.Wood, start + 2.5f * beat, 50, 0.12f, 0.07f, slide: -3)
                    .Noise(start + 3 * beat, 0.06f, 1800, 1200, 0.05f);
            }
        }

        // The length is counted from the bars, not from the last sound, whose chord rings half a
        // beat longer; this keeps the repeat on the beat. Eight bars at 0.42 give 32 * 0.42 =
        // 13.44.
        return synth.ToLoop(tune.Bars.Length * BeatsPerBar * beat);
    }
}
