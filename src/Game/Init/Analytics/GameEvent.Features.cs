/*
 * Reports the rating, contest, tutorial, scratch and lottery screens, each method passing fixed
 * names straight to Fire. Numbers are turned into text first, so four stars go out as "4".
 */
namespace Game.Init;

public static partial class GameEvent
{
    public static void FireRateScreenView(string? source) => Fire("rate_screen_view", ("source", source));

    public static void FireRateEditStars(string? source, int stars) => Fire("rate_edit_stars", ("source", source), ("stars", $"{stars}"));

    /// <summary>
    /// Shares its event name with the method below; only the type separates the two, so a new
    /// choice needs a type of its own.
    /// </summary>
    public static void FireRateClickForService(string? source) => Fire("rate_click", ("source", source), ("type", "service"));

    public static void FireRateClickForRate(string? source) => Fire("rate_click", ("source", source), ("type", "rate"));

    public static void FireContestScreenView() => Fire("contest_screen_view");

    public static void FireTutorialFinishForComplete() => Fire("tutorial_finish", ("type", "complete"));

    public static void FireTutorialFinishForSkip() => Fire("tutorial_finish", ("type", "skip"));

    public static void FireScratchScreenView() => Fire("scratch_screen_view");

    /// <summary>
    /// The number goes out under the key day, as text.
    /// </summary>
    public static void FireScratchDoneScratch(int week) => Fire("scratch_done_scratch", ("day", $"{week}"));

    public static void FireScratchReward(long amount) => Fire("scratch_reward", ("amount", $"{amount}"));

    public static void FireLotteryScreenView() => Fire("lottery_screen_view");

    public static void FireLotteryClick() => Fire("lottery_click");

    public static void FireLotteryReward(long amount) => Fire("lottery_reward", ("amount", $"{amount}"));
}
