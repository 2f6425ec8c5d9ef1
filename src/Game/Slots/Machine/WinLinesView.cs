using Engine.Graphics;
using Game.Theme;

namespace Game.NewSlots;

/// <summary>The winning lines of the last spin as bright strokes in their own colours over the reels, numbered at both ends.</summary>
public sealed class WinLinesView : Component
{
    private const float Width = 10;
    private const int TagsPerColumn = 4;
    private const float TagColumnPitch = 56;

    private readonly List<Node> _shown = [];

    public Vector2 WindowCentre { get; set; }

    public float CellSize { get; set; } = 216;

    /// <summary>The points of a line on the reference: one a reel, at the middle of its row, and one beyond each end.</summary>
    public IReadOnlyList<Vector2> Points(IReadOnlyList<int> rows)
    {
        var points = new List<Vector2>();
        for (var k = 0; k < rows.Count; k++)
            points.Add(Cell(k, rows[k], rows.Count));
        if (points.Count > 0)
        {
            points.Insert(0, points[0] - new Vector2(CellSize * 0.5f, 0));
            points.Add(points[^1] + new Vector2(CellSize * 0.5f, 0));
        }
        return points;
    }

    public void Show(IEnumerable<(int Index, IReadOnlyList<int> Rows)> lines)
    {
        Clear();
        var drawn = lines.Where(line => line.Rows.Count > 0).ToList();
        var tags = Tags(drawn);
        foreach (var (index, rows) in drawn)
        {
            var colour = HelpPanel.PageLineColors[index % HelpPanel.PageLineColors.Length];
            var node = Node.AddChild(new Node($"Line {index + 1:00}")).FillParent();
            var points = Points(rows).ToList();
            (points[0], points[^1]) = (tags[(index, false)], tags[(index, true)]);
            var stroke = node.Add(new Polyline { Width = Width, StartColor = colour, EndColor = colour });
            stroke.Points.AddRange(points.Select(p => new Vector3(p, 0)));
            foreach (var end in new[] { points[0], points[^1] })
                node.AddChild(Number(index + 1, colour, end));
            _shown.Add(node);
        }
    }

    /// <summary>
    /// Where each line's numbers stand. Lines that begin (or end) on the same row share that row's height, four to a column, and
    /// further columns stand outward, so that no number hides another; each stroke runs out to its own numbers.
    /// </summary>
    private Dictionary<(int Index, bool End), Vector2> Tags(List<(int Index, IReadOnlyList<int> Rows)> lines)
    {
        var tags = new Dictionary<(int, bool), Vector2>();
        var pitch = CellSize / TagsPerColumn;
        foreach (var end in new[] { false, true })
        {
            foreach (var row in lines.GroupBy(line => end ? line.Rows[^1] : line.Rows[0]))
            {
                var members = row.OrderBy(line => line.Index).ToList();
                var outward = end ? TagColumnPitch : -TagColumnPitch;
                for (var i = 0; i < members.Count; i++)
                {
                    var (column, slot) = (i / TagsPerColumn, i % TagsPerColumn);
                    var inColumn = Math.Min(TagsPerColumn, members.Count - column * TagsPerColumn);
                    var points = Points(members[i].Rows);
                    tags[(members[i].Index, end)] = (end ? points[^1] : points[0]) + new Vector2(column * outward, ((inColumn - 1) / 2f - slot) * pitch);
                }
            }
        }
        return tags;
    }

    public void Clear()
    {
        _shown.ForEach(node => node.Destroy());
        _shown.Clear();
    }

    private Vector2 Cell(int reel, int row, int reels) =>
        WindowCentre + new Vector2((reel - (reels - 1) / 2f) * CellSize, (row - 1) * CellSize);

    private static Node Number(int number, Color colour, Vector2 at)
    {
        var badge = new Node("Number") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(52) };
        badge.Add(new Image { Sprite = Surface.Disc, Color = colour, RaycastTarget = false });
        var text = Ui.Text(number.ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyle.Strong.WithColor(Palette.TextOnGold), TextAlign.Center);
        text.Node.FillParent();
        badge.AddChild(text.Node);
        badge.AnchoredPosition = at;
        return badge;
    }
}
