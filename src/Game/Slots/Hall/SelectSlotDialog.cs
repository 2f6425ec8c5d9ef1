using Engine.Graphics;

namespace Game.Lobby;

/// <summary>The hall's machines to pick from, over the player's chips and gems as they stood when it opened.</summary>
public sealed partial class SelectSlotDialog : Dialog
{
    public const string Key = "Lobby/Slots/SelectSlotDialog";

    public Label? GoldText { get; set; }
    public Label? DiamondText { get; set; }

    protected override void OnStart()
    {
        var user = GlobalVariable.User;
        GoldText?.Text = FormatUtil.FormatNumWithSplit(user?.GetWallet(WalletType.Sub1)?.Amount ?? 0);
        DiamondText?.Text = FormatUtil.FormatNumWithSplit(user?.GetWallet(WalletType.Main)?.Amount ?? 0);
    }
}
