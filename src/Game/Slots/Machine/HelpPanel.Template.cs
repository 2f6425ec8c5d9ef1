/*
 * Builds the node tree of the pay table window, which HelpPanel.Show later fills with the
 * machine's lines and symbols. Build lays out three tabbed pages and stores on the panel both the
 * parents that Show fills and the inactive patterns it copies: a cell, a row, a paying symbol and
 * a special symbol. Show skips whatever lacks its parent or pattern, so a property left unset here
 * loses content without an error. The helper methods make the symbol patterns and pair each
 * heading with the row its items go into.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.NewSlots;

public sealed partial class HelpPanel
{
    /// <summary>
    /// Five cells with four gaps of 2 make a row 5 * 30 + 8 = 158 wide, and three rows with two
    /// such gaps make a picture 3 * 30 + 4 = 94 tall. These sums follow PictureColumns and
    /// PictureRows, so a change there needs one here.
    /// </summary>
    private const float LineCell = 30;
    private const float SymbolSize = 120;

    /// <summary>The pages' room: as tall as the symbols page, the tallest, so that the window keeps its size from tab to tab.</summary>
    private const float PagesWidth = 1200, PagesHeight = 750;

    /// <summary>The colours of the pay lines on the help page, one to a line.</summary>
    public static readonly Color[] PageLineColors =
    [
        Color.Hex("#FFD45A"), Color.Hex("#5BE8A0"), Color.Hex("#5B8CFF"), Color.Hex("#FF6B6B"), Color.Hex("#C58BFF"),
        Color.Hex("#5FE3F0"), Color.Hex("#FF9F4A"), Color.Hex("#F58BD0"), Color.Hex("#B8F05B"), Color.Hex("#FFFFFF"),
    ];

    [Template(Key)]
    internal static Node Build(HelpPanel panel)
    {
        panel.DestroyOnClose = true;
        // The spread fills a new list, so a change to the panel's colours leaves the shared array
        // alone.
        panel.LineColors = [.. PageLineColors];
        panel.BgColor = Palette.Raised;

        var cell = new Node("Cell") { SizeDelta = new(LineCell), Active = false };
        panel.imagePanel = cell.Add(new Image { Sprite = Surface.Solid, RaycastTarget = false });
        var row = new Node("Row") { SizeDelta = new(5 * LineCell + 8, LineCell), Active = false };
        row.Add(new RowLayout { Spacing = 2 });
        panel.Line = row;
        var grid = new Node("PayLines");
        grid.Add(new GridLayout { CellSize = new(5 * LineCell + 8, 3 * LineCell + 4), Spacing = new(Space.L, Space.M), Columns = 5 });
        panel.payLinesGridParent = grid;

        panel.SymbolItem = SymbolTemplate();
        panel.SepcialSymbolItem = SpecialTemplate();
        var (major, majorRoot) = Section("Theme symbols");
        var (minor, minorRoot) = Section("Card symbols");
        panel.MajorRoot = majorRoot;
        panel.MinorRoot = minorRoot;
        var special = new Node("SpecialSection");
        special.Add(new ColumnLayout { Spacing = Space.M });
        panel.SpecialRoot = special;

        var lines = Ui.Column(Space.M, Ui.Hint("Wins pay from the leftmost reel along any of the 20 lines.").Node, grid).Named("LinesPage");
        var symbols = Ui.Column(Space.L, major, minor).Named("SymbolsPage");
        var specials = special.Named("SpecialsPage");
        var tabs = Ui.Tabs(["Pay lines", "Symbols", "Specials"], [lines, symbols, specials]);
        tabs.Node.MinSize(PagesWidth, PagesHeight);
        // The patterns go into the window beside the tabs; being inactive they stay hidden, and
        // Show activates each copy it makes.
        return Ui.Window("Pay Table", panel.Close, tabs.Node, cell, row, panel.SymbolItem.Node, panel.SepcialSymbolItem);
    }

    /// <summary>
    /// Root has to sit directly under Section: AddPaying switches off the root's parent when a
    /// group has no symbols, which hides the heading too.
    /// </summary>
    private static (Node Section, Node Root) Section(string title)
    {
        var items = Ui.Row(Space.L).Named("Items");
        return (Ui.Column(Space.S, Ui.Heading(title).Node, items).Named(title), items);
    }

    private static PaytableSymb SymbolTemplate()
    {
        var item = new Node("SymbolItem") { Active = false };
        item.Add(new ColumnLayout { Spacing = 2, Align = Align.Center });
        var picture = Ui.Picture((Sprite?)null, size: SymbolSize);
        picture.PreserveAspect = true;
        item.AddChild(picture.Node);
        var symb = item.Add(new PaytableSymb { image = picture });
        symb.pay5x = PayRow(item, "5");
        symb.pay4x = PayRow(item, "4");
        symb.pay3x = PayRow(item, "3");
        return symb;
    }

    private static Label PayRow(Node item, string count)
    {
        var text = Ui.Text("", TextStyle.Amount, TextAlign.Left).Named("Pay");
        Ui.Row(Space.S, Ui.Text(count, TextStyle.Strong, TextAlign.Right).Named("Count").Node, text.Node).Named("Row" + count).SetParent(item);
        return text;
    }

    /// <summary>
    /// Show finds the picture and the text of each copy by the names SymbolImage and TextRule, and
    /// a name that does not match leaves that part blank without an error.
    /// </summary>
    private static Node SpecialTemplate()
    {
        var picture = Ui.Picture((Sprite?)null, size: SymbolSize).Named("SymbolImage");
        picture.PreserveAspect = true;
        var rule = Ui.Paragraph("", TextStyle.Body).Named("TextRule");
        rule.Node.MinSize(900, 60);
        var item = Ui.Row(Space.L, picture.Node, rule.Node).Named("SpecialItem");
        item.Active = false;
        return item;
    }
}
