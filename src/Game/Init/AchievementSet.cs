/*
 * Turns game events such as wins, gold totals and slot plays into unlocks, increments and
 * leaderboard scores at the platform's achievement service. The ids come from a JSON configuration
 * that Load reads, and an entry absent from it makes its report do nothing. Every report goes
 * through Call, which looks up the current service and contains its exceptions. The win total is
 * the one piece of running state: it is fetched from the leaderboard at the first win and counted
 * locally from then on.
 */
using Protocol.Holdem;

namespace Game.Init;

/// <summary>Reports progress to the achievement service. Which achievements exist is data.</summary>
public sealed class AchievementSet
{
    private const string AssetName = "_Internal/Achievements";

    /// <summary>
    /// Null until the leaderboard score has been loaded; afterwards the last win total reported.
    /// </summary>
    private long? _wins;

    /// <summary>The configuration that the start-up loaded; null until then, or when there was none.</summary>
    public static AchievementSet? Instance
    {
        get
        {
            if (field is null)
                Debuger.LogWarning("AchievementSet.Instance is null");
            return field;
        }
        set;
    }

    public Config? PlayGames { get; set; }

    /// <summary>The configuration that every report reads: the game services'.</summary>
    public Config? CurrentConfig => PlayGames;

    /// <summary>Reads the shipped configuration, or gives null when there is none.</summary>
    public static AchievementSet? Load() =>
        AssetKey.FindFile(AssetName, ".json") is { } path ? JsonUtil.FromJson<AchievementSet>(File.ReadAllText(path)) : null;

    /// <summary>
    /// Unlocks each entry whose threshold is at or below the amount: with thresholds 1000 and 5000,
    /// an amount of 3000 unlocks only the first. Without thresholds it returns before the
    /// leaderboard report too.
    /// </summary>
    public void UnLockOwnGoldAmount(long amount)
    {
        if (CurrentConfig?.OwnGoldAmount is not { } thresholds)
            return;
        foreach (var reached in thresholds.Where(entry => amount >= entry.Value))
            Call(service => service.Unlock(reached.Key));
        ReportGold(amount);
    }

    public void ReportGold(long amount)
    {
        if (CurrentConfig?.LeaderboardGold is { Length: > 0 } board)
            Call(service => service.ReportScore(board, amount));
    }

    public void IncrementWinGameCount(TileType type)
    {
        if (CurrentConfig?.WinGameCount is null)
            return;
        Increment(CurrentConfig.WinGameCount);
        // The dictionary is keyed by the enum member's name, so renaming a TileType member
        // silently detaches its achievements; a type without an entry gives null, which Increment
        // ignores.
        Increment(CurrentConfig.WinGameCountByPileType?.GetValueOrDefault($"{type}"));
        ReportWinGameCount();
    }

    /// <summary>
    /// Counts one more win as well as reporting it, so call it once per win.
    /// </summary>
    public void ReportWinGameCount()
    {
        if (CurrentConfig?.LeaderboardWinGameCount is not { Length: > 0 } board)
            return;
        if (_wins is { } wins)
        {
            _wins = ++wins;
            Call(service => service.ReportScore(board, wins));
            return;
        }

        // The callback seeds the total and calls this method again, which now takes the branch
        // above: a stored 41 is reported as 42. If a second win starts its own load meanwhile, ??=
        // keeps the 42 and the repeat call reports 43.
        Call(service => service.LoadPlayerScore(board, score =>
        {
            _wins ??= score;
            ReportWinGameCount();
        }));
    }

    public void IncrementAllInCount() => Increment(CurrentConfig?.AllInCount);

    public void IncrementPlaySlotCount() => Increment(CurrentConfig?.PlaySlotCount);

    public void IncrementWinBigSlotCount() => Increment(CurrentConfig?.WinBigSlotCount);

    public void IncrementPlayLotteryCount() => Increment(CurrentConfig?.PlayLotteryCount);

    private static void Increment(List<string>? achievements) => achievements?.ForEach(id => Call(service => service.Increment(id, 1)));

    /// <summary>
    /// Does nothing when the platform has no achievement service, and logs what the call throws, so
    /// that a failed report cannot interrupt the game code that made it.
    /// </summary>
    private static void Call(Action<IAchievementService> call)
    {
        try
        {
            if (ReportingServices.Current.Achievements is { } service)
                call(service);
        }
        catch (Exception e)
        {
            Debuger.LogWarning(e.ToString());
        }
    }

    /// <summary>The ids of one service's achievements and leaderboards; hand types are keyed by name.</summary>
    public sealed class Config
    {
        public Dictionary<string, long>? OwnGoldAmount { get; set; }
        public List<string>? WinGameCount { get; set; }
        public List<string>? AllInCount { get; set; }
        public Dictionary<string, List<string>>? WinGameCountByPileType { get; set; }
        public List<string>? PlaySlotCount { get; set; }
        public List<string>? PlayLotteryCount { get; set; }
        public List<string>? WinBigSlotCount { get; set; }
        public string? LeaderboardGold { get; set; }
        public string? LeaderboardWinGameCount { get; set; }
    }
}
