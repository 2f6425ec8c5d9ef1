using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Friends;

public sealed partial class InvitePanel
{
    private static Node UserRow(InviteUser user)
    {
        var head = Ui.Avatar(ArtSprites.Avatar(user.UserId), FriendRows.AvatarSize).Named("Header");
        HttpManager.Instance.LoadImage(user.Avatar, head);
        var names = Ui.Column(Space.S, Ui.Text(user.Nickname ?? "", TextStyle.Strong).Literal().Named("Name").Node,
            Ui.Text(user.UserId.ToString(CultureInfo.InvariantCulture), TextStyle.Quiet).Named("ID").Node);
        var row = Ui.RaisedRow(head.Node, names, Ui.Filler());
        if (user.Rewards is { Count: > 1 } rewards)
        {
            row.AddChild(RewardItem.Create(out var first).Named("Reward1"));
            row.AddChild(RewardItem.Create(out var second).Named("Reward2"));
            first.SetData(rewards[0]);
            second.SetData(rewards[1]);
        }
        return row;
    }

    private static Node StepRow(InviteReward step)
    {
        var column = Ui.Column(Space.S, RewardItem.Create(out var item), Ui.Text(step.Progress ?? "", TextStyle.Amount, TextAlign.Center).Named("Value").Node);
        item.SetData(step);
        return column.Named("Number");
    }

    [Template(Key)]
    internal static Node Build(InvitePanel panel)
    {
        panel.InviteCountText = Ui.Text("0", TextStyle.BigAmount).Named("InviteCount");
        panel.HandsText = Ui.Text("0", TextStyle.Amount).Named("Hands");
        panel.HandsReward = null;
        var hands = RewardItem.Create(out var handsReward);
        panel.HandsReward = handsReward;
        panel.ProgressSlider = Ui.Slider(0, 1, 0).Named("Progress");
        panel.ProgressSlider.Node.MinSize(900, 0);
        panel.InviteProgressRoot = Ui.Row(Space.L).Named("Steps");
        panel.InviteUserRoot = Ui.Column(Space.S).Named("Users");
        panel.NoInviteUsers = Ui.EmptyState(Icon.AddFriend, "Friends who join with your invitation show here.").Named("NoUsers").MinSize(0, 320);
        var scroll = Ui.ScrollView(panel.InviteUserRoot, panel.NoInviteUsers).Node.MinSize(1200, 360);
        var top = Ui.Row(Space.XL, Ui.Column(Space.S, Ui.Hint("Friends invited").Node, panel.InviteCountText.Node),
            Ui.Column(Space.S, panel.ProgressSlider.Node, panel.InviteProgressRoot), Ui.Column(Space.S, Ui.Hint("Hands").Node, panel.HandsText.Node, hands));
        panel.DestroyOnClose = true;
        return Ui.Window("Invite Rewards", panel.CloseAndPlayAudio, top, scroll);
    }
}

public sealed partial class RewardItem
{
    /// <summary>A tile with the reward's picture and amount; greyed until ready, ticked once claimed.</summary>
    public static Node Create(out RewardItem item)
    {
        item = new RewardItem();
        var tile = new Node("Reward") { SizeDelta = new(150) };
        tile.MinSize(150, 150);
        var face = Ui.Surfaced(tile, Surface.Raised);
        item.RewardImage1 = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 80).Named("Image");
        item.RewardImage1.Node.AnchorMin = item.RewardImage1.Node.AnchorMax = new(0.5f, 0.62f);
        item.Count = Ui.Text("", TextStyle.Caption.WithColor(Palette.GoldLight), TextAlign.Center).Named("Count");
        item.Count.Node.AnchorMin = new(0, 0);
        item.Count.Node.AnchorMax = new(1, 0.3f);
        item.Active = new Node("Active").FillParent();
        item.UnActive = Ui.Fill(Palette.Shadow).Named("UnActive").Node.FillParent();
        item.Finish = Ui.IconImage(Icon.Check, 56, Palette.Main).Named("Finish").Node;
        item.Finish.AnchorMin = item.Finish.AnchorMax = new(1, 1);
        // Ticked only once a reward's data says it was claimed.
        item.Finish.Active = false;
        item.ClaimedMark = Ui.IconImage(Icon.Check, 56, Palette.Main).Named("Finish").Node;
        item.ClaimedMark.AnchorMin = item.ClaimedMark.AnchorMax = new(1, 1);
        item.ClaimedMark.Active = false;
        item.Active.AddChild(item.ClaimedMark);
        tile.With(item.RewardImage1.Node, item.Count.Node, item.Active, item.UnActive, item.Finish);
        tile.Add(new Button { Target = face });
        tile.Add(item);
        return tile;
    }
}
