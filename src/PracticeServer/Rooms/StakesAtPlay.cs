namespace PracticeServer.Rooms;

/// <summary>
/// The account chips that each player has put into a round that is not over, kept with the accounts, so that a server stopped in
/// mid-round gives them back at its next start.
/// </summary>
public sealed class StakesAtPlay
{
    /// <summary>Per account, per room, the chips booked out of the account and not yet settled.</summary>
    public Dictionary<string, Dictionary<string, long>> Accounts { get; set; } = [];

    internal void Add(string accountId, string roomId, long staked)
    {
        var rooms = Accounts.TryGetValue(accountId, out var known) ? known : Accounts[accountId] = [];
        var total = rooms.GetValueOrDefault(roomId) + staked;
        if (total != 0)
            rooms[roomId] = total;
        else
            rooms.Remove(roomId);
        if (rooms.Count == 0)
            Accounts.Remove(accountId);
    }

    /// <summary>The round is over, or the room: what the account put in is settled.</summary>
    internal void Settle(string accountId, string roomId) => Add(accountId, roomId, -Accounts.GetValueOrDefault(accountId)?.GetValueOrDefault(roomId) ?? 0);

    /// <summary>Credits every account with what it had at play, and forgets it; gives the chips and the rounds given back.</summary>
    internal (long Chips, int Rounds) GiveBack(Accounts accounts)
    {
        var (chips, rounds) = (0L, 0);
        foreach (var (accountId, rooms) in Accounts)
        {
            var owed = rooms.Values.Where(staked => staked > 0).Sum();
            if (accounts.Find(accountId) is { } account && owed > 0)
                account.Credit(WalletType.Sub1, owed);
            (chips, rounds) = (chips + owed, rounds + rooms.Count);
        }

        Accounts.Clear();
        return (chips, rounds);
    }
}
