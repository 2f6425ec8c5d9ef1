/*
 * Feeds chat messages to a hold'em table with two seated players and checks what appears on their
 * seats. The constructor sets the static user and room type before it creates the handler, then
 * pushes a room record that seats both players; Chat delivers a message and SeatOf finds the seat
 * to inspect. Props that a message refers to come from the static GlobalVariable.Props, which each
 * test that fills it empties again. The Template methods supply small nodes for the badge and
 * emoticon paths.
 */
using Game.Room;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

public sealed class TableChatTests : StageTest
{
    private readonly RecordingHandler<HoldemRules> _handler;

    public TableChatTests() : base(typeof(TableChatTests))
    {
        GlobalVariable.User = new UserEntity { Id = Me };
        RoomManager.Type = RoomTypes.Arrangement;
        _handler = Node.Create("Handler").Add(new RecordingHandler<HoldemRules>());
        Tick();
        _handler.Push(Record(RoomTypes.Arrangement, RoomStatus.Playing, Seated(Me, 1), Seated("b", 2)));
    }

    /// <summary>
    /// User and room are static and would otherwise still be set when the next test starts.
    /// </summary>
    public override void Dispose()
    {
        GlobalVariable.User = null;
        RoomManager.Room = null;
        base.Dispose();
    }

    [Template("Common/Ranks/Prefabs/Rank_WinRate_1")]
    internal static Node Title() => new("Title");

    /// <summary>
    /// Lies outside the badge folder but can be instantiated, so a title that climbs out of the
    /// folder would find something to show.
    /// </summary>
    [Template("Lobby/Secret")]
    internal static Node Elsewhere() => new("Secret");

    [Template("Common/Ranks/Prefabs/Nested/Badge")]
    internal static Node Nested() => new("Secret");

    private PlayerView SeatOf(string id) => _handler.PlayerGroup!.GetPlayer(id, true)!;

    /// <summary>
    /// The default channel is the id of the room pushed in the constructor; another value makes the
    /// message belong elsewhere.
    /// </summary>
    private void Chat(string from, ChatTypes type, string content, string channel = "r1") =>
        _handler.PushChat(new ChatSendMessageRsp { ChannelId = channel, UserId = from, Type = $"{type}", Content = content });

    [Fact]
    public void Peer_text_shows_literally_on_the_senders_seat_and_only_from_a_seat_of_this_room()
    {
        Chat("b", ChatTypes.Text, "<size=200>HUGE</size>");
        var bubble = SeatOf("b").TextMessageContainer;
        Assert.True(bubble.Root!.Active);
        Assert.Equal("<size=200>HUGE</size>", bubble.Content!.Text);
        // The tags stay in the text as written, because the label has rich text off; nothing is
        // escaped as it is for names.
        Assert.False(bubble.Content.RichText);

        // Two messages that must be ignored: one from a user without a seat, one from the own
        // player but on another channel.
        Chat("watcher", ChatTypes.Text, "hello");
        Chat(Me, ChatTypes.Text, "on the slot machine", channel: "slot_1");
        Assert.False(SeatOf(Me).TextMessageContainer.Root!.Active);
    }

    [Fact]
    public void A_thrown_item_lands_on_the_target_s_avatar_and_stays_there_for_its_seconds()
    {
        GlobalVariable.Props = [new PropEntity { Id = "2", Name = "Egg", Type = nameof(PropType.InteractiveItem) }];
        Node.Create("Effects").Add(new RoomAnimationManager());
        try
        {
            // The content is the prop's id and the target's user id, so b throws item 2 at the own
            // player.
            Chat("b", ChatTypes.InteractiveItem, $"2:{Me}");
            Tick(30);

            var landed = Assert.Single(SeatOf(Me).PropTransform!.Children);
            AssertOverAvatar(SeatOf(Me), landed);
            // One second for the throw, then three more in which the item is still there; after
            // another two, six in all, it is gone.
            Tick(30 * 3);
            Assert.True(landed.IsAlive, "the item stays on the avatar for a while");
            Tick(30 * 2);
            Assert.False(landed.IsAlive);
        }
        finally
        {
            GlobalVariable.Props = [];
        }
    }

    [Fact]
    public void An_emoticon_shows_over_its_sender_s_avatar()
    {
        GlobalVariable.Props = [new PropEntity { Id = "p1", Type = nameof(PropType.Emoji) }];
        try
        {
            Chat("b", ChatTypes.Emoticon, "p1:2");
            Tick();

            AssertOverAvatar(SeatOf("b"), SeatOf("b").EmoticonMessageContainer.Root!);
        }
        finally
        {
            GlobalVariable.Props = [];
        }
    }

    /// <summary>
    /// Allows some slack: on an avatar 100 wide and high, the shown node must measure at least 80
    /// each way and have its centre less than 10 from the avatar's.
    /// </summary>
    private static void AssertOverAvatar(PlayerView seat, Node shown)
    {
        var avatar = seat.Header!.Node.WorldRect;
        var rect = shown.WorldRect;
        Assert.True(rect.Width >= avatar.Width * 0.8f && rect.Height >= avatar.Height * 0.8f, $"{shown.Name} is {rect.Size} on an avatar of {avatar.Size}");
        Assert.True(System.Numerics.Vector2.Distance(avatar.Center, rect.Center) < avatar.Width * 0.1f, $"{shown.Name} is at {rect.Center}, the avatar at {avatar.Center}");
    }

