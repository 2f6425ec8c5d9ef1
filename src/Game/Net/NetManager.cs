using SocketResponse = Game.Net.Transmission.Common.Response;

namespace Game.Net;

/// <summary>Where every area sends and listens, whether the socket or the local room is behind it.</summary>
public static class NetManager
{
    public static bool IsLocalServer { get; private set; }

    private static CommandTable Commands => IsLocalServer ? LocalNetClient.Instance.Commands : NetClient.Instance.Commands;

    public static void AddCmdType(string type, Type? t) => Commands.AddType(type, t);

    public static void RegisterCmdCallback(string type, Action<object?> callback) => Commands.AddListener(type, callback);

    /// <summary>Registers a command's record and its handler, which gets null when a push has no readable data.</summary>
    public static void Listen<T>(string type, Action<T> handler) where T : class
    {
        AddCmdType(type, typeof(T));
        RegisterCmdCallback(type, record => handler((record as T)!));
    }

    /// <inheritdoc cref="NetClient.Send"/>
    public static void Send(
        string cmd, object? data = null, Action<object?>? callback = null, string? roomId = null, bool oldCallback = false, string? apiVersion = null)
    {
        if (IsLocalServer)
            LocalNetClient.Instance.Send(cmd);
        else
            NetClient.Instance.Send(cmd, data, callback, roomId, oldCallback, apiVersion);
    }

    public static void Connect(string url)
    {
        IsLocalServer = false;
        NetClient.Instance.Connect(url);
    }

    public static void Close() => NetClient.Instance.Close();

    public static void ConnectLocal()
    {
        IsLocalServer = true;
        LocalNetClient.Instance.Init();
    }

    /// <summary>Every area's commands, for the game server.</summary>
    internal static void RegisterCommands()
    {
        RoomNet.Init();
        ChatNet.Init();
        Games.Holdem.DezhouPokerNet.Init();
        Games.Blackjack.BlackjackNet.Init();
        Games.TeenPatti.TeenpattiNet.Init();
        NewSlots.SlotsNet.Init();
        NotifyNet.Init();
        TournamentNet.Init();
    }

    /// <summary>The commands of the areas that the local room can stand in for: its hold'em room and what a table around it uses.</summary>
    internal static void RegisterLocalCommands()
    {
        RoomNet.Init();
        ChatNet.Init();
        Games.Holdem.DezhouPokerNet.Init();
        TournamentNet.Init();
    }

    /// <summary>The callback of a numbered request that splits its reply into a record or an error.</summary>
    internal static Action<object?> Unwrap<T>(Action<T>? success, Action<int, string>? error) => reply =>
    {
        var response = (SocketResponse)reply!;
        if (response.IsSuccess())
            success?.Invoke(JsonUtil.FromJson<T>(response.Data)!);
        else
            error?.Invoke(response.Code, response.Msg);
    };
}
