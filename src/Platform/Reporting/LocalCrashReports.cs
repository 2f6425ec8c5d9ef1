using Engine;
using Game.Init;

namespace Platform;

/// <summary>Stands in for the crash-report service by writing each logged exception to a local file.</summary>
internal sealed class LocalCrashReports(LocalJournal journal) : ICrashScope
{
    private readonly Dictionary<string, string> _tags = [];
    private string? _userId;

    public void SetTag(string name, string value)
    {
        lock (_tags)
            _tags[name] = value;
    }

    public void SetUser(string userId) => _userId = userId;

    /// <summary>May be called on any thread.</summary>
    public void OnLogged(LogEntry entry)
    {
        if (entry.Level != LogLevel.Exception)
            return;
        try
        {
            lock (_tags)
                journal.Write(new { Time = Time.UtcNow, UserId = _userId, Tags = _tags, Report = entry.ToString() });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The crash report could not be saved: {e.Message}");
        }
    }
}
