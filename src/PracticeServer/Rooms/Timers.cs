/*
 * Keeps the timers that are still pending, so that one call cancels them together and IsRunning
 * tells whether one is left.
 */
namespace PracticeServer.Rooms;

/// <summary>Timers that are cancelled together.</summary>
internal sealed class Timers(Server server)
{
    private readonly HashSet<IDisposable> _running = [];

    public bool IsRunning => _running.Count > 0;

    public void After(double seconds, Action action)
    {
        IDisposable? timer = null;
        timer = server.After(TimeSpan.FromSeconds(seconds), () =>
        {
            // Removed before the action runs, so the action no longer counts its own timer in
            // IsRunning.
            _running.Remove(timer!);
            action();
        });
        _running.Add(timer);
    }

    public void Clear()
    {
        foreach (var timer in _running)
            timer.Dispose();
        _running.Clear();
    }
}
