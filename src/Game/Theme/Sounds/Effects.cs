/*
 * Describes sounds as chains on a Synth: each starts from a new one, adds layers placed in seconds
 * from the sound's start, and ends with Named, which yields the item. Methods marked SoundBank
 * group them by use, and the slot machines' set is passed on from the kit. Card, Flip, Chips and
 * Knock come from CardFoley, so a change there alters many effects here. Each call of the listed
 * banks builds its whole list anew.
 */
using Slots.Kit;

namespace Game.Theme;

/// <summary>The effects of the interface and the three card tables.</summary>
internal static class Effects
{
    /// <summary>
    /// The highest hand type, inclusive, so Holdem makes eleven win sounds, 0 to 10. Their fanfares
    /// grow by whole-number division: types 0 and 1 get 3, type 2 gets 4, type 5 gets 6 and type 10
    /// gets 9.
    /// </summary>
    private const int BestHandType = 10;

    /// <summary>
    /// The coin effects differ chiefly in count and spacing, from a short run of 8 to a roll of 26.
    /// </summary>
    [SoundBank]
    internal static IEnumerable<SoundItem> Interface() =>
    [
        new Synth().Note(Timbre.Wood, 0, 81, 0.06f, 0.25f, slide: 3).Named("ButtonClick"),
        new Synth().Note(Timbre.Pure, 0, 72, 0.1f, 0.2f, slide: 9).Named("ShowChatContainer"),
        new Synth().Coins(8).Named("CoinAdd"),
        new Synth().Coins(26, step: 0.055f).Named("CoinNumberRoll"),
        new Synth().Coins(18, step: 0.06f).Named("ScoreAdd"),
        new Synth().Notes(Timbre.Bell, 0, 0.06f, 0.45f, 0.12f, 88, 92, 95, 100, 104).Named("DiamondAdd"),
    ];

    /// <summary>
    /// Layers overlap on purpose: in "Hechip" the chips begin at 0.15 s, before the 0.25 s whoosh
    /// has ended. Chips are spaced unevenly, so the three of "Bet" strike at 0, 0.06 and 0.12 s.
    /// </summary>
    [SoundBank]
    internal static IEnumerable<SoundItem> Table() =>
    [
        new Synth().Chips(3).Named("Bet"),
        new Synth().Whoosh(length: 0.25f).Chips(6, at: 0.15f, step: 0.035f).Named("Hechip"),
        new Synth().Whoosh(length: 0.4f).Chips(11, at: 0.1f, step: 0.045f).Named("Chipfly"),
        new Synth().Notes(Timbre.Keys, 0, 0.11f, 0.6f, 0.18f, 72, 76, 79).Chips(7, at: 0.25f).Named("Settlement"),
    ];

    /// <summary>
    /// Repeated layers are timed against their own length. In "Dezhou_RubCard" each 0.3 s noise
    /// starts 0.22 s after the last, so neighbours overlap by 0.08 s and the rubbing has no gaps.
    /// </summary>
    [SoundBank]
    internal static IEnumerable<SoundItem> Holdem() =>
    [
        new Synth().Card().Named("DezhouFapai"),
        new Synth().Noise(0, 0.24f, 3400, 900, 0.3f, attack: 0.05f).Named("DezhouDiscard"),
        new Synth().Knock().Knock(0.13f).Named("DezhouCheck"),
        new Synth().Notes(Timbre.Bell, 0, 0.1f, 0.7f, 0.22f, 79, 84).Named("DezhouDing"),
        new Synth().Note(Timbre.Wood, 0, 86, 0.07f, 0.25f).Note(Timbre.Wood, 0.5f, 81, 0.07f, 0.18f).Named("Dezhou_CountDown"),
        new Synth().Notes(Timbre.Wood, 0, 0.04f, 0.1f, 0.18f, 72, 76, 79).Named("DezhouShowRaise"),
        new Synth().Repeat(4, (s, i) => s.Noise(i * 0.22f, 0.3f, 1500, 2600, 0.12f, attack: 0.12f)).Named("Dezhou_RubCard"),
        new Synth().Chips(10, step: 0.03f).Notes(Timbre.Horn, 0.1f, 0.1f, 0.7f, 0.18f, 55, 62, 67).Named("DezhouAllIn"),
        new Synth().Chips(8, step: 0.03f).Notes(Timbre.Horn, 0.1f, 0.12f, 0.5f, 0.15f, 50, 57).Named("DezhouAllInOther"),
        new Synth().Knock().Knock(0.18f).Whoosh().Notes(Timbre.Horn, 0.36f, 0, 1.2f, 0.13f, 45, 57, 64, 69).Named("DezhouAllAllin"),
        .. Enumerable.Range(0, BestHandType + 1).Select(type => new Synth().Fanfare(3 + type * 6 / 10).Named($"Dezhou_Win_Type{type}")),
        new Synth().Whoosh(length: 0.5f).Chips(24, at: 0.3f, step: 0.04f).Named("AllInBg"),
    ];

