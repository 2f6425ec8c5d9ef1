using System.Globalization;
using Game.Shop;

namespace Game.Core;

public sealed partial class GlobalVariable
{
    public const float RoomQuickBuyPauseSeconds = 1800;

    /// <summary>Opens the top-up for a missing amount of a currency.</summary>
    public static QuickBuyPanel? OpenQuickBuyPanel(float amount, string currencyType, Action? action, string? source)
    {
        var panel = UIUtil.CreateDialog<QuickBuyPanel>(QuickBuyPanel.Key);
        panel?.Show(amount, currencyType, action, source);
        return panel;
    }

    /// <summary>The room offer, unless one closed within the last half hour: then the plain quick buy for chips.</summary>
    public static Dialog? OpenRoomQuickBuyPanel(float amount, Action? action, string? source)
    {
        if (PrefsUtil.HasRoomQuickBuyRecoveryTime()
            && DateTime.TryParseExact(PrefsUtil.GetRoomQuickBuyRecoveryTime(), DateUtil.FORMAT_YYYY_MM_DD_HH_MM_SS, CultureInfo.InvariantCulture,
                DateTimeStyles.None, out var closed)
            && (Time.LocalNow - closed).TotalSeconds < RoomQuickBuyPauseSeconds)
            return OpenQuickBuyPanel(amount, nameof(WalletType.Sub1), action, source);
        var panel = UIUtil.CreateDialog<RoomQuickBuyPanel>(RoomQuickBuyPanel.Key);
        panel?.Show(amount, action, source);
        return panel;
    }
}
