using System.Globalization;

namespace PracticeServer.Profiles;

public sealed partial class ProfileArea
{
    private const int RankLimit = 50;
    private const int MinHandsForRate = 10;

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
            var rows = Ranked(board.Value).Take(RankLimit).Select(account => Row(account, board.Text(account, account.Data<StatBook>()))).ToList();
            return new RankData { Type = board.Key, MineValue = board.Text(me, me.Data<StatBook>()), Lists = rows, Limit = RankLimit };
        }).ToArray();
        return new RankListEntity { Sub1s = boards[0], WinRates = boards[1], KillCounts = boards[2], AllInCounts = boards[3] };
    }

    /// <summary>The player's places, 0 where not listed.</summary>
    private RankMineEntity Places(Account account)
    {
        int Place(Func<Account, StatBook, double> value) => Ranked(value).Take(RankLimit).ToList().IndexOf(account) + 1;
        return new RankMineEntity
        {
            Sub1Rank = Place(Boards[0].Value),
            WinRank = Place(Boards[1].Value),
            KillRank = Place(Boards[2].Value),
            AllInRank = Place(Boards[3].Value),
            TopRank = account.Data<StatBook>().Best,
        };
    }

    private IEnumerable<Account> Ranked(Func<Account, StatBook, double> value) => Server.Accounts.All
        .Select(account => (account, value: value(account, account.Data<StatBook>())))
        .Where(entry => entry.value > 0)
        .OrderByDescending(entry => entry.value)
        .ThenBy(entry => entry.account.Id, StringComparer.Ordinal)
        .Select(entry => entry.account);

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
