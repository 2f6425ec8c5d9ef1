/*
 * Sends one HTTP request as a socket command and, having no event, returns the outcome only to the
 * callbacks of that call.
 */
namespace Game.Net;

/// <summary>Passes an HTTP request through the socket.</summary>
public static class HttpProxyNet
{
    /// <summary>
    /// The member's name is the command name on the wire, so renaming it changes the protocol.
    /// </summary>
    public enum ReqTypes { HttpProxyRequest }

    public static void Request(
        string method,
        string uri,
        string query,
        string body,
        Dictionary<string, string> headers,
        Action<ResHttProxyRequest>? success,
        Action<int, string>? error) =>
        NetManager.Send(
            $"{ReqTypes.HttpProxyRequest}",
            new ReqHttProxyRequest { Method = method, Uri = uri, Query = query, Body = body, Headers = headers },
            NetManager.Unwrap(success, error));
}
