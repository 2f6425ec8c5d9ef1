using System.Text;

namespace Varnel;

/// <summary>The balance test's bets and its file: one statistics line a spin, under the statistics header, in the data folder.</summary>
public static class BalanceTest
{
    public static readonly IReadOnlyList<int> LINE_BET = [1, 2, 6, 20, 50, 200, 500, 2000, 5000, 20000, 50000, 200000, 500000, 2000000, 5000000];

    public static readonly IReadOnlyList<int> TOTAL_BET = [.. LINE_BET.Select(bet => bet * 20)];

    /// <summary>The line bet for <paramref name="coins"/>: the largest of <see cref="LINE_BET"/> not above coins / 400, else the first.</summary>
    public static int LineBetFor(long coins) => LINE_BET.LastOrDefault(bet => bet <= coins / 400, LINE_BET[0]);

    internal static void Append(string path, string line) => File.AppendAllText(path, line + Environment.NewLine, Encoding.UTF8);
}
