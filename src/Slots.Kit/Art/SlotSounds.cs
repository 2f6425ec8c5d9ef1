namespace Slots.Kit;

/// <summary>The names under which the slot machines' sounds are playable.</summary>
public static class SlotSounds
{
    /// <summary>A turning reel; it loops for as long as the reels turn.</summary>
    public const string ReelWhir = "SlotReelWhir";
    public const string ReelStop = "SlotReelStop";
    public const string Coin = "SlotCoin";
    public const string CountTick = "SlotCountTick";
    public const string CountEnd = "SlotCountEnd";
    public const string BigWin = "SlotBigWin";
    public const string WheelTick = "SlotWheelTick";
    public const string WheelWin = "SlotWheelWin";
    public const string FreeGames = "SlotFreeGames";
    public const string Jackpot = "SlotJackpot";
    public const string ButtonClick = "SlotButtonClick";

    public static readonly IReadOnlyList<string> Effects =
        [ReelWhir, ReelStop, Coin, CountTick, CountEnd, BigWin, WheelTick, WheelWin, FreeGames, Jackpot, ButtonClick];

    /// <summary>A machine's own quiet music loop, such as "SlotEgyptBGM".</summary>
    public static string Music(string theme) => $"Slot{theme}BGM";

    /// <summary>Every sound named here, the four machines' music included.</summary>
    public static IEnumerable<string> All => Effects.Concat(SlotArt.Themes.Select(Music));
}
