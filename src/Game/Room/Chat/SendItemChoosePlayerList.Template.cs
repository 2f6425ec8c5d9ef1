/*
 * Builds in code the node tree that the rest of the class works on. Create makes the panel, adds
 * the component to it and leaves it hidden until SetPropItem activates it, while PlayerEntry makes
 * the row that Add copies for each listed player. The other half finds the nodes by name, and a
 * lookup that fails is skipped without an error, so a renamed node just stays empty.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public sealed partial class SendItemChoosePlayerList
{
    private const float EntryWidth = 520;
    private const float AvatarSize = 64;
    private const float ItemSize = 96;

    /// <summary>The list as a panel: the chosen item, a button for everybody and one row per player; it starts hidden.</summary>
    public static SendItemChoosePlayerList Create()
    {
        var list = new SendItemChoosePlayerList();
        var icon = Ui.Picture((Sprite?)null, size: ItemSize).Named("Icon");
        var name = Ui.Text("", TextStyle.Heading).Named("Name");
        list.PropRoot = Ui.Row(Space.M, icon.Node, name.Grow().Node).Named("PropRoot");

        list.SendPlayerItem = PlayerEntry();
        list.SendList = Ui.Column(Space.S, list.SendPlayerItem).Named("SendList");
        // No handler is given here because OnCreate sets the one that sends to everybody.
        list.BtnSendAll = Ui.Button("Send to everyone", null, ButtonKind.Main, Icon.Friends).Named("BtnSendAll");
        // Close reads CloseEvent only when tapped, so the owner may assign it after the panel is
        // built.
        var close = Ui.IconButton(Icon.Close, list.Close, ButtonKind.Plain).Named("CloseBtn");

        var panel = Ui.Column(Space.L,
            Ui.Row(Space.M, list.PropRoot.Grow(), close.Node),
            Ui.Hint("Choose who gets it"),
            Ui.ScrollView(list.SendList).Node.Grow(),
            list.BtnSendAll.Node).Named("SendItemChoosePlayerList");
        panel.Add(list);
        panel.Active = false;
        return list;
    }

    /// <summary>
    /// Add looks up Header, Info/Name and Info/UserIdText by path and gives each copy's button its
    /// own target, so the nesting must stay and the send button has no handler here.
    /// </summary>
    private static Node PlayerEntry()
    {
        var header = Ui.Avatar((Sprite?)null, AvatarSize).Named("Header");
        var name = Ui.Text("", TextStyle.Strong).Named("Name");
        var id = Ui.Text("", TextStyle.Quiet).Named("UserIdText");
        var send = Ui.IconButton(Icon.Send, null, ButtonKind.Second).Named("Button");
        var row = Ui.Row(Space.M, header.Node, Ui.Column(0, name.Node, id.Node).Named("Info").Grow(), send.Node).Named("Player");
        row.Get<RowLayout>()!.Padding = new Insets(Space.M, Space.S);
        row.Add(new LayoutItem { MinSize = new(EntryWidth, Ui.RowHeight) });
        Ui.Surfaced(row, Surface.Raised);
        return row;
    }
}
