using System.Numerics;
using Engine.Graphics;

namespace Game.Tests.Room;

/// <summary>Checks that the pieces of a table keep clear of each other, naming every pair that does not.</summary>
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

    /// <summary><paramref name="rect"/> with <paramref name="gap"/> more on every side.</summary>
    public static Rect Grown(Rect rect, float gap) => new(rect.Min - new Vector2(gap), rect.Size + new Vector2(2 * gap));

    /// <summary>
    /// Where the pictures under a node of the world lie in the flat interface as <paramref name="camera"/> sees them: the box round
    /// the corners of each shown picture but those <paramref name="skip"/> names.
    /// </summary>
    public static Rect Projected(Camera camera, Node root, Func<Node, bool>? skip = null)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var graphic in root.GetAllInChildren<Graphic>())
        {
            var node = graphic.Node;
            if (!graphic.Enabled || node.Rect.IsEmpty || (skip?.Invoke(node) ?? false))
                continue;
            var rect = node.Rect;
            foreach (var corner in new[] { rect.Min, rect.Max, new(rect.X, rect.YMax), new(rect.XMax, rect.Y) })
            {
                var seen = camera.WorldToInterface(node.ToWorld(new(corner, 0)));
                (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
            }
        }
        return low.X > high.X ? default : Rect.FromCorners(low, high);
    }
}
