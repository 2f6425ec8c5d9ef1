/*
 * Makes the mini slot's sounds from synthesised notes and noise and offers them as a sound bank
 * through Items. Each is registered under one of the constants, which the spin code and the win
 * banner use to play, stop or find it. Scrolling and BannerCount are loops, so whoever starts them
 * must also stop them.
 */
using Game.Theme;
using Slots.Kit;

namespace Game.Lobby;

/// <summary>The mini slot's sounds: opening and closing, the reels' whir and stops, and the win banner's count and fanfare.</summary>
internal static class MiniSlotSounds
{
    public const string Enter = "SlotEnter";
    public const string Exit = "SlotExit";
    public const string Scrolling = "SlotScrolling";
    public const string Stop = "SlotStop";
    public const string CoinAdd = "CoinAdd";
    public const string BannerCount = "MiniSlotBannerCount";
    public const string BannerEnd = "MiniSlotBannerEnd";

    /// <summary>
    /// Seconds per noise burst. Four bursts fill a loop of 4 * 0.12 = 0.48 seconds, and the loop's
    /// length follows this value.
    /// </summary>
    private const float WhirBeat = 0.12f;

    [SoundBank]
    internal static IEnumerable<SoundItem> Items() =>
    [
        new Synth().Notes(Timbre.Bell, 0, 0.07f, 0.3f, 0.14f, 76, 83, 88).Named(Enter),
        new Synth().Notes(Timbre.Bell, 0, 0.07f, 0.25f, 0.12f, 84, 79).Named(Exit),
        new(Scrolling, new Synth().Repeat(4, (s, i) => s.Noise(i * WhirBeat, WhirBeat, 900, 1300, 0.08f, attack: 0.02f)).ToLoop(4 * WhirBeat), Loop: true),
        new Synth().Knock().Note(Timbre.Wood, 0, 60, 0.08f, 0.2f).Named(Stop),
        new(BannerCount, new Synth().Repeat(6, (s, i) => s.Note(Timbre.Wood, i * 0.08f, 88 + i % 2 * 3, 0.05f, 0.1f)).ToLoop(0.48f), Loop: true),
        new Synth().Fanfare(6).Coins(12, step: 0.05f).Named(BannerEnd),
    ];
}
