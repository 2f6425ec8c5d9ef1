using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Game.Common.Http;
using PracticeServer;
using Protocol;

namespace Desktop.Launch;

/// <summary>
/// Starts the practice server inside the program on its usual loopback ports. When another window already serves them, this one plays
/// on that server, so that two windows are two players at the same tables.
/// </summary>
internal static class PracticeServerChoice
{
    public const int SocketPort = 7700;
    public const int ApiPort = 7701;

    /// <summary>How long another window's server may take to answer; one that has just opened its ports may still be starting.</summary>
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Accounts are kept per user rather than per data folder, so that every window finds the same players.</summary>
    public static string DataDirectory =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Zenthra", "server");

    /// <summary>
    /// The server to play on, and the host to dispose of at the end when this program started it. What the server would send by text
    /// or e-mail, such as a verification code, goes back with its reply to the window that asked, and is printed here as well.
    /// </summary>
    public static (ServerAddress Address, IDisposable? Host) Start()
    {
        try
        {
            var host = PracticeHost.Start(new PracticeOptions(DataDirectory)
            {
                Address = IPAddress.Loopback,
                SocketPort = SocketPort,
                ApiPort = ApiPort,
                Announce = message => Console.WriteLine($"Practice server: {message}"),
                OnError = error => Console.Error.WriteLine($"Practice server: {error}"),
            });
            return (ServerAddress.Parse(host.SocketAddress, host.ApiUrl)!, host);
        }
        catch (Exception e) when (IsAddressInUse(e))
        {
            var api = new Uri($"http://127.0.0.1:{ApiPort}/");
            if (!AnswersAsPracticeServer(api))
            {
                throw new InvalidOperationException(
                    $"loopback ports {SocketPort} and {ApiPort} are held by a program that is not a Zenthra window; close it, or play on a server named with --server HOST:PORT");
            }
            Log.Info("The practice server's ports are taken; playing on the server that holds them.");
            return (ServerAddress.Parse($"127.0.0.1:{SocketPort}", api.AbsoluteUri)!, null);
        }
    }

    /// <summary>
    /// Whether the REST port at <paramref name="api"/> answers the latency check with the envelope the practice server sends, within
    /// <paramref name="patience"/> (by default the probe's own).
    /// </summary>
    internal static bool AnswersAsPracticeServer(Uri api, TimeSpan? patience = null)
    {
        using var client = new HttpClient { Timeout = patience ?? ProbeTimeout };
        try
        {
            using var content = new StringContent("{}", Encoding.UTF8, "application/json");
            using var reply = client.PostAsync(new Uri(api, ApiPaths.URL_CHECK_DELAY), content).GetAwaiter().GetResult();
            if (!reply.IsSuccessStatusCode)
                return false;
            var envelope = JsonSerializer.Deserialize<ResponseEntity<JsonNode>>(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult(), JsonUtil.Options);
            return envelope is { IsOk: true };
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException)
        {
            return false;
        }
    }

    private static bool IsAddressInUse(Exception? e)
    {
        for (; e is not null; e = e.InnerException)
        {
            if (e is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse } || e is Microsoft.AspNetCore.Connections.AddressInUseException)
                return true;
        }
        return false;
    }
}
