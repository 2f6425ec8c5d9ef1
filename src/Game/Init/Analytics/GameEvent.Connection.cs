namespace Game.Init;

public static partial class GameEvent
{
    public static void FireInitInit(bool success, long duration) => Fire("init_init", ("success", Flag(success)), ("duration", duration));

    public static void FireInitCheckNet(bool success, long duration) =>
        Fire("init_check_net", ("success", Flag(success)), ("duration", duration));

    public static void FireLogError(string? message) => Fire("log_error", ("message", message));

    public static void FireHttpRequest(string? host, string? path, string? method, int duration, string? result, string? lib) =>
        Fire("http_request", ("host", host), ("path", path), ("method", method), ("duration", duration), ("result", result), ("lib", lib));

    public static void FireTcpConnect(string? server, int duration, bool connected) =>
        Fire("tcp_connect", ("server", server), ("duration", duration), ("connected", Flag(connected)));

    public static void FireTcpHeartBeatLose(string? server) => Fire("tcp_heart_beat_lose", ("server", server));

    // Sent every minute while connected, each time with a new number: its box is written over rather than made.
    private static readonly Boxes.Reused TcpDelay = new();

    public static void FireTcpDelay(string? server, int duration) => Fire("tcp_delay", ("server", server), ("duration", TcpDelay.Of(duration)));

    public static void FireTcpPreDelay(string? server, int duration, List<int> delays) =>
        Fire("tcp_pre_delay", ("server", server), ("connected", Flag(delays.Count > 0)), ("duration", duration), ("durations", delays));
}
