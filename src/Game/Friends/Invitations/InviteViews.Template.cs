using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Friends;

public sealed partial class InviteAvatarItem
{
    private const float AvatarSize = 84;

    /// <summary>The avatar in the lobby's lane, which is as high as the wins strip.</summary>
    private const float LaneAvatarSize = 52;

    private const float TimerHeight = Space.L;
    private const float LaneTimerHeight = Space.S;

    /// <summary>
    /// An avatar with a gold ring that runs down, and a bubble: below it at a table, or in the lobby's lane, where the strip is as
    /// high as the lane, one line to the left of the whole strip, clear of the tiles.
    /// </summary>
    public static Node Create(out InviteAvatarItem item, bool inLane = false)
    {
        item = new InviteAvatarItem { BubbleBeside = inLane };
        var (avatarSize, timerHeight) = inLane ? (LaneAvatarSize, LaneTimerHeight) : (AvatarSize, TimerHeight);
        var size = new Vector2(avatarSize + Space.L, inLane ? avatarSize + timerHeight : avatarSize + Space.XL);
        var node = new Node("InviteAvatarItem") { SizeDelta = size };
        node.Add(new LayoutItem { MinSize = size });
        var hit = node.Add(new Image { Sprite = Surface.Solid, Color = Color.Clear });
        node.Add(new Button { Target = hit });
        var content = new Node("Content").FillParent();
        content.Add(new AuthoredTween { Id = "Show", Make = n => n.ScaleTo(1, 0.25f).From(new Vector3(0.2f)).Eased(Ease.OutBack) });
        item.UserIcon = Ui.Avatar(ArtSprites.Avatar(0), avatarSize).Named("UserIcon");
        item.UserIcon.Node.AnchorMin = item.UserIcon.Node.AnchorMax = inLane ? new(0.5f, 1) : new(0.5f, 0.6f);
        if (inLane)
            item.UserIcon.Node.Pivot = new(0.5f, 1);
        var slider = Ui.Slider(0, 1, 1).Named("Timer");
        slider.Interactable = false;
        slider.Handle?.Active = false;
        slider.Node.AnchorMin = new(0, 0);
        slider.Node.AnchorMax = new(1, 0);
        slider.Node.Pivot = new(0.5f, 0);
        slider.Node.SizeDelta = new(0, timerHeight);
        item.Timer = node.Add(new ProgressBarTimer { Slider = slider });
        content.With(item.UserIcon.Node, slider.Node);

        item.DetailNicknameTip = Ui.Text("", TextStyle.Strong).Named("DetailNicknameTip");
        item.DetailGameName = Ui.Text("A game".Translate(), TextStyle.Amount).Named("DetailGameName");
        var detail = inLane
            ? Ui.Row(Space.S, item.DetailNicknameTip.Node, item.DetailGameName.Node).Padded(new Insets(Space.M, Space.S)).Named("Detail")
            : Ui.Column(Space.S, item.DetailNicknameTip.Node, item.DetailGameName.Node).Padded(new Insets(Space.L, Space.M)).Named("Detail");
        Ui.Surfaced(detail, Surface.Panel with { Radius = Radius.L }).RaycastTarget = false;
        detail.Add(new LayoutItem { Ignore = true });
        detail.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        if (inLane)
        {
            detail.AnchorMin = detail.AnchorMax = new(0, 0.5f);
            detail.Pivot = new(1, 0.5f);
        }
        else
        {
            // At a table the strip stands in the top bar, so the bubble hangs below the avatar, its right edge under the avatar's.
            detail.AnchorMin = detail.AnchorMax = new(1, 0);
            detail.Pivot = new(1, 1);
            detail.AnchoredPosition = new(0, -Space.S);
        }
        detail.Add(new AuthoredTween { Id = Dialog.ShowTween, Make = n => n.ScaleTo(1, 0.2f).From(new Vector3(0.6f)).Eased(Ease.OutBack) });
        detail.Active = false;
        (item.Content, item.Detail) = (content, detail);
        node.With(content, detail);
        node.Add(item);
        return node;
    }
}

public sealed partial class FriendInviteJoinRoomItem
{
    public static Node Create(out FriendInviteJoinRoomItem item)
    {
        item = new FriendInviteJoinRoomItem { CanShowDetail = false };
        FriendItem.Status(item, out var status);
        item.FollowBtn = FriendRows.Small("View", ButtonKind.Main, Icon.Eye);
        var slider = Ui.Slider(0, 1, 1).Named("Timer");
        slider.Interactable = false;
        slider.Handle?.Active = false;
        slider.Node.MinSize(200, 0);
        var (row, details) = FriendRows.Row(item);
        details.AddChild(Ui.Row(Space.S, item.TagOnline, item.TagNew));
        item.Timer = row.Add(new ProgressBarTimer { Slider = slider });
        row.With(status, Ui.Filler(), slider.Node, item.FollowBtn.Node);
        return row.Named("FriendInviteJoinRoomItem");
    }
}

