namespace PracticeServer;

/// <summary>The stored core of an account.</summary>
public sealed class Profile
{
    public string Nickname { get; set; } = "";
    public string Avatar { get; set; } = "";
    public SexTypes Sex { get; set; }
    public int LoginTimes { get; set; }
    public string? PasswordHash { get; set; }

    /// <summary>The ways to sign in. Change them through <see cref="Accounts"/>, which keeps the index.</summary>
    public List<ThirdPartyInfo> Identities { get; set; } = [];

    public List<WalletEntity> Wallets { get; set; } = [];
}
