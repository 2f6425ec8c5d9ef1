/*
 * Keeps unlocks, step counts and scores as numbers under prefixed keys in one save file, all
 * written through Raise.
 */
using Engine.Storage;
using Game.Init;

namespace Platform;

/// <summary>Stands in for the achievement service with a save file. A leaderboard keeps the best score.</summary>
internal sealed class LocalAchievements : IAchievementService
{
    private readonly SaveFile _file = SaveFile.Open("achievements.sav");

    public void Unlock(string achievementId) => Raise($"unlocked/{achievementId}", 1);

    /// <summary>
    /// With 3 saved, 2 steps store 5; zero or negative steps change nothing.
    /// </summary>
    public void Increment(string achievementId, int steps) => Raise($"steps/{achievementId}", Read($"steps/{achievementId}") + steps);

    public void ReportScore(string leaderboardId, long score) => Raise($"score/{leaderboardId}", score);

    public void LoadPlayerScore(string leaderboardId, Action<long> loaded) => loaded(Read($"score/{leaderboardId}"));

    /// <summary>
    /// A missing or unreadable entry counts as 0.
    /// </summary>
    private long Read(string key) => long.TryParse(_file.Get(key), out var value) ? value : 0;

    /// <summary>
    /// Stored values only grow: 50 after 80 leaves 80, and a first score of 0 is not written.
    /// </summary>
    private void Raise(string key, long value)
    {
        if (value > Read(key))
            _file.Set(key, $"{value}");
    }
}
