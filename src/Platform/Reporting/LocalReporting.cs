using Engine;
using Game.Init;

namespace Platform;

/// <summary>Sends analytics, crash reports and achievements to files in the data folder. Nothing leaves the machine.</summary>
public static class LocalReporting
{
    public static void Install(Stage stage)
    {
        var crashes = new LocalCrashReports();
        stage.Logged += crashes.OnLogged;

        var services = stage.Service<ReportingServices>();
        services.AppAnalytics = new LocalAnalytics("analytics.jsonl");
        services.Pipeline = new LocalAnalytics("pipeline.jsonl");
        services.CrashScope = crashes;
        services.Achievements = new LocalAchievements();
    }
}
