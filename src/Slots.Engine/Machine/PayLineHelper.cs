/*
 * Builds the picture from copies of two templates: Create compares the line's cells with the
 * reels' window cells row by row, and CreateRow turns each row's colours into nodes under this
 * one. Nothing is cleared first, so a second call adds further rows.
 */
using Engine.Graphics;

namespace Game.Slots;

/// <summary>A small grid picture of one pay line for the pay table: the line's own cells in one colour, the rest in another.</summary>
public class PayLineHelper : Component
{
    public Image? imagePanel;
    public Node? Line;

    public void Create(LineBehavior? lb, SlotGroupBehavior[]? sGB)
    {
        if (lb is null || lb.rayCasters.Length == 0 || sGB is not { Length: > 0 })
            return;
        // The tallest reel sets the row count; a shorter reel's column is background below its
        // last cell.
        var rows = sGB.Max(reel => reel.rayCasters.Length);
        for (var k = 0; k < rows; k++)
        {
            var colors = new Color[lb.rayCasters.Length];
            for (var i = 0; i < colors.Length; i++)
            {
                // Cells match by node identity: if the line holds reel 2's cell 1, column 2 is lit
                // only at k = 1.
                var own = i < sGB.Length && k < sGB[i].rayCasters.Length && lb.rayCasters[i] is { } cell && sGB[i].rayCasters[k] == cell.Node;
                colors[i] = own ? lb.lineInfoColor : lb.lineInfoBGColor;
            }
            CreateRow(colors);
        }
    }

    public void CreateRow(Color[] colors)
    {
        if (Line is null || imagePanel is null)
            return;
        var scale = Node.WorldScale;
        var row = Line.Copy(Node);
        row.LocalScale = scale;
        foreach (var color in colors)
        {
            var image = Node.Copy(imagePanel, row);
            image.Node.LocalScale = scale;
            image.Color = color;
        }
    }
}
