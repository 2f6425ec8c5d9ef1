namespace Game.Lobby;

/// <summary>The orders the player closed on this device, by id, with when; the lobby leaves them out of its recovery for a while.</summary>
public static class ClosedOrders
{
    public static string Key => GlobalVariable.User?.Id + LobbyManager.ClosedOrdersSuffix;

    /// <summary>Records the order as closed now; a stored text that cannot be read starts a new record.</summary>
    public static void Save(string? orderId)
    {
        if (string.IsNullOrEmpty(orderId) || GlobalVariable.User is null)
            return;
        var closed = (PrefsUtil.HasKey(Key) ? JsonUtil.FromJson<Dictionary<string, string>>(PrefsUtil.GetString(Key)) : null) ?? [];
        closed[orderId] = DateUtil.Now();
        PrefsUtil.SetString(Key, JsonUtil.ToJson(closed));
    }
}
