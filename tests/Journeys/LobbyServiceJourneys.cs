/*
 * Drives a signed-in client against a practice server and checks what the lobby shows, what the
 * server receives and what is left on disk. Each test builds its own Journey, which holds the
 * server side, and starts a client from it. Server messages go in through Push, and requests that
 * came back are counted through the server's Faults record. The client moves on through its waits
 * and steps, so the order of waits, clicks and counts matters.
 */
using Game.Common.Http;
using Game.Core;
using Game.Init;
using Game.Net.Constants;
using Journeys.Harness;
using Protocol;

namespace Journeys;

/// <summary>What reaches a signed-in player in the lobby: the server's pushes, rewarded ads and what analytics records.</summary>
public sealed class LobbyServiceJourneys
{
    [Fact]
    public void TheServersAlertTipAndRefusedInvitationEachShowOnce()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        var id = client.Inside(static () => GlobalVariable.User!.Id);

        Push(journey, id, "SysAlertShow", "Tables reopen at nine");
        Push(journey, id, "SysTipShow", "Double chips tonight");
        // The third push carries its data as JSON text in the same string field that holds plain
        // text for the other two.
        Push(journey, id, "InviteJoinRoomResult", JsonUtil.ToJson(new { userName = "Bo", refused = true }));
        client.WaitFor("Tables reopen at nine");
        client.WaitFor("Double chips tonight");
        client.WaitFor("refused your invitation");
        // Assert.Single fails on two matches as well as on none, so a message shown twice is
        // caught here.
        Assert.Single(client.Texts, text => text.Contains("Tables reopen at nine", StringComparison.Ordinal));
        Assert.Single(client.Texts, text => text.Contains("Double chips tonight", StringComparison.Ordinal));
        client.Click("OK");
        client.WaitUntilGone("Tables reopen at nine");
        client.WaitUntilGone("Double chips tonight");
    }

    [Fact]
    public void AnAdWatchedToItsEndIsRewardedAndOneClosedEarlyIsNotAndAnalyticsRecordsTheEvents()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();

        client.Inside(static () => AdsUtil.Instance.ShowRewardedAd(null));
        client.WaitFor("Watch to earn a reward");
        client.WaitFor("Reward earned", seconds: 10);
        client.Click("Close");
        client.WaitUntilGone("Watch to earn a reward");
        client.Step(1);
        Assert.Single(journey.Server.Faults.Received(ApiPaths.URL_WATCH_AD));

        client.Step(1);
        client.Inside(static () => AdsUtil.Instance.ShowRewardedAd(null));
        client.WaitFor("Watch to earn a reward");
        client.Click("Close");
        // The wait after closing leaves time for a late reward report to arrive. The count below
        // must still be one, the request of the first ad.
        client.Step(6);
        Assert.Single(journey.Server.Faults.Received(ApiPaths.URL_WATCH_AD));

        // The client is closed before its analytics file is read from disk.
        client.Close();
        var events = File.ReadAllLines(Path.Combine(journey.ClientData, "analytics.jsonl"));
        Assert.Contains(events, line => line.Contains("\"name\":\"c_", StringComparison.Ordinal));
        Assert.Contains(events, line => line.Contains("c_app_channel", StringComparison.Ordinal));
    }

    [Fact]
    public void ARefusedAutomaticSignInLeadsToTheSignInScreen()
    {
        using var journey = new Journey();
        // The refusal is set before the client starts, because the sign-in it refuses is sent
        // without a click.
        journey.Server.Faults.Refuse(ClientCmdType.LOGIN, 500, "Closed for the night");
        var client = journey.Start();
        client.WaitFor("Sign in with Google");
        client.Click("Continue");
        client.WaitForScene("Login");
        Assert.False(client.Inside(static () => GlobalVariable.Logined));
    }

    /// <summary>
    /// The account is looked up on the server by the id read from the client. An unknown id makes
    /// the test fail here.
    /// </summary>
    private static void Push(Journey journey, string userId, string type, string data) =>
        journey.Server.Do(server => server.Accounts.Find(userId)!.Push("Notify", new { code = 1, type, data }));
}