    [Fact]
    public void The_own_seats_bubbles_stand_beside_its_avatar_and_the_others_above_theirs()
    {
        // Above the own seat at the bottom, a bubble would lie over the pot.
        var own = SeatOf(Me);
        var other = SeatOf("b");
        foreach (var bubble in new[] { own.TextMessageContainer.Root!, own.StatMessageContainer.Root! })
        {
            Assert.True(bubble.AnchoredPosition.X > 0);
            Assert.True(bubble.AnchoredPosition.Y < 0);
        }
        var above = other.TextMessageContainer.Root!;
        Assert.Equal(0, above.AnchoredPosition.X);
        // This is the bubble's top edge relative to its anchor: with a height of 60, a pivot of
        // 0.5 and a position of -10 it is -10 + 30 = 20, above the anchor.
        Assert.True(above.AnchoredPosition.Y + above.Height * (1 - above.Pivot.Y) > 0);
    }

    [Fact]
    public void A_bubble_takes_the_height_of_its_message_on_every_seat_and_keeps_its_bottom_edge()
    {
        const string longText = "A message long enough to wrap onto three or four lines of the bubble over the seat";
        const int bubbleGone = 100;
        foreach (var id in new[] { Me, "b" })
        {
            var bubble = SeatOf(id).TextMessageContainer;
            Chat(id, ChatTypes.Text, "Hi");
            // Waits until the bubble has closed, so that the next message opens it anew instead of
            // changing one already on show.
            Tick(bubbleGone);
            Assert.False(bubble.Root!.Active);

            Chat(id, ChatTypes.Text, longText);
            Tick();
            var (longHeight, bottom) = (bubble.Root.Height, bubble.Root.Rect.Min.Y);
            Assert.True(bubble.Content!.Node.Rect.Height <= longHeight);
            Tick(bubbleGone);

            // The short message comes after the long one, since a bubble that only grew would keep
            // the tall size here.
            Chat(id, ChatTypes.Text, "Hi");
            Tick();
            Assert.True(longHeight > bubble.Root.Height * 2, $"{id}: {longHeight} -> {bubble.Root.Height}");
            Assert.Equal(bottom, bubble.Root.Rect.Min.Y, 1);
        }
    }

    /// <summary>
    /// The title is appended to a fixed folder: three steps up from there lead to Lobby/Secret, and
    /// Nested/Badge leads one folder down. Both paths have a template above, so they must be turned
    /// down for their form and not for want of a match.
    /// </summary>
    [Theory]
    [InlineData("Rank_WinRate_1", true)]
    [InlineData("../../../Lobby/Secret", false)]
    [InlineData("Nested/Badge", false)]
    [InlineData("", false)]
    public void A_title_from_a_message_names_one_badge_and_nothing_else(string title, bool shown)
    {
        Chat(Me, ChatTypes.OtherLeaderboardTitle, $"b,{title}");

        var badge = SeatOf("b").CustomMessageContainer;
        // The expected name is the last part of the template's path, not the "Title" that the
        // method gives its node.
        Assert.Equal(shown, badge.Content is { Name: "Rank_WinRate_1" });
        Assert.Null(Scenes.Find("Secret"));
        Assert.Equal(shown, SeatOf("b").TextMessageContainer.Root!.Active);
    }

    [Template("_Base/Prop/Emoji/Data/p1/Prefab/2")]
    internal static Node Wink() => new("Wink");

    [Template("_Base/Prop/Emoji/Data/p1/Prefab/Nested/Boom")]
    internal static Node Boom() => new("Boom");

    /// <summary>
    /// The content is a pack id and an emoticon's name. The second case has a template but names a
    /// subfolder; the third names a pack that is not among the props.
    /// </summary>
    [Theory]
    [InlineData("p1:2", "2")]
    [InlineData("p1:Nested/Boom", null)]
    [InlineData("nope:2", null)]
    public void An_emoticon_from_a_message_names_one_of_its_packs_emoticons_and_nothing_else(string content, string? shown)
    {
        GlobalVariable.Props = [new PropEntity { Id = "p1", Type = nameof(PropType.Emoji) }];
        try
        {
            Chat("b", ChatTypes.Emoticon, content);

            Assert.Equal(shown, SeatOf("b").EmoticonMessageContainer.Content?.Name);
            Assert.Null(Scenes.Find("Boom"));
        }
        finally
        {
            GlobalVariable.Props = [];
        }
    }

    [Fact]
    public void A_statistic_index_that_is_not_a_number_is_dropped_with_a_warning()
    {
        // The index is sent as text, and "two" does not parse as a number; the message must end in
        // a logged warning, not in an exception reaching the caller.
        Chat("b", ChatTypes.Stat, "two");

        Assert.Contains(Logged(LogLevel.Warning), entry => entry.Message.Contains("chat message"));
    }
}
