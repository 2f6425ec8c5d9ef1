/*
 * Builds the follow window and fills the dialog's properties, which its later steps switch on and
 * off by what the lookup finds. The shared body supplies the portrait, the game line and the
 * stakes; the three tips start hidden.
 */
using Game.Theme;

namespace Game.Friends;

public sealed partial class FollowDialog
{
    [Template(Key)]
    internal static Node Build(FollowDialog dialog)
    {
        var body = FriendDialogs.Body(dialog, out var user);
        dialog.UserInfoComp = user;
        dialog.NotInGameTip = FriendDialogs.Tip("Your friend is not in a game now", Icon.Info, Palette.Quiet, "NotInGameTip");
        dialog.LoseRoomTip = FriendDialogs.Tip("Following leaves your table", Icon.Warning, Palette.Gold, "LoseRoomTip");
        dialog.FriendGameChangeTip = FriendDialogs.Tip("Your friend has moved to another game", Icon.Info, Palette.Second, "FriendGameChangeTip");
        // No click action yet: it depends on whether the friend turns out to be at a table or on a
        // machine, and is set once that is known.
        dialog.FollowBtn = Ui.Button("Follow", null, ButtonKind.Main, Icon.Right).Named("FollowBtn");
        dialog.CloseBtn = Ui.Button("OK", dialog.CloseAndPlayAudio, ButtonKind.Plain).Named("CloseBtn");
        var buttons = Ui.Row(Space.L, dialog.CloseBtn.Node, dialog.FollowBtn.Node).Justified(Engine.Widgets.Justify.Center);
        dialog.DestroyOnClose = true;
        return Ui.Window("Follow", dialog.CloseAndPlayAudio,
            Lobby.RoomInfoDialog.BesideTerms(dialog, body, dialog.NotInGameTip, dialog.FriendGameChangeTip, dialog.LoseRoomTip, buttons));
    }
}
