/*
 * Turns arrays, buffers and textures into debug-log lines. Each public printer supplies a function
 * that formats one cell or one row; Grid, Rows and Cross decide which cells are visited and write
 * the lines. Flat arrays are read at y * width + x and two-dimensional ones at [y, x], so the
 * caller's width and height must fit the array or the read throws. Numbers go through the
 * invariant culture, so logs do not change with the machine's settings. CharsToString and
 * FloatsToString log nothing and return their text.
 */
using System.Globalization;
using System.Text;

namespace Varnel;

/// <summary>
/// The designer's printers: a grid of numbers, a buffer or a picture's pixels to the debug log, a title line and then a line a row;
/// the row-and-column forms print just that row and that column, each when it is in range.
/// </summary>
public static class PrintData
{
    /// <summary>
    /// The space inside the braces is part of the number format and the one after them is literal
    /// text, so 1.5 in Fixed3 gives "1.500" and two spaces. Plain does not round to a set number of
    /// decimals.
    /// </summary>
    private const string Fixed3 = "{0:0.000 } ", Fixed2 = "{0:0.00 } ", Plain = "{0} ";
    private const string BufferTitle = "compute  buffer";

    /// <summary>
    /// With width 3, column 1 of row 2 is a[7].
    /// </summary>
    public static void BufTostring(float[] a, int width, int height) =>
        Grid("float [] buffer", width, height, (x, y) => Cell(Fixed3, a[y * width + x]));

    public static void BufTostring(float[] a, int width, int height, int row, int column) =>
        BufTostring(a, width, height, row, column, false);

    /// <summary>
    /// With numbers on, each cell is led by its flat index, not its column: a[7] = 1.5 prints as
    /// "7)1.500".
    /// </summary>
    public static void BufTostring(float[] a, int width, int height, int row, int column, bool numbers) =>
        Cross("float [] buffer", width, height, row, column, (x, y) => (numbers ? Index(y * width + x) + ")" : "") + Cell(Fixed3, a[y * width + x]));

    /// <summary>
    /// Each cell is led by its column number, as in "0) 1.500".
    /// </summary>
    public static void BufTostring(float[,] a, int width, int height) =>
        Grid("float [,] buffer", width, height, (x, y) => Index(x) + ") " + Cell(Fixed3, a[y, x]));

    public static void BufTostring(float[,] a, int width, int height, int row, int column) =>
        Cross("float [] buffer", width, height, row, column, (x, y) => Cell(Fixed3, a[y, x]));

    public static void BufTostring(double[] a, int width, int height) =>
        Grid("int[] buffer", width, height, (x, y) => Cell(Plain, a[y * width + x]));

    /// <summary>
    /// Goes straight to Rows, so no title is written. The separator stands between values only:
    /// prefix "r:" with 1, 2 and 3 and a comma gives "r:1,2,3".
    /// </summary>
    public static void BufTostring(int[] a, int width, int height, string prefix, char separator) =>
        Rows(width, height, y => prefix + string.Join(separator, Enumerable.Range(0, width).Select(x => Index(a[y * width + x]))));

    public static void BufTostring(int[,] a, int width, int height, string prefix, char separator) =>
        Rows(width, height, y => prefix + string.Join(separator, Enumerable.Range(0, width).Select(x => Index(a[y, x]))));

    public static void BufTostring(byte[,] a, int width, int height) =>
        Grid("int[,] buffer", width, height, (x, y) => Cell(Plain, a[y, x]));

    /// <summary>
    /// Each cell prints X and then Y, so a row holds twice width numbers.
    /// </summary>
    public static void BufTostring(Vector2[] a, int width, int height) =>
        Grid("Vector2 [] buffer", width, height, (x, y) => Pair(Fixed3, a[y * width + x]));

    /// <summary>
    /// Two decimals here, against three in the full grid.
    /// </summary>
    public static void BufTostring(Vector2[] a, int width, int height, int row, int column) =>
        Cross("float [] buffer", width, height, row, column, (x, y) => Pair(Fixed2, a[y * width + x]));

    public static void BufTostring(long[] a, int width, int height) =>
        Grid("long [] buffer", width, height, (x, y) => Cell(Plain, a[y * width + x]));

    public static void BufTostring(long[] a, int width, int height, int row, int column) =>
        Cross("long [] buffer", width, height, row, column, (x, y) => Cell(Plain, a[y * width + x]));

    public static void BufTostring(long[,] a, int width, int height) =>
        Grid("long [,] buffer", width, height, (x, y) => Cell(Plain, a[y, x]));

    public static void BufTostring(long[,] a, int width, int height, int row, int column) =>
        Cross("long [,] buffer", width, height, row, column, (x, y) => Cell(Plain, a[y, x]));

