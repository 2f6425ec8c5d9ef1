using System.Text.Json.Nodes;
using Engine;
using Game.Core;
using Game.Friends;
using Game.Lobby;
using Game.Lobby.Transmission;
using Game.Net.Constants;
using Game.Net.Transmission;
using Game.NewSlots;
using Journeys.Harness;
using PracticeServer.Friends;
using PracticeServer.Slots;
using PracticeServer.Testing;
using Protocol;

namespace Journeys;

/// <summary>Two players on one machine: each listed for the other, a big win on the other's row, and the same win in the mini slot's feed.</summary>
public sealed class SlotHallJourneys
{
    private static void PostWin(ProtocolClient bob, long bet, long win) => bob.Send(ChatCmdType.CHAT_SEND_MESSAGE, new ChatSendMessagePara
    {
        ChannelId = "slot_slot1",
        ForwardChannelId = "slot_chat",
        Type = "Bet",
        Content = JsonUtil.ToJson(new SlotContent { UserId = bob.UserId, UserName = "Bob", UserIcon = "res://header-5.png", MachineId = "slot1", WalletAmount = 5_000_000, BetAmount = bet, WinAmount = win }),
    });

    /// <summary>From the lobby's tile group, through the chooser of machines, to the Egypt machine turning.</summary>
    private static void EnterEgypt(Client client)
    {
        client.Inside(static () =>
        {
            Scenes.Root.GetAllInChildren<Engine.Widgets.Button>().First(shown => shown.Node.Name == "AllMachines").Click();
            return 0;
        });
        client.WaitFor("Slot Machines");
        client.Click("Egypt");
        client.WaitFor("SPIN");
    }

    [Fact]
    public void AnotherPlayersBigWinShowsOnTheirRowForFourSecondsAndCrossesTheMachinesLaneInTheMiniSlot()
    {
        using var journey = new Journey();
        journey.Server.Do(server => server.Area<SlotCrowd>().Playing = false);
        var client = journey.StartAsGuest();
        var me = client.Inside(static () => GlobalVariable.User!.Id);
        EnterEgypt(client);

        using var bob = new ProtocolClient(journey.Server, "Bob");
        bob.Send(ChatCmdType.CHAT_JOIN_CHANNEL, new ChatJoinChannelPara
        {
            ChannelId = "slot_slot1",
            GetPlayers = true,
            Data = JsonUtil.ToJson(new SlotContent { UserId = bob.UserId, UserName = "Bob", UserIcon = "res://header-5.png", MachineId = "slot1", WalletAmount = 5_000_000 }),
        });
        client.Step(3);
        Assert.Contains(bob.Last<ChatJoinChannelRsp>(ChatCmdType.CHAT_JOIN_CHANNEL).Players!, player => player.UserId == me);
        Assert.True(client.Inside(static () => Scenes.Find<Game.Slots.SlotManager>()!.Players.Count > 0));

        PostWin(bob, bet: 2_000, win: 48_000);
        client.WaitFor("+48K");
        client.Step(4.5f);
        Assert.False(client.Shows("+48K"));

        client.Inside(static () =>
        {
            Scenes.Find<SlotsMainView>()!.Lobby_Click();
            return 0;
        });
        client.WaitForScene("Lobby");
        client.WaitFor("Texas Hold'em");
        client.CloseAutomaticDialogs();
        client.Click("Slots");
        client.WaitFor("Lucky Slot");
        client.Step(1);
        PostWin(bob, bet: 1_000, win: 123_000);
        client.Step(0.5f);
        var (text, lane) = client.Inside(static () =>
        {
            var feed = SlotDialog.Instance!.SlotChatView!;
            var bubble = feed.ItemRoot!.Children[0];
            var value = bubble.Find("WinAmount/Value")!.Get<Engine.Graphics.Label>()!.Text;
            return (value, Array.FindIndex(feed.Content, lane => Math.Abs(lane.Position.Y - bubble.Position.Y) <= lane.Size.Y / 2));
        });
        Assert.Equal(("+123K", 0), (text, lane));
    }

