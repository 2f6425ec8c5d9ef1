/*
 * Builds a small big-win feed with four lanes, joins it to the hall channel of the practice server
 * and posts "Bet" messages that differ in channel, machine, stake and win. Feed must finish first,
 * because it waits until the server has the join request. The test then counts the bubbles and
 * works out each one's lane from its height, since the bubbles are children of one shared node and
 * not of the lanes.
 */
using Engine.Graphics;
using Game.Lobby;
using Game.Lobby.Transmission;
using Game.Net;
using Game.Tests.Room;
using PracticeServer.Slots;
using PracticeServer.Testing;

namespace Game.Tests.SlotMachines.Hall;

/// <summary>The hall's big-win feed on the practice server: which "Bet" messages it shows, in which lane, and how.</summary>
public sealed class BigWinFeedTests : PracticeTableTest
{
    private const float LaneHeight = 60;

    private SlotChatView Feed()
    {
        // The crowd's own wins would add bubbles to those the test posts.
        Server.Do(server => server.Area<SlotCrowd>().Playing = false);
        var root = new Node("Feed") { SizeDelta = new(800, LaneHeight * 4) };
        // The lanes lie 120 apart, at 0, -120, -240 and -360, twice their height. A bubble within
        // 30 of a lane's height can therefore belong to no other.
        var lanes = Enumerable.Range(0, 4).Select(i =>
        {
            var lane = new Node("Lane" + i) { SizeDelta = new(800, LaneHeight), AnchoredPosition = new(0, -i * LaneHeight * 2) };
            root.AddChild(lane);
            return lane;
        }).ToArray();
        var items = new Node("Items").FillParent();
        var bubble = new Node("Bubble") { SizeDelta = new(200, 40) };
        bubble.AddChild(new Node("Mask")).AddChild(new Node("UserIcon")).Add(new Image());
        bubble.AddChild(new Node("WinAmount")).AddChild(new Node("Value")).Add(new Label());
        var effects = bubble.AddChild(new Node("Effects"));
        foreach (var tier in new[] { "5", "10", "50" })
            effects.AddChild(new Node(tier));
        root.With(items, bubble);
        // Slow enough that every bubble is still on its way when the test looks.
        var feed = root.Add(new SlotChatView { Content = lanes, ItemRoot = items, ItemTemplate = bubble, ScrollSpeed = 1 });
        Stage.Scene.AddChild(root);
        Tick();
        // Messages posted before the feed has asked to join could pass it by.
        RunUntil(() => Server.Faults.Received(ChatCmdType.CHAT_JOIN_CHANNEL).Length == 1);
        return feed;
    }

    private static void Post(ProtocolClient sender, string channel, string? forward, string machine, long bet, long win) =>
        sender.Send(ChatCmdType.CHAT_SEND_MESSAGE, new
        {
            channelId = channel,
            forwardChannelId = forward,
            type = "Bet",
            content = JsonUtil.ToJson(new SlotContent { UserId = sender.UserId, MachineId = machine, BetAmount = bet, WinAmount = win }),
        });

    [Fact]
    public void Only_big_wins_of_others_on_the_hall_channel_cross_their_machines_lane()
    {
        var feed = Feed();
        using var bob = new ProtocolClient(Server, "Bob");
        // One short of the 10,000 a win needs, although it is 9,999 times the stake.
        Post(bob, "slot_chat", null, "slot1", 1, 9_999);
        // Exactly 10,000 and exactly 5 times the stake: both limits are met, so it is shown with
        // tier 5.
        Post(bob, "slot_chat", null, "slot2", 2_000, 10_000);
        // One more on the stake brings the multiple to about 4.998, below 5.
        Post(bob, "slot_chat", null, "slot1", 2_001, 10_000);
        // With no stake there is no multiple to measure, so even 50,000 is left out.
        Post(bob, "slot_chat", null, "slot1", 0, 50_000);
        // Reaches the hall by being forwarded. The same win without a forward channel, posted
        // next, stays on the machine's channel.
        Post(bob, "slot_slot3", "slot_chat", "slot3", 1_000, 12_000);
        Post(bob, "slot_slot3", null, "slot3", 1_000, 12_000);
        // Large enough, but slot9 has no lane.
        Post(bob, "slot_chat", null, "slot9", 1_000, 90_000);
        ChatNet.ChatSendMessage("slot_chat", "Bet", new SlotContent { UserId = UserId, MachineId = "slot1", BetAmount = 1_000, WinAmount = 90_000 });
        // 50 times 24,691 is 1,234,550, so this just reaches tier 50. It is also Bob's last post,
        // so his earlier ones were sent before it.
        Post(bob, "slot_chat", null, "slot4", 24_691, 1_234_567);

        RunUntil(() => feed.ItemRoot!.ChildCount == 3);
        // Gives a bubble that should not be there time to turn up before the list is read.
        RunFor(0.5f);
        var shown = feed.ItemRoot!.Children.Select(bubble => (
            Lane: Array.FindIndex(feed.Content, lane => Math.Abs(lane.Position.Y - bubble.Position.Y) <= LaneHeight / 2),
            Text: bubble.Find("WinAmount/Value")!.Get<Label>()!.Text,
            Tiers: string.Join(",", bubble.Find("Effects")!.Children.Where(tier => tier.Active).Select(tier => tier.Name)))).ToList();
        Assert.Equal([(1, "+10K", "5"), (2, "+12K", "10"), (3, "+1.23M", "50")], shown);
    }

    /// <summary>
    /// Takes 30 steps for a second, so 0.5 is 15 steps.
    /// </summary>
    private void RunFor(float seconds)
    {
        for (var i = 0; i < seconds * 30; i++)
            Step();
    }
}
