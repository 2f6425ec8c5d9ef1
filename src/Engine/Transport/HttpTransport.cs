/*
 * Runs HTTP requests in the background and reports each outcome through its HttpCall. Get and
 * PostJson use the current stage's transport; Start arms the time limit and hands the call to
 * Transfer on the thread pool, which posts the result back to the stage. Whichever of reply,
 * failure, abort or time limit reaches HttpCall.End first decides the state.
 */
using System.Net.Sockets;
using System.Text;

namespace Engine.Transport;

/// <summary>A stage's HTTP client.</summary>
public sealed class HttpTransport : IDisposable
{
    private const float RequestTimeoutSeconds = 60;
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5);

    private readonly Stage _stage = Stage.Current;
    private readonly HttpClient _client;

    public HttpTransport()
    {
        var handler = new SocketsHttpHandler { ConnectCallback = Connect, UseCookies = false, UseProxy = false };
        // The timer in Start limits the whole request instead. A timeout of the client's own would
        // also carry an inner TimeoutException, which Transfer reads as a failed connection.
        _client = new(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public static HttpCall Get(string url) => Stage.Current.Service<HttpTransport>().Start(url, () => new(HttpMethod.Get, url));

    /// <summary>
    /// The headers are read later, on a pool thread, so the caller must not change them after the
    /// call.
    /// </summary>
    public static HttpCall PostJson(string url, string json, IReadOnlyDictionary<string, string> headers) =>
        Stage.Current.Service<HttpTransport>().Start(url, () =>
        {
            var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json)) };
            request.Content.Headers.ContentType = new("application/json");
            foreach (var (name, value) in headers)
                request.Headers.Add(name, value);
            return request;
        });

    public void Dispose() => _client.Dispose();

    private HttpCall Start(string url, Func<HttpRequestMessage> build)
    {
        var call = new HttpCall(url);
        var timeout = MainLoop.After(RequestTimeoutSeconds, () => call.End(HttpState.TimedOut));
        call.Completed += _ => timeout.Cancel();
        _stage.Traffic.Begin();
        _ = Task.Run(() => Transfer(call, build));
        return call;
    }

    private async Task Transfer(HttpCall call, Func<HttpRequestMessage> build)
    {
        try
        {
            using var request = build();
            using var response = await _client.SendAsync(request, call.Cancellation);
            var (status, data) = ((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(call.Cancellation));
            _stage.Post(() =>
            {
                (call.StatusCode, call.Data) = (status, data);
                // Comes after the data is set, because End raises Completed and its handlers may
                // read it. Any status code counts as Finished.
                call.End(HttpState.Finished);
            });
        }
        catch (Exception e)
        {
            _stage.Post(() => call.End(e.InnerException is TimeoutException ? HttpState.ConnectionTimedOut : HttpState.Error, e));
        }
        _stage.Traffic.End();
    }

    private async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancellation).AsTask().WaitAsync(ConnectTimeout, _stage.Host.Clock, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            // WaitAsync only stops waiting; disposing the socket ends the pending connect.
            socket.Dispose();
            throw;
        }
    }
}
