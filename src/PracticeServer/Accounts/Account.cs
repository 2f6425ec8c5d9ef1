namespace PracticeServer;

/// <summary>A player or a robot. There is one object per account, so it can be held and compared.</summary>
public sealed class Account
{
    private const string NotifyCommand = "Notify";

    private readonly Documents _documents;
    private readonly EventHub _events;

    internal Account(string id, bool isRobot, Documents documents, EventHub events)
    {
        Id = id;
        IsRobot = isRobot;
        _documents = documents;
        _events = events;
    }

    public string Id { get; }
    public bool IsRobot { get; }
    public Profile Profile => Data<Profile>();
    public string Nickname => Profile.Nickname;
    public string Avatar => Profile.Avatar;
    public Connection? Connection { get; internal set; }
    public bool IsOnline => Connection is not null;

    /// <summary>A copy of every wallet, as replies carry them.</summary>
    public List<WalletEntity> Wallets =>
        [.. Profile.Wallets.Select(wallet => new WalletEntity { Type = wallet.Type, Amount = wallet.Amount, Level = wallet.Level })];

    /// <summary>
    /// An area's own durable data, stored as JSON under the type's name. Changes are saved when the handler or timer that asked for it
    /// ends, so ask again each time rather than keeping the object.
    /// </summary>
    public T Data<T>() where T : class, new() => _documents.Get<T>(Id);

    /// <summary>The stored wallet itself, made empty on first use.</summary>
    public WalletEntity Wallet(WalletType type)
    {
        var wallets = Profile.Wallets;
        var wallet = wallets.Find(candidate => candidate.Type == type.ToString());
        if (wallet is null)
            wallets.Add(wallet = new WalletEntity { Type = type.ToString() });
        return wallet;
    }

    public long Balance(WalletType type) => Profile.Wallets.Find(wallet => wallet.Type == type.ToString())?.Amount ?? 0;

    /// <summary>Sets a wallet; <paramref name="roomId"/> names the room whose round the change is a stake in or a win of.</summary>
    public void SetBalance(WalletType type, long amount, string? roomId = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var change = amount - Balance(type);
        Wallet(type).Amount = amount;
        _events.Publish(new WalletChanged(this, type, change, roomId));
    }

    public void Credit(WalletType type, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        SetBalance(type, checked(Balance(type) + amount));
    }

    /// <summary>Takes the whole amount or nothing. A negative amount is never taken.</summary>
    public bool TryDebit(WalletType type, long amount)
    {
        if (amount < 0 || amount > Balance(type))
            return false;
        SetBalance(type, Balance(type) - amount);
        return true;
    }

    /// <summary>A push in the legacy form, as rooms and chat use. Like the other pushes, it does nothing while the player is away.</summary>
    public void Push(string command, object? data) => Connection?.Send(ServerMessages.Legacy(command, data));

    /// <summary>A push in the typed form, which only tournaments use.</summary>
    public void PushTyped(string command, object? data) => Connection?.Send(ServerMessages.TypedNotify(command, data));

    /// <summary>A general notification: an alert, a tip, an invitation, news of a friend.</summary>
    public void Notify(string type, object? data) => Push(NotifyCommand, new { type, data });

    internal UserEntity ToUser()
    {
        var profile = Profile;
        return new UserEntity
        {
            Id = Id,
            Nickname = profile.Nickname,
            Avatar = profile.Avatar,
            Sex = profile.Sex,
            LoginTimes = profile.LoginTimes,
            HasPassword = profile.PasswordHash is not null,
            Mobile = NameOf(LoginTypes.MOBILE),
            Email = NameOf(LoginTypes.EMAIL),
            ThirdPartyInfos = [.. profile.Identities],
            Wallet = Wallets,
        };

        string NameOf(string kind) => profile.Identities.Find(identity => identity.ThirdType == kind)?.ThirdId ?? "";
    }
}
