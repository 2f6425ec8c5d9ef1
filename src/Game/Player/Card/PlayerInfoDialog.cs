using Game.Room;

namespace Game.Player.Card;

/// <summary>The card of another player at a table: it starts from the seat's name, picture and gifts, then loads the rest.</summary>
public sealed class PlayerInfoDialog : PlayerPanel
{
    public const string InfoKey = "Game/Room/Prefabs/PlayerInfoDialog";

    /// <summary>The table opens the card with the seat as its data.</summary>
    public override void Show(bool silent = true)
    {
        if (DialogData is PlayerView seat)
            Show(seat);
        else
            base.Show(silent);
    }

    public void Show(PlayerView seat)
    {
        ID?.Node.Active = false;
        Name?.Text = seat.PlayerName ?? "";
        if (Head is not null && seat.Header?.Sprite is { } picture)
            Head.Sprite = picture;
        var user = seat.Player.Raw ?? new UserEntity { Id = seat.PlayerId ?? "", Nickname = seat.PlayerName ?? "", Avatar = seat.PlayerIcon ?? "" };
        var gift = user.GiftInRoom ??= new UserGiftInRoom();
        (gift.GiftInRoom, gift.GiftInRoomOther) = (seat.Player.PropGiftInRoom, seat.Player.PropGiftInRoomFromOther);
        Show(seat.PlayerId ?? "", seat.Player.Raw is null ? null : user, false);
    }

    [Template(InfoKey)]
    private static Node Build(PlayerInfoDialog dialog)
    {
        var node = Build(dialog, withActions: true);
        dialog.DestroyOnClose = true;
        return node;
    }
}
