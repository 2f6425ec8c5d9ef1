namespace Game.Net;

/// <summary>Receives the server's general pushes and hands each to the dispatcher that names its type.</summary>
public static class NotifyNet
{
    public const string NOTIFY = "Notify";

    public static void Init()
    {
        var routes = SysNotify.Routes
            .Concat(InviteJoinRoomNotify.Routes)
            .Concat(FriendNotify.Routes)
            .Concat(DezhouNotify.Routes)
            .Concat(WalletNotify.Routes)
            .ToDictionary();
        NetManager.Listen<NotifyRsp>(NOTIFY, push => routes.GetValueOrDefault(push?.Type ?? "")?.Invoke(push!.Data));
    }

    internal static string Text(JsonNode? data) => data?.ToString() ?? "";

    /// <summary>A route that reads its record and hands it on; a push without readable data reaches nobody.</summary>
    internal static Action<JsonNode?> Raise<T>(Func<Action<T>?> listeners) where T : class => data =>
    {
        if (Read<T>(data) is { } record)
            listeners()?.Invoke(record);
    };

    /// <summary>Reads a record that is given in place or as JSON text; null when it is unreadable.</summary>
    internal static T Read<T>(JsonNode? data) => JsonUtil.FromJson<T>(Text(data))!;
}
