/*
 * Reports the steps of starting up, HTTP requests and the state of the TCP connection. Each method
 * pairs its arguments with keys and hands them to Fire, the timed steps by way of FireTimed.
 * Durations travel as numbers here, not as text, and yes-or-no values as 1 or 0.
 */
namespace Game.Init;

public static partial class GameEvent
{
    public static void FireAuthConnServer(bool success, long duration) => FireTimed("conn_server", success, duration);

    public static void FireAuthEnterHall(bool success, long duration) => FireTimed("auth_enter_hall", success, duration);

    public static void FireInitInit(bool success, long duration) => FireTimed("init_init", success, duration);

    public static void FireInitCheckNet(bool success, long duration) => FireTimed("init_check_net", success, duration);

    public static void FireInitCheckVersion(bool success, long duration) => FireTimed("init_check_version", success, duration);

    public static void FireInitCheckRes(bool success, long duration) => FireTimed("init_check_res", success, duration);

    public static void FireInitUpdateRes(bool success, long duration) => FireTimed("init_update_res", success, duration);

    public static void FireLogError(string? message) => Fire("log_error", ("message", message));

    public static void FireHttpRequest(string? host, string? path, string? method, int duration, string? result, string? lib) =>
        Fire("http_request", ("host", host), ("path", path), ("method", method), ("duration", duration), ("result", result), ("lib", lib));

    public static void FireTcpConnect(string? server, int duration, bool connected) =>
        Fire("tcp_connect", ("server", server), ("duration", duration), ("connected", Flag(connected)));

    public static void FireTcpHeartBeatLose(string? server) => Fire("tcp_heart_beat_lose", ("server", server));

    // Sent every minute while connected, each time with a new number: its box is written over rather than made.
    private static readonly Boxes.Reused TcpDelay = new();

    /// <summary>
    /// The int widens to long, the type the box holds, and the front passes a long on unchanged.
    /// The next call overwrites the box, so this works only because Fire is done with it on return.
    /// </summary>
    public static void FireTcpDelay(string? server, int duration) => Fire("tcp_delay", ("server", server), ("duration", TcpDelay.Of(duration)));

    /// <summary>
    /// Whether it connected is read from the list: with no delays the flag is 0, with one or more
    /// it is 1. The pipeline receives the list itself, the app analytics its JSON text.
    /// </summary>
    public static void FireTcpPreDelay(string? server, int duration, List<int> delays) =>
        Fire("tcp_pre_delay", ("server", server), ("connected", Flag(delays.Count > 0)), ("duration", duration), ("durations", delays));

    /// <summary>
    /// Shared shape of the timed steps: success with a duration of 850 sends success 1 and duration
    /// 850.
    /// </summary>
    private static void FireTimed(string name, bool success, long duration) => Fire(name, ("success", Flag(success)), ("duration", duration));
}
