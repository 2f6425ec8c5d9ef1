using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Friends;

public sealed partial class InviteAvatarItem
{
    private const float AvatarSize = 84;
    private const float TimerHeight = Space.L;

    /// <summary>An avatar in the lobby's lane with its timer ring round it, as high as the lane and the bar's lower edge allow.</summary>
    public const float LaneItemSize = 80;

    private const float LaneRingWidth = 7;
    private const float LaneAvatarSize = LaneItemSize - 2 * LaneRingWidth - 2;

    /// <summary>
    /// An avatar and a bubble saying to what. At a table the strip stands in the top bar: a gold ring frames the avatar, a bar below
    /// it runs down and the bubble hangs below. In the lobby's lane the ring round the avatar is the timer that runs down, and the
    /// bubble stands one line high to the left of the whole strip, clear of the tiles.
    /// </summary>
    public static Node Create(out InviteAvatarItem item, bool inLane = false)
    {
        item = new InviteAvatarItem { BubbleBeside = inLane };
        var size = inLane ? new Vector2(LaneItemSize) : new Vector2(AvatarSize + Space.L, AvatarSize + Space.XL);
        var node = new Node("InviteAvatarItem") { SizeDelta = size };
        node.Add(new LayoutItem { MinSize = size });
        var hit = node.Add(new Image { Sprite = Surface.Solid, Color = Color.Clear });
        node.Add(new Button { Target = hit });
        var content = new Node("Content").FillParent();
        content.Add(new AuthoredTween { Id = "Show", Make = n => n.ScaleTo(1, 0.25f).From(new Vector3(0.2f)).Eased(Ease.OutBack) });
        if (inLane)
        {
            item.UserIcon = Ui.Picture(ArtSprites.Avatar(0), size: LaneAvatarSize).Named("UserIcon");
            item.UserIcon.Node.AnchorMin = item.UserIcon.Node.AnchorMax = new(0.5f);
            var (track, ring) = (LaneRing("Track", Palette.Night.WithAlpha(0.8f)), LaneRing("Ring", Palette.GoldLight));
            ring.Type = ImageType.Filled;
            ring.FillMethod = FillMethod.Radial360;
            item.Ring = ring;
            item.Timer = node.Add(new ProgressBarTimer());
            content.With(track.Node, ring.Node, item.UserIcon.Node);
        }
        else
        {
            item.UserIcon = Ui.Avatar(ArtSprites.Avatar(0), AvatarSize).Named("UserIcon");
            item.UserIcon.Node.AnchorMin = item.UserIcon.Node.AnchorMax = new(0.5f, 0.6f);
            var slider = Ui.Slider(0, 1, 1).Named("Timer");
            slider.Interactable = false;
            slider.Handle?.Active = false;
            slider.Node.AnchorMin = new(0, 0);
            slider.Node.AnchorMax = new(1, 0);
            slider.Node.Pivot = new(0.5f, 0);
            slider.Node.SizeDelta = new(0, TimerHeight);
            item.Timer = node.Add(new ProgressBarTimer { Slider = slider });
            content.With(item.UserIcon.Node, slider.Node);
        }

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

    /// <summary>A thick circle round the lane's avatar: the dim track, or the gold that runs down over it.</summary>
    private static Image LaneRing(string name, Color color)
    {
        var ring = Ui.Picture(LaneRingSprite).Named(name);
        ring.Color = color;
        ring.RaycastTarget = false;
        ring.Node.FillParent();
        return ring;
    }

    private static Sprite LaneRingSprite => Sprite.FromSvg("Friends/InviteRing",
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{LaneItemSize}' height='{LaneItemSize}' viewBox='0 0 {LaneItemSize} {LaneItemSize}'>"
        + $"<circle cx='{LaneItemSize / 2}' cy='{LaneItemSize / 2}' r='{(LaneItemSize - LaneRingWidth) / 2}' fill='none' stroke='#fff' "
        + $"stroke-width='{LaneRingWidth}'/></svg>",
        new(LaneItemSize));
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

    /// <summary>
    /// How far the lobby's strip rises into the top bar: into the band's lower edge, under its buttons, so that the avatars can be
    /// taller than the lane between the bar and the tiles.
    /// </summary>
    private const float LaneRise = 14;

    /// <summary>Puts the strip where it covers none of the bar's buttons, nor in the lobby its tiles.</summary>
    public static void Dock(Node strip, bool atTable)
    {
        strip.AnchoredPosition = atTable ? new(-TableButtonsWidth, -Space.S) : new(-Space.XL, -(Lobby.LobbyMainView.HeaderHeight - LaneRise));
        strip.SizeDelta = new(StripWidth, atTable ? StripHeight : InviteAvatarItem.LaneItemSize);
        strip.GetInChildren<InviteAvatarAdapterView>(includeInactive: true)?.InLane = !atTable;
    }

    [Template(InviteJoinRoomManager.AvatarViewKey)]
    internal static Node Build()
    {
        var root = new Node("InviteAvatarView");
        // A layer of its own, at the order the dialog stack gives a view shown alone: the dialog canvas's base order lies beneath the
        // lobby's view until some dialog has been shown over it, so without this the strip stayed hidden after a start with no dialog.
        // Being later in the tree, it draws above such a view; a dialog shown over the scene puts it under its dim.
        var canvas = root.Add(new Canvas { OverrideSorting = true, SortingOrder = Dialog.AloneSortingOrder });
        root.Add(new InviteStripLayer { Canvas = canvas });
        root.AnchorMin = root.AnchorMax = root.Pivot = new(1, 1);
        var row = Ui.Row(InviteAvatarAdapterView.Gap).Justified(Justify.End).Named("Avatars");
        row.FillParent();
        row.Add(new InviteAvatarAdapterView());
        root.With(row);
        Dock(root, atTable: false);
        return root;
    }

    [Template(InviteJoinRoomManager.PanelKey)]
    internal static Node BuildPanel(Dialog panel)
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
    internal static Node Build(InviteJoinRoomDialog dialog)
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
        return Ui.Window("Invitation", dialog.CloseAndPlayAudio, Lobby.RoomInfoDialog.BesideTerms(dialog, body, dialog.NotInGameTip, dialog.FriendGameChangeTip,
            dialog.LoseRoomTip, buttons, Ui.Row(dialog.NotRemindTodayToggle.Node).Justified(Justify.Center)));
    }
}
