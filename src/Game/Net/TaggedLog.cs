namespace Game.Net;

/// <summary>Debug lines that carry their writer's name and the local time.</summary>
public sealed class TaggedLog(string tag)
{
    public void Info(string message) => Debuger.LogFrom(tag, message);

    public void Warning(string message) => Debuger.LogFrom(tag, message, LogLevel.Warning);

    /// <summary>Runs someone else's callback. Its failure is a bug, so that warning shows even with debug logging off.</summary>
    public void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Warning($"[{tag}] callback error:{e}");
        }
    }
}
