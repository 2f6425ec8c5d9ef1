using Game.Core;
using Game.Net.Constants;
using Game.Net.Transmission;
using Game.Room;
using Journeys.Harness;
using PracticeServer.Rooms;
using PracticeServer.Testing;

namespace Journeys;

/// <summary>A guest at a friend's private room asks to disband it: the friend refuses once, the guest comes back mid-vote, and the second ask passes.</summary>
public sealed class DisbandJourneys
{
    [Fact]
    public void ARefusedVoteClosesTheSheetARestartReopensItAndAnAgreedVoteDisbandsTheRoomAndReturnsToTheLobby()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        using var host = new ProtocolClient(journey.Server, "Host");
        var code = PrivateRooms.HostHoldem(host);
        PrivateRooms.EnterCode(client, code);
        client.WaitForScene("Game");
        client.Step(2);
        PlayARound(journey, client, host);

        AskToDisband(client);
        Until(client, SheetShown);
        // The guest asked, so the guest's row reads agreed and the guest has no vote left: only the close button.
        Assert.False(client.Inside(static () => Sheet()!.AgreeBtn!.Node.Active));
        Assert.True(client.Inside(static () => Sheet()!.CloseBtn!.Node.Active));

        // Coming back while the vote runs opens the sheet again, still with no vote to cast.
        client = client.Restart();
        client.WaitForScene("Game", seconds: 60);
        Until(client, SheetShown);
        Assert.True(client.Inside(static () => Sheet()!.CloseBtn!.Node.Active));

        host.Send(RoomCmdType.DISMISSING_VOTING, new DismissingVotingPara { Agreed = false });
        Until(client, static () => RefusedRows() == 1);
        client.Step(0.5f);
        Assert.True(client.Inside(SheetShown), "The sheet closed before the refusal could be read.");
        client.Step(1);
        Assert.False(client.Inside(SheetShown), "The sheet stayed after the refused vote.");

        AskToDisband(client);
        Until(client, SheetShown);
        host.Send(RoomCmdType.DISMISSING_VOTING, new DismissingVotingPara { Agreed = true });
        client.WaitFor("The room has been disbanded");
        client.Click("OK");
        client.WaitForScene("Lobby");
    }

    [Fact]
    public void AVoteAskedForInTheOwnTurnShowsItsSheetAtOnce()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        var userId = client.Inside(static () => GlobalVariable.User!.Id);
        using var host = new ProtocolClient(journey.Server, "Host");
        PrivateRooms.EnterCode(client, PrivateRooms.HostHoldem(host));
        client.WaitForScene("Game");
        client.Step(2);
        client.Click("Ready");
        host.Ready();
        client.Step(1);
        host.Send(RoomCmdType.START_GAME);

        // The host calls when it is the host's turn, so that the turn comes round to the player.
        var script = journey.Server.Do(static server => server.Area<RoomArea>().Script);
        for (var waited = 0f; script.StateOf(userId)?.Awaited.Contains(userId) != true; waited += 0.1f)
        {
            Assert.True(waited < 30, "The player's turn never came.");
            if (script.StateOf(userId)?.Awaited.Contains(host.UserId) == true)
                host.Play(Move.Holdem.Call);
            client.Step(0.1f);
        }
        client.Step(2);

        AskToDisband(client);
        Until(client, SheetShown, seconds: 2);

        // The round goes on to the flop under the open vote, which the next street does not take away.
        for (var waited = 0f; script.StateOf(userId)!.Board.Length == 0; waited += 0.5f)
        {
            Assert.True(waited < 60, "The flop never came.");
            journey.Clock.Advance(TimeSpan.FromSeconds(0.5));
            client.Step(0.5f);
        }
        client.Step(3);
        Assert.True(client.Inside(SheetShown), client.Inside(static () => Explorer.Where()));
    }

    /// <summary>Both get ready, the host starts if the room waits for it, and the turns time out until the round is over.</summary>
    internal static void PlayARound(Journey journey, Client client, ProtocolClient host)
    {
        client.Click("Ready");
        host.Ready();
        client.Step(1);
        host.Send(RoomCmdType.START_GAME);
        Until(client, static () => RoomManager.Room?.Status == RoomStatus.Playing);
        // The turns time out, the round is shown, and the table tells the hands played. Both clocks move together: a server running
        // ahead of the table would deal the next round before the table has shown the end of this one.
        for (var waited = 0f; !client.Inside(RoundPlayed); waited += RoundStep)
        {
            Assert.True(waited < 300, "The round did not end.");
            journey.Clock.Advance(TimeSpan.FromSeconds(RoundStep));
            client.Step(RoundStep);
        }
    }

    private const float RoundStep = 0.2f;

    private static bool RoundPlayed() => RoomManager.Room?.Status == RoomStatus.Preparing
        && RoomManager.Room.Players?.Find(static player => player.UserId == GlobalVariable.User?.Id)?.Rounds > 0;

    internal static void AskToDisband(Client client)
    {
        // The way out is a row of the table's menu, which the round's own sheet may cover for a while.
        Assert.True(TableExit.Click(client), client.Inside(static () => Explorer.Where()));
        client.Step(1);
        if (client.Shows("Disband"))
            client.Click("Disband");
        else
        {
            client.WaitFor("Apply to disband the room?");
            client.Click("OK");
        }
    }

    private static DismissingDialog? Sheet() => Dialog.Stack.OfType<DismissingDialog>().LastOrDefault(static dialog => dialog.IsAlive);

    private static bool SheetShown() => Sheet() is { IsAlive: true, IsShown: true };

    private static int RefusedRows() => Sheet()?.PlayerListRoot?.Children.Count(row => row.Active && row.Find("Status/Refuse")?.Active == true) ?? 0;

    internal static void Until(Client client, Func<bool> shown, float seconds = 30)
    {
        for (var waited = 0f; !client.Inside(shown); waited += 0.1f)
        {
            Assert.True(waited < seconds, "The table never got there.");
            client.Step(0.1f);
        }
    }
}
