/*
 * Checks how list components turn data into views, in three set-ups. Rows and Cells, laid out by
 * Long, are scrolling adapters that make views only for what is in sight. Letters, laid out by
 * Short, builds one view a frame and logs its positions and finished passes for the tests to read.
 * PagedStrip supplies a pager for the pagination dots. Nothing advances by itself: a test changes
 * the data, ticks frames, then compares the views with the data.
 */
using Engine.Widgets;

namespace Game.Tests.Core;

public sealed class ListTests : KitTest
{
    [Fact]
    public void Ten_thousand_rows_make_only_the_views_in_sight()
    {
        // The viewport is 600 high and a row 100, so six rows, 0 to 5, fill it.
        var list = Long(new Rows());
        list.SetItems(Enumerable.Range(0, 10_000).Select(i => $"Row {i}"));
        Tick();

        var shown = list.VisibleItems.Select(h => h.ItemIndex).ToArray();
        Assert.Equal(Enumerable.Range(0, 6), shown);
        Assert.Equal(6, list.Made);

        list.ScrollTo(5_000);
        Tick();
        Assert.Equal(5_000, list.VisibleItems[0].ItemIndex);
        Assert.Equal("Row 5000", list.VisibleItems[0].Text);
        // A jump of thousands of rows may cost at most one more screenful: 6 + 6 = 12. A higher
        // count would mean that views are made for the rows skipped.
        Assert.True(list.Made <= 12);
    }

    [Fact]
    public void A_grid_recounts_on_every_insert()
    {
        var grid = Long(new Cells());
        grid.SetItems(Enumerable.Range(0, 100).Select(i => $"Cell {i}"));
        Tick();
        // The insert goes in front of cells already shown, so the count must rise to 101 and the
        // first view must be bound again, from "Cell 0" to "First".
        grid.AddItemsAt(0, ["First"]);
        Tick();
        Assert.Equal(101, grid.ItemCount);
        Assert.Equal("First", grid.VisibleItems[0].Text);
    }

    [Fact]
    public void A_spread_rebuild_places_one_view_a_frame_and_the_last_refresh_wins()
    {
        var list = Short(["a", "b", "c"]);
        // Short has already run one frame, which placed "a"; the next two place "b" and "c".
        Assert.Single(list.ItemViews);
        Tick();
        Tick();
        Assert.Equal(["a", "b", "c"], list.ItemViews.Select(v => v.Name));
        Assert.Equal([0, 1, 2], list.Positions);
        // The last view being in place does not yet end the pass; OnItemCreated comes one frame
        // later.
        Assert.Equal(0, list.Finished);
        Tick();
        Assert.Equal(1, list.Finished);

        // The second refresh overtakes the first before a frame has run. Three live views, not
        // six, show that neither the overtaken pass nor the old views leave anything behind.
        list.Refresh();
        list.Refresh();
        Tick(4);
        Assert.Equal(["a", "b", "c"], list.ItemViews.Select(v => v.Name));
        Assert.Equal(3, LiveViews(list));
    }

    [Fact]
    public void Adding_and_removing_during_a_rebuild_give_each_datum_one_view()
    {
        // Only "a" has a view at this point. "e" joins the end and index 3, "d", leaves before its
        // turn, so the running pass has to cope with both changes.
        var list = Short(["a", "b", "c", "d"]);
        list.Add("e");
        list.Remove(3);
        Tick(8);

        Assert.Equal(["a", "b", "c", "e"], list.ItemViews.Select(v => v.Name));
        Assert.Equal(4, LiveViews(list));
        Assert.False(list.IsRebuilding);
    }

    [Fact]
    public void Add_and_remove_at_rest_pass_the_new_position_and_ignore_others()
    {
        var list = Short(["a", "b"]);
        Tick(3);
        list.Add("c");
        Assert.Equal(2, list.Positions[^1]);
        // With three items the last index is 2, so 3 is just past the end and must be ignored. The
        // order matters: the valid removal of "c" comes second.
        list.Remove(3);
        list.Remove(2);
        Tick();
        Assert.Equal(["a", "b"], list.ItemViews.Select(v => v.Name));
        Assert.Equal(2, LiveViews(list));
    }

    [Fact]
    public void An_empty_list_shows_its_empty_view_and_finishes_once()
    {
        var list = Short([], showEmpty: true);
        Assert.True(list.EmptyView!.Active);
        Assert.Equal(1, list.Finished);
        Assert.Empty(list.Positions);

        // While the rebuild is spread over frames, refreshing the empty list does not report a
        // finish again. With UseCoroutine off the pass ends inside the call, so the count rises
        // without a tick.
        list.Refresh(null);
        Tick();
        Assert.Equal(1, list.Finished);
        list.UseCoroutine = false;
        list.Refresh(null);
        Assert.Equal(2, list.Finished);
        Assert.Null(list.GetData(0));
    }

