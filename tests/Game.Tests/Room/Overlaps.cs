using System.Numerics;
using Engine.Graphics;

namespace Game.Tests.Room;

/// <summary>What the tables' layout tests share: which pieces cover which, said one fault to a line, and where a piece shows.</summary>
internal static class Overlaps
{
    /// <summary>Says which of <paramref name="items"/> overlap <paramref name="target"/>, one line each.</summary>
    public static IEnumerable<string> Covering(IEnumerable<(string Name, Rect Rect)> items, Rect target, string what) =>
        items.Where(item => item.Rect.Overlaps(target)).Select(item => $"{item.Name} {item.Rect} covers {what} {target}");

    public static void AssertNone(IEnumerable<string> faults)
    {
        var found = faults.ToList();
        Assert.True(found.Count == 0, string.Join('\n', found));
    }

    /// <summary>The rectangle with a margin of <paramref name="gap"/> all round.</summary>
    public static Rect Grown(Rect rect, float gap) => new(rect.Min - new Vector2(gap), rect.Size + new Vector2(2 * gap));

    /// <summary>Where a label's text lies in its rectangle, as wide as the text and as aligned.</summary>
    public static Rect Written(Label label)
    {
        var slot = label.Node.WorldRect;
        var width = label.PreferredWidth * slot.Width / label.Node.Width;
        var x = label.Align switch
        {
            TextAlign.Left => slot.X,
            TextAlign.Right => slot.XMax - width,
            _ => slot.Center.X - width / 2,
        };
        return slot with { X = x, Width = width };
    }

    /// <summary>Where a node laid on the felt shows on the screen: the box round its four corners as the table's camera sees them.</summary>
    public static Rect Seen(Camera camera, Node node)
    {
        var r = node.Rect;
        var corners = new[] { r.Min, r.Max, new(r.X, r.YMax), new(r.XMax, r.Y) }.Select(corner => camera.WorldToInterface(node.ToWorld(new(corner, 0)))).ToList();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new Rect(min, max - min);
    }
}
