/*
 * Carries out the choices of the free-chips pop-up: each handler opens its target, if it has one,
 * and reports the click to the game events. None of them closes the pop-up; the template does that
 * before calling them.
 */
using Game.Lobby;

namespace Game.Core;

/// <summary>The buttons of the free-chips pop-up: a web notice, the free goods of the shop, or the mini slot.</summary>
public sealed class FreeChipsDialogEntry : Component
{
    private const string NoticeKey = "Lobby/Notice/NoticePanel";
    private const string Source = "free_chips";

    public void ShowNoticeDialog()
    {
        var notice = GlobalVariable.Notices?.Find(static n => n.LinkType == NoticeEntity.LINKTYPE_WEBOUT);
        Audio.Play(UiSounds.ButtonClick);
        // Without a matching notice nothing opens, yet the click is still reported.
        if (notice is not null)
            UIUtil.CreateDialog<NoticePanel>(NoticeKey)?.Show(notice, Source);
        GameEvent.FireShopPurchaseCancelMissionClickMultiLogin();
    }

    public void ShowExchange()
    {
        // The argument is evaluated first, so the screen view is reported before the panel opens,
        // and its result is handed on.
        LobbyManager.OpenShopPanel(GoodsCategoryIds.Free, GameEvent.FireShopScreenViewForFreeChips());
        GameEvent.FireShopPurchaseCancelMissionClickAd();
    }

    public void ShowSlotDialog()
    {
        Audio.Play(UiSounds.ButtonClick);
        SlotDialog.ShowStatic(Source);
        GameEvent.FireShopPurchaseCancelMissionClickSlotV1();
    }

    public void Close() => GameEvent.FireShopPurchaseCancelMissionClickClose();
}
