/*
 * Turns the part of a sprite key after its family prefix into a drawn sprite, or null when nothing
 * matches. The four themed families hand their palette to one shared lookup, while the common
 * pictures go straight to the cabinet drawings.
 */
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>
/// The slot hall's pictures under "Game/Slots/&lt;Theme&gt;/..." and "Game/Slots/Common/...", each drawn when first shown. The keys
/// are listed in the README beside the slot hall's assets.
/// </summary>
public static class SlotSprites
{
    [SpriteFamily("Game/Slots/Egypt/")]
    internal static Sprite? Egypt(string rest) => Themed(SlotPalette.Egypt, rest);

    [SpriteFamily("Game/Slots/China/")]
    internal static Sprite? China(string rest) => Themed(SlotPalette.China, rest);

    [SpriteFamily("Game/Slots/Greek/")]
    internal static Sprite? Greek(string rest) => Themed(SlotPalette.Greek, rest);

    [SpriteFamily("Game/Slots/Halloween/")]
    internal static Sprite? Halloween(string rest) => Themed(SlotPalette.Halloween, rest);

    [SpriteFamily("Game/Slots/Common/")]
    internal static Sprite? Common(string rest) =>
        CabinetArt.Common(rest) is var (svg, size) ? Sprite.FromSvg("Game/Slots/Common/" + rest, svg, size) : null;

    private static Sprite? Themed(SlotPalette palette, string rest)
    {
        // The symbol branch returns at once, so an unknown symbol ends in null and is not tried as
        // a character or cabinet piece.
        if (rest.StartsWith("Symbols/", StringComparison.Ordinal))
            return SymbolArt.Symbol(palette.Theme, rest["Symbols/".Length..]);
        // The var (…) pattern fails on null, which lets the lookup fall through to the cabinet.
        if (CharacterArt.Part(palette, rest) is var (part, partSize))
            return Sprite.FromSvg($"Game/Slots/{palette.Theme}/{rest}", part, partSize);
        return CabinetArt.Themed(palette, rest) is var (svg, size) ? Sprite.FromSvg($"Game/Slots/{palette.Theme}/{rest}", svg, size) : null;
    }
}
