/*
 * Compares what the debug printers log, line by line, with the expected text for grids, single
 * rows and columns, prefixes, buffers and textures, and checks the two helpers that join values
 * into a string.
 */
namespace Varnel.Tests;

public class PrintDataTests : TemplateTest
{
    /// <summary>
    /// Numbers before a value are its index in the flat buffer: row 1 of a 2 x 2 grid holds 2 and
    /// 3, column 0 holds 0 and 2. A row or column outside the grid prints nothing but the title.
    /// </summary>
    public static TheoryData<string, Action, string[]> Printers => new()
    {
        { "grid", () => PrintData.BufTostring([0f, 1.5f, 2f, 3f], 2, 2), ["float [] buffer", "0.000  1.500  ", "2.000  3.000  "] },
        {
            "row and column, numbered", () => PrintData.BufTostring([0f, 1.5f, 2f, 3f], 2, 2, 1, 0, true),
            ["float [] buffer", "buffer row: 1", "2)2.000  3)3.000  ", "buffer column: 0", "0)0.000  2)2.000  "]
        },
        { "out of range", () => PrintData.BufTostring([1L, 2L], 2, 1, 5, -1), ["long [] buffer"] },
        { "prefixed", () => PrintData.BufTostring([1, 2, 3, 4], 2, 2, "> ", ','), ["> 1,2", "> 3,4"] },
        { "read back", () => PrintData.BufTostring(new FloatBuffer([0.25f]), 1, 1), ["compute  buffer", "float [] buffer", "0.250  "] },
        {
            "a picture's green", () => PrintData.Texture2DToString(new PixelTexture(1, 1, [new Color(0.25f, 0.5f, 0.75f)]), 1),
            ["texture component plot", "0.500  "]
        },
    };

    [Theory]
    [MemberData(nameof(Printers))]
    public void A_printer_writes_its_title_and_a_line_a_row(string name, Action print, string[] lines)
    {
        // The log may already hold lines, so only those added after this count are compared.
        var before = Said.Count();
        print();
        Assert.True(lines.SequenceEqual(Said.Skip(before)), name + ": " + string.Join(" | ", Said.Skip(before)));
    }

    [Fact]
    public void Characters_and_values_are_joined_by_the_divider_and_ended()
    {
        Assert.Equal("a, b;", PrintData.CharsToString(['a', 'b'], [',', ' '], ';'));
        Assert.Equal("1.50,2.00.", PrintData.FloatsToString([1.5f, 2], [','], '.'));
        Assert.Equal("", PrintData.CharsToString([], [','], ';'));
    }
}
