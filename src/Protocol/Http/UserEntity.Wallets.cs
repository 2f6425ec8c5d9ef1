namespace Game.Common.Http;

public sealed partial class UserEntity
{
    public WalletEntity? GetWallet(string type) => Wallet?.Find(wallet => wallet.Type == type);

    public WalletEntity? GetWallet(WalletType type) => GetWallet(type.ToString());

    /// <summary>Replaces the wallet of that type, which moves it to the end of the list.</summary>
    public void UpdateWallet(WalletEntity newValue)
    {
        Wallet ??= [];
        Wallet.RemoveAll(wallet => wallet.Type == newValue.Type);
        Wallet.Add(newValue);
    }

    public void UpdateWallet(string type, long amount) => GetWallet(type)?.Amount = amount;

    public bool HasRecharged() => Stat?.TotalOrderAmount > 0;

    public void SetRecharged() => (Stat ??= new()).TotalOrderAmount = 1;
}
