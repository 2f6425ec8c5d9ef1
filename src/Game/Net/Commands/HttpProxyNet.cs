namespace Game.Net;

/// <summary>Passes an HTTP request through the socket.</summary>
public static class HttpProxyNet
{
    private const string Command = "HttpProxyRequest";

    public static void Request(ReqHttProxyRequest request, Action<ResHttProxyRequest>? success, Action<int, string>? error) =>
        NetManager.Send(Command, request, NetManager.Unwrap(success, error));
}
