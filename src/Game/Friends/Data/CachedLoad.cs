namespace Game.Friends;

/// <summary>
/// The load policy of the friend lists: one request at a time, a request whenever one is wanted, and after any answer another look
/// 2 s later, so that a failed load is asked for again until one succeeds.
/// </summary>
internal sealed class CachedLoad(Component owner, Action<Action<bool>> send)
{
    public const float RetrySeconds = 2;

    /// <summary>A load from the server is wanted.</summary>
    public bool ForceRefresh { get; set; } = true;

    /// <summary>A load from the server is running.</summary>
    public bool ForceRefreshing { get; private set; }

    /// <summary>Starts a request when one is wanted and none runs.</summary>
    public void Run()
    {
        if (!ForceRefresh || ForceRefreshing || !owner.IsAlive)
            return;
        (ForceRefresh, ForceRefreshing) = (false, true);
        send(ok =>
        {
            ForceRefreshing = false;
            if (!ok)
                ForceRefresh = true;
            if (owner.IsAlive)
                owner.After(RetrySeconds, Run);
        });
    }

    public void Refresh()
    {
        ForceRefresh = true;
        Run();
    }
}