    /// <summary>
    /// Read runs first and logs its own title, so two title lines come before the values.
    /// </summary>
    public static void BufTostring(FloatBuffer c, int width, int height) => BufTostring(Read(c), width, height);

    public static void BufTostring(FloatBuffer c, int width, int height, int row, int column) => BufTostring(Read(c), width, height, row, column);

    public static void BufTostring(FloatBuffer c, int width, int height, int row, int column, bool numbers) =>
        BufTostring(Read(c), width, height, row, column, numbers);

    /// <summary>
    /// Each pixel prints four numbers, R, G, B and A. Row 0, the bottom of the picture, is logged
    /// first.
    /// </summary>
    public static void Texture2DToString(PixelTexture a) =>
        Grid("texture plot", a.Width, a.Height, (x, y) => Pixel(a.GetPixel(x, y)));

    /// <summary>
    /// Two numbers after the texture mean row and column; to print a single component's row and
    /// column, pass the component before them.
    /// </summary>
    public static void Texture2DToString(PixelTexture a, int row, int column) =>
        Cross("texture component plot", a.Width, a.Height, row, column, (x, y) => Pixel(a.GetPixel(x, y)), "texture row: ", "texture column: ");

    public static void Texture2DToString(PixelTexture a, int component) =>
        Grid("texture component plot", a.Width, a.Height, (x, y) => Cell(Fixed3, Component(a.GetPixel(x, y), component)));

    public static void Texture2DToString(PixelTexture a, int component, int row, int column) =>
        Cross("texture component plot", a.Width, a.Height, row, column, (x, y) => Cell(Fixed3, Component(a.GetPixel(x, y), component)),
            "texture row: ", "texture column: ");

    /// <summary>The characters with the divider between them and <paramref name="endChar"/> after; empty for none.</summary>
    public static string CharsToString(char[] chars, char[] divider, char endChar) =>
        chars.Length == 0 ? "" : string.Join(new string(divider), chars) + endChar;

    /// <summary>The values in fixed-point text with the divider between them and <paramref name="endChar"/> after; empty for none.</summary>
    public static string FloatsToString(float[] floats, char[] divider, char endChar) =>
        floats.Length == 0 ? "" : string.Join(new string(divider), floats.Select(f => f.ToString("f", CultureInfo.InvariantCulture))) + endChar;

    /// <summary>
    /// The title is written even when Rows finds nothing to print.
    /// </summary>
    private static void Grid(string title, int width, int height, Func<int, int, string> cell)
    {
        Log.Info(title);
        Rows(width, height, y => Line(Enumerable.Range(0, width).Select(x => cell(x, y))));
    }

    private static void Rows(int width, int height, Func<int, string> row)
    {
        // Without this, a zero width would log lines without values and a negative one would make
        // Enumerable.Range throw.
        if (width <= 0)
            return;
        for (var y = 0; y < height; y++)
            Log.Info(row(y));
    }

    private static void Cross(string title, int width, int height, int row, int column, Func<int, int, string> cell,
        string rowTitle = "buffer row: ", string columnTitle = "buffer column: ")
    {
        Log.Info(title);
        // Row and column are checked apart, so an out-of-range value such as -1 leaves out just
        // that half. In a grid 4 wide and 3 high, row 1 and column 9 print the row alone.
        if (row >= 0 && row < height)
        {
            Log.Info(rowTitle + Index(row));
            Log.Info(Line(Enumerable.Range(0, width).Select(x => cell(x, row))));
        }
        if (column >= 0 && column < width)
        {
            Log.Info(columnTitle + Index(column));
            // The column runs down y but is printed across one line.
            Log.Info(Line(Enumerable.Range(0, height).Select(y => cell(column, y))));
        }
    }

    /// <summary>The buffer's values, after its own title line.</summary>
    private static float[] Read(FloatBuffer c)
    {
        Log.Info(BufferTitle);
        // Sized by Count, so GetData copies all the values.
        var values = new float[c.Count];
        c.GetData(values);
        return values;
    }

    /// <summary>
    /// Any number other than 0, 1 or 2 gives alpha, negative ones included.
    /// </summary>
    private static float Component(Color pixel, int component) => component switch
    {
        0 => pixel.R,
        1 => pixel.G,
        2 => pixel.B,
        _ => pixel.A,
    };

    private static string Pixel(Color pixel) => Cell(Fixed3, pixel.R) + Cell(Fixed3, pixel.G) + Cell(Fixed3, pixel.B) + Cell(Fixed3, pixel.A);

    private static string Pair(string format, Vector2 value) => Cell(format, value.X) + Cell(format, value.Y);

    private static string Cell(string format, object value) => string.Format(CultureInfo.InvariantCulture, format, value);

    private static string Index(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Line(IEnumerable<string> cells) => new StringBuilder().AppendJoin("", cells).ToString();
}
