namespace Game.Room;

/// <summary>
/// How often a title may go to the table: once in 3 s from the chat's title tab and, apart from that, once in 3 s from any seat medal.
/// Both hold for the whole run.
/// </summary>
public sealed class TitleSendLimits
{
    private const double Seconds = 3;

    // Frame time, so that a paused or stepped stage counts as the player sees it.
    private double? _tab;
    private double? _medal;

    public static TitleSendLimits Current => Stage.Current.Service<TitleSendLimits>();

    /// <summary>True, and the time noted, when the title tab may send now.</summary>
    public bool TakeTab() => Take(ref _tab);

    /// <summary>True, and the time noted, when a seat medal may send now.</summary>
    public bool TakeMedal() => Take(ref _medal);

    private static bool Take(ref double? last)
    {
        var now = Stage.Current.Elapsed;
        if (last is { } then && then + Seconds >= now)
            return false;
        last = now;
        return true;
    }
}
