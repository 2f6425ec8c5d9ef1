namespace Varnel;

/// <summary>What the machines report to the meta features: spins, wins, coins won and jackpot changes, and open handlers by id.</summary>
public static class GameEvents
{
    public delegate void CommonEventHandler(string jsonParam);

    private static Dictionary<string, List<CommonEventHandler>>? _handlers;

    public static Action<string>? SpinEvent;
    public static Action<string>? WinEvent;

    /// <summary>The coins of one win, cut to 32 bits: a larger win counts as the largest such value, never as less.</summary>
    public static Action<string, int>? WinCoinsEvent;

    public static Action<string, string, long>? ChangeJackpotEvent;

    public static void AddCommonEventHandler(string id, CommonEventHandler? handler)
    {
        if (handler is null)
            return;
        _handlers ??= [];
        if (!_handlers.TryGetValue(id, out var list))
            _handlers[id] = list = [];
        list.Add(handler);
    }

    public static void RemoveCommonEventHandler(string id, CommonEventHandler? handler)
    {
        if (handler is not null && _handlers is not null && _handlers.TryGetValue(id, out var list))
            list.Remove(handler);
    }

    public static void OnCommonEvent(string id, string jsonParam)
    {
        if (_handlers is null || !_handlers.TryGetValue(id, out var list))
            return;
        foreach (var handler in list.ToArray())
            handler(jsonParam);
    }

    /// <summary>Reports the coins of a win; an amount beyond 32 bits saturates rather than wrapping to a smaller or negative one.</summary>
    public static void RaiseWinCoins(string machineID, long coins) => WinCoinsEvent?.Invoke(machineID, Saturate(coins));

    /// <summary>A 64-bit amount handed on where 32 bits are expected.</summary>
    public static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