/// <summary>
/// The strip of inviting avatars, growing leftwards from the right: at a table in the top bar beside its buttons; in the lobby, whose
/// bar is full from end to end, smaller, in the lane between the bar and the tiles, at its right end.
/// </summary>
public sealed class InviteAvatarView
{
    /// <summary>The room a table's host, bank, refresh and menu take at the bar's right end.</summary>
    private const float TableButtonsWidth = 472;

    private const float StripHeight = 128;
    private const float StripWidth = 640;

    /// <summary>Puts the strip where it covers none of the bar's buttons, nor in the lobby its tiles.</summary>
    public static void Dock(Node strip, bool atTable)
    {
        strip.AnchoredPosition = atTable ? new(-TableButtonsWidth, -Space.S) : new(-Space.XL, -Lobby.LobbyMainView.HeaderHeight);
        strip.SizeDelta = new(StripWidth, atTable ? StripHeight : RunningLight.StripHeight);
        strip.GetInChildren<InviteAvatarAdapterView>(includeInactive: true)?.InLane = !atTable;
    }

    [Template(InviteJoinRoomManager.AvatarViewKey)]
    private static Node Build()
    {
        var root = new Node("InviteAvatarView");
        // A layer of its own, at the order the dialog stack gives a view shown alone: the dialog canvas's base order lies beneath the
        // lobby's view until some dialog has been shown over it, so without this the strip stayed hidden after a start with no dialog.
        // Being later in the tree, it draws above such a view, while dialogs shown over that view take higher orders and cover it.
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = Dialog.AloneSortingOrder });
        root.AnchorMin = root.AnchorMax = root.Pivot = new(1, 1);
        var row = Ui.Row(InviteAvatarAdapterView.Gap).Justified(Justify.End).Named("Avatars");
        row.FillParent();
        row.Add(new InviteAvatarAdapterView());
        root.With(row);
        Dock(root, atTable: false);
        return root;
    }

    [Template(InviteJoinRoomManager.PanelKey)]
    private static Node BuildPanel(Dialog panel)
    {
        var tip = FriendDialogs.Tip("Accepting leaves your table", Icon.Warning, Palette.Gold, "Tip");
        var rows = Ui.Column(Space.S).Named("Rows");
        var scroll = Ui.ScrollView(rows);
        scroll.Node.MinSize(1560, 560);
        var empty = Ui.EmptyState(Icon.Mail, "No invitations now").Named("Empty");
        empty.FillParent();
        empty.Add(new LayoutItem { Ignore = true });
        empty.Active = false;
        scroll.Node.AddChild(empty);
        rows.Add(new InviteJoinRoomAdapterView { Tip = tip, EmptyView = empty });
        panel.DestroyOnClose = true;
        return Ui.Window("Invitations", panel.CloseAndPlayAudio, tip, scroll.Node);
    }
}

public sealed partial class InviteJoinRoomDialog
{
    [Template(Key)]
    private static Node Build(InviteJoinRoomDialog dialog)
    {
        var body = FriendDialogs.Body(dialog, out var user);
        dialog.UserInfoComp = user;
        var invites = Ui.Text("invites you to".Translate(), TextStyle.Quiet, TextAlign.Center).Named("Invites");
        body.AddChild(invites.Node);
        invites.Node.SiblingIndex = 2;
        dialog.NotInGameTip = FriendDialogs.Tip("Your friend is not in a game now", Icon.Info, Palette.Quiet, "NotInGameTip");
        dialog.LoseRoomTip = FriendDialogs.Tip("Accepting leaves your table", Icon.Warning, Palette.Gold, "LoseRoomTip");
        dialog.FriendGameChangeTip = FriendDialogs.Tip("Your friend has moved to another game", Icon.Info, Palette.Second, "FriendGameChangeTip");
        dialog.AcceptBtn = Ui.Button("Accept", null, ButtonKind.Main, Icon.Check).Named("AcceptBtn");
        dialog.RefuseBtn = Ui.Button("Refuse", null, ButtonKind.Danger, Icon.Close).Named("RefuseBtn");
        dialog.CloseBtn = Ui.Button("OK", null, ButtonKind.Plain).Named("CloseBtn");
        dialog.NotRemindTodayToggle = Ui.Checkbox("No more invitations today").Named("NotRemindToday");
        var buttons = Ui.Row(Space.L, dialog.CloseBtn.Node, dialog.RefuseBtn.Node, dialog.AcceptBtn.Node).Justified(Justify.Center);
        dialog.DestroyOnClose = true;
        return Ui.Window("Invitation", dialog.CloseAndPlayAudio, body, dialog.NotInGameTip, dialog.FriendGameChangeTip, dialog.LoseRoomTip, buttons,
            Ui.Row(dialog.NotRemindTodayToggle.Node).Justified(Justify.Center));
    }
}
