/*
 * Builds the node tree of the dialog for inviting friends back, and a filled sample of it. Build
 * stores the nodes that change later in the panel's properties, then returns the window. The
 * friend row and the reward step are made once as inactive prefabs, and RefreshFriends and
 * AddReward copy, activate and fill them. Those methods find the children by name, so a name
 * changed here must change there too.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class BackInvitePanel
{
    private const float StepWidth = 260;
    private const float GoalWidth = 56;
    private const float ImageSize = 150;
    private const float AvatarSize = 64;

    // The ladder the practice server offers; a longer one keeps the bar's width and fills it in more steps.
    private const int LadderSteps = 3;

    private static Node UserItem()
    {
        var head = Ui.Avatar(ArtSprites.Avatar(0), AvatarSize).Named("Head");
        head.Node.MinSize(AvatarSize, AvatarSize);
        var name = Ui.Text("", TextStyle.Strong).Literal().Named("Nickname");
        name.Overflow = TextOverflow.Ellipsis;
        // The click handler stays null here because RefreshFriends sets one on each copy, bound to
        // that friend's ThirdPartyId.
        var invite = Ui.Button("Invite", null, ButtonKind.Main, Icon.Share).Named("Btn_Invite");
        var row = Ui.RaisedRow(head.Node, name.Node.MinSize(520, 0), Ui.Filler(), invite.Node).Named("UserItem");
        row.Active = false;
        return row;
    }

    // The picture and texts sit left of centre to leave room for the arrow to the next step; the last step centres them.
    private static Node RewardItem()
    {
        var item = new Node("RewardItem").MinSize(StepWidth + GoalWidth, ImageSize + 110);
        Node Place(Node child, float y)
        {
            child.AnchorMin = child.AnchorMax = new(0.5f, 1);
            child.Pivot = new(0.5f, 1);
            // Half the arrow's width to the left: in a step 316 wide the centre moves from 158 to
            // 130, the middle of the first 260, which leaves the right 56 to the arrow. AddReward
            // sets X back to 0 on the last step.
            child.AnchoredPosition = new(-GoalWidth / 2, y);
            return child;
        }

        var image = new Node("Image") { SizeDelta = new(ImageSize) };
        var face = Ui.Surfaced(image, Surface.Raised);
        var chips = Ui.Picture(Ui.IconSprite(Icon.Gift), Palette.Text, 96).Named("Picture");
        chips.RaycastTarget = false;
        chips.Node.AnchorMin = chips.Node.AnchorMax = new(0.5f);
        var check = Ui.IconImage(Icon.Check, 64, Palette.Main).Named("Check");
        check.Node.AnchorMin = check.Node.AnchorMax = new(1, 1);
        check.Node.Active = false;
        image.With(chips.Node, check.Node);
        // Starts disabled; AddReward enables it only for Status 1 and shows the check mark only
        // for Status 2.
        image.Add(new Button { Target = face, Interactable = false });
        var name = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Name");
        name.Node.SizeDelta = new(StepWidth, 44);
        var progress = Ui.Text("", TextStyle.Quiet, TextAlign.Center).Named("Text");
        progress.Node.SizeDelta = new(StepWidth, 40);
        var goal = Ui.IconImage(Icon.Right, 40, Palette.Gold).Named("Goal");
        goal.Node.AnchorMin = goal.Node.AnchorMax = new(1, 1);
        goal.Node.Pivot = new(1, 0.5f);
        // Half the picture's height down, so the arrow is level with the picture's middle.
        goal.Node.AnchoredPosition = new(0, -ImageSize / 2);
        // The progress text sits 44 below the name, which is the name's own height; change both
        // together.
        item.With(Place(image, 0), Place(name.Node, -ImageSize - Space.S), Place(progress.Node, -ImageSize - Space.S - 44), goal.Node);
        item.Active = false;
        return item;
    }

    [Template(Key)]
    internal static Node Build(BackInvitePanel panel)
    {
        panel.Id = Ui.Text("", TextStyle.Quiet).Named("Id");
        panel.UserRoot = Ui.Column(Space.S).Named("Users");
        panel.RewardRoot = Ui.Row(Space.S).Justified(Justify.Center).Named("Rewards");
        panel.UserItemPrefab = UserItem();
        panel.RewardItemPrefab = RewardItem();
        var prefabs = new Node("Prefabs") { Active = false }.With(panel.UserItemPrefab, panel.RewardItemPrefab);
        var copy = Ui.Button("Share the Invitation", panel.Copy, ButtonKind.Gold, Icon.Share);

        // The bar only shows how far up the ladder the player is. Its value comes before its maximum, so it starts with room.
        panel.RewardSlider = Ui.Slider(0, 1_000, 0);
        panel.RewardSlider.Interactable = false;
        // Three steps of 316 and two gaps, less 56 because the last step shows no arrow: 892 plus
        // twice Space.S.
        panel.RewardSlider.Node.MinSize(LadderSteps * (StepWidth + GoalWidth) + (LadderSteps - 1) * Space.S - GoalWidth, 0);
        panel.EmptyUsers = Ui.Hint("No friend to bring back right now. Friends who have been away show here.", TextAlign.Center).Named("Empty").Node;
        // Hidden until RefreshFriends has a list to judge by, so the hint does not show while the
        // request is still running.
        panel.EmptyUsers.Active = false;
        var window = Ui.Window("Bring Friends Back", panel.Close,
            Ui.Paragraph("Invite friends who have been away. Each one who comes back moves you up the ladder.".Translate(), TextStyle.Body, TextAlign.Center)
                .Node.MinSize(1100, 60),
            panel.RewardRoot, panel.RewardSlider.Node, panel.UserRoot, panel.EmptyUsers, Ui.Row(Space.L, panel.Id.Node, Ui.Filler(), copy.Node), prefabs);
        // A reply can arrive after closing, which is why LoadBackFriends checks IsAlive before it
        // touches these nodes.
        panel.DestroyOnClose = true;
        return window;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<BackInvitePanel>(Key)!;
        panel.Show();
        // No outside friends are passed, so Marco's picture is loaded from his own Avatar.
        // Progress 2 is set before the three rewards below make the maximum 3.
        panel.RefreshFriends([], [new() { UserId = "100031", ThirdPartyId = "100031", Nickname = "Marco", Avatar = "res://header-3.png" }], 2);
        // One reward for each state: claimed, ready to claim and not yet reached.
        panel.RefreshRewards(
        [
            new() { Id = 1, GoodsName = "50,000 chips", GoodsDetail = """{"Sub1":50000}""", Status = 2, Progress = "1/1" },
            new() { Id = 2, GoodsName = "200,000 chips", GoodsDetail = """{"Sub1":200000}""", Status = 1, Progress = "3/3" },
            new() { Id = 3, GoodsName = "1,000,000 chips", GoodsDetail = """{"Sub1":1000000}""", Status = 0, Progress = "3/5" },
        ]);
        return panel.Node;
    }
}
