namespace Game.Room;

/// <summary>Lets at most two sends of a kind go out within five seconds of the first of them; the next send after that opens a new window.</summary>
public struct ChatRateLimit
{
    private const int BurstCount = 2;
    private static readonly TimeSpan BurstWindow = TimeSpan.FromSeconds(5);

    private DateTime? _start;
    private int _count;

    public readonly bool Allows(DateTime now) => _start is not { } start || _count < BurstCount || start + BurstWindow < now;

    public void Count(DateTime now)
    {
        if (_start is not { } start || start + BurstWindow <= now)
            (_start, _count) = (now, 1);
        else
            _count++;
    }
}
