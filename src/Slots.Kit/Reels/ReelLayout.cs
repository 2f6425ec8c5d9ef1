using Engine.Graphics;

namespace Slots.Kit;

/// <summary>
/// The window of reels that the hall's machines and the local engine's share, in the drum's own units: reels side by side one cell
/// apart, each with its window points and a start a little after the one to its left, and the tile they all copy.
/// </summary>
public static class ReelLayout
{
    public const float Tile = 3.13f;
    public const float Gap = 0.35f;

    /// <summary>A tile and its gap: one window cell.</summary>
    public const float Cell = Tile + Gap;

    public const int TileSorting = 10;

    private const float StartStep = 0.12f;
    private const float PictureShare = 0.94f;

    /// <summary>Reel <paramref name="k"/> of <paramref name="reels"/>, its middle at height <paramref name="y"/>; <paramref name="cell"/> completes each window point.</summary>
    public static SlotGroupBehavior Reel(Node world, int k, int reels, int rows, float y, Action<Node>? cell = null)
    {
        var node = world.AddChild(new Node($"SlotGroup {k + 1}") { SizeDelta = new(Cell, rows * Cell) });
        node.LocalPosition = new((k - (reels - 1) / 2f) * Cell, y, 0);
        node.Add(new DrumView());
        var reel = node.Add(new SlotGroupBehavior { delayInMainTurn = false, spinStartDelay = k * StartStep, tileSizeY = Tile, gapY = Gap });
        reel.rayCasters = [.. Enumerable.Range(0, rows).Select(r =>
        {
            var point = node.AddChild(new Node($"RayCaster {r}"));
            point.LocalPosition = new(0, ((rows - 1) / 2f - r) * Cell, 0);
            cell?.Invoke(point);
            return point;
        })];
        return reel;
    }

    /// <summary>One tile: its picture nearly a cell wide, sized by the first icon's picture.</summary>
    public static Node TileTemplate(IReadOnlyList<SlotIcon> icons)
    {
        var template = new Node("Tile");
        var picture = template.AddChild(new Node("Picture"));
        var sprite = icons.Count > 0 ? icons[0].iconSprite : null;
        var natural = sprite is null ? 1 : MathF.Max(sprite.Size.X, sprite.Size.Y) / sprite.PixelsPerUnit;
        picture.LocalScale = new(Tile * PictureShare / natural);
        var renderer = picture.Add(new SpriteRenderer { SortingOrder = TileSorting });
        template.Add(new SlotSymbol { sR = renderer, defaultSortingOrder = TileSorting });
        return template;
    }
}