    /// <summary>The slot machines' effects and music, made by the kit.</summary>
    [SoundBank]
    internal static IEnumerable<SoundItem> Slots() => SlotSoundBank.Items();

    /// <summary>
    /// Long runs are balanced by hand. "BlackjackTanpai" starts a card every 0.04 s though each
    /// lasts 0.12 s, so about three sound at once, and their gain drops from 0.3 to 0.13. In
    /// "BlackjackXipai" the thirtieth noise starts at 0.812 s and ends by 0.84 s, just before the
    /// closing card at 0.9 s; changing the count or step means moving that card too.
    /// </summary>
    [SoundBank]
    internal static IEnumerable<SoundItem> Blackjack() =>
    [
        new Synth().Card().Named("BlackjackFapai"),
        new Synth().Flip().Named("BlackjackFanpai"),
        new Synth().Noise(0, 0.07f, 1300, 500, 0.4f).Named("BlackjackDropCard"),
        new Synth().Repeat(14, (s, i) => s.Card(i * 0.04f, 0.13f)).Named("BlackjackTanpai"),
        new Synth().Repeat(9, (s, i) => s.Flip(i * 0.055f)).Named("BlackjackTanpaiFlip"),
        new Synth().Repeat(30, (s, i) => s.Noise(i * 0.028f, 0.025f, 2400 + i * 60, 1800, 0.25f)).Card(0.9f).Named("BlackjackXipai"),
        new Synth().Knock().Notes(Timbre.Keys, 0.05f, 0.08f, 0.2f, 0.18f, 72, 77).Named("BlackjackHit"),
        new Synth().Notes(Timbre.Keys, 0, 0.1f, 0.3f, 0.2f, 72, 67).Named("BlackjackStand"),
        new Synth().Card().Card(0.14f).Notes(Timbre.Keys, 0, 0.14f, 0.2f, 0.14f, 74, 74).Named("BlackjackSplit"),
        new Synth().Chips(2).Notes(Timbre.Bell, 0.08f, 0.09f, 0.4f, 0.15f, 74, 81).Named("BlackjackInsure"),
        new Synth().Noise(0, 0.35f, 1400, 200, 0.5f).Note(Timbre.Horn, 0, 55, 0.5f, 0.25f, slide: -9).Named("BlackjackBust"),
        new Synth().Fanfare(8).Named("BlackjackAudio"),
        new Synth().Fanfare(5).Named("BlackjackWin"),
        new Synth().Notes(Timbre.Keys, 0, 0.16f, 0.4f, 0.2f, 69, 69).Named("BlackjackDraw"),
        new Synth().Notes(Timbre.Keys, 0, 0.16f, 0.5f, 0.2f, 67, 63, 60).Named("BlackjackLose"),
        new Synth().Notes(Timbre.Keys, 0, 0.05f, 0.7f, 0.13f, 60, 67, 72).Named("BlackjackEnd"),
    ];
}
