using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using SvgText = Slots.Kit.SvgText;

namespace Game.Room;

public partial class TableView
{
    /// <summary>The id of the drop that the menu's list plays each time it opens.</summary>
    public const string MenuTweenId = "drop";

    private const float MenuDrop = 40;
    private const float MenuTweenSeconds = 0.2f;
    private const float MenuWidth = 340;
    private const float MenuShadowSpread = 10;
    private const float MenuBeak = 18;

    private static readonly Surface MenuSurface = Surface.Panel with { Name = "TableMenu", Edge = Palette.GoldDark };

    public Button? MenuBtn { get; set; }

    /// <summary>The drop-down under <see cref="MenuBtn"/>: "Background" (a catcher, off) and "Btns/Group" with the room's buttons.</summary>
    public Node? Menu { get; set; }

    public Button? RoundListBtn { get; set; }

    private static readonly Vector2 MenuHome = new(-Space.XL, -Space.L - Ui.ControlHeight - Space.S);

    /// <summary>
    /// The menu button at the top right and its list: leave, settings, the private room's round history, refresh, and a seat for a
    /// watcher. The room shows and hides each row by its rules; a game wires the round history.
    /// </summary>
    private static Node[] MenuParts(TableView table)
    {
        table.BackBtn = MenuRow("ExitBtn", "Leave", Icon.Exit);
        table.SettingBtn = MenuRow("SettingBtn", "Settings", Icon.Settings);
        table.RoundListBtn = MenuRow("RoundListBtn", "Round history", Icon.History);
        table.RoundListBtn.Node.Active = false;
        table.RefreshBtn = MenuRow("RefreshBtn", "Refresh", Icon.Refresh);
        table.SitDownBtn = MenuRow("SitDownBtn", "Sit down", Icon.Seat);
        var group = Ui.Column(Space.S, table.BackBtn.Node, table.SettingBtn.Node, table.RoundListBtn.Node, table.RefreshBtn.Node,
            table.SitDownBtn.Node).Named("Group");

        var buttons = Ui.Panel(group).Named("Btns");
        buttons.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        StandOut(buttons);
        buttons.AnchorMin = buttons.AnchorMax = buttons.Pivot = new(1, 1);
        buttons.AnchoredPosition = MenuHome;
        buttons.WithTween(MenuTweenId, static n => n.MoveAnchoredTo(MenuHome, MenuTweenSeconds).From(MenuHome + new Vector2(0, MenuDrop)).Eased(Ease.OutQuad));

        // A catcher over the table, off as the table's menu has it: the menu closes by its button, a row, or by itself.
        var background = Ui.Fill(Palette.Night.WithAlpha(0)).Named("Background");
        background.Node.FillParent();
        background.Node.Add(new Button());
        background.Node.Active = false;

        table.Menu = new Node("Menu").FillParent().With(background.Node, buttons);
        // Its own canvas, so that the room can sort it above the bank's notices, which hang from the top bar.
        table.Menu.Add(new Canvas());
        table.Menu.Active = false;

        table.MenuBtn = Ui.IconButton(Icon.Menu, null).Named("MenuBtn");
        table.MenuBtn.Node.AnchorMin = table.MenuBtn.Node.AnchorMax = table.MenuBtn.Node.Pivot = new(1, 1);
        table.MenuBtn.Node.AnchoredPosition = new(-Space.XL, -Space.L);
        return [table.MenuBtn.Node, table.Menu];
    }

    /// <summary>
    /// Sets the list apart from the table it opens over for a moment: a gold edge, a deeper shadow that falls onto the seats
    /// beneath, and a beak that points up at the menu button.
    /// </summary>
    private static void StandOut(Node list)
    {
        list.Find("Face")!.Get<Image>()!.Sprite = MenuSurface.Face;
        var (reach, drop) = (Surface.ShadowReach + MenuShadowSpread, MenuShadowSpread);
        list.Find("Shadow")!.SetOffsets(new(-reach, -reach - drop), new(reach, reach - drop));

        var beak = new Node("Beak") { SizeDelta = new(MenuBeak * 2, MenuBeak) };
        // It takes the pointer as the list's face does: a press on it must not reach the table beneath.
        beak.Add(new Image { Sprite = MenuBeakArt });
        beak.Add(new LayoutItem { Ignore = true });
        beak.AnchorMin = beak.AnchorMax = new(1, 1);
        beak.Pivot = new(0.5f, 0);
        // Over the middle of the button, whose right edge the list shares; it overlaps the rim so that the two read as one.
        beak.AnchoredPosition = new(-Ui.ControlHeight / 2, -2);
        list.AddChild(beak);
    }

    private static Sprite MenuBeakArt => Sprite.FromSvg("Table/MenuBeak", SvgText.Document(MenuBeak * 2, MenuBeak,
        SvgText.Fill($"M0 {MenuBeak}L{MenuBeak} 0L{MenuBeak * 2} {MenuBeak}Z", Palette.Panel.ToHex()),
        SvgText.Line($"M1 {MenuBeak}L{MenuBeak} 1.5L{MenuBeak * 2 - 1} {MenuBeak}", MenuSurface.Edge!.Value.ToHex(), 2)),
        new(MenuBeak * 2, MenuBeak));

    private static Button MenuRow(string name, string caption, Icon icon)
    {
        var row = Ui.Button(caption, null, ButtonKind.Plain, icon).Named(name);
        row.Node.Get<LayoutItem>()!.MinSize = new(MenuWidth, Ui.ControlHeight);
        return row;
    }
}
