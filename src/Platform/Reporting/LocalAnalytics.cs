/*
 * Feeds events from both analytics interfaces into one shared journal, stamped with the current
 * time and user, and keeps an anonymous id in a save file.
 */
using Engine;
using Engine.Storage;
using Game.Init;

namespace Platform;

/// <summary>Stands in for both analytics back ends by writing their events to a local file.</summary>
internal sealed class LocalAnalytics(LocalJournal journal) : IAppAnalytics, IEventPipeline
{
    private const string IdKey = "anonymousId";

    /// <summary>
    /// Shared by both interfaces, so the latest SetUserId or Identify wins; while null, the journal
    /// omits the user.
    /// </summary>
    private string? _userId;

    public void CheckDependencies(Action<bool> done) => done(true);

    public string Start()
    {
        var saved = SaveFile.Open("analytics.sav");
        // An id is generated only when none is saved, so later starts return the same one.
        if (saved.Get(IdKey) is null)
            saved.Set(IdKey, Guid.NewGuid().ToString());
        return saved.Get(IdKey)!;
    }

    public void SetUserId(string userId) => _userId = userId;

    public void Identify(string userId) => _userId = userId;

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => journal.WriteEvent(Time.UtcNow, _userId, name, parameters!);

    public void Track(string name, IReadOnlyDictionary<string, object?> properties) => journal.WriteEvent(Time.UtcNow, _userId, name, properties);
}
