/*
 * Draws a contact sheet for each of four slot themes. Each sample method passes its theme's name
 * to Symbols, which makes a page on the main canvas and places two pictures per symbol id, found
 * by sprite key. Sharp pictures fill the upper half and blurred ones the lower, in matching
 * columns.
 */
using Engine.Graphics;
using Slots.Kit;

namespace Game.Theme.Slots;

/// <summary>The slot hall's art laid out for a look: each machine's symbols, sharp above and as a turning reel shows them below.</summary>
internal static class SlotArtSamples
{
    private const float Cell = 196;
    private const float Shown = 176;
    private const int Columns = 7;

    [Sample("Slots/Egypt-Symbols")]
    private static Node Egypt() => Symbols("Egypt");

    [Sample("Slots/China-Symbols")]
    private static Node China() => Symbols("China");

    [Sample("Slots/Greek-Symbols")]
    private static Node Greek() => Symbols("Greek");

    [Sample("Slots/Halloween-Symbols")]
    private static Node Halloween() => Symbols("Halloween");

    /// <summary>
    /// Index 9 falls in column 2, row 1, so x is (2 - 3) * 196 = -196. Sharp rows sit at y 314 and
    /// 118, blurred ones at -118 and -314. Two rows, or 14 symbols, fit; a third sharp row at -78
    /// would run into the blurred ones.
    /// </summary>
    private static Node Symbols(string theme)
    {
        var page = Page($"{theme}Symbols");
        var ids = SlotArt.Symbols(theme);
        foreach (var (index, id) in ids.Index())
        {
            var (column, row) = (index % Columns, index / Columns);
            var x = (column - (Columns - 1) / 2f) * Cell;
            Picture(page, SlotArt.SymbolKey(theme, id), new(x, 1.5f * Cell + 20 - row * Cell), new(Shown));
            Picture(page, SlotArt.BlurredSymbolKey(theme, id), new(x, -0.5f * Cell - 20 - row * Cell), new(Shown));
        }
        return page;
    }

    /// <summary>A full-window page on the room's backdrop.</summary>
    private static Node Page(string name)
    {
        // The page joins the canvas before it is told to fill its parent.
        var page = new Node(name);
        UIUtil.GetMainCanvas().AddChild(page);
        page.FillParent();
        page.Add(new Image { Sprite = Sprites.Find("Theme/Backdrop"), RaycastTarget = false });
        return page;
    }

    private static void Picture(Node page, string key, Vector2 at, Vector2 size)
    {
        // Names the node by what follows the key's last slash; a key without one is used whole,
        // since -1 + 1 is 0.
        var node = new Node(key[(key.LastIndexOf('/') + 1)..]) { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f), SizeDelta = size };
        node.Add(new Image { Sprite = Sprites.Find(key), RaycastTarget = false, PreserveAspect = true });
        page.AddChild(node);
        node.AnchoredPosition = at;
    }
}