    /// <summary>
    /// A friend on the same machine is listed beside it, and the friend's chat shows as a bubble on the friend's row; a friend invited
    /// over waits on a row of 30 seconds, which goes at once when the friend refuses.
    /// </summary>
    [Fact]
    public void AFriendsChatShowsOnTheirRowAndAnInvitedFriendWaitsOnA30SecondRowUntilRefusing()
    {
        using var journey = new Journey();
        journey.Server.Do(server => server.Area<SlotCrowd>().Playing = false);
        var client = journey.StartAsGuest();
        client.CloseAutomaticDialogs();
        var me = Invitations.Me(client);
        using var bob = new ProtocolClient(journey.Server, "Bob");
        using var cleo = new ProtocolClient(journey.Server, "Cleo");
        journey.Server.Do(server =>
        {
            var book = server.Area<FriendArea>();
            foreach (var friend in new[] { bob.UserId, cleo.UserId })
            {
                book.Book(server.Accounts.Find(me)!).Friends.Add(new FriendLink { Id = friend });
                book.Book(server.Accounts.Find(friend)!).Friends.Add(new FriendLink { Id = me });
            }
        });
        bob.Send(SlotsCmdType.ENTER, new BaseSlotData { MachineId = "slot1" });
        bob.Send(ChatCmdType.CHAT_JOIN_CHANNEL, new ChatJoinChannelPara
        {
            ChannelId = "slot_slot1",
            Data = JsonUtil.ToJson(new SlotContent { UserId = bob.UserId, UserName = "Bob", UserIcon = "res://header-5.png", MachineId = "slot1", WalletAmount = 5_000_000 }),
        });
        // The friends come with the lobby's list of them.
        client.Click("Friends");
        client.WaitFor("ID: " + cleo.UserId);
        client.Inside(static () =>
        {
            FriendPanel.Instance!.Close();
            return true;
        });

        EnterEgypt(client);
        Until(client, () => Friends(client).Contains(bob.UserId));
        bob.Send(ChatCmdType.CHAT_SEND_MESSAGE, new ChatSendMessagePara { ChannelId = "slot_slot1", Type = "Text", Content = "Good luck!" });
        client.WaitFor("Good luck!", 5);
        // The bubble stands on the friend's own row, the only one.
        Assert.Equal(1, client.Inside(static () => FriendList().ListView!.Items.Count(row => row.Find("ChatInfo/Text") is { ActiveInScene: true })));

        client.Click("Invite");
        client.WaitFor("Cleo");
        Assert.True(client.Inside(static () => Explorer.ClickInRowOf("Cleo", "Invite")));
        Until(client, () => Waiting(client).ContainsKey(cleo.UserId), 5);
        Assert.Contains(Waiting(client)[cleo.UserId], new[] { "30", "29" });
        Assert.True(client.Shows("Invited"));
        // The invitation reached the friend through the server's relay, naming the machine.
        Until(client, () => cleo.Inbox.Any(static message => message.Name == "Notify" && message.Json is { } json && json.Contains("\"InviteJoinRoom\"") && json.Contains("slot1")), 5);
        client.Step(10);
        Assert.Contains(Waiting(client)[cleo.UserId], new[] { "20", "19" });

        Invitations.Relay(journey.Server, me, "InviteJoinRoomResult", new JsonObject { ["userId"] = cleo.UserId, ["userName"] = "Cleo", ["refused"] = true });
        client.Step(1);
        Assert.Empty(Waiting(client));
        Assert.False(client.Shows("Invited"));
        Assert.Equal([bob.UserId], Friends(client));
    }

    /// <summary>Lets the client run until <paramref name="done"/>, which is asked outside it, holds.</summary>
    private static void Until(Client client, Func<bool> done, float seconds = 30)
    {
        for (var waited = 0f; waited < seconds && !done(); waited += 0.1f)
            client.Step(0.1f);
        Assert.True(done());
    }

    /// <summary>The friends listed beside the machine, by id.</summary>
    private static string[] Friends(Client client) => client.Inside(static () => FriendList().SlotFriends.Select(friend => friend.UserId ?? "").ToArray());

    /// <summary>The waiting invitations' rows: the invited friend's id and the seconds the row shows.</summary>
    private static Dictionary<string, string> Waiting(Client client) => client.Inside(static () =>
        FriendList().ListView!.InviteRows.Keys.ToDictionary(id => id, id => FriendList().ListView!.InviteTimeLeft(id) ?? ""));

    private static Game.Slots.SlotFriendComponent FriendList() => Scenes.Find<Game.Slots.SlotFriendComponent>()!;
}
