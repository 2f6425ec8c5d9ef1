namespace Game.Net.Constants;

/// <summary>The socket commands of connection and login.</summary>
public static class ClientCmdType
{
    public const string PING = "Ping";
    public const string PONG = "Pong";
    public const string LOGIN = "Login";
    public const string LOGOUT = "Logout";
    public const string CLOSE = "Close";
    public const string PING_V2 = "PingV2";
}
