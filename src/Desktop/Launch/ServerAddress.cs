using System.Text.Json;

namespace Desktop.Launch;

/// <summary>A game server: its socket as "host:port" and the base address of its REST API.</summary>
public sealed record ServerAddress(string Host, int Port, Uri Api)
{
    public string Socket => Host.Contains(':') ? $"[{Host}]:{Port}" : $"{Host}:{Port}";

    /// <summary>Reads "host:port"; without <paramref name="api"/>, the API is taken to listen on the next port, as the practice server does.</summary>
    public static ServerAddress? Parse(string socket, string? api = null)
    {
        if (!Uri.TryCreate("tcp://" + socket, UriKind.Absolute, out var uri) || uri.Port is < 1 or > 65534 || uri.PathAndQuery != "/"
            || uri.UserInfo.Length > 0 || !socket.EndsWith($":{uri.Port}", StringComparison.Ordinal))
            return null;

        var host = uri.IdnHost;
        Uri? apiUri;
        if (api is null)
            apiUri = new UriBuilder(Uri.UriSchemeHttp, host, uri.Port + 1).Uri;
        else if (!Uri.TryCreate(api, UriKind.Absolute, out apiUri) || apiUri.Scheme is not ("http" or "https"))
            return null;
        return new(host, uri.Port, apiUri);
    }

    /// <summary>The server list that the client reads in place of its configured one.</summary>
    public string ToServerList() => JsonSerializer.Serialize(new[]
    {
        new Dictionary<string, string> { ["host"] = Host, ["serverUrl"] = Socket, ["apiUrl"] = Api.AbsoluteUri },
    });
}
