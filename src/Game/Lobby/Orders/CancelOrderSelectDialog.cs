using Engine.Widgets;

namespace Game.Lobby;

/// <summary>Why the player closed an order: reported to the server and analytics, then free chips are offered.</summary>
public sealed partial class CancelOrderSelectDialog : Dialog
{
    public const string Key = PurchaseFailedDialog.ReasonKey;
    public const string FreeChipKey = "Lobby/Shop/FreeChipPanel";

    public static readonly string[] ReasonKeys =
        ["No recharge method available.", "Can't open the payment page.", "It's too expensive.", "Accidentally clicked wrong."];

    private string? _orderId;
    private string? _goodsId;

    public List<Toggle> Reasons { get; } = [];
    public bool FromCancelOrClose { get; set; }

    public void Show(string? orderId, string? goodsId, bool fromCancelOrClose)
    {
        (_orderId, _goodsId, FromCancelOrClose) = (orderId, goodsId, fromCancelOrClose);
        Show();
    }

    /// <summary>Reports the reason numbered from 1, or 0 when none is chosen; a negative index means the chosen toggle.</summary>
    public void Submit(int index)
    {
        Audio.Play(UiSounds.ButtonClick);
        if (index < 0)
            index = Reasons.FindIndex(toggle => toggle.IsOn);
        var reason = index < 0 ? 0 : index + 1;
        GameEvent.FireShopPurchaseCancel(_goodsId, _orderId, reason, FromCancelOrClose);
        HttpManager.Instance.DoPost<NullEntity>(ApiPaths.URL_ORDER_CLOSE_REASON, new JsonObject { ["orderId"] = _orderId, ["reason"] = reason });
        Close();
        ShowFreePanel();
    }

    public void CloseSubmit() => Submit(-1);

    public void ShowFreePanel() => UIUtil.CreateDialog<Dialog>(FreeChipKey)?.Show();
}
