/*
 * Answers commands in-process: Send asks the local room, stamps the answer as OK and hands it to
 * OnMessageReceived, which converts it through the command table and calls the listeners.
 */
namespace Game.Net;

/// <summary>Takes the socket's place in local mode. Answers reach the listeners before the send returns; callbacks are never called.</summary>
public sealed class LocalNetClient
{
    private readonly LocalServerManager _server = new();
    private bool _initialized;

    public static LocalNetClient Instance { get; } = new();

    public CommandTable Commands { get; } = new();

    public void Init()
    {
        // CommandTable.AddType throws for a command it already holds, so registration may run only
        // once. NetManager.ConnectLocal sets IsLocalServer first, which steers these registrations
        // into this table.
        if (!_initialized)
            NetManager.RegisterLocalCommands();
        _initialized = true;
    }

    public void Send(string cmd)
    {
        if (_server.OnServerRequest(cmd) is not { } answer)
            return;
        answer.Code = Response.OK;
        OnMessageReceived(cmd, answer);
    }

    public void OnMessageReceived(string type, object data)
    {
        if (!Commands.TryRead(type, data, out var record))
            Debuger.LogWarning($"unsupported type {type}");
        // Unknown types end here too, since TryRead leaves their record null.
        if (record is null)
            return;

        var listeners = Commands.ListenersOf(type);
        if (listeners.Count == 0)
            Debuger.LogWarning($"can't find callback for {type}");
        foreach (var listener in listeners)
            listener(record);
    }
}
