using System.Globalization;

namespace Slots.Kit;

/// <summary>Items as text, and rows of a text table.</summary>
public static class ClassExt
{
    /// <summary>Each item's text followed by a space.</summary>
    public static string ToStrings<T>(this T[] array) => string.Concat(array.Select(item => Text(item) + " "));

    /// <summary>Writes <paramref name="row"/> into row <paramref name="rowNumber"/> from <paramref name="beginColumn"/>, dropping what does not fit.</summary>
    public static void SetRow<T>(string[,] table, T[] row, int beginColumn, int rowNumber)
    {
        if (rowNumber >= table.GetLength(0))
            return;
        for (var i = 0; i < row.Length && beginColumn + i < table.GetLength(1); i++)
            table[rowNumber, beginColumn + i] = Text(row[i]);
    }

    /// <summary>A number in a field of <paramref name="field"/> characters, right-aligned for a positive width.</summary>
    public static string ToString(float number, string format, int field) =>
        string.Format(CultureInfo.InvariantCulture, "{0," + field + ":" + format + "}", number);

    public static string ToString(string text, int field) => string.Format(CultureInfo.InvariantCulture, "{0," + field + "}", text);

    /// <summary>Left and centred texts are padded with '*'; the left half of a centred one takes the smaller share.</summary>
    public static string ToString(string text, int field, FieldAllign align)
    {
        if (align == FieldAllign.Right || text.Length >= field)
            return ToString(text, field);
        var pad = field - text.Length;
        return align == FieldAllign.Left ? text + new string('*', pad) : new string('*', pad / 2) + text + new string('*', pad - pad / 2);
    }

    /// <summary>Element by element; nothing when the lengths differ.</summary>
    public static float[]? Mul(float[] a, float[] b) => a.Length != b.Length ? null : [.. a.Select((x, i) => x * b[i])];

    private static string Text<T>(T item) => Convert.ToString(item, CultureInfo.InvariantCulture) ?? "";
}

public enum FieldAllign
{
    Left = 0,
    Right = 1,
    Center = 2,
}
