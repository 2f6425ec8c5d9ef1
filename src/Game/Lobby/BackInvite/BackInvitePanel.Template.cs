using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class BackInvitePanel
{
    private const float StepWidth = 260;

    private static Node FriendRow(FriendEntity user)
    {
        var invite = Ui.Button("Invite", null, ButtonKind.Main).Named("Btn_Invite");
        return Ui.RaisedRow(Ui.IconImage(Icon.User, 48, Palette.Quiet).Named("Head").Node,
            Ui.Text(user.Nickname, TextStyle.Strong).Literal().Named("Nickname").Node, Ui.Filler(), invite.Node);
    }

    private Node RewardItem(InviteReward reward, bool last)
    {
        var item = Ui.Column(Space.S).Named("Reward" + reward.Id).MinSize(StepWidth, 0);
        item.Get<ColumnLayout>()!.Align = Align.Center;
        var image = new Node("Image") { SizeDelta = new(150) };
        image.MinSize(150, 150);
        var face = Ui.Surfaced(image, reward.Status == 1 ? Surface.Gold : Surface.Raised);
        var chips = Ui.Picture(LobbyArt.ChipStack(100_000, reward.Id + 2), size: 110).Named("Picture");
        chips.RaycastTarget = false;
        chips.Node.AnchorMin = chips.Node.AnchorMax = new(0.5f);
        var check = Ui.IconImage(Icon.Check, 64, Palette.Main).Named("Check");
        check.Node.AnchorMin = check.Node.AnchorMax = new(1, 1);
        check.Node.Active = reward.Status == 2;
        image.With(chips.Node, check.Node);
        var button = image.Add(new Button { Target = face, Interactable = reward.Status == 1 });
        button.OnClick.Add(() => Claim(reward));
        if (reward.Status == 1)
            LobbyMainView.Badge(image, RedDotType.InviteBack);
        var goal = Ui.IconImage(Icon.Right, 40, Palette.Gold).Named("Goal");
        goal.Node.Active = !last;
        item.With(image, Ui.Text(reward.GoodsName ?? "", TextStyle.Amount, TextAlign.Center).Node,
            Ui.Text(reward.Progress ?? "", TextStyle.Quiet, TextAlign.Center).Named("Text").Node);
        return Ui.Row(Space.S, item, goal.Node);
    }

    [Template(Key)]
    private static Node Build(BackInvitePanel panel)
    {
        panel.Id = Ui.Text("", TextStyle.Quiet).Named("Id");
        panel.UserRoot = Ui.Column(Space.S).Named("Users");
        panel.RewardRoot = Ui.Row(Space.M).Justified(Justify.Center).Named("Rewards");
        var copy = Ui.Button("Share the Invitation", panel.Copy, ButtonKind.Gold, Icon.Share);
        var window = Ui.Window("Bring Friends Back", panel.Close,
            Ui.Paragraph("Invite friends who have been away. Each one who comes back moves you up the ladder.".Translate(), TextStyle.Body, TextAlign.Center)
                .Node.MinSize(1100, 60),
            panel.RewardRoot, panel.UserRoot, Ui.Row(Space.L, panel.Id.Node, Ui.Filler(), copy.Node));
        panel.DestroyOnClose = true;
        return window;
    }

    [Sample("BackInvitePanel")]
    private static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<BackInvitePanel>(Key)!;
        panel.Show();
        panel.RefreshRewards(
        [
            new() { Id = 1, GoodsName = "50,000 chips", Status = 2, Progress = "1/1" },
            new() { Id = 2, GoodsName = "200,000 chips", Status = 1, Progress = "3/3" },
            new() { Id = 3, GoodsName = "1,000,000 chips", Status = 0, Progress = "3/5" },
        ]);
        return panel.Node;
    }
}
