/*
 * Builds the voting sheet and hands its parts to the dialog's properties, which Show then fills.
 * Row makes one pattern line, and AddRow copies it for each seated player. AddRow and ShowState
 * look the parts up by node name, such as Header, Id and Status/Voting, and skip a name they don't
 * find, so a renamed node here stays blank without an error.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public partial class DismissingDialog
{
    private const float AvatarSize = 72;
    private const float RowWidth = 760;

    [Template(Key)]
    internal static Node Build(DismissingDialog dialog)
    {
        dialog.DestroyOnClose = true;
        dialog.PlayerListRoot = Ui.Column(Space.S).Named("Players");
        dialog.PlayerListItemTemplate = Row();
        // The pattern row sits in the list itself; Show deactivates it before copying, and AddRow
        // activates each copy.
        dialog.PlayerListRoot.AddChild(dialog.PlayerListItemTemplate);

        var seconds = Ui.Text("", TextStyle.Amount, TextAlign.Right).Named("Seconds");
        dialog.LeftTimeTimer = seconds.Node.Add(new Core.Timer { Text = seconds });
        // Neither button gets a handler here: Show sets both, and only for a player who can still
        // vote.
        dialog.AgreeBtn = Ui.Button("Agree", null, ButtonKind.Main, Icon.Check).Named("Agree");
        dialog.RefuseBtn = Ui.Button("Refuse", null, ButtonKind.Danger, Icon.Close).Named("Refuse");

        // The corner's cross is the sheet's only way out, and it shows only once the player has no vote left to cast.
        var window = Ui.Window("Disband the room", dialog.Close,
            Ui.Row(Space.S, Ui.Hint("The room is disbanded when everyone agrees").Grow().Node, Ui.IconImage(Icon.Clock).Node, seconds.Node),
            dialog.PlayerListRoot,
            Ui.Row(Space.L, dialog.RefuseBtn.Node, dialog.AgreeBtn.Node).Justified(Justify.Center).Named(VoteRow));
        // ShowVoteButtons toggles this cross opposite to the two vote buttons; if the path stopped
        // matching, it would stay null and never be toggled.
        dialog.CloseBtn = window.Find("Frame/Close")?.Get<Button>();
        return window;
    }

    /// <summary>One player's line: picture, name and id, and the vote as an icon.</summary>
    private static Node Row()
    {
        var header = Ui.Picture(Ui.NoPortrait, size: AvatarSize).Named("Header");
        var name = Ui.Text("", TextStyle.Strong).Named("Name");
        var id = Ui.Text("", TextStyle.Quiet).Named("Id");
        var status = new Node("Status") { SizeDelta = new(AvatarSize) }.With(
            Ui.IconImage(Icon.Clock, tint: Palette.Quiet).Named("Voting").Node,
            Ui.IconImage(Icon.Check, tint: Palette.Main).Named("Agree").Node.Hidden(),
            Ui.IconImage(Icon.Close, tint: Palette.Danger).Named("Refuse").Node.Hidden());
        // The three marks share the centre of one square, so ShowState swaps them without shifting
        // the line.
        foreach (var mark in status.Children)
            mark.AnchorMin = mark.AnchorMax = new(0.5f);
        return DialogRows.Raised("Row", RowWidth, header.Node, name.Grow().Node, id.Node, status);
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        GlobalVariable.User = new UserEntity { Id = "10428", Nickname = "Mira" };
        RoomSamples.SeatGroup(("10428", "Mira"), ("20931", "Old Tom"), ("33017", "Lucky <b>Jade</b>"), ("40112", "Kofi"));
        var dialog = Templates.Instantiate(Key, Scenes.Root)!.Get<DismissingDialog>()!;
        // Started 18 s ago with a 60 s limit, the timer begins near 42. The applicant 20931 and
        // 40112 show as agreed, and Mira, 10428, still gets her vote buttons.
        dialog.Show(new DismissingInfo
        {
            ApplicantId = "20931",
            AgreeIds = ["40112"],
            DisagreeIds = [],
            Timeout = 60,
            StartTime = Time.UtcNow.ToUnixTimeMilliseconds() - 18_000,
        });
        return dialog.Node;
    }
}
