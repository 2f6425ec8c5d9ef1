namespace Game.Lobby;

/// <summary>What tapping a notice's or an offer's picture does, by its link type.</summary>
public static class NoticeLinks
{
    public const string WebIn = "WebIn";
    public const string WebOut = "WebOut";
    public const string GameDialog = "GameDialog";
    public const string Buy = "Buy";
    public const string Copy = "Copy";
    public const string GoodsExtType = "GoodsExt";

    /// <summary>Buys goods from a notice's picture, then runs the action on success. The shop provides it.</summary>
    public static Action<GoodsEntity, Action?>? BuyGoods { get; set; }

    /// <summary>Runs the link; a "Buy" link returns true when its goods are to be bought (the caller's tile buys them).</summary>
    public static bool Follow(NoticeEntity notice)
    {
        switch (notice.LinkType)
        {
            case WebOut:
                // The text comes from the server: only a web address is opened, never a file or a program.
                WebBrowserUtil.OpenNativeWebBrowser(notice.LinkParams, false);
                return false;
            case GameDialog:
                OpenDialog(JsonUtil.FromJson<LinkParams>(notice.LinkParams)?.type);
                return false;
            case Buy:
                return IsGoodsBuy(notice);
            default:
                return false;
        }
    }

    public static bool IsGoodsBuy(NoticeEntity notice) =>
        notice.Goods is not null && JsonUtil.FromJson<LinkParams>(notice.LinkParams)?.type == GoodsExtType;

    private static void OpenDialog(string? type)
    {
        switch (type)
        {
            case "CreateRoom":
                LobbyManager.OpenCreateRoomPanel();
                break;
            case "SlotV2":
                Slots.SlotManager.LoadDefaultGame();
                break;
            case "Task":
                LobbyManager.OpenMissionPanel(null);
                break;
            case "Shop":
                LobbyManager.OpenShopPanel(GoodsCategoryIds.Gems, GameEvent.FireShopScreenViewForNotice());
                break;
        }
    }
}
