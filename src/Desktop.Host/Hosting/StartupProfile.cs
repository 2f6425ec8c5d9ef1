using System.Runtime;
using Engine.Graphics;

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
    private static int _stopped;

    /// <summary>
    /// Records until <see cref="Recorded"/> has passed, or until art has to be parsed, whichever comes first: a list that holds the
    /// vector library's methods would have the next start load and compile that library ahead, which that start most likely does
    /// not need, since the drawings made now are kept for it.
    /// </summary>
    public static void Start(string dataDirectory)
    {
        _stopped = 0;
        ProfileOptimization.SetProfileRoot(dataDirectory);
        ProfileOptimization.StartProfile(FileName);
        Drawings.Parsing += Stop;
        _stop = new Timer(_ => Stop(), null, Recorded, Timeout.InfiniteTimeSpan);
    }

    private static void Stop()
    {
        if (Interlocked.Exchange(ref _stopped, 1) != 0)
            return;
        Drawings.Parsing -= Stop;
        ProfileOptimization.StartProfile(null);
        _stop?.Dispose();
    }
}
