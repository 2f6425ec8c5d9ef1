using System.Globalization;

namespace Varnel;

/// <summary>Coins as the slot screen writes them: "0" below one, else grouped with at least two digits ("05", "1,234,567").</summary>
public static class CoinsText
{
    public const string coinsFormat = "0,0";

    public static string Format(long coins) => coins < 1 ? "0" : coins.ToString(coinsFormat, CultureInfo.CurrentCulture);
}
