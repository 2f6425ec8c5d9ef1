using Engine;
using Game.Init;

namespace Platform;

/// <summary>Sends analytics, crash reports and achievements to files in the data folder. Nothing leaves the machine.</summary>
public static class LocalReporting
{
    public static void Install(Stage stage)
    {
        var journals = stage.Service<Journals>();
        var crashes = new LocalCrashReports(journals.Open("crashes.jsonl"));
        stage.Logged += crashes.OnLogged;

        var services = stage.Service<ReportingServices>();
        services.AppAnalytics = new LocalAnalytics(journals.Open("analytics.jsonl"));
        services.Pipeline = new LocalAnalytics(journals.Open("pipeline.jsonl"));
        services.CrashScope = crashes;
        services.Achievements = new LocalAchievements();
    }

    /// <summary>The stage's journals, whose files close with it.</summary>
    private sealed class Journals : IDisposable
    {
        private readonly List<LocalJournal> _open = [];

        public LocalJournal Open(string name)
        {
            var journal = new LocalJournal(name);
            _open.Add(journal);
            return journal;
        }

        public void Dispose() => _open.ForEach(journal => journal.Dispose());
    }
}
