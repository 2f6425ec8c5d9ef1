/*
 * Checks how a scroll view shares the pointer with a button inside its content: a drag scrolls
 * without clicking, and a still click leaves the view alone. The constructor builds the same tree
 * for each test, and the listeners it adds record clicks and scroll reports.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class ScrollViewTests : WidgetTest
{
    private readonly ScrollView _scroll;
    private readonly Node _row;
    private readonly List<Vector2> _scrolled = [];
    private int _clicks;

    public ScrollViewTests()
    {
        var viewport = Box(300, 200, new Image());
        // Content 1000 high in a viewport 200 high leaves 800 to scroll; the anchors stretch its
        // width to the viewport's.
        var content = new Node("Content") { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One, Pivot = new(0.5f, 1), SizeDelta = new(0, 1000) };
        viewport.AddChild(content);
        var button = new Button();
        button.OnClick.Add(() => _clicks++);
        // The button's box is as wide as the viewport and is anchored to the content's top, so it
        // is in view before any scrolling.
        _row = content.AddChild(Box(300, 100, new Image(), button));
        (_row.AnchorMin, _row.AnchorMax, _row.Pivot) = (new(0.5f, 1), new(0.5f, 1), new(0.5f, 1));
        _scroll = viewport.Add(new ScrollView { Content = content });
        _scroll.OnScrolled.Add(_scrolled.Add);
        Show(viewport);
    }

    private InputFeed Feed => Stage.Service<InputFeed>();

    [Fact]
    public void ADragThatStartsOnAChildButtonScrollsTheViewAndDoesNotClick()
    {
        var start = HitTest.ToPixel(_row, _row.Rect.Center);
        Feed.MovePointer(start);
        Feed.Press();
        Tick();
        // The move gets a tick of its own between press and release, so the view sees a drag
        // before the button could see a click.
        Feed.MovePointer(start + new Vector2(0, 60));
        Tick();
        Feed.Release();
        Tick();

        Assert.Equal(0, _clicks);
        Assert.True(_scroll.Offset.Y > 0, $"{_scroll.Offset}");
        Assert.NotEmpty(_scrolled);
        // The reported Y drops below 1 as the offset grows from zero, so the two values run in
        // opposite directions.
        Assert.True(_scrolled[^1].Y < 1);
    }

    [Fact]
    public void APressAndReleaseInPlaceClicksTheButtonAndLeavesTheView()
    {
        Feed.Click(HitTest.ToPixel(_row, _row.Rect.Center));
        Tick();

        Assert.Equal(1, _clicks);
        Assert.Equal(Vector2.Zero, _scroll.Offset);
        Assert.Empty(_scrolled);
    }
}
