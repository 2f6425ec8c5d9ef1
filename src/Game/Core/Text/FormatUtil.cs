using System.Globalization;

namespace Game.Core;

/// <summary>Amounts and prices as text.</summary>
public static class FormatUtil
{
    private static readonly (decimal Size, string Letter)[] Units = [(1e12m, "T"), (1e9m, "B"), (1e6m, "M"), (1e3m, "K")];

    /// <summary>From a thousand up the amount is cut off rather than rounded, so that it never shows more than there is.</summary>
    public static string Format(decimal num)
    {
        var (size, letter) = Array.Find(Units, unit => Math.Abs(num) >= unit.Size);
        var shown = letter is null ? num : decimal.Round(num / size, 2, MidpointRounding.ToZero);
        return shown.ToString("0.##", CultureInfo.InvariantCulture) + letter;
    }

    public static string Format(long num) => Format((decimal)num);

    public static string Format(float num) => Format((decimal)num);

    public static string FormatPrice(float num) => "$" + num.ToString(CultureInfo.InvariantCulture);

    public static string FormatNumWithSplit(long num) => num.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Drops one trailing comma.</summary>
    public static string FormatStr(string str) => str.EndsWith(',') ? str[..^1] : str;

    /// <summary>Seconds as whole days, or else as at least one hour.</summary>
    public static string FormatTime(long timeInterval) => timeInterval >= TimeSpan.SecondsPerDay
        ? Count(timeInterval / TimeSpan.SecondsPerDay, "days")
        : Count(Math.Max(1, timeInterval / TimeSpan.SecondsPerHour), "hours");

    /// <summary>
    /// A number and its translated unit: "2 days", but "2天". A unit written in letters of a script that spaces its words gets a
    /// space; a Chinese or Japanese one follows the number directly.
    /// </summary>
    public static string Count(long number, string unit)
    {
        var word = unit.Translate();
        var spaced = word is [var first, ..] && char.IsLetter(first) && first < FirstUnspacedScript;
        return spaced ? $"{number} {word}" : number + word;
    }

    /// <summary>The start of the East Asian blocks of the character set, whose scripts write no spaces between words.</summary>
    private const char FirstUnspacedScript = '\u2E80';
}
