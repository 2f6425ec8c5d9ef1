/*
 * Works out the rankings from the Boards table, which gives each board a number to sort by and a
 * text to show. Ranked turns a board into ordered accounts, dropping values of zero or less and
 * settling ties by account id. Ranks makes display rows from that order, while Listed and Places
 * turn it into place numbers. Everything is computed from current balances and stat books at each
 * call, so no ranking has to be kept up to date.
 */
using System.Globalization;

namespace PracticeServer.Profiles;

public sealed partial class ProfileArea
{
    private const int RankLimit = 50;
    /// <summary>
    /// With fewer hands the win rate board yields -1, which Ranked filters out; three wins in three
    /// hands would otherwise lead the board at 100%.
    /// </summary>
    private const int MinHandsForRate = 10;
    /// <summary>
    /// One blank book stands in for all robots, so the board functions may only read it; a count
    /// added here would show up for each of them.
    /// </summary>
    private static readonly StatBook Empty = new();

    /// <summary>
    /// The order is binding: Ranks and Places read index 0 as Sub1, 1 as win rate, 2 as kills and 3
    /// as all-in wins. The win rate text keeps at most one decimal, so one win in three hands reads
    /// "33.3%".
    /// </summary>
    private static readonly (string Key, Func<Account, StatBook, double> Value, Func<Account, StatBook, string> Text)[] Boards =
    [
        ("wallet.Sub1", (account, _) => account.Balance(WalletType.Sub1), (account, _) => Whole(account.Balance(WalletType.Sub1))),
        ("dezhouMatch.winRate", (_, book) => book.Hands >= MinHandsForRate ? book.WinRate : -1, (_, book) => (book.WinRate * 100).ToString("0.#", CultureInfo.InvariantCulture) + "%"),
        ("dezhouMatch.killCount", (_, book) => book.Kills, (_, book) => Whole(book.Kills)),
        ("dezhouMatch.winAllinCount", (_, book) => book.AllInWins, (_, book) => Whole(book.AllInWins)),
    ];

    /// <summary>The four rankings, of players and robots alike; a player with nothing to show is not listed.</summary>
    private RankListEntity Ranks(RestCall call)
    {
        var me = call.Account;
        var boards = Boards.Select(board =>
        {
            // Robots reach only the first board, whose text ignores the stat book passed to it.
            var rows = Ranked(board.Value).Take(RankLimit).Select(account => Row(account, board.Text(account, account.Data<StatBook>()))).ToList();
            // The caller's own value is given even when they are not listed, for example with too
            // few hands for the win rate board.
            return new RankData { Type = board.Key, MineValue = board.Text(me, me.Data<StatBook>()), Lists = rows, Limit = RankLimit };
        }).ToArray();
        return new RankListEntity { Sub1s = boards[0], WinRates = boards[1], KillCounts = boards[2], AllInCounts = boards[3] };
    }

    /// <summary>The player's places, 0 where not listed.</summary>
    private RankMineEntity Places(Account account) => Places(account, Listed());

    /// <summary>
    /// IndexOf gives -1 for an absent account, so adding 1 yields 0, and the third entry yields 3.
    /// Taking the lists as a parameter lets Played place many players from one computation.
    /// </summary>
    private static RankMineEntity Places(Account account, List<Account>[] listed) => new()
    {
        Sub1Rank = listed[0].IndexOf(account) + 1,
        WinRank = listed[1].IndexOf(account) + 1,
        KillRank = listed[2].IndexOf(account) + 1,
        AllInRank = listed[3].IndexOf(account) + 1,
        TopRank = account.Data<StatBook>().Best,
    };

    /// <summary>Who is listed on each board, in board order.</summary>
    private List<Account>[] Listed() => [.. Boards.Select(board => Ranked(board.Value).Take(RankLimit).ToList())];

    /// <summary>Robots rank by their chips only: they keep no hold'em statistics.</summary>
    private IEnumerable<Account> Ranked(Func<Account, StatBook, double> value) => (value == Boards[0].Value ? Server.Accounts.All : Server.Accounts.Players)
        .Select(account => (account, value: value(account, account.IsRobot ? Empty : account.Data<StatBook>())))
        .Where(entry => entry.value > 0)
        .OrderByDescending(entry => entry.value)
        .ThenBy(entry => entry.account.Id, StringComparer.Ordinal)
        .Select(entry => entry.account);

    /// <summary>
    /// The full description is fetched for the head frame in use, which stays null when the player
    /// wears none.
    /// </summary>
    private RankEntity Row(Account account, string value)
    {
        var user = Server.Describe(account);
        return new RankEntity
        {
            Value = value,
            UserId = account.Id,
            UserIcon = account.Avatar,
            Nickname = account.Nickname,
            PropHeadFrame = user.Props?.Find(prop => prop.IsUse && prop.Type == nameof(PropType.HeadFrame))?.PropId,
        };
    }

    private static string Whole(long value) => value.ToString(CultureInfo.InvariantCulture);
}
