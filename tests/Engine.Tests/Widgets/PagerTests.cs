/*
 * Drives a vertical pager on a windowless stage, first through an animated page change and then
 * through an instant one. Lists and a counter fed by the pager's events record what it reports
 * while the test ticks frames by hand.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class PagerTests : WidgetTest
{
    [Fact]
    public void AVerticalPagerGoesToAPageThatThenFillsItsViewport()
    {
        var viewport = Box(300, 200);
        var content = new Node("Content") { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One, Pivot = Vector2.UnitY };
        viewport.AddChild(content);
        var pager = viewport.Add(new Pager { Content = content, Horizontal = false, Vertical = true });
        Show(viewport);
        foreach (var name in new[] { "first", "second", "third" })
            pager.AddPage(new Node(name));
        var changes = new List<int>();
        var settled = new List<int>();
        pager.OnPageChanged.Add(changes.Add);
        pager.OnSettled.Add(settled.Add);
        var scrolled = 0;
        pager.OnScrolled.Add(_ => scrolled++);

        pager.GoTo(2);
        // Allows at most 60 ticks of 1/30 s, two seconds of stage time, and leaves early once a
        // second settle report arrives.
        for (var frame = 0; frame < 60 && settled.Count < 2; frame++)
            Tick();

        Assert.Equal([2], changes);
        Assert.Equal(2, settled[^1]);
        Assert.True(scrolled > 1);
        var page = content.Children[2];
        // Comparing both rect centres in world space proves the page lies over the viewport,
        // whatever the two pivots are.
        Assert.Equal(viewport.Position, page.ToWorld(new(page.Rect.Center, 0)) - new Vector3(viewport.Rect.Center, 0), new Tolerant());

        pager.GoTo(0, instant: true);
        Tick();
        Assert.Equal(0, pager.Offset.Y);
    }

    private sealed class Tolerant : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.5f;

        /// <summary>
        /// Values within the tolerance must share a hash code, which only a constant guarantees
        /// here.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
