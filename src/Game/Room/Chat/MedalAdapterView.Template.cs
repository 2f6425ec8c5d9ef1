/*
 * Builds the title tab's page and the cell template that its list copies. Create nests the grid,
 * which carries the view, in a scroll view inside a column, and stores that column as the view's
 * Page. Cell is registered under ItemKey, from which the view instantiates its item when it has
 * none. Cell's node names matter, because the code that fills a cell finds its picture by the path
 * "Button/Icon".
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Player.Ranks;
using Game.Theme;

namespace Game.Room;

public sealed partial class MedalAdapterView
{
    /// <summary>One title cell of the tab.</summary>
    public const string ItemKey = "Game/Room/Prefabs/EmoticonItemView";

    private static readonly Vector2 CellSize = new(150, 150);
    private const float IconSize = 120;
    private const int Columns = 5;
    private const float PageWidth = ChatDialog.PageWidth;
    private const float PageHeight = ChatDialog.PageHeight;

    /// <summary>The tab's page: a grid of the titles, or a word on how to earn one.</summary>
    public static MedalAdapterView Create()
    {
        // No cell is passed here, since the view gets its own from ItemKey.
        var grid = Ui.Grid(CellSize, Space.M).Named("Titles");
        grid.Get<GridLayout>()!.Columns = Columns;
        var empty = Ui.Column(Space.M,
            Ui.IconImage(Icon.Medal, 96, Palette.Gold).Node,
            Ui.Hint("No titles yet. Place in a leaderboard to wear one at the tables.", TextAlign.Center).Node).Named("Empty");
        empty.Get<ColumnLayout>()!.Align = Align.Center;
        // The view sits on the grid's node, not on the page, so hiding the whole tab means
        // switching Page.
        var view = grid.Add(new MedalAdapterView { UseCoroutine = false, ShowEmpty = true, EmptyView = empty });
        empty.Active = false;
        view.Page = Ui.Column(Space.L, Ui.Hint("Tap a title to show it over your seat"), empty, Ui.ScrollView(grid).Node.Grow())
            .Named("TitlesPage").MinSize(PageWidth, PageHeight);
        return view;
    }

    [Template(ItemKey)]
    internal static Node Cell()
    {
        var icon = Ui.Picture(Ui.IconSprite(Icon.Medal), size: IconSize).Named("Icon");
        // The picture lies over the button, so it must not catch the taps meant for it.
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.Node.AnchorMin = icon.Node.AnchorMax = new(0.5f);
        var button = Ui.IconButton(Icon.Medal, null, ButtonKind.Plain, CellSize.X).Named("Button");
        // The button's built-in icon goes first, so that "Button/Icon" leads to the larger picture
        // added below.
        button.Node.Find("Icon")!.Destroy();
        button.Node.AddChild(icon.Node);
        return new Node("Title") { SizeDelta = CellSize }.With(button.Node.FillParent());
    }

    /// <summary>Title cells as the tab fills them: a medal of each leaderboard.</summary>
    [Sample(ItemKey)]
    internal static Node Sample()
    {
        string[] titles = ["Rank_Sub1_1", "Rank_WinRate_2", "Rank_KillCount_3", "Rank_AllInCount_4"];
        var row = Ui.Row(Space.M).Named("Titles");
        row.AnchorMin = row.AnchorMax = new(0.5f);
        // Four cells and the three gaps between them: 4 × 150 = 600 plus 3 × Space.M wide.
        row.SizeDelta = new((titles.Length * CellSize.X) + ((titles.Length - 1) * Space.M), CellSize.Y);
        foreach (var title in titles)
        {
            var cell = Templates.Instantiate(ItemKey, row)!;
            cell.Find("Button/Icon")?.Get<Image>()?.Sprite = Sprites.Find(MedalArt.Prefix + title + ".png");
        }
        return row;
    }
}
