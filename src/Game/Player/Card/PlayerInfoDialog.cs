using Game.Room;

namespace Game.Player.Card;

/// <summary>The card of another player at a table: it starts from the seat's name, picture and gifts, then loads the rest.</summary>
public sealed partial class PlayerInfoDialog : PlayerPanel
{
    public const string InfoKey = "Game/Room/Prefabs/PlayerInfoDialog";

    private PlayerView? _otherPlayer;

    /// <summary>The seat whose player the card shows.</summary>
    public PlayerView? OtherPlayer => _otherPlayer;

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
        _otherPlayer = seat;
        ID?.Node.Active = false;
        Name?.Text = seat.PlayerName ?? "";
        if (Head is not null && seat.Header?.Sprite is { } picture)
            Head.Sprite = picture;
        var user = seat.Player.Raw ?? new UserEntity { Id = seat.PlayerId ?? "", Nickname = seat.PlayerName ?? "", Avatar = seat.PlayerIcon ?? "" };
        CopyGifts(seat, user);
        Show(seat.PlayerId ?? "", seat.Player.Raw is null ? null : user, false);
    }

    /// <summary>Closes the card; its template calls it once the seat no longer holds the player shown.</summary>
    public void AutoClose() => Close();

    /// <summary>True while the card shows a player who has left the seat, or whose seat is gone with a rebuilt table.</summary>
    internal bool SeatLeft => _otherPlayer is { } seat && TargetUserId is { } shown && (!seat.IsAlive || seat.PlayerId != shown);

    protected override void OnStart()
    {
        base.OnStart();
        GameEvent.FirePropUseInteractiveScreenViewForSingle();
    }

    [Template(InfoKey)]
    internal static Node Build(PlayerInfoDialog dialog)
    {
        var node = Build(dialog, withActions: true);
        dialog.DestroyOnClose = true;
        node.Add(new SeatLeftWatch { Card = dialog });
        return node;
    }
}
