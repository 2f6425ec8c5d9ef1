using Engine.Graphics;

namespace Slots.Kit;

/// <summary>
/// How both kinds of machine lay out their window: the reels side by side around the middle, each with its window cells from the
/// top row down, and the one tile that the reels copy, its picture fitted to the tile's height.
/// </summary>
public static class ReelLayout
{
    /// <summary>
    /// Reel <paramref name="index"/> of <paramref name="reelCount"/> under <paramref name="world"/>, in the reels' own units: a cell
    /// is a tile and its gap. <paramref name="cell"/> is given each window cell, to put on it what the machine looks there with.
    /// </summary>
    public static SlotGroupBehavior Reel(Node world, string name, int index, int reelCount, int rows, float tile, float gap, float y, Action<Node>? cell = null)
    {
        var unit = tile + gap;
        var node = world.AddChild(new Node(name) { SizeDelta = new(unit, rows * unit) });
        node.LocalPosition = new((index - (reelCount - 1) / 2f) * unit, y, 0);
        node.Add(new DrumView());
        var reel = node.Add(new SlotGroupBehavior { delayInMainTurn = false, spinStartDelay = index * 0.12f, tileSizeY = tile, gapY = gap });
        reel.rayCasters = [.. Enumerable.Range(0, rows).Select(r =>
        {
            var point = node.AddChild(new Node($"RayCaster {r}"));
            point.LocalPosition = new(0, ((rows - 1) / 2f - r) * unit, 0);
            cell?.Invoke(point);
            return point;
        })];
        return reel;
    }

    /// <summary>The tile the reels copy: <paramref name="picture"/>'s size sets the scale that fits every symbol to the tile.</summary>
    public static Node TileTemplate(Sprite? picture, float tile, int sorting)
    {
        var template = new Node("Tile");
        var holder = template.AddChild(new Node("Picture"));
        var natural = picture is null ? 1 : MathF.Max(picture.Size.X, picture.Size.Y) / picture.PixelsPerUnit;
        holder.LocalScale = new(tile * 0.94f / natural);
        var renderer = holder.Add(new SpriteRenderer { SortingOrder = sorting });
        template.Add(new SlotSymbol { sR = renderer, defaultSortingOrder = sorting });
        return template;
    }
}
