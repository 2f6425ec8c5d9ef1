/*
 * Asks the server which app version is current and decides how the player may go on. A single
 * coroutine posts the request until a reply arrives, then picks one outcome: an alert that quits,
 * a forced update, a maintenance notice, or normal play with an optional update offer. Only normal
 * play passes the reply to _onCheckVersion, which copies it into GlobalVariable. The request and
 * the loop share _checkVersionResponse, where null means no reply yet.
 */
using System.Collections;
using System.Globalization;

namespace Game.Init;

public sealed partial class InitManager
{
    private const int QuickRetries = 9;
    private const float QuickRetrySeconds = 1;
    private const float SlowRetrySeconds = 5;

    /// <summary>1 when <paramref name="version1"/> is newer, -1 when older, 0 when the same. Parts that are no number count as 0.</summary>
    public static int _compareVersion(string? version1, string? version2)
    {
        if (version1 == version2)
            return 0;
        // Parts compare as numbers, not text, so "1.10" beats "1.9" because 10 > 9.
        var (first, second) = (Parts(version1), Parts(version2));
        for (var i = 0; i < Math.Min(first.Length, second.Length); i++)
        {
            if (first[i] != second[i])
                return first[i] > second[i] ? 1 : -1;
        }
        if (first.Skip(second.Length).Any(part => part > 0))
            return 1;
        return second.Skip(first.Length).Any(part => part > 0) ? -1 : 0;

        // NumberStyles.None admits digits alone, so no part is negative; "3-beta" or a number too
        // large for an int becomes 0, and a null version becomes the single part 0.
        static int[] Parts(string? version) => Array.ConvertAll(
            (version ?? "").Split('.'),
            part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0);
    }

    private void _startCheckAppVersion()
    {
        if (!_checkVersionStarted)
            Run(_checkAppVersionMain());
    }

    private IEnumerator _checkAppVersionMain()
    {
        // Set before the first request, so that a later _startCheckAppVersion does not start a
        // second loop.
        _checkVersionStarted = true;
        ServerStatusBar.Instance.ShowCheckingVersion(true);
        for (var attempt = 1; ; attempt++)
        {
            yield return _checkAppVersion();
            // Any stored reply ends the loop, even one that is not OK; that case is handled below.
            if (_checkVersionResponse is not null)
                break;
            // Attempts 1 to 9 are each followed by 1 s of waiting, and from the 10th on by 5 s,
            // without a limit.
            yield return Wait.Seconds(attempt <= QuickRetries ? QuickRetrySeconds : SlowRetrySeconds);
        }

        // Means answered, not approved: OnSystemEvent reads it to decide whether the lobby still
        // shows the checking strip.
        _checkVersionSuccess = true;
        ServerStatusBar.Instance.ShowCheckingVersion(false);
        var reply = _checkVersionResponse;
        if (!reply.IsOk)
        {
            KeepShowing(UIUtil.ShowAlert("Invalid app version".Translate(), App.Quit));
            yield break;
        }

        var newest = reply.Data?.ServerVersion;
        var maintenance = reply.Data?.MaintenanceInfo;
        // A missing newest version counts as 0 and can never be greater, so newest is not null
        // inside this branch.
        if (_compareVersion(newest?.Version, reply.Data?.TargetVersion?.Version) > 0)
        {
            // The order matters: a forced update outranks maintenance, and maintenance outranks an
            // optional update.
            if (newest!.ForceUpdate)
                ShowForcedUpdate(newest);
            else if (!string.IsNullOrEmpty(maintenance))
                ShowMaintenance(maintenance);
            else
            {
                if (!PrefsUtil.HasShowVersionUpdateTipToday)
                {
                    PrefsUtil.HasShowVersionUpdateTipToday = true;
                    ShowOptionalUpdate(newest);
                }
                // Runs whether or not the offer was shown today, since an optional update does not
                // hold the player back.
                _onCheckVersion(reply, fromCache: false);
            }
        }
        else if (string.IsNullOrEmpty(maintenance))
            _onCheckVersion(reply, fromCache: false);
        else
            ShowMaintenance(maintenance);
    }

    private IEnumerator _checkAppVersion()
    {
        // Cleared first, so that a reply from an earlier request cannot pass for this one's.
        _checkVersionResponse = null;
        yield return _checkVersionApi();
    }

    private IEnumerator _checkVersionApi() =>
        HttpManager.Instance.CreatePost<VersionEntity>(ApiPaths.URL_VERSION_CHECK, new JsonObject(), reply => _checkVersionResponse = reply);

    private static void _onCheckVersion(ResponseEntity<VersionEntity> response, bool fromCache)
    {
        // Once a user is set, a cached reply must not overwrite the current values; a fresh one
        // still may.
        if (fromCache && GlobalVariable.User is not null)
            return;
        if (response.Data is not { } version)
            return;
        if (version.IpInfo is { } ip)
            GlobalVariable.GeoIpCountryCode = ip.CountryCode;
        GlobalVariable.Version = version.TargetVersion;
        // A reply without server details leaves the present addresses as they are.
        if (version.ServerInfo is { } server)
            (GlobalVariable.GeoIPServerUrl, GlobalVariable.GeoIPApiUrl) = (server.ServerUrl, server.ApiUrl);
        // HandOver reads this back and applies it with fromCache true before it sets up the API
        // addresses.
        GlobalVariable.CacheVersionResult = response;
    }

    private static void ShowForcedUpdate(VersionDetailEntity newest)
    {
        var alert = UIUtil.ShowAlert(
            (newest.Content ?? "").Translate(),
            () => WebBrowserUtil.OpenNativeWebBrowser(newest.Url, false),
            showServices: true,
            customYesText: "Update".Translate());
        KeepShowing(alert)?.CloseOnClick = false;
    }

    private static void ShowOptionalUpdate(VersionDetailEntity newest)
    {
        var alert = UIUtil.ShowSelectedAlert(
            (newest.Content ?? "").Translate(),
            later => later.Close(),
            _ => WebBrowserUtil.OpenNativeWebBrowser(newest.Url, false),
            "Later".Translate(),
            "Update".Translate(),
            showCancel: true);
        // Offered once a day: a scene that loads meanwhile, such as a table the player is taken back to, must not take it away.
        KeepShowing(alert)?.CloseOnClick = false;
    }

    private static void ShowMaintenance(string notice)
    {
        var alert = UIUtil.ShowAlert(notice.Translate(), GlobalVariable.OpenDiscord, customYesText: "Discord".Translate());
        KeepShowing(alert)?.CloseOnClick = false;
    }
}
