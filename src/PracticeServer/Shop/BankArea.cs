namespace PracticeServer.Shop;

/// <summary>
/// The savings bank: a share of the chips that a player stakes goes into the bank, up to its level's capacity, and each deposit is
/// announced with a push. Buying the level's break goods empties the bank into the chips and opens the next level.
/// </summary>
public sealed class BankArea : Area
{
    public const string WalletBankIn = "WalletBankIn";

    [ThreadStatic]
    private static bool _spending;

    protected override void Register()
    {
        Server.Events.On<AccountCreated>(created => Open(created.Account, Levels(Server).FirstOrDefault()));
        Server.Events.On<WalletChanged>(Deposit);
    }

    /// <summary>Pays for goods without counting it as a stake.</summary>
    public static bool Spend(Account account, WalletType type, long amount)
    {
        _spending = true;
        try
        {
            return account.TryDebit(type, amount);
        }
        finally
        {
            _spending = false;
        }
    }

    public static List<WalletBankLevelConfig> Levels(Server server) =>
        server.Catalog.Wallets?.Find(config => config.Type == nameof(WalletType.Sub1Bank))?.BankConfig?.Levels ?? [];

    public static WalletBankLevelConfig? LevelOf(Server server, Account account) =>
        Levels(server).Find(level => level.Level == account.Wallet(WalletType.Sub1Bank).Level);

    /// <summary>Moves the savings into the chips and starts the next level, or the last one again, at its first amount.</summary>
    public static void Break(Server server, Account account)
    {
        var saved = account.Balance(WalletType.Sub1Bank);
        account.SetBalance(WalletType.Sub1Bank, 0);
        account.Credit(WalletType.Sub1, saved);
        var levels = Levels(server);
        var current = account.Wallet(WalletType.Sub1Bank).Level;
        Open(account, levels.Find(level => level.Level == current + 1) ?? levels.LastOrDefault());
    }

    /// <summary>Puts the stake's share into the bank and tells the player; a full bank takes nothing. Gives what it put in.</summary>
    public long Pay(Account account, long stake)
    {
        if (LevelOf(Server, account) is not { } level || stake <= 0)
            return 0;
        var rate = Server.Catalog.Wallets?.Find(config => config.Type == nameof(WalletType.Sub1Bank))?.BankConfig?.InRate ?? 0;
        var before = account.Balance(WalletType.Sub1Bank);
        var after = Math.Min(before + (long)Math.Ceiling(stake * rate), level.Max);
        if (after <= before)
            return 0;
        account.SetBalance(WalletType.Sub1Bank, after);
        account.Notify(WalletBankIn, JsonUtil.ToJson(new { type = nameof(WalletType.Sub1Bank), amount = after, beforeAmount = before }));
        return after - before;
    }

    private static void Open(Account account, WalletBankLevelConfig? level)
    {
        if (level is null)
            return;
        var bank = account.Wallet(WalletType.Sub1Bank);
        bank.Level = level.Level;
        account.SetBalance(WalletType.Sub1Bank, level.Init);
    }

    /// <summary>
    /// Pays after the handler that took the stake has finished, so a table's own pushes go first and its state stays whole. The share
    /// of a stake in a round is noted with the round, which a restart in mid-round gives back.
    /// </summary>
    private void Deposit(WalletChanged change)
    {
        if (change is not { Type: WalletType.Sub1, Change: < 0 } || _spending || change.Account.IsRobot)
            return;
        Server.Later(TimeSpan.Zero, () =>
        {
            var share = Pay(change.Account, -change.Change);
            if (change.RoomId is { } roomId)
                Server.Shared<Rooms.StakesAtPlay>().AddBanked(change.Account.Id, roomId, share);
        });
    }
}
