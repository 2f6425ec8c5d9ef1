namespace Game.Player.Ranks;

/// <summary>Turns a place in a ranking into the name of its medal, for the card, the seats and the rankings.</summary>
public static class RankUtil
{
    /// <summary>"Rank_" + the ranking + "_" + the level: places 1 to 3 are their own levels, then 4 to 10, 11 to 20, 21 to 50, beyond.</summary>
    public static string getResName(int rank, RankType type) => rank == 0 ? "" : $"Rank_{type}_{Level(rank)}";

    /// <summary>The medal of the user's best standing, win rate tried first; empty when the user holds no place.</summary>
    public static string getResName(UserEntity user)
    {
        if (user.MyRanks is not { } ranks)
            return "";
        return new[] { getResName(ranks.WinRank, RankType.WinRate), getResName(ranks.KillRank, RankType.KillCount),
            getResName(ranks.AllInRank, RankType.AllInCount), getResName(ranks.Sub1Rank, RankType.Sub1) }.FirstOrDefault(name => name.Length > 0) ?? "";
    }

    /// <summary>The medals of every place held, win rate, kills, all-ins, then chips.</summary>
    public static List<string> getResNames(RankMineEntity? rank) => rank is null
        ? []
        : [.. new[] { getResName(rank.WinRank, RankType.WinRate), getResName(rank.KillRank, RankType.KillCount),
            getResName(rank.AllInRank, RankType.AllInCount), getResName(rank.Sub1Rank, RankType.Sub1) }.Where(name => name.Length > 0)];

    public static int Level(int rank) => rank switch
    {
        >= 1 and <= 3 => rank,
        >= 4 and <= 10 => 4,
        >= 11 and <= 20 => 5,
        >= 21 and <= 50 => 6,
        _ => 7,
    };
}
