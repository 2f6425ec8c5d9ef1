namespace Game.Slots;

/// <summary>
/// What the local machines tell the rest of the app as they play, by machine id, and named handlers any part of the app can call
/// with a text. Kept per stage, so a second stage (a test, another window) hears nothing of this one.
/// </summary>
public static class GameEvents
{
    public static event Action<string>? SpinEvent
    {
        add => Current.Spin += value;
        remove => Current.Spin -= value;
    }

    public static event Action<string>? WinEvent
    {
        add => Current.Win += value;
        remove => Current.Win -= value;
    }

    public static event Action<string, int>? WinCoinsEvent
    {
        add => Current.WinCoins += value;
        remove => Current.WinCoins -= value;
    }

    public static event Action<string, string, long>? ChangeJackpotEvent
    {
        add => Current.ChangeJackpot += value;
        remove => Current.ChangeJackpot -= value;
    }

    private static Events Current => Stage.Current.Service<Events>();

    public static void RaiseSpin(string machineId) => Current.Spin?.Invoke(machineId);

    public static void RaiseWin(string machineId) => Current.Win?.Invoke(machineId);

    public static void RaiseWinCoins(string machineId, int coins) => Current.WinCoins?.Invoke(machineId, coins);

    /// <summary>A win beyond 32 bits is reported as the largest count, never wrapped to a smaller or negative one.</summary>
    public static void RaiseWinCoins(string machineId, long coins) => RaiseWinCoins(machineId, (int)Math.Clamp(coins, 0, int.MaxValue));

    public static void RaiseChangeJackpot(string machineId, string jackpotName, long amount) =>
        Current.ChangeJackpot?.Invoke(machineId, jackpotName, amount);

    public static void AddCommonEventHandler(string id, Action<string>? handler)
    {
        if (handler is null)
            return;
        var handlers = Current.CommonEventHandlersDict ??= [];
        if (!handlers.TryGetValue(id, out var list) || list is null)
            handlers[id] = list = [];
        list.Add(handler);
    }

    public static void RemoveCommonEventHandler(string id, Action<string>? handler)
    {
        if (handler is null)
            return;
        if (Current.CommonEventHandlersDict?.GetValueOrDefault(id) is { } list)
            list.Remove(handler);
    }

    public static void OnCommonEvent(string id, string jsonParam)
    {
        if (Current.CommonEventHandlersDict?.GetValueOrDefault(id) is not { } list)
            return;
        // A handler may add or remove handlers of the same id while it runs.
        foreach (var handler in list.ToArray())
            handler(jsonParam);
    }

    private sealed class Events
    {
        public Action<string>? Spin;
        public Action<string>? Win;
        public Action<string, int>? WinCoins;
        public Action<string, string, long>? ChangeJackpot;
        public Dictionary<string, List<Action<string>>>? CommonEventHandlersDict;
    }
}
