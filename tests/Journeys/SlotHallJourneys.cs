using Engine;
using Game.Core;
using Game.Lobby;
using Game.Lobby.Transmission;
using Game.Net.Constants;
using Game.Net.Transmission;
using Game.NewSlots;
using Journeys.Harness;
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

    [Fact]
    public void AnotherPlayersBigWinShowsOnTheirRowForFourSecondsAndCrossesTheMachinesLaneInTheMiniSlot()
    {
        using var journey = new Journey();
        journey.Server.Do(server => server.Area<SlotCrowd>().Playing = false);
        var client = journey.StartAsGuest();
        var me = client.Inside(static () => GlobalVariable.User!.Id);
        client.Click("Machines");
        client.Click("Egypt");
        client.WaitFor("SPIN");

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
}
