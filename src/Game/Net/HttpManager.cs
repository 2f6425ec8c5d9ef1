using System.Collections;
using Engine.Graphics;
using Engine.Transport;

namespace Game.Net;

/// <summary>Gets every readable envelope, whatever its code.</summary>
public delegate void OnSucceed<T>(ResponseEntity<T> responseModel);

public delegate void OnError(Exception e);

/// <summary>The client of the REST API; see <see cref="ApiPaths"/>. A body is a JSON object or anything that serialises to one.</summary>
public sealed partial class HttpManager : PersistentSingleton<HttpManager>
{
    private static readonly TaggedLog Logger = new(nameof(HttpManager));

    private string _url = "";
    private string[] _apiUrls = [];
    private int _nextRequestId = 1;
    private int _pauses;

    /// <summary>Adds the members that every body carries, to the caller's own object if it is a JSON object.</summary>
    public static JsonObject GenRequestBody(object? requestBody = null)
    {
        var body = requestBody as JsonObject ?? JsonUtil.FromJson<JsonObject>(requestBody) ?? [];
        body["language"] = Localizer.Current.Locale;
        body["platform"] = GlobalVariable.Channel;
        body["version"] = GlobalVariable.AppVersion;
        return body;
    }

    /// <summary>Starts a request that survives scene changes.</summary>
    public Routine DoPost<T>(string uri, object? requestBody = null, OnSucceed<T>? onSucceed = null, OnError? onError = null) =>
        Run(CreatePost(uri, requestBody, onSucceed, onError));

    /// <summary>A request for the caller to run; once its routine stops, neither callback is called.</summary>
    public IEnumerator CreatePost<T>(string uri, object? requestBody = null, OnSucceed<T>? onSucceed = null, OnError? onError = null)
    {
        var isAbsolute = uri.StartsWith("http", StringComparison.Ordinal);
        var firstBase = _url;
        var call = Post(isAbsolute ? uri : firstBase + uri, requestBody);
        yield return call;

        // A request that may have arrived is never repeated: it could be a purchase.
        foreach (var other in _apiUrls.Where(url => !isAbsolute && url != firstBase))
        {
            if (!call.NeverArrived)
                break;
            Debuger.LogWarning($"HttpManager 超时 重试 {call.Url}");
            call = Post(other + uri, requestBody);
            yield return call;
        }

        if (!call.IsOk)
        {
            onError?.Invoke(new HttpRequestException(call.State == HttpState.Finished ? "Api Error" : "Network Error"));
        }
        else if (JsonUtil.FromJson<ResponseEntity<T>>(call.Text) is { } reply)
        {
            if (uri == ApiPaths.URL_CAPTCHA)
                DeliverTextMessage(reply.Extra);
            Logger.Guard(() => onSucceed?.Invoke(reply));
        }
        else
        {
            Logger.Warning("json parse error: null");
            onError?.Invoke(new HttpRequestException("Api Response Error"));
        }
    }

    /// <summary>The member of a code request's "extra" in which a practice server, which sends nothing, gives the text it would have sent.</summary>
    public const string TextMessageKey = "textMessage";

    /// <summary>Hands the text message that came with a reply to the phone of the window that asked for it.</summary>
    private static void DeliverTextMessage(JsonNode? extra)
    {
        if (extra is JsonObject members && members[TextMessageKey] is JsonValue value && value.TryGetValue<string>(out var text) && text.Length > 0)
            PlatformServices.Current.Phone?.Receive(text);
    }

    public string SetApiUrl(string url)
    {
        Debuger.Log($"SetApiUrl {url}");
        return _url = url;
    }

    /// <summary>Makes the first base URL current; the others are tried when it cannot be reached.</summary>
    public string SetApiUrls(IEnumerable<string> apiUrls)
    {
        _apiUrls = [.. apiUrls];
        return _apiUrls is [var first, ..] ? SetApiUrl(first) : _url;
    }

    /// <summary>Silences the requests that run on this manager. The transfers themselves go on.</summary>
    public void CancelAll() => StopAll();

    /// <summary>Shows a web or "res://" picture in the image; does nothing without an image or an address.</summary>
    public AutoLoadImage? LoadImage(string? url, Image? image)
    {
        if (image is not { IsAlive: true } || string.IsNullOrEmpty(url))
            return null;
        var loader = image.Node.GetOrAdd<AutoLoadImage>();
        loader.Load(url);
        return loader;
    }

    protected override void OnPause(bool paused) => _pauses += paused ? 1 : 0;

    private static Dictionary<string, string> Headers()
    {
        var headers = new Dictionary<string, string> { ["v"] = GlobalVariable.AppVersion, ["d"] = PrefsUtil.DeviceUniqueIdentifier };
        if (GlobalVariable.User is { } user)
        {
            headers["uid"] = user.Id;
            headers["Authorization"] = $"Bearer {GlobalVariable.LocalUserToken}";
        }
        return headers;
    }

    private static void LogEnd(int id, HttpCall call, string body)
    {
        if (!Debuger.EnableLog)
            return;
        var request = $"request end reqId:{id},url:{call.Url}";
        Action<string> write = call.IsOk ? Logger.Info : Logger.Warning;
        write($"{request},param:{Secrets.Mask(body)},state: {call.State},statusCode:{call.StatusCode},data: {Secrets.Mask(call.Text)}");
        if (call.Exception is not null)
            Logger.Warning($"{request},exception:{call.Exception}");
    }

    private HttpCall Post(string url, object? requestBody)
    {
        var (id, start, pauses) = (_nextRequestId++, Time.UnixMilliseconds, _pauses);
        if (!Uri.TryCreate(url, UriKind.Absolute, out _))
        {
            // Before any server address is known (a screen drawn on its own) there is nowhere to send to: the call ends unsent.
            Logger.Info($"request {id} not sent, no server address: {url}");
            var unsent = new HttpCall(url);
            unsent.Abort();
            return unsent;
        }
        var body = JsonUtil.ToJson(GenRequestBody(requestBody));
        var call = HttpTransport.PostJson(url, body, Headers());
        call.Completed += _ =>
        {
            LogEnd(id, call, body);
            var duration = (int)(Time.UnixMilliseconds - start);
            if (pauses == _pauses && call.State != HttpState.Aborted && Uri.TryCreate(url, UriKind.Absolute, out var address))
                GameEvent.FireHttpRequest(address.Host, address.AbsolutePath, "POST", duration, $"{call.State}", nameof(HttpClient));
        };
        return call;
    }
}
