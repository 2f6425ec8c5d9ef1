namespace Game.Init;

/// <summary>An analytics service whose parameters are texts, 64-bit integers and doubles.</summary>
public interface IAppAnalytics
{
    void CheckDependencies(Action<bool> done);

    void SetUserId(string userId);

    /// <summary>The parameters are lent for the call: their map is reused by the next event.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);
}

/// <summary>The operator's own event pipeline, which takes values as they are.</summary>
public interface IEventPipeline
{
    /// <summary>Starts the client and gives its anonymous id.</summary>
    string Start();

    void Identify(string userId);

    /// <summary>The properties are lent for the call: their map is reused by the next event.</summary>
    void Track(string name, IReadOnlyDictionary<string, object?> properties);
}

/// <summary>What crash reports say about the build and the player.</summary>
public interface ICrashScope
{
    void SetTag(string name, string value);

    void SetUser(string userId);
}

/// <summary>A service that keeps achievements and leaderboards.</summary>
public interface IAchievementService
{
    void Unlock(string achievementId);

    void Increment(string achievementId, int steps);

    void ReportScore(string leaderboardId, long score);

    void LoadPlayerScore(string leaderboardId, Action<long> loaded);
}

/// <summary>The services that a stage reports to. The platform sets them; a missing one is skipped.</summary>
public sealed class ReportingServices
{
    public static ReportingServices Current => Stage.Current.Service<ReportingServices>();

    public IAppAnalytics? AppAnalytics { get; set; }
    public IEventPipeline? Pipeline { get; set; }
    public ICrashScope? CrashScope { get; set; }
    public IAchievementService? Achievements { get; set; }
}
