/*
 * Chooses the game server for the socket and the order of the HTTP API addresses. With several
 * servers, the connect routine takes a manual choice, then the last used one, and otherwise waits
 * for a GeoIP or a ping result. The ping measurement runs beside it and hands over its result
 * through GlobalVariable.TcpPingServerUrl. The API addresses start from the last used list, and
 * one delay check per server sorts them again after each reply.
 */
using System.Collections;
using System.Diagnostics;

namespace Game.Init;

public sealed partial class InitManager
{
    /// <summary>
    /// Ten pauses of 50 ms take 500 ms, which leaves the rest of the first 2000 ms judging period
    /// for connecting and for the replies.
    /// </summary>
    private const int StartPingInterval = 50;
    private const int StartPingCount = 10;
    private const int PingJudgeMilliseconds = 2000;
    private const int PreferredApiDelay = 500;
    /// <summary>
    /// Ten checks of ten seconds each: a delay check waits about 100 seconds for a network at most.
    /// </summary>
    private const int NetworkChecks = 10;
    private const float NetworkCheckSeconds = 10;
    private const float NetworkPollSeconds = 0.1f;

    /// <summary>
    /// Shared by the delay checks of all servers: once one finds the network, the others also stop
    /// repeating after their current check.
    /// </summary>
    private bool _hasNetwork;

    private static List<ServerConfig> Servers => GlobalVariable.Config.GetServerConfigs();

    private void _startConnectServer()
    {
        // Ends an earlier attempt, so that two routines do not both choose a server and connect.
        _connectServerRoutine?.Stop();
        _connectServerRoutine = Run(_connectServerIE());
    }

    private IEnumerator _connectServerIE()
    {
        var servers = Servers;
        Debuger.Log($"_connectServerIE 服务器数量 {servers.Count}");
        switch (servers.Count)
        {
            case 0:
                Debuger.LogError("_connectServerIE 没有服务器");
                yield break;
            // A single server leaves nothing to choose, so no pings are sent.
            case 1:
                Debuger.Log("_connectServerIE 只有一个服务器");
                GlobalVariable.CurrentServerUrl = servers[0].ServerUrl;
                Debuger.Log($"_connectServerIE 使用 {GlobalVariable.CurrentServerUrl}");
                NetClient.Instance.Connect(GlobalVariable.CurrentServerUrl);
                yield break;
        }

        Debuger.Log("_connectServerIE 有多个服务器");
        // A manual choice counts only while the config still lists it, and it skips the ping
        // measurement.
        if (Listed(GlobalVariable.ManualSelectServerUrl) is { } manual)
        {
            GlobalVariable.CurrentServerUrl = manual;
            Debuger.Log($"_connectServerIE 使用 manualSelectServerUrl {manual}");
        }
        else
        {
            // Started before the last used server is looked up: with one, the connection does not
            // wait for the pings, but their delays are still reported.
            _startCheckTcpDelay();
            if (Listed(GlobalVariable.LastUsedServerUrl) is { } last)
            {
                GlobalVariable.CurrentServerUrl = last;
                Debuger.Log($"_connectServerIE 使用 lastUsedServerUrl {last}");
            }
            else
            {
                Debuger.Log("_connectServerIE 等待 geoIPServerUrl");
                Debuger.Log("_connectServerIE 等待 tcpPingServerUrl");
                // Whichever result comes first ends the wait. GeoIP is tested first afterwards, so
                // it wins when both are there.
                yield return Wait.Until(() =>
                    !string.IsNullOrEmpty(GlobalVariable.GeoIPServerUrl) || !string.IsNullOrEmpty(GlobalVariable.TcpPingServerUrl));
                if (!string.IsNullOrEmpty(GlobalVariable.GeoIPServerUrl))
                {
                    GlobalVariable.CurrentServerUrl = GlobalVariable.GeoIPServerUrl;
                    Debuger.Log($"_connectServerIE 使用 geoIPServerUrl {GlobalVariable.CurrentServerUrl}");
                }
                else
                {
                    GlobalVariable.CurrentServerUrl = GlobalVariable.TcpPingServerUrl;
                    Debuger.Log($"_connectServerIE 使用 tcpPingServerUrl {GlobalVariable.CurrentServerUrl}");
                }
            }
        }

        if (string.IsNullOrEmpty(GlobalVariable.CurrentServerUrl))
        {
            GlobalVariable.CurrentServerUrl = servers[0].ServerUrl;
            Debuger.Log($"_connectServerIE 使用 默认ServerUrl {GlobalVariable.CurrentServerUrl}");
        }
        NetClient.Instance.Connect(GlobalVariable.CurrentServerUrl!);

        // Gives the address back only if a configured server has exactly this one, so a remembered
        // server that was removed is passed over.
        static string? Listed(string? url) =>
            !string.IsNullOrEmpty(url) && Servers.Exists(server => server.ServerUrl == url) ? url : null;
    }

