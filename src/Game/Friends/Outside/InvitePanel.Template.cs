/*
 * Builds the node tree of the invite rewards window and the tile that shows one reward. Build
 * creates the two list views and gives each a hidden row to copy, made by UserRow or StepRow, and
 * stores on the panel the parts that its data code fills later. RewardItem.Create does the same
 * for a tile, handing back both the node and its component. The node names are part of the
 * contract: the list views and the claim code find rows' parts by paths such as "Header/Image" and
 * "Number/Value", so a renamed node is silently skipped there.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Friends;

public sealed partial class InvitePanel
{
    /// <summary>The row of one invited player: the avatar in "Header/Image", the id and name, and the player's two reward tiles.</summary>
    private static Node UserRow()
    {
        var head = Ui.Avatar(null, FriendRows.AvatarSize).Named("Image");
        var header = new Node("Header").MinSize(FriendRows.AvatarSize, FriendRows.AvatarSize);
        head.Node.FillParent();
        header.AddChild(head.Node);
        // The name and id stand straight under the row, as its paths give them, beside the avatar and over each other.
        var left = Space.L + FriendRows.AvatarSize + Space.M;
        // Pins a label to the left middle of the row, just past the avatar. The rise moves it up
        // or down from the centre line: the name sits at 20 and the id at -20, so two labels 40
        // high stack without overlapping.
        Node Line(Label label, float rise)
        {
            var node = label.Node;
            // Takes the label out of the row's layout, which would otherwise place it as one more
            // column and override the position set below.
            node.Add(new LayoutItem { Ignore = true });
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (new(0, 0.5f), new(0, 0.5f), new(0, 0.5f));
            (node.SizeDelta, node.AnchoredPosition) = (new(NamesWidth, 40), new(left, rise));
            return node;
        }
        // The gap holds the width that the ignored labels no longer claim, so the reward tiles
        // cannot slide under the name.
        var row = Ui.RaisedRow(header, Ui.Gap(NamesWidth), Ui.Filler(), RewardItem.Create(out _).Named("Reward1"), RewardItem.Create(out _).Named("Reward2"));
        row.With(Line(Ui.Text("", TextStyle.Strong).Literal().Named("Name"), 20), Line(Ui.Text("", TextStyle.Quiet).Named("ID"), -20));
        // The template itself stays hidden; the list view switches on the copies it makes.
        row.Active = false;
        return row;
    }

    /// <summary>The tile of one reward step, with the invitation count that reaches it in "Number/Value".</summary>
    private const float NamesWidth = 420;

    private static Node StepRow()
    {
        var number = new Node("Number").With(Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Value").Node.FillParent()).MinSize(150, 40);
        var column = Ui.Column(Space.S, RewardItem.Create(out _), number).Named("Step");
        column.Active = false;
        return column;
    }

    [Template(Key)]
    internal static Node Build(InvitePanel panel)
    {
        panel.InviteCountText = Ui.Text("0", TextStyle.BigAmount).Named("InviteCount");
        panel.HandsText = Ui.Text("0", TextStyle.Amount).Named("Hands");
        panel.HandsReward = null;
        var hands = RewardItem.Create(out var handsReward);
        panel.HandsReward = handsReward;
        // The range of 0 to 1 is a placeholder until data arrives, when the last reward step sets
        // the maximum.
        panel.ProgressSlider = Ui.Slider(0, 1, 0).Named("Progress");
        panel.ProgressSlider.Node.MinSize(900, 0);
        var steps = Ui.Row(Space.L).Named("Steps");
        panel.InviteProgressAdapterView = steps.Add(new InviteProgressAdapterView { ItemView = StepRow() });
        var users = Ui.Column(Space.S).Named("Users");
        panel.InviteUserAdapterView = users.Add(new InviteUserAdapterView { ItemView = UserRow() });
        panel.NoInviteUsers = Ui.EmptyState(Icon.AddFriend, "Friends who join with your invitation show here.").Named("NoUsers").MinSize(0, 320);
        var scroll = Ui.ScrollView(users, panel.NoInviteUsers).Node.MinSize(1200, 360);
        // The row templates hang under an inactive node, so they belong to the window's tree
        // without showing in it.
        var templates = new Node("Templates") { Active = false }.With(panel.InviteProgressAdapterView.ItemView!, panel.InviteUserAdapterView.ItemView!);
        var top = Ui.Row(Space.XL, Ui.Column(Space.S, Ui.Hint("Friends invited").Node, panel.InviteCountText.Node),
            Ui.Column(Space.S, panel.ProgressSlider.Node, steps), Ui.Column(Space.S, Ui.Hint("Hands").Node, panel.HandsText.Node, hands), templates);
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
        // Equal anchors pin the picture to a point 62% of the way up, clear of the count, which
        // takes the bottom 30% of the tile.
        item.RewardImage1.Node.AnchorMin = item.RewardImage1.Node.AnchorMax = new(0.5f, 0.62f);
        item.Count = Ui.Text("", TextStyle.Caption.WithColor(Palette.GoldLight), TextAlign.Center).Named("Count");
        item.Count.Node.AnchorMin = new(0, 0);
        item.Count.Node.AnchorMax = new(1, 0.3f);
        item.Active = new Node("Active").FillParent();
        // The tick of a reward claimed while the panel is open.
        var claimed = Ui.IconImage(Icon.Check, 56, Palette.Main).Named("Finish").Node;
        claimed.AnchorMin = claimed.AnchorMax = new(1, 1);
        claimed.Active = false;
        // This nesting gives the path "Active/Image/Finish", by which a successful claim finds its
        // tick. It is a different node from the tile's own "Finish", which follows the reward's
        // status.
        item.Active.AddChild(new Node("Image").FillParent().With(claimed));
        item.UnActive = Ui.Fill(Palette.Shadow).Named("UnActive").Node.FillParent();
        item.Finish = Ui.IconImage(Icon.Check, 56, Palette.Main).Named("Finish").Node;
        item.Finish.AnchorMin = item.Finish.AnchorMax = new(1, 1);
        // Ticked only once a reward's data says it was claimed.
        item.Finish.Active = false;
        tile.With(item.RewardImage1.Node, item.Count.Node, item.Active, item.UnActive, item.Finish);
        tile.Add(new Button { Target = face });
        // The button is added before the item because the item's OnCreate looks for it on this
        // node.
        tile.Add(item);
        return tile;
    }
}
