/*
 * Holds one Account object per id in memory, loaded from the database at construction, and finds
 * it by id, identity or token. Identity and token lookups ask the database for an id and resolve
 * it through the same dictionary, so they yield the same object as Find. Link and Unlink change
 * both the identities table and the profile's list, which must agree. A new account has neither
 * identity nor token until Link and IssueToken are called.
 */
using System.Security.Cryptography;
using System.Text;

namespace PracticeServer;

/// <summary>Every account, and the identities and tokens by which one is found.</summary>
public sealed class Accounts
{
    public const long StartingChips = 100_000;
    public const long StartingGems = 100;
    private const int FirstId = 100_001;
    private const int TokenBytes = 32;

    private readonly Database _database;
    private readonly Documents _documents;
    private readonly EventHub _events;
    /// <summary>
    /// Keeps insertion order, and loading by rowid follows the table's order, so All lists accounts
    /// in the order they were added.
    /// </summary>
    private readonly OrderedDictionary<string, Account> _accounts = [];

    internal Accounts(Database database, Documents documents, EventHub events)
    {
        _database = database;
        _documents = documents;
        _events = events;
        foreach (var (id, isRobot) in database.Query("SELECT id, robot FROM accounts ORDER BY rowid", row => (row.GetString(0), row.GetBoolean(1))))
            _accounts.Add(id, new Account(id, isRobot, documents, events));
    }

    public IReadOnlyList<Account> All => _accounts.Values;

    public IEnumerable<Account> Robots => All.Where(account => account.IsRobot);

    public IEnumerable<Account> Players => All.Where(account => !account.IsRobot);

    public Account? Find(string? id) => id is null ? null : _accounts.GetValueOrDefault(id);

    /// <summary>Finds by a kind of <see cref="LoginTypes"/> and the device id, address, number or provider's id.</summary>
    public Account? FindByIdentity(string kind, string name) =>
        Find(_database.QueryText("SELECT account FROM identities WHERE kind = $1 AND name = $2", kind, IndexName(kind, name)));

    public Account? FindByToken(string token) => Find(_database.QueryText("SELECT account FROM tokens WHERE hash = $1", Hash(token)));

    public Account Create(string nickname, string avatar, bool isRobot = false)
    {
        // The id comes from the count: the first account gets 100001, and with three present the
        // next gets 100004. This relies on accounts never being removed, or an id could repeat.
        var account = new Account($"{FirstId + _accounts.Count}", isRobot, _documents, _events);
        _database.Execute("INSERT INTO accounts VALUES ($1, $2)", account.Id, isRobot);
        _accounts.Add(account.Id, account);
        account.Profile.Nickname = nickname;
        account.Profile.Avatar = avatar;
        // Starting amounts are written to the wallets directly, not through SetBalance, so no
        // WalletChanged is published for them.
        account.Wallet(WalletType.Sub1).Amount = StartingChips;
        account.Wallet(WalletType.Main).Amount = StartingGems;
        account.Wallet(WalletType.Sub1Bank).Level = 1;
        // Comes last so that listeners find the name and wallets filled in. Robots are not
        // announced.
        if (!isRobot)
            _events.Publish(new AccountCreated(account));
        return account;
    }

    /// <summary>Adds a way to sign in, in place of any of that kind. The identity must not belong to another account.</summary>
    public void Link(Account account, string kind, string name, string? nickname = null, string? avatar = null)
    {
        // Clears the table row and the profile entry of this kind first, so linking again replaces
        // rather than adds.
        Unlink(account, kind);
        _database.Execute("INSERT INTO identities VALUES ($1, $2, $3)", kind, IndexName(kind, name), account.Id);
        account.Profile.Identities.Add(new() { loginType = kind, ThirdType = kind, ThirdId = name, Nickname = nickname, Avatar = avatar });
    }

    public void Unlink(Account account, string kind)
    {
        _database.Execute("DELETE FROM identities WHERE kind = $1 AND account = $2", kind, account.Id);
        account.Profile.Identities.RemoveAll(identity => identity.ThirdType == kind);
    }

    /// <summary>Makes a token, of which only the hash is stored.</summary>
    public string IssueToken(Account account)
    {
        // 32 random bytes give 64 hex digits. The caller must pass the token on now, since it
        // can't be read back from the stored hash.
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TokenBytes));
        _database.Execute("INSERT INTO tokens VALUES ($1, $2)", Hash(token), account.Id);
        return token;
    }

    public void RevokeTokens(Account account) => _database.Execute("DELETE FROM tokens WHERE account = $1", account.Id);

    private static string IndexName(string kind, string name) => kind == LoginTypes.EMAIL ? name.ToLowerInvariant() : name;

    /// <summary>
    /// The same token always gives the same hash, which lets FindByToken search by equality.
    /// </summary>
    private static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
