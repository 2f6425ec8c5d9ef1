using Game.Room;

namespace Game.Player.Card;

public sealed partial class PlayerInfoDialog
{
    /// <summary>
    /// Another player's card as a tap on the seat opens it: the figures that player shares, and stars for those kept hidden. The seat
    /// carries what the server would answer, as the gallery has no server to ask.
    /// </summary>
    [Sample(InfoKey)]
    internal static Node SampleOther()
    {
        var seats = SampleSeats();
        var seat = seats.TotalPlayers[1];
        seat.Player.Raw = SampleUser(seat.PlayerId!, seat.PlayerName!, seat.PlayerIcon!);
        // A gift thrown to the player at this table, worn on the card's avatar as on the seat.
        seat.Player.PropGiftInRoomFromOther = GlobalVariable.Props.Find(prop => prop.Type == nameof(PropType.GiftInRoom))?.Id!;
        return Open(InfoKey, seat);
    }

    /// <summary>The own card at a table, opened from the own seat: every figure shown, with the switches that share them.</summary>
    [Sample(MineKey)]
    internal static Node SampleMine()
    {
        var seats = SampleSeats();
        var seat = seats.TotalPlayers[0];
        var me = SampleUser(seat.PlayerId!, seat.PlayerName!, seat.PlayerIcon!);
        (GlobalVariable.User.Avatar, GlobalVariable.User.Stat, GlobalVariable.User.MyRanks) = (me.Avatar, me.Stat, me.MyRanks);
        return Open(MineKey, seat);
    }

    private static PlayerViewGroup SampleSeats()
    {
        RoomSamples.SignIn("10428", "Mira");
        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        return RoomSamples.SeatGroup(("10428", "Mira"), ("20931", "Old Tom"), ("33017", "Jade"));
    }

    private static Node Open(string key, PlayerView seat)
    {
        var card = UIUtil.CreateDialog<PlayerPanel>(key)!;
        card.DialogData = seat;
        card.Show(true);
        return card.Node;
    }

    private static UserEntity SampleUser(string id, string name, string avatar)
    {
        var user = PlayerPanel.SampleUser(id, name);
        user.Avatar = avatar;
        return user;
    }
}
