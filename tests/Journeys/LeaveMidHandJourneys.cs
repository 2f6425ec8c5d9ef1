using Game.Common.Http;
using Game.Core;
using Game.Games.Holdem;
using Journeys.Harness;
using PracticeServer.Rooms;

namespace Journeys;

/// <summary>A player who leaves the matchmade hold'em table in the middle of a hand: the way out works and the chips agree.</summary>
public sealed class LeaveMidHandJourneys
{
    /// <summary>
    /// With the squeeze view on, the own turn may come while the view still covers the table; a player slow to confirm lets the
    /// turn's clock run out behind the question, and the round may end meanwhile.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 40)]
    public void LeavingDuringTheOwnTurnReachesTheLobbyWithTheChipsTheServerHolds(bool squeeze, float pondered)
    {
        using var journey = new Journey();
        var script = journey.Server.Do(server => server.Area<RoomArea>().Script);
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        var (client, userId) = HoldemJourneys.SitDown(journey, squeeze);
        for (var waited = 0f; !client.Inside(static () => DezhouPokerRoomHandler.Instance?.MainPile?.IsShown == true)
            || client.Inside(static () => DezhouPokerRoomHandler.Instance!.IsShowRubDialog) != squeeze; waited += 0.1f)
        {
            Assert.True(waited < 90, "The own turn never came.");
            client.Step(0.1f);
        }

        Assert.True(TableExit.Click(client), "No way out of the table during the own turn.");
        client.WaitFor("Are you sure to leave the table?", 5);
        for (var waited = 0f; waited < pondered && script.StateOf(userId)?.Awaited.Contains(userId) == true; waited += 0.5f)
            client.Step(0.5f);
        Assert.True(pondered == 0 || script.StateOf(userId)?.Awaited.Contains(userId) != true, "The own turn's clock never ran out behind the question.");
        client.Step(2);
        client.Click("OK");
        client.WaitForScene("Lobby", 10);
        client.Step(2);
        client.CloseAutomaticDialogs();
        var server = journey.Server.Do(server => server.Accounts.Find(userId)!.Balance(WalletType.Sub1));
        Assert.Equal(server, client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Sub1)!.Amount));
    }
}
