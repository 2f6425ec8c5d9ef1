/*
 * Opens a player's card through the seat's own header click and follows what passes between the
 * two: gifts go into the card, statistics come back to the seat, and a leaving player takes the
 * card away. The constructor sets the static user and room type, then pushes one playing room with
 * three seats through the recording handler, and each test starts from that table. Pushes and
 * clicks are followed by ticks before anything is asserted.
 */
using Engine.Graphics;
using Game.Player.Card;
using Game.Room;
using Game.Tests.Room;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Profile;

public sealed class TablePlayerCardTests : StageTest
{
    private readonly RecordingHandler<HoldemRules> _handler;

    public TablePlayerCardTests() : base(typeof(TablePlayerCardTests))
    {
        GlobalVariable.User = new UserEntity { Id = Me };
        RoomManager.Type = RoomTypes.Arrangement;
        _handler = Node.Create("Handler").Add(new RecordingHandler<HoldemRules>());
        Tick();
        var bea = Seated("b", 2);
        // The gifts are set on the seat rather than on this user, yet a test reads them back
        // through Raw.GiftInRoom. Both expiry values exceed the int maximum of 2,147,483,647, so
        // narrowing them anywhere on the way would show.
        bea.Raw = new UserEntity { Id = "b", Nickname = "Bea" };
        (bea.PropGiftInRoom, bea.PropGiftInRoomExpireTime) = ("501", 4_000_000_000);
        (bea.PropGiftInRoomFromOther, bea.PropGiftInRoomFromOtherExpireTime) = ("502", 4_100_000_000);
        _handler.Push(Record(RoomTypes.Arrangement, RoomStatus.Playing, Seated(Me, 1), bea, Seated("c", 3)));
    }

    public override void Dispose()
    {
        // User and room are static and would otherwise reach the next test.
        GlobalVariable.User = null;
        RoomManager.Room = null;
        base.Dispose();
    }

    private PlayerView SeatOf(string id) => _handler.PlayerGroup!.GetPlayer(id, true)!;

    private PlayerInfoDialog OpenCard(string id)
    {
        var seat = SeatOf(id);
        seat.HeaderClicked!(seat);
        Tick();
        return Scenes.Find<PlayerInfoDialog>()!;
    }

    [Fact]
    public void The_card_starts_from_the_seats_gifts_with_their_expiry_and_stays_while_the_player_sits()
    {
        var card = OpenCard("b");

        Assert.Same(SeatOf("b"), card.OtherPlayer);
        var gift = SeatOf("b").Player.Raw!.GiftInRoom!;
        Assert.Equal(("501", 4_000_000_000L, "502", 4_100_000_000L),
            (gift.GiftInRoom, gift.GiftInRoomExpireTime, gift.GiftInRoomOther, gift.GiftInRoomOtherExpireTime));
        // The card's user view wears those gifts, beside the seat's id and name.
        var shown = card.ShownUserInfo!.User!;
        Assert.Equal(("b", "Bea", "501", 4_000_000_000L, "502", 4_100_000_000L),
            (shown.UserId, shown.Nickname, shown.GiftInRoom, shown.GiftInRoomExpireTime, shown.GiftInRoomOther, shown.GiftInRoomOtherExpireTime));

        // Another seat empties here, and the card gets the same 30 ticks in which the closing test
        // expects it to go.
        _handler.PushLeave(Seated("c", 3));
        Tick(30);
        Assert.True(card.IsAlive);
        Assert.True(card.Node.Active);
    }

    [Fact]
    public void Closing_the_own_card_gives_the_own_seat_the_statistics_it_carried()
    {
        GlobalVariable.User!.Stat = new UserStatEntity { DezhouMatch = new DezhouMatchEntity { WinHands = 7, TotalHands = 20 } };
        var seat = SeatOf(Me);
        // The hold'em seat's bubble, where a statistic is read out.
        var bubble = Node.Create("StatMessage", Scenes.Root);
        seat.StatMessageContainer = new StatMessage { Root = bubble, Content = Node.Create("Content", bubble).Add(new Label()) };
        seat.HeaderClicked!(seat);
        Tick();
        var card = Scenes.Find<PlayerPanel>()!;

        card.Close();
        Tick();
        // Index 1 reads out WinHands, the 7 set above; the 20 total hands hold no such digit, so
        // they cannot satisfy the check.
        seat.ShowStatMessage(1);

        Assert.Contains("7", seat.StatMessageContainer.Content!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_card_closes_by_itself_once_its_player_leaves_the_seat()
    {
        var card = OpenCard("b");

        _handler.PushLeave(Seated("b", 2));
        Tick(30);

        Assert.False(card.IsAlive);
    }
}
