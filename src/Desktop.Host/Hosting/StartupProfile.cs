using System.Runtime;

namespace Desktop.Hosting;

/// <summary>
/// Keeps a list of the methods that the start of a run compiled at run time in the data folder, so that the next start compiles
/// them again on a thread of its own, ahead of the main thread that would otherwise wait for each as it first runs. The list is the
/// runtime's own: a missing or damaged one only means that this start compiles as it goes, and records a new one.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>
    /// How long a run records: its start, up to a lobby in use. The list is written then, while the game plays on, so that a window
    /// that is stopped rather than closed leaves it too, and a long session does not make the next start compile its tables first.
    /// </summary>
    private static readonly TimeSpan Recorded = TimeSpan.FromSeconds(30);

    private static Timer? _stop;

    public static void Start(string dataDirectory)
    {
        ProfileOptimization.SetProfileRoot(dataDirectory);
        ProfileOptimization.StartProfile(FileName);
        _stop = new Timer(_ =>
        {
            ProfileOptimization.StartProfile(null);
            _stop?.Dispose();
        }, null, Recorded, Timeout.InfiniteTimeSpan);
    }
}
