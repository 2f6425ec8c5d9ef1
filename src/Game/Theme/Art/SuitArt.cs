/*
 * Holds the four suits as SVG outlines about 100 units across and centred on the origin, which Pip
 * scales by size / 100. Pip cuts an outline at each lowercase z and fills the pieces separately,
 * so each piece must begin with an absolute M.
 */
using static Slots.Kit.SvgText;

namespace Game.Theme;

/// <summary>A suit's pip, its ink, and the colours that its court wears.</summary>
internal sealed record SuitArt(string Name, string Ink, string Robe, string Trim, string Outline)
{
    public const string Black = "#1D1A33";
    public const string Red = "#D2233F";

    private const string Stem = "M-4 12C-4 32-9 42-19 50h38C9 42 4 32 4 12z";
    /// <summary>
    /// Runs clockwise while Stem runs anticlockwise; filled as one path under SVG's nonzero rule,
    /// their overlap would cancel out into a hole.
    /// </summary>
    private const string Leaves = "M0-50a22 22 0 0 1 17 36A22.5 22.5 0 1 1 5 19H-5A22.5 22.5 0 1 1-17-14 22 22 0 0 1 0-50z";

    public static readonly SuitArt Spades =
        new("spades", Black, "#2C3E91", "#C62F45", "M0-50C-14-27-45-14-45 11c0 24 32 30 45 6 13 24 45 18 45-6 0-25-31-38-45-61z" + Stem);

    public static readonly SuitArt Hearts =
        new("hearts", Red, "#C62F45", "#2C3E91", "M0 48C-14 26-47 6-47-21c0-30 39-35 47-5 8-30 47-25 47 5C47 6 14 26 0 48z");

    public static readonly SuitArt Clubs = new("clubs", Black, "#12714E", "#2A2460", Leaves + Stem);

    public static readonly SuitArt Diamonds = new("diamonds", Red, "#DB5A2A", "#6B2A7A", "M0-52Q17-23 40 0 17 23 0 52-17 23-40 0-17-23 0-52z");

    /// <summary>
    /// Must stay below the four suits, since static fields initialise in textual order and would
    /// still be null here.
    /// </summary>
    public static readonly SuitArt[] All = [Spades, Hearts, Clubs, Diamonds];

    /// <summary>The pip, centred on a point.</summary>
    public string Pip(float x, float y, float size, string? paint = null) =>
        At(x, y, size / 100, Outline.Split('z', StringSplitOptions.RemoveEmptyEntries).Select(shape => Fill(shape + "z", paint ?? Ink)));
}
