/*
 * Builds the node tree of the invitation dialog and hands its labels, picture, drop-down and
 * buttons to the dialog's properties. Show later writes the invitation into those properties and
 * skips any that are null, so Build has to run first. The buttons lead to LoadGame, Ignore and
 * Refuse, which end by closing the dialog, except that LoadGame leaves it open when the fetch
 * fails.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Games.Holdem;

public sealed partial class InviteMatchRoomDialog
{
    private const float AvatarSize = 120;

    [Template(Key)]
    internal static Node Build(InviteMatchRoomDialog dialog)
    {
        // A closed dialog is not kept for reuse, so the next one starts with _noTipTimeIndex at 0,
        // five minutes; Show does not reset that index.
        dialog.DestroyOnClose = true;
        dialog.UserIconImage = Ui.Avatar((Sprite?)null, AvatarSize).Named("UserIcon");
        dialog.UserNameText = Ui.Text("", TextStyle.Heading, TextAlign.Left).Named("UserName");
        var who = Ui.Column(Space.S, dialog.UserNameText.Node, Ui.Hint("invites you to another table").Node).Named("Who");
        who.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        dialog.RoomType = Ui.Text("", TextStyle.Title.WithSize(40), TextAlign.Left).Named("RoomType");
        dialog.BasicPoint = Ui.Text("", TextStyle.Amount, TextAlign.Right).Named("BasicPoint");
        dialog.TakeValue = Ui.Text("", TextStyle.Amount, TextAlign.Right).Named("TakeValue");
        // Starts empty because Show fills it from NoTipTimeItems, whose order must match the index
        // that Ignore reads.
        dialog.IgnoreTimeDropDown = Ui.DropDown([]).Named("IgnoreTimeDropDown");
        dialog.AcceptBtn = Ui.Button("Join", dialog.LoadGame, ButtonKind.Main, Icon.Play).Named("AcceptBtn");
        dialog.IgnoreBtn = Ui.Button("Quiet for", dialog.Ignore, ButtonKind.Plain, Icon.Clock).Named("IgnoreBtn");
        dialog.RefuseBtn = Ui.Button("No, thanks", dialog.Refuse, ButtonKind.Plain).Named("RefuseBtn");
        // Refuse goes to the window as well as to its button, so either way out records the last
        // action time.
        return Ui.Window("Invitation", dialog.Refuse,
            Ui.Row(Space.L, dialog.UserIconImage.Node, who),
            dialog.RoomType.Node,
            Line("Stakes", dialog.BasicPoint.Node),
            Line("Buy-in", dialog.TakeValue.Node),
            Ui.Row(Space.M, dialog.IgnoreBtn.Node, dialog.IgnoreTimeDropDown.Node.MinSize(220, Ui.ControlHeight)),
            Ui.Row(Space.L, dialog.RefuseBtn.Node, dialog.AcceptBtn.Node).Justified(Justify.Center));
    }

    /// <summary>
    /// Translates the caption itself, so callers pass it untranslated; the growing caption pushes
    /// the chip picture and value to the right.
    /// </summary>
    private static Node Line(string caption, Node value)
    {
        var row = Ui.Row(Space.M, Ui.Text(caption.Translate(), TextStyle.Quiet).Grow().Node, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 32).Node, value);
        row.Add(new LayoutItem { MinSize = new(620, 48) });
        return row;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var dialog = UIUtil.CreateDialog<InviteMatchRoomDialog>(Key)!;
        // A basic point of 500 makes Show write the stakes as 500 and 1,000, each put through
        // FormatUtil.
        dialog.Show(new InviteJoinMatchRoomRsp
        {
            UserName = "Sasha the Bold",
            UserIcon = "res://header-5.png",
            GameName = "Texas Hold'em",
            BasicPoint = 500,
            RoomSession = new Session { MinTakeGold = 20_000, MaxTakeGold = 200_000 },
        });
        return dialog.Node;
    }
}
