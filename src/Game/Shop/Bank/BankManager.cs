namespace Game.Shop;

/// <summary>
/// Receives the server's bank deposits in any scene: updates the wallet, tells the bank icons and slides in a deposit notice. It
/// lives from the first lobby until a second after log-out.
/// </summary>
public sealed class BankManager : PersistentSingleton<BankManager>
{
    public const string LastAmountKey = "bank_sub1_last_amount";

    private const float LogoutLinger = 1;

    private long _lastAmount;

    /// <summary>The bank amount the player last saw counted up; 0 means never, and is read again from the preference each time.</summary>
    public long LastAmount
    {
        get => _lastAmount != 0 ? _lastAmount : _lastAmount = PrefsUtil.GetUserLong(LastAmountKey);
        set
        {
            _lastAmount = value;
            PrefsUtil.SetUserLong(LastAmountKey, value);
        }
    }

    /// <summary>The signed-in player's bank wallet, or none.</summary>
    public static WalletEntity? Bank => GlobalVariable.User?.GetWallet(WalletType.Sub1Bank);

    public void OnNotifyWalletBankIn(WalletBankInNotify data)
    {
        if (GlobalVariable.User is not { } user || data.Type is not { } type)
            return;

        // A deposit into a wallet the player does not hold yet is kept all the same.
        var before = user.GetWallet(type)?.Amount ?? 0;
        if (user.GetWallet(type) is null)
            user.UpdateWallet(new WalletEntity { Type = type, Amount = data.Amount, Level = Bank?.Level ?? 0 });
        else
            user.UpdateWallet(type, data.Amount);
        BankEvent.Trigger(BankEventTypes.AmountChange);

        // The server pays a deposit for each stake, so each one drops a coin into the icons.
        BankEvent.Trigger(BankEventTypes.PlayIconAddAnimation);
        var dialog = BankNotifyDialog.Instance.OrNull();
        if (dialog is null)
        {
            dialog = UIUtil.CreateDialog<BankNotifyDialog>(BankNotifyDialog.Key);
            dialog?.Show();
        }
        dialog?.AddItem(data, before);
    }

    protected override void OnEnable()
    {
        WalletNotify.OnWalletBankIn += OnNotifyWalletBankIn;
        EventBus.Subscribe<SystemEvent>(OnBusEvent);
    }

    protected override void OnDisable()
    {
        WalletNotify.OnWalletBankIn -= OnNotifyWalletBankIn;
        EventBus.Unsubscribe<SystemEvent>(OnBusEvent);
    }

    private void OnBusEvent(SystemEvent e)
    {
        if (e.EventType == SystemEventTypes.Logout)
            After(LogoutLinger, () => Node.Destroy());
    }
}
