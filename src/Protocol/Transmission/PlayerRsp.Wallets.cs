/*
 * Looks up a player's wallets by type in two separate lists: Wallets for the game wallets and
 * Wallet for the older ones.
 */
namespace Game.Net.Transmission;

public sealed partial class PlayerRsp
{
    /// <summary>
    /// Falls back to GameWalletType when type is null or empty; a missing list or type gives null.
    /// </summary>
    public Wallet? GetGameWallet(string? type = null) =>
        Wallets?.Find(wallet => wallet.Type == (string.IsNullOrEmpty(type) ? GameWalletType : type));

    public long GetGameWalletAmount() => GetGameWallet()?.Amount ?? 0;

    /// <summary>
    /// Does nothing when no wallet matches.
    /// </summary>
    public void SetGameWalletAmount(long amount) => GetGameWallet()?.Amount = amount;

    /// <summary>Looks in the older "wallet" list, never among the game wallets.</summary>
    public Wallet? GetWallet(string type) => Wallet?.Find(wallet => wallet.Type == type);

    public Wallet? GetWallet(WalletType type) => GetWallet(type.ToString());

    public long GetWalletAmount(string type) => GetWallet(type)?.Amount ?? 0;

    public long GetWalletAmount(WalletType type) => GetWalletAmount(type.ToString());
}
