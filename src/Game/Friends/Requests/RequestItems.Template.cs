/*
 * Builds the node trees of the received and sent request rows and fills the item properties that
 * OnCreate hides and Refresh later switches on. The caller gets the row's node to place and the
 * item to fill, and must call Refresh on the item to give it a request.
 */
using Game.Theme;

namespace Game.Friends;

public sealed partial class FriendApplyReciveItem
{
    /// <summary>A row of the requests page: the sender, how long the request has left, and the answers.</summary>
    public static Node Create(out FriendApplyReciveItem item) => Build(out item, compact: false);

    /// <summary>A row of the short list above the friends: the sender and the answers only.</summary>
    public static Node CreateCompact(out FriendApplyReciveItem item) => Build(out item, compact: true);

    /// <summary>
    /// Both kinds of received row come from here and differ only in the ignore button, so a change
    /// to labels or buttons reaches the requests page and the short list together.
    /// </summary>
    private static Node Build(out FriendApplyReciveItem item, bool compact)
    {
        item = new FriendApplyReciveItem();
        // A lambda cannot capture an out parameter, so the undo handler below holds this local
        // instead.
        var self = item;
        item.StatusAcceptText = Ui.Text("Accepted".Translate(), TextStyle.Body.WithColor(Palette.Main)).Named("StatusAccept");
        item.StatusRefuseText = Ui.Text("Refused".Translate(), TextStyle.Danger).Named("StatusRefuse");
        item.StatusPendingText = Ui.Text("Pending".Translate(), TextStyle.Quiet).Named("StatusPending");
        item.ExpireTimeText = Ui.Text("", TextStyle.Quiet).Named("ExpireTime");
        // The three answer buttons get no handler here; Refresh attaches them, because they act on
        // the request it is given.
        item.AcceptBtn = FriendRows.Small("Accept", ButtonKind.Main, Icon.Check);
        item.RefuseBtn = FriendRows.Small("Refuse", ButtonKind.Danger, Icon.Close);
        item.IgnoreBtn = FriendRows.Small("Ignore", ButtonKind.Plain, Icon.EyeOff);
        var undo = FriendRows.Small("Undo", ButtonKind.Plain, Icon.Back);
        // Undo needs no request data, so it is wired once here, and the item keeps only the
        // button's node.
        undo.OnClick.Add(() => self.IgnoreBack());
        item.IgnoreBackBtn = undo.Node;
        // The button is still created for a compact row, so the item's property is set in both
        // kinds.
        if (compact)
            item.IgnoreBtn.Node.Hidden();
        var (row, _) = FriendRows.Row(item);
        // The order here is the order in the row: answer labels first, then the filler that
        // separates them from the buttons, with accept last.
        row.With(item.StatusAcceptText.Node, item.StatusRefuseText.Node, item.StatusPendingText.Node, Ui.Filler(), item.IgnoreBackBtn,
            item.IgnoreBtn.Node, item.RefuseBtn.Node, item.AcceptBtn.Node);
        return row.Named("FriendApplyReciveItem");
    }
}

public sealed partial class FriendApplySendItem
{
    /// <summary>A sent request: the player asked, its answer or the time it has left.</summary>
    public static Node Create(out FriendApplySendItem item)
    {
        item = new FriendApplySendItem();
        item.StatusAcceptText = Ui.Text("Accepted".Translate(), TextStyle.Body.WithColor(Palette.Main)).Named("StatusAccept");
        item.StatusRefuseText = Ui.Text("Refused".Translate(), TextStyle.Danger).Named("StatusRefuse");
        item.StatusPendingText = Ui.Text("Waiting for an answer".Translate(), TextStyle.Quiet).Named("StatusPending");
        item.ExpireTimeText = Ui.Text("", TextStyle.Quiet).Named("ExpireTime");
        // Built for each sent row; OnCreate hides it and ShowNew decides whether it appears.
        item.TagNew = FriendRows.Tag("NEW", Surface.Danger, "TagNew");
        var (row, details) = FriendRows.Row(item);
        // The mark sits among the details that FriendRows.Row returns, apart from the status and
        // time, which are added to the row itself.
        details.AddChild(item.TagNew);
        row.With(Ui.Filler(), item.StatusAcceptText.Node, item.StatusRefuseText.Node, item.StatusPendingText.Node,
            Ui.IconImage(Icon.Clock, 32, Palette.Quiet).Node, item.ExpireTimeText.Node);
        return row.Named("FriendApplySendItem");
    }
}