    /// <summary>Pings every server at once and names the fastest, for a connect routine that still waits.</summary>
    private async void _startCheckTcpDelay()
    {
        // Cancelled in the finally block, so pings still running stop once the judgement is made
        // or has failed.
        using var cancellation = new CancellationTokenSource();
        // No caller can await or catch anything from an async void method, so exceptions have to
        // end here.
        try
        {
            Debuger.Log("_startCheckTcpDelay start");
            var servers = Servers;
            foreach (var server in servers)
                _ = PingServer.Instance.CheckTcpPing(server, StartPingInterval, StartPingCount, null, cancellation.Token);

            // Judges every two seconds and repeats until at least one server is measured; slower
            // servers are not waited for.
            do
            {
                Debuger.Log("_startCheckTcpDelay wait 2s");
                await MainLoop.Delay(PingJudgeMilliseconds / 1000f, Lifetime);
                if (NoneReached())
                    Debuger.Log("_startCheckTcpDelay 全都连接不上 继续等待");
            }
            while (NoneReached());

            Debuger.Log("_startCheckTcpDelay 计算延迟");
            // Must come before the reports below, because it also fills in each measured server's
            // ServerDelayAvg.
            var best = Fastest(servers);
            foreach (var server in servers)
            {
                Debuger.Log($"_startCheckTcpDelay 平均延迟 {server.ServerDelayAvg} {server.ServerUrl}");
                GameEvent.FireTcpPreDelay(server.ServerUrl, server.ServerDelayAvg, server.ServerDelays);
            }
            if (best is not null)
            {
                Debuger.Log($"_startCheckTcpDelay 选择服务器 {best.ServerUrl}");
                // This assignment is what releases a connect routine that is waiting for a ping
                // result.
                GlobalVariable.TcpPingServerUrl = best.ServerUrl;
            }
            Debuger.Log("_startCheckTcpDelay end");

            bool NoneReached() => !Measured(servers);
        }
        catch (Exception e)
        {
            Debuger.Log($"_startCheckTcpDelay exception {e.Message}");
            Debuger.LogWarning(e);
        }
        finally
        {
            await cancellation.CancelAsync();
        }
    }

    /// <summary>Whether some server was reached and answered more than one ping, so that a mean without its worst ping can be taken.</summary>
    public static bool Measured(List<ServerConfig> servers) => servers.Exists(server => server is { Connected: true, ServerDelays.Count: > 1 });

    /// <summary>The server with the lowest mean delay, without its worst ping; the first of equals wins.</summary>
    public static ServerConfig? Fastest(List<ServerConfig> servers)
    {
        ServerConfig? best = null;
        foreach (var server in servers)
        {
            // Two delays are the least that work: the worst is dropped and the divisor is the
            // count less one, which would be 0 for a single delay.
            if (server is { Connected: true, ServerDelays.Count: >= 2 })
            {
                var delays = server.ServerDelays;
                // Delays of 40, 50 and 300 give (390 - 300) / 2 = 45. The sum is taken as long so
                // that adding the delays cannot overflow an int.
                server.ServerDelayAvg = (int)((delays.Sum(delay => (long)delay) - delays.Max()) / (delays.Count - 1));
                if (best is null || server.ServerDelayAvg < best.ServerDelayAvg)
                    best = server;
            }
        }
        return best;
    }

