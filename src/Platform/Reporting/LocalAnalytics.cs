using Engine;
using Engine.Storage;
using Game.Init;

namespace Platform;

/// <summary>Stands in for both analytics back ends by writing their events to a local file.</summary>
internal sealed class LocalAnalytics(string fileName) : IAppAnalytics, IEventPipeline
{
    private const string IdKey = "anonymousId";

    private readonly LocalJournal _journal = new(fileName);
    private string? _userId;

    public void CheckDependencies(Action<bool> done) => done(true);

    public string Start()
    {
        var saved = SaveFile.Open("analytics.sav");
        if (saved.Get(IdKey) is null)
            saved.Set(IdKey, Guid.NewGuid().ToString());
        return saved.Get(IdKey)!;
    }

    public void SetUserId(string userId) => _userId = userId;

    public void Identify(string userId) => _userId = userId;

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => Write(name, parameters);

    public void Track(string name, IReadOnlyDictionary<string, object?> properties) => Write(name, properties);

    private void Write(string name, object parameters) => _journal.Write(new { Time = Time.UtcNow, UserId = _userId, name, parameters });
}