    [Fact]
    public void Pages_without_a_dot_change_nothing()
    {
        var (node, pager) = PagedStrip(pages: 3);
        // One dot serves three pages, so pages 1 and 2 have none. Going to page 2 must leave the
        // only dot on, and index 7 must not throw.
        var dots = node.AddChild(new Node("Dots"));
        var pagination = dots.Add(new PaginationManagerExtend { ScrollSnap = pager });
        dots.AddChild(new Node("Dot")).Add(new Toggle());
        Tick();

        pager.GoTo(2);
        Assert.True(pagination.PaginationChildren[0].IsOn);
        pagination.SetToggleGraphics(7);

        pagination.ToggleClick(pagination.PaginationChildren[0]);
        Assert.Equal(2, pager.CurrentPage);
    }

    /// <summary>
    /// Counts by one-letter names, which leaves out the "Nothing here" node; data given to Letters
    /// must therefore be single letters. Destroyed and inactive views are left out too.
    /// </summary>
    private static int LiveViews(Letters list) => list.Holder().Children.Count(c => c.IsAlive && c.Name.Length == 1 && c.Active);

    /// <summary>
    /// Returns after one frame, so a list with data has its first view and an empty one has already
    /// finished. Tests that count frames rely on this.
    /// </summary>
    private Letters Short(List<string> data, bool showEmpty = false)
    {
        var node = new Node("List") { SizeDelta = new(400, 600) };
        var list = node.Add(new Letters(data) { ShowEmpty = showEmpty, EmptyView = node.AddChild(new Node("Nothing here")) });
        Stage.Scene.AddChild(node);
        Tick();
        return list;
    }

    /// <summary>
    /// Runs no frame, unlike Short: the caller sets the items first and then ticks. The ScrollView
    /// joins the node before the adapter under test.
    /// </summary>
    private T Long<T>(T view) where T : Component
    {
        var node = new Node("Long") { SizeDelta = new(400, 600) };
        var viewport = node.AddChild(new Node("Viewport").FillParent());
        var content = viewport.AddChild(new Node("Content"));
        node.Add(new ScrollView { Content = content });
        node.Add(view);
        Stage.Scene.AddChild(node);
        return view;
    }

    /// <summary>
    /// Pages are added once the strip is in the scene, and no frame has run when this returns.
    /// </summary>
    private (Node Node, Pager Pager) PagedStrip(int pages)
    {
        var node = new Node("Strip") { SizeDelta = new(400, 200) };
        var content = node.AddChild(new Node("Viewport").FillParent()).AddChild(new Node("Content"));
        var pager = node.Add(new Pager { Content = content });
        Stage.Scene.AddChild(node);
        for (var i = 0; i < pages; i++)
            pager.AddPage(new Node($"Page {i}"));
        return (node, pager);
    }

    private sealed class Letters(List<string> start) : AdapterView<string>
    {
        public Letters() : this([]) { }

        /// <summary>
        /// Grows through all rebuilds and is never cleared, so the last entry belongs to the newest
        /// view.
        /// </summary>
        public List<int> Positions { get; } = [];
        public int Finished { get; private set; }

        public Node Holder() => Node;

        /// <summary>
        /// Hands out the very list given to the constructor, not a copy.
        /// </summary>
        protected override List<string>? GetData() => start;

        protected override Node? CreateItemView(Node? itemView, string data, int position)
        {
            Positions.Add(position);
            // Ignores the offered view and makes a new node named after its datum, so that a test
            // can read the order of the data from the node names.
            return Node.Create(data);
        }

        protected override void OnItemCreated() => Finished++;
    }

    private sealed class Row : ItemHolder
    {
        public string Text { get; set; } = "";
    }

    private sealed class Rows : BasicListAdapter<string, Row>
    {
        public Rows() => ItemTemplate = new Node("Row") { SizeDelta = new(400, 100) };

        public int Made { get; private set; }

        protected override Row CreateViewsHolder(int itemIndex)
        {
            // Counts holders created, not holders bound again to another row; this is what tells
            // reuse from creation.
            Made++;
            return base.CreateViewsHolder(itemIndex);
        }

        protected override void UpdateViewsHolder(Row holder) => holder.Text = Data[holder.ItemIndex];
    }

    private sealed class Cells : BasicGridAdapter<string, Row>
    {
        public Cells() => ItemTemplate = new Node("Cell") { SizeDelta = new(100, 100) };

        protected override void UpdateCellViewsHolder(Row holder) => holder.Text = Data[holder.ItemIndex];
    }
}
