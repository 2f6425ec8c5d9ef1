#nullable disable

namespace Game.Net.Transmission;

/// <summary>The socket login; Data is the JSON text of the login body.</summary>
public sealed class ReqLogin
{
    public string Data { get; set; }
}

/// <summary>The answer to a login; Data is the JSON text of a REST envelope holding the user.</summary>
public sealed class ResLogin
{
    public string UserId { get; set; }
    public string Data { get; set; }
}

/// <summary>The empty body of a heartbeat.</summary>
public sealed class ResPing;

/// <summary>The empty body of a log-out.</summary>
public sealed class ResLogout;

/// <summary>An HTTP request passed through the socket.</summary>
public sealed class ReqHttProxyRequest
{
    public string Method { get; set; }
    public string Uri { get; set; }
    public string Query { get; set; }
    public string Body { get; set; }
    public Dictionary<string, string> Headers { get; set; }
}

/// <summary>The answer to a proxied request.</summary>
public sealed class ResHttProxyRequest
{
    public int StatusCode { get; set; }
    public string Response { get; set; }
}
