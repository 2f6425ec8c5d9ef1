using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Engine.Transport;

public enum HttpState { Processing, Finished, Error, Aborted, ConnectionTimedOut, TimedOut }

/// <summary>One HTTP request. A routine may yield it; its outcome is set on the main thread.</summary>
[SuppressMessage("Reliability", "CA1001", Justification = "Cancelled, never disposed: work still running or posted reads its token after the end, and a source without a timer holds nothing to free.")]
public sealed class HttpCall(string url) : IWaitable
{
    private readonly CancellationTokenSource _cancellation = new();

    /// <summary>Raised once, however the request ended.</summary>
    public event Action<HttpCall>? Completed;

    public string Url => url;
    public HttpState State { get; private set; }
    public int? StatusCode { get; internal set; }
    public byte[] Data { get; internal set; } = [];
    public string Text => Encoding.UTF8.GetString(Data);
    public Exception? Exception { get; private set; }
    public bool IsDone => State != HttpState.Processing;
    public bool IsOk => State == HttpState.Finished && StatusCode == 200;

    /// <summary>No connection came about, so sending the request again cannot do anything twice.</summary>
    public bool NeverArrived => Exception is HttpRequestException
    {
        HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError or HttpRequestError.SecureConnectionError,
    };

    internal CancellationToken Cancellation => _cancellation.Token;

    public void Abort() => End(HttpState.Aborted);

    internal void End(HttpState state, Exception? exception = null)
    {
        if (IsDone)
            return;
        (State, Exception) = (state, exception);
        _cancellation.Cancel();
        Completed?.Invoke(this);
    }
}
