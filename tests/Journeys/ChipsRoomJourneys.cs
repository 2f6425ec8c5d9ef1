/*
 * Follows a guest's wallets through a private room: joining, one round, and the way back to the
 * lobby. Server reads the balances that the practice server holds, Shown those in the client's
 * user, and ShownStack the score at the guest's seat. In both pairs the chips are the Sub1 wallet
 * and the gems the Main wallet. A second player, speaking the protocol directly, creates the room
 * and plays as host.
 */
using Game.Common.Http;
using Game.Core;
using Game.Lobby;
using Game.Net.Constants;
using Game.Net.Transmission;
using Journeys.Harness;
using PracticeServer.Testing;

namespace Journeys;

/// <summary>A guest at a friend's private room played for chips: what the client shows of the wallets against what the server holds.</summary>
public sealed class ChipsRoomJourneys
{
    [Fact]
    public void The_shown_chips_and_gems_match_the_servers_on_joining_after_a_round_and_back_in_the_lobby()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        var userId = client.Inside(static () => GlobalVariable.User!.Id);
        using var host = new ProtocolClient(journey.Server, "Host");
        var order = RoomPresets.For(CreateRoomPanel.HoldemRuleId)[0].Param;
        order.PaymentConfig!.Type = "AA";
        // With Main as the score's source, the buy-in is taken from the gems and not from the
        // chips.
        order.RoomSession!.ScoreSourceCurrencyType = nameof(WalletType.Main);
        var code = host.Request(RoomCmdType.CREATE_ROOM, order).As<CreateRoomRsp>().Room.RoomCode;
        // Read before the guest enters the room, as the base for the later comparisons.
        var (chips, gems) = Server(journey, userId);

        PrivateRooms.EnterCode(client, code);
        client.WaitForScene("Game");
        client.Step(2);
        // The buy-in was paid in gems; the chips stay as they were until the points come back.
        var joined = Server(journey, userId);
        Assert.Equal(chips, joined.Chips);
        Assert.True(joined.Gems < gems, "the buy-in cost no gems");
        Assert.Equal((chips, order.RoomSession.InitScore), (Shown(client).Chips, ShownStack(client)));

        // At the table the seat shows the room's points as the server holds them; the chips have not moved.
        DisbandJourneys.PlayARound(journey, client, host);
        // The stack after the round depends on how it went, so it is taken from the server rather
        // than written here.
        var stack = journey.Server.Do(server => server.Area<PracticeServer.Rooms.RoomArea>().Script.StateOf(userId)![userId].Stack);
        Assert.Equal(joined, Server(journey, userId));
        Assert.Equal((chips, stack), (Shown(client).Chips, ShownStack(client)));

        Assert.True(TableExit.Click(client), "No way back from the room.");
        client.Step(1);
        // The question does not have to appear, so it is answered only when it is shown.
        if (client.Shows("Are you sure to leave the table?"))
            client.Click("Leave");
        client.WaitForScene("Lobby");
        client.Step(2);
        client.CloseAutomaticDialogs();
        // The stack comes back as chips: 5,000 chips and a stack of 1,200 would give 6,200, while
        // the gems stay as the buy-in left them.
        Assert.Equal((chips + stack, joined.Gems), Server(journey, userId));
        Assert.Equal(Server(journey, userId), Shown(client));
        Assert.True(client.Shows(FormatUtil.FormatNumWithSplit(chips + stack)), "the lobby does not show the chips paid back");
    }

    private static (long Chips, long Gems) Server(Journey journey, string userId) => journey.Server.Do(server =>
    {
        var account = server.Accounts.Find(userId)!;
        return (account.Balance(WalletType.Sub1), account.Balance(WalletType.Main));
    });

    /// <summary>
    /// Gives -1 when no seat holds the user, so a missing seat fails the comparison instead of
    /// passing as an empty stack.
    /// </summary>
    private static long ShownStack(Client client) => client.Inside(static () =>
        Engine.Stage.Current.Scene.Subtree().SelectMany(node => node.Components).OfType<Game.Room.PlayerView>()
            .FirstOrDefault(seat => seat.PlayerId == GlobalVariable.User!.Id)?.PlayerScore ?? -1);

    private static (long Chips, long Gems) Shown(Client client) => (
        client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Sub1)!.Amount),
        client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Main)!.Amount));
}
