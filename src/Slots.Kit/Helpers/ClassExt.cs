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

    private static string Text<T>(T item) => Convert.ToString(item, CultureInfo.InvariantCulture) ?? "";
}
