namespace PracticeServer.Rooms;

/// <summary>
/// The account chips that each player has put into a round that is not over, and the savings bank's share of them, kept with the
/// accounts, so that a server stopped in mid-round gives them back at its next start.
/// </summary>
public sealed class StakesAtPlay
{
    /// <summary>Per account, per room, the chips booked out of the account and not yet settled.</summary>
    public Dictionary<string, Dictionary<string, long>> Accounts { get; set; } = [];

    /// <summary>Per account, per room, what the savings bank took of those chips.</summary>
    public Dictionary<string, Dictionary<string, long>> Banked { get; set; } = [];

    internal void Add(string accountId, string roomId, long staked)
    {
        var total = Change(Accounts, accountId, roomId, staked);
        if (total == 0)
            Change(Banked, accountId, roomId, -Banked.GetValueOrDefault(accountId)?.GetValueOrDefault(roomId) ?? 0);
    }

    /// <summary>The bank took a share of a stake in the room's round; a round already settled keeps nothing to give back.</summary>
    internal void AddBanked(string accountId, string roomId, long share)
    {
        if (share > 0 && Accounts.GetValueOrDefault(accountId)?.ContainsKey(roomId) == true)
            Change(Banked, accountId, roomId, share);
    }

    /// <summary>The round is over, or the room: what the account put in is settled.</summary>
    internal void Settle(string accountId, string roomId) => Add(accountId, roomId, -Accounts.GetValueOrDefault(accountId)?.GetValueOrDefault(roomId) ?? 0);

    /// <summary>
    /// Credits every account with what it had at play and takes the bank's share of it back out of the bank, and forgets both; gives
    /// the chips and the rounds given back.
    /// </summary>
    internal (long Chips, int Rounds) GiveBack(Accounts accounts)
    {
        var (chips, rounds) = (0L, 0);
        foreach (var (accountId, rooms) in Accounts)
        {
            var given = rooms.Where(room => room.Value > 0).ToList();
            var owed = given.Sum(room => room.Value);
            var banked = given.Sum(room => Banked.GetValueOrDefault(accountId)?.GetValueOrDefault(room.Key) ?? 0);
            if (accounts.Find(accountId) is { } account && owed > 0)
            {
                account.Credit(WalletType.Sub1, owed);
                if (banked > 0)
                    account.SetBalance(WalletType.Sub1Bank, Math.Max(account.Balance(WalletType.Sub1Bank) - banked, 0));
            }
            (chips, rounds) = (chips + owed, rounds + rooms.Count);
        }

        Accounts.Clear();
        Banked.Clear();
        return (chips, rounds);
    }

    /// <summary>Adds to one room's figure of one account, dropping what comes to zero; gives the new figure.</summary>
    private static long Change(Dictionary<string, Dictionary<string, long>> book, string accountId, string roomId, long amount)
    {
        var rooms = book.TryGetValue(accountId, out var known) ? known : book[accountId] = [];
        var total = rooms.GetValueOrDefault(roomId) + amount;
        if (total != 0)
            rooms[roomId] = total;
        else
            rooms.Remove(roomId);
        if (rooms.Count == 0)
            book.Remove(accountId);
        return total;
    }
}
