/*
 * Turns short texts into SVG markup by stringing together stroked outlines from a table of its
 * own, so no font is involved. Write sets the known letters side by side in the table's units,
 * measures the row, then wraps it in one group that scales it to the wanted height and centres it.
 */
using static Slots.Kit.SvgText;

namespace Slots.Kit;

/// <summary>The stroked capitals and figures on cards and chips, which look the same whatever fonts a machine has.</summary>
public static class Lettering
{
    private const float Height = 52;
    private const float Gap = 14;

    /// <summary>
    /// Each outline starts near x 0 and runs from y 0 at the top to Height at the baseline; Width
    /// is the letter's advance without the Gap. Keys are case-sensitive and hold no lowercase
    /// letters.
    /// </summary>
    private static readonly Dictionary<char, (float Width, string Path)> Glyphs = new()
    {
        ['0'] = (28, "M14 0C3 0 0 11 0 26s3 26 14 26 14-11 14-26S25 0 14 0z"),
        ['1'] = (9, "M0 7l9-7v52"),
        ['2'] = (32, "M1 12C3-4 31-4 31 13 31 27 6 37 1 52h31"),
        ['3'] = (32, "M3 0h26L14 20c24-1 23 32 1 32C8 52 3 49 0 44"),
        ['4'] = (34, "M25 52V0L0 37h34"),
        ['5'] = (32, "M29 0H5L3 23c12-8 29-3 29 13 0 18-25 20-32 8"),
        ['6'] = (32, "M26 1C9-2 0 13 0 35c0 23 32 23 32 1C32 16 4 15 0 35"),
        ['7'] = (32, "M0 0h32L11 52"),
        ['8'] = (32, "M16 24C-2 24-2 0 16 0s18 24 0 24c-21 0-21 28 0 28s21-28 0-28z"),
        ['9'] = (32, "M6 51c17 3 26-12 26-34C32-6 0-6 0 16c0 20 28 21 32 1"),
        ['A'] = (38, "M0 52L19 0l19 52M7 37h24"),
        ['B'] = (30, "M0 24h13c19 0 19-24 0-24H0v52h14c21 0 21-28-1-28"),
        ['E'] = (27, "M27 0H0v52h27M0 25h22"),
        ['J'] = (27, "M12 0h15v37C27 57 1 56 0 40"),
        ['K'] = (33, "M0 0v52M31 0L0 32M12 21l21 31"),
        ['M'] = (42, "M0 52V0l21 36L42 0v52"),
        ['O'] = (36, "M18 0C-6 0-6 52 18 52S42 0 18 0z"),
        ['Q'] = (36, "M18 0C-6 0-6 52 18 52S42 0 18 0zM21 38l16 18"),
        ['R'] = (31, "M0 52V0h14c21 0 21 28 0 28H0M15 28l16 24"),
        ['T'] = (34, "M0 0h34M17 0v52"),
        ['Z'] = (34, "M1 0h32L0 52h34"),
        ['C'] = (32, "M32 7C22-3 0-1 0 26s22 30 32 19"),
        ['D'] = (32, "M0 0v52h9C41 52 41 0 9 0z"),
        ['F'] = (26, "M26 0H0v52M0 25h21"),
        ['G'] = (34, "M32 8C23-3 0-2 0 26s26 31 34 14V29H19"),
        ['H'] = (32, "M0 0v52M32 0v52M0 26h32"),
        ['I'] = (2, "M1 0v52"),
        ['L'] = (26, "M0 0v52h26"),
        ['N'] = (32, "M0 52V0l32 52V0"),
        ['P'] = (30, "M0 52V0h14c21 0 21 28 0 28H0"),
        ['S'] = (30, "M29 7C23-2 2-2 2 13c0 15 28 10 28 26 0 17-24 17-30 6"),
        ['U'] = (32, "M0 0v34c0 24 32 24 32 0V0"),
        ['W'] = (50, "M0 0l12 52L25 12l13 40L50 0"),
        ['Y'] = (34, "M0 0l17 26L34 0M17 26v26"),
        [' '] = (6, ""),
        ['.'] = (1, "M0 52h1"),
    };

    /// <summary>Writes a text centred on a point, narrowed where it would be wider than <paramref name="maxWidth"/>.</summary>
    public static string Write(string text, float x, float y, float height, float maxWidth, string paint, float weight = 10)
    {
        var letters = new List<string>();
        var pen = 0f;
        // A character without an outline is dropped and takes no room, while a space has an empty
        // path but still advances by 6 + 14.
        foreach (var (advance, path) in text.Where(Glyphs.ContainsKey).Select(letter => Glyphs[letter]))
        {
            letters.Add(At(pen, 0, 1, Line(path, paint, weight)));
            pen += advance + Gap;
        }

        // The last letter's Gap is taken off again: "10" gives 9 + 14 + 28 + 14 - 14 = 51. With no
        // letters the pen stays at 0, and the floor of 1 keeps the division below from a zero or
        // negative width.
        var width = Math.Max(pen - Gap, 1);
        var scaleY = height / Height;
        // Only the width gives way: "10" at height 26 has scaleY 0.5, but a maxWidth of 20 lowers
        // scaleX to 20 / 51, about 0.39.
        var scaleX = Math.Min(scaleY, maxWidth / width);
        return Group($"translate({x - width * scaleX / 2} {y - height / 2}) scale({scaleX} {scaleY})", letters);
    }
}