    /// <summary>
    /// Keeps the last used order but drops addresses the config no longer lists: last used [b, x]
    /// with configured [a, b] gives [b]. Only when nothing is left does the whole configured list
    /// stand in.
    /// </summary>
    private static void _setupApiUrls()
    {
        var servers = Servers;
        if (servers.Count == 0)
            return;
        var listed = servers.Select(server => server.ApiUrl).ToHashSet();
        var kept = (GlobalVariable.LastUsedApiUrls ?? []).Where(listed.Contains).ToList();
        if (kept.Count == 0)
            kept = [.. servers.Select(server => server.ApiUrl)];
        GlobalVariable.LastUsedApiUrls = kept;
        HttpManager.Instance.SetApiUrls(kept);
    }

    private void _startCheckHttpDelay()
    {
        // Ends earlier checks first, so a restart does not leave two per server. With fewer than
        // two servers there is no order to find.
        _stopCheckHttpDelay();
        if (Servers is { Count: >= 2 } servers)
            _checkHttpDelayRoutines.AddRange(servers.Select(server => Run(_startCheckHttpDelayIE(server))));
    }

    private void _stopCheckHttpDelay()
    {
        _checkHttpDelayRoutines.ForEach(routine => routine.Stop());
        _checkHttpDelayRoutines.Clear();
    }

    private IEnumerator _startCheckHttpDelayIE(ServerConfig server)
    {
        // Leaves the loop when the network is found or after the tenth check; the request is then
        // sent in either case.
        for (var checks = 1; ; checks++)
        {
            yield return _checkNetwork(NetworkCheckSeconds);
            if (_hasNetwork || checks >= NetworkChecks)
                break;
        }

        // Taken after the network wait, so the delay covers only the request.
        var start = Time.UnixMilliseconds;
        yield return HttpManager.Instance.CreatePost<NullEntity>(server.ApiUrl + ApiPaths.URL_CHECK_DELAY, null, _ =>
        {
            // The reply's content is ignored, since only its time matters. Sorting after each
            // reply puts early results to use without waiting for slow servers.
            server.ApiDelay = (int)(Time.UnixMilliseconds - start);
            _sortHttpServer();
        });
    }

    private IEnumerator _checkNetwork(float timeout) => CheckNetwork(timeout, () => _hasNetwork = true);

    /// <summary>
    /// Looks at the network every 0.1 s, the first time 0.1 s after the start, until it is reachable (then <paramref name="reached"/>)
    /// or <paramref name="timeout"/> seconds have gone by: at most ten looks a second. Either way the wait is reported.
    /// </summary>
    public static IEnumerator CheckNetwork(float timeout, Action reached)
    {
        var watch = Stopwatch.StartNew();
        // Rounded because 0.1 has no exact float value, and cutting off could lose a look. Ten
        // seconds give 100 looks; a timeout of 0 gives none and reports failure at once.
        var looks = (int)MathF.Round(timeout / NetworkPollSeconds);
        for (var look = 1; look <= looks; look++)
        {
            yield return Wait.Seconds(NetworkPollSeconds);
            if (GlobalVariable.InternetReachability != 0)
            {
                reached();
                GameEvent.FireInitCheckNet(true, watch.ElapsedMilliseconds);
                yield break;
            }
        }
        GameEvent.FireInitCheckNet(false, watch.ElapsedMilliseconds);
    }

    /// <summary>Puts the fastest API first, and the one the version check recommends before it when it answers within 500 ms.</summary>
    public static List<string> SortedApiUrls(List<ServerConfig> servers, string? geoIpApiUrl)
    {
        // With the recommended API at 450 ms and another at 80 ms, the recommended one comes
        // first; at 501 ms it is sorted by delay like the rest.
        bool Preferred(ServerConfig server) =>
            !string.IsNullOrEmpty(geoIpApiUrl) && server.ApiUrl == geoIpApiUrl && server.ApiDelay <= PreferredApiDelay;
        // Descending order puts true before false. The sort is stable, so servers with equal
        // delays keep their configured order.
        return [.. servers.OrderByDescending(Preferred).ThenBy(server => server.ApiDelay).Select(server => server.ApiUrl)];
    }

    private static void _sortHttpServer() => HttpManager.Instance.SetApiUrls(SortedApiUrls(Servers, GlobalVariable.GeoIPApiUrl));
}
