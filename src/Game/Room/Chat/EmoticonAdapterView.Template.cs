/*
 * Builds the emoticon tab's nodes in code and fills the view's references to them. Create makes
 * the page and two templates, one for a pack's tab and one for a grid cell, and returns the view,
 * which sits on the grid node. The page itself is reached as the parent of ContentRoot.
 * FirstBuyTip is a separate template, instantiated by its key.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public sealed partial class EmoticonAdapterView
{
    public const string FirstBuyTipTemplateKey = "Game/Room/Prefabs/Chat/FirstBuyEmojiTip";

    private static readonly Vector2 CellSize = new(120, 120);
    private const float IconSize = 88;
    private const float PreviewSize = 220;
    /// <summary>
    /// Six cells of 120 take 720 of the page's 880, which leaves 160 for the five gaps between
    /// them.
    /// </summary>
    private const int Columns = 6;
    private const float PageWidth = ChatDialog.PageWidth;
    private const float PageHeight = ChatDialog.PageHeight;

    /// <summary>The tab's page: the pack tabs over the last-used row and the grid; the first-purchase notice covers both.</summary>
    public static EmoticonAdapterView Create()
    {
        var cell = Cell();
        // The cell given to the grid is also the view's ItemView, so both refer to one node.
        var grid = Ui.Grid(CellSize, Space.M, cell).Named("Emoticons");
        grid.Get<GridLayout>()!.Columns = Columns;
        var view = grid.Add(new EmoticonAdapterView { ItemView = cell, UseCoroutine = false });

        view.TabItemTemplateObj = PackTab();
        view.TabItemRoot = Ui.Row(Space.M, view.TabItemTemplateObj.Node).Named("Packs");
        view.TabItemRoot.Get<RowLayout>()!.Align = Align.Start;
        // ChatGrid.FillLastUsed finds this row by the name "Items"; under another name the cells
        // would land in the column itself, below the hint.
        var lastUsed = Ui.Row(Space.M).Named("Items");
        view.LastUsedRoot = Ui.Column(Space.S, Ui.Hint("Last used"), lastUsed).Named("LastUsed");
        var scroll = Ui.ScrollView(grid);
        // The grid starts at the left edge, under the last-used row, so that both rows of faces line up.
        scroll.Content.Get<ColumnLayout>()!.Align = Align.Start;
        view.ContentRoot = Ui.Column(Space.L, view.TabItemRoot, view.LastUsedRoot, scroll.Node.Grow()).Named("Content");
        view.ContentRoot.FillParent();
        view.FirstByTipRoot = new Node("FirstBuyTip").FillParent();
        // The notice's root is a sibling of the content, not a child, and comes after it so that
        // it can cover the tabs, the last-used row and the grid. ChatDialog takes this node
        // through ContentRoot.Parent, so the content must stay its direct child.
        new Node("EmoticonsPage").With(view.ContentRoot, view.FirstByTipRoot).MinSize(PageWidth, PageHeight);
        return view;
    }

    private static Button PackTab()
    {
        var tab = Ui.Button("", null, ButtonKind.Plain).Named("Pack");
        var selected = Ui.Fill(Palette.Gold).Named("Selected");
        selected.RaycastTarget = false;
        // The anchors span 10% to 90% of the tab's width and the size adds nothing to that: under
        // a tab 200 wide the bar runs from 20 to 180, 6 high, along the bottom edge.
        selected.Node.AnchorMin = new(0.1f, 0);
        selected.Node.AnchorMax = new(0.9f, 0);
        selected.Node.Pivot = new(0.5f, 0);
        selected.Node.SizeDelta = new(0, 6);
        // Keeps the bar out of the button's own layout, which would otherwise place it beside the
        // label.
        selected.Node.Add(new LayoutItem { Ignore = true });
        tab.Node.AddChild(selected.Node);
        return tab;
    }

    private static Node Cell()
    {
        var icon = Ui.Picture(Ui.IconSprite(Icon.Smile), size: IconSize).Named("Icon");
        icon.RaycastTarget = false;
        icon.Node.AnchorMin = icon.Node.AnchorMax = new(0.5f);
        var button = Ui.IconButton(Icon.Smile, null, ButtonKind.Plain, CellSize.X).Named("Button");
        // The button brings its own "Icon" child. It is looked up before the picture of the same
        // name is added, since a later search could find the wrong one.
        button.Node.Find("Icon")!.Destroy();
        button.Node.AddChild(icon.Node);
        var collect = Ui.IconImage(Icon.Star, 32, Palette.Gold).Named("Collect");
        // Anchors and pivot share the top right corner, so the negative offset moves the star
        // inwards.
        collect.Node.AnchorMin = collect.Node.AnchorMax = collect.Node.Pivot = new(1, 1);
        collect.Node.AnchoredPosition = new(-Space.S, -Space.S);
        collect.RaycastTarget = false;
        // The emoticon large and moving, over the cell while the pointer rests on it.
        var tooltip = new Node("Tooltip") { AnchorMin = new(0.5f, 1), AnchorMax = new(0.5f, 1), Pivot = new(0.5f, 0), SizeDelta = new(PreviewSize) };
        tooltip.Add(new LayoutItem { Ignore = true });
        // Its own sorting order lifts the preview over neighbouring cells and the dialog, whatever
        // its place in the tree.
        tooltip.Add(new Canvas { OverrideSorting = true, SortingOrder = Dialog.InitSortingOrder + 500 });
        tooltip.Active = false;
        var cell = new Node("Emoticon") { SizeDelta = CellSize }.With(button.Node.FillParent(), collect.Node, tooltip);
        cell.Add(new TooltipTrigger { Tooltip = tooltip });
        return cell;
    }

    /// <summary>The one-time question before the first emoticon is bought: what it is, what the pack costs, buy or not.</summary>
    [Template(FirstBuyTipTemplateKey)]
    internal static Node FirstBuyTip()
    {
        var icon = Ui.Picture(Ui.IconSprite(Icon.Smile), size: IconSize).Named("Icon");
        var price = Ui.Amount(0).Node.Named("Price");
        var item = Ui.Row(Space.L, icon.Node, price).Named("Item");
        // Neither this button nor the close button has a handler yet; whoever instantiates the
        // notice must bind them.
        var use = Ui.Button("Buy and send", null, ButtonKind.Main, Icon.Chip).Named("BtnUse");
        var content = Ui.Column(Space.L,
            Ui.Heading("You do not own this emoticon pack yet", TextAlign.Center),
            item,
            Ui.Hint("The pack is bought once; after that its emoticons are yours to send.", TextAlign.Center),
            use.Node).Named("Content");
        content.Get<ColumnLayout>()!.Align = Align.Center;
        content.Get<ColumnLayout>()!.Padding = new Insets(Space.XL, Space.XL + Space.L);
        Ui.Surfaced(content, Surface.Raised);
        // Anchored to a single point, the panel gets no size from its parent, so the fitter takes
        // it from the content.
        content.AnchorMin = content.AnchorMax = content.Pivot = new(0.5f);
        content.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        var close = Ui.IconButton(Icon.Close, null, ButtonKind.Plain, Ui.ControlHeight * 0.75f).Named("BtnClose");
        // Without this the column would stack the close button under the others and the fitter
        // would count its size.
        close.Node.Add(new LayoutItem { Ignore = true });
        close.Node.AnchorMin = close.Node.AnchorMax = close.Node.Pivot = Vector2.One;
        close.Node.AnchoredPosition = new(-Space.S, -Space.S);
        content.AddChild(close.Node);
        return new Node("FirstBuyEmojiTip").FillParent().With(content);
    }
}
