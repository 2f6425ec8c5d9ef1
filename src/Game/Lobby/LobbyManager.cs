using Engine.Widgets;
using Game.Games.Holdem;
using Game.Shop;

namespace Game.Lobby;

/// <summary>
/// Runs the "Lobby" scene: builds the lobby screen and wires its buttons, fills the header, stops at a ban, loads what sets the badges,
/// queues the automatic pop-ups, and takes the player to a table when a room reply or a running room says so. Other panels reach
/// its entry points through <see cref="Singleton{T}.Instance"/>.
/// </summary>
public sealed partial class LobbyManager : Singleton<LobbyManager>
{
    public const string MainKey = "Lobby/Main/Main";
    public const string DealerAudioKey = "Lobby/Main/DealerAudioController";
    public const string HallMusic = "HallBGM";

    private const string SlotId = "1";
    private const float DealerGreetingDelay = 1;

    private readonly Queue<AutoDialogType> _panelQueue = new();
    private bool _init;
    private OrderEntity? _latestOrder;
    private AlertDialog? _banAlert;

    public LobbyMainView? Main { get; private set; }

    /// <summary>The lobby's start-up has run for the signed-in player.</summary>
    public bool Initialized => _init;

    /// <summary>
    /// The start-up has filled the header and the screen is in sight, so that a pop-up opens over the player's name, avatar and
    /// wallet rather than over a lobby still waiting for them.
    /// </summary>
    public bool ShowsPlayer => _init && Main is { } main && main.Node.Get<Room.TableReveal>() is not { Enabled: true };

    /// <summary>Whether the lobby on screen shows the signed-in player; false during a scene load and in any other scene.</summary>
    public static bool IsShowingPlayer => !Scenes.IsLoading && Scenes.Find<LobbyManager>() is { ShowsPlayer: true };

    public IReadOnlyCollection<AutoDialogType> PanelQueue => _panelQueue;
    public OrderEntity? LatestOrder => _latestOrder;

    public static ShopPanel? OpenShopPanel(GoodsCategoryIds categoryId, string? source)
    {
        Audio.Play(UiSounds.ButtonClick);
        var panel = UIUtil.CreateDialog<ShopPanel>(ShopPanel.Key);
        panel?.Show(categoryId, source);
        return panel;
    }

    public static void OpenBackpackPanel(string? propClassId = null) => Open("Lobby/Props/BackpackPanel", propClassId);

    public static Dialog? OpenSignPanel(MissionEntity? data) => Open("Lobby/Missions/SignPanel", data);

    public static Dialog? OpenPlayerReturnPanel(MissionEntity? data) => Open("Lobby/Missions/PlayerReturnPanel", data);

    public static void OpenMissionPanel(string? source)
    {
        Open("Lobby/Missions/MissionPanel", source);
        GameEvent.FireTaskScreenView(source);
    }

    public static void OpenHelpPanel() => Open("Lobby/Help/HelpPanel");

    public static void OpenPlayerPanel(string? userId) => Open("Lobby/Players/PlayerPanel", userId);

    public static void OpenSettingPanel() => Open("Lobby/Setting/SettingPanel");

    /// <summary>Without a game named, the panel opens on hold'em, whose remembered list it reads.</summary>
    public static void OpenCreateRoomPanel()
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<CreateRoomPanel>(CreateRoomPanel.Key)?.Show(CreateRoomPanel.HoldemRuleId);
    }

    public static void OpenRecordPanel()
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<RecordPanel>(RecordPanel.Key)?.Show();
    }

    public static void OpenRankPanel() => Open("Lobby/Ranks/RankPanel");

    public static void OpenBackInvitePanel()
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<BackInvitePanel>(BackInvitePanel.Key)?.Show();
    }

    /// <summary>The hall's machines to choose from.</summary>
    public static void OpenSelectSlotPanel() => Open(SelectSlotDialog.Key);

    public static void OpenMultiNoticePanel()
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<MultiNoticePanel>(MultiNoticePanel.Key)?.Show();
    }

    public void PlayAudio() => Audio.Play(UiSounds.ButtonClick);

    /// <summary>The dealer answers a click on her.</summary>
    public void PlayerDealerAnimation() => Main?.DealerCharacter?.Character?.Play(DezhouDealerCharacterAnimation.EVENT_HALL_CLICK);

    private void _dealerCharacterPlay() => Main?.DealerCharacter?.Character?.Play(DezhouDealerCharacterAnimation.EVENT_HALL_ENTER);

    /// <summary>
    /// Shows a rewarded video and runs <paramref name="onReward"/> once it is earned. It needs nothing of the lobby, and is reached
    /// from tables too (their shop, missions and sign-in panels), where asking for the instance would build a lobby under the table.
    /// </summary>
    public static void OpenAds(Action? onReward, bool isLimit, bool ignoreGlobalRewardCallback)
    {
        if (isLimit && !AdsRecoveryUtil.HasAds())
        {
            UIUtil.ShowCountDownAlert("Don't worry. Please have a rest".Translate(), null, (int)AdsRecoveryUtil.GetRecoveryLeftTime());
            return;
        }
        UIUtil.ShowLoading();
        var shown = AdsUtil.Instance.ShowRewardedAd(
            rewarded =>
            {
                UIUtil.HideLoading();
                if (!rewarded)
                    return;
                onReward?.Invoke();
                AdsRecoveryUtil.WatchAds();
            },
            ignoreGlobalRewardCallback);
        if (shown)
            return;

        // No video is ready: the overlay would stay up for good.
        UIUtil.HideLoading();
        UIUtil.ShowAlert("There's no video now,try again?".Translate(), () => OpenAds(onReward, isLimit, ignoreGlobalRewardCallback), showCancel: true);
    }

    /// <summary>Fills the header; false when a ban or device-limit alert has stopped the lobby.</summary>
    public bool RefreshUserInfo()
    {
        if (Main is { } main && GlobalVariable.User is { } user)
        {
            main.PlayerInfoLoadingObj?.Active = false;
            main.PlayerNameTxt?.Text = user.Nickname;
            main.PlayerIdTxt?.Text = "ID:" + user.Id;
            if (main.PlayerHeader is { } header)
            {
                header.Color = Color.White;
                HttpManager.Instance.LoadImage(user.Avatar, header);
            }
            var chips = user.GetWallet(WalletType.Sub1)?.Amount ?? 0;
            main.GoldTxt?.Text = FormatUtil.FormatNumWithSplit(chips);
            main.GemTxt?.Text = FormatUtil.FormatNumWithSplit(user.GetWallet(WalletType.Main)?.Amount ?? 0);
            main.PlayerWarningObj?.Active = GlobalVariable.IsGuest;
            AchievementSet.Instance?.UnLockOwnGoldAmount(chips);
        }
        return CheckBanTip();
    }

    /// <summary>
    /// A banned or over-limit player sees only an alert that leads to logging out or to support. The alert can come from the sign-in
    /// kept from the last run: when the live sign-in then brings no tip, the ban was lifted, so the alert goes and the lobby starts.
    /// </summary>
    public bool CheckBanTip()
    {
        var tip = !string.IsNullOrEmpty(GlobalVariable.BanTip) ? GlobalVariable.BanTip : GlobalVariable.DeviceLimitTip;
        if (string.IsNullOrEmpty(tip))
        {
            if (_banAlert.OrNull() is { } lifted)
            {
                _banAlert = null;
                lifted.Close();
                _init = false;
                Init();
            }
            return true;
        }
        if (_banAlert.OrNull() is not null)
            return false;
        StopAll();
        HttpManager.Instance.CancelAll();
        _banAlert = UIUtil.ShowSelectedAlert(
            tip.Translate(), _ => GlobalVariable.Logout(), _ => GlobalVariable.ShowSupportDialog(), "Logout".Translate(), "Support".Translate(),
            showCancel: false);
        _banAlert?.CloseOnClick = false;
        return false;
    }

    /// <summary>Shows how many missions wait to be claimed, else how many are under way, else neither.</summary>
    public void RefreshMissionAmount()
    {
        if (Main is not { MissionToGetNode: { } toGet, MissionToDoNode: { } toDo })
            return;
        var missions = GlobalVariable.Missions ?? [];
        var (ready, running) = (missions.Count(m => m.RewardStatus == "1"), missions.Count(m => m.RewardStatus == "0"));
        toGet.Active = ready > 0;
        toDo.Active = ready == 0 && running > 0;
        if (ready > 0)
            Main.MissionToGetText?.Text = $"{ready}";
        else if (running > 0)
            Main.MissionToDoText?.Text = $"{running}";
    }

    public void LoadSlotData() => Run(HttpManager.Instance.CreatePost<SlotInstanceEntity>(
        ApiPaths.URL_SLOT_GET,
        new JsonObject { ["slotId"] = SlotId },
        reply =>
        {
            if (!reply.IsOk || reply.Data is not { } slot)
                return;
            if (slot.LeftFreeTimes > 0)
                RedDotSystem.Instance.AddRedDot(RedDotType.Slot);
            else
                RedDotSystem.Instance.RemoveRedDot(RedDotType.Slot);
        }));

    public void LoadBackInvite() => HttpManager.Instance.DoPost<BackInviteEntity>(
        ApiPaths.URI_INVITE_BACKSTATUS,
        new JsonObject(),
        reply =>
        {
            if (!reply.IsOk)
                return;
            if (reply.Data?.RewardConfig?.Exists(reward => reward.Status == 1) == true)
                RedDotSystem.Instance.AddRedDot(RedDotType.InviteBack);
            else
                RedDotSystem.Instance.RemoveRedDot(RedDotType.InviteBack);
        });

    public void HandleReportTip()
    {
        if (string.IsNullOrEmpty(GlobalVariable.ReportTip))
            return;
        var tip = GlobalVariable.ReportTip;
        GlobalVariable.ReportTip = null;
        UIUtil.ShowAlert(tip.Translate(), () => HttpManager.Instance.DoPost<NullEntity>(ApiPaths.URI_REPORT_READ_TIP));
    }

    protected override void OnCreate()
    {
        _ = RedDotSystem.Instance;
        _ = BankManager.Instance;
        _ = Friends.FriendsManager.Instance;
    }

    protected override void OnEnable()
    {
        EventBus.Subscribe<PlayerEvent>(OnBusEvent);
        EventBus.Subscribe<DialogEvent>(OnBusEvent);
        EventBus.Subscribe<SystemEvent>(OnBusEvent);
        RoomNet.OnPlayerStatus += OnPlayerStatus;
        RoomNet.OnCreateRoom += OnCreateRoom;
        RoomNet.OnJoinRoom += OnJoinRoom;
        TournamentNet.OnNotifyTournamentStart += OnNotifyTournamentStart;
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe<PlayerEvent>(OnBusEvent);
        EventBus.Unsubscribe<DialogEvent>(OnBusEvent);
        EventBus.Unsubscribe<SystemEvent>(OnBusEvent);
        RoomNet.OnPlayerStatus -= OnPlayerStatus;
        RoomNet.OnCreateRoom -= OnCreateRoom;
        RoomNet.OnJoinRoom -= OnJoinRoom;
        TournamentNet.OnNotifyTournamentStart -= OnNotifyTournamentStart;
    }

    protected override void OnStart()
    {
        Main = UIUtil.CreateMain<LobbyMainView>(MainKey);
        // A new scene's pictures are drawn on workers while its text is ready at once: the lobby stays out of sight until its art
        // is in, rather than show its labels alone for the first frames, as a table does.
        Main?.Node.Add(new Room.TableReveal());
        Main?.Show();
        var signedIn = GlobalVariable.User is not null;
        Main?.PlayerInfoLoadingObj?.Active = !signedIn;
        Main?.DisableClick(!signedIn);
        ResUtil.Instantiate(DealerAudioKey, null);
        WireButtons();

        PrefsUtil.SetVolume(PrefsUtil.GetBGMVolume(), PrefsUtil.GetEffectVolume());
        Audio.PlayMusic(HallMusic);
        Init();
        if (GlobalVariable.IsFromGame)
            RoomNet.PlayerStatus();
    }

    protected override void OnDestroy()
    {
        Audio.StopMusic();
        base.OnDestroy();
    }

    private static Dialog? Open(string key, params object?[] arguments)
    {
        Audio.Play(UiSounds.ButtonClick);
        var panel = UIUtil.CreateDialog<Dialog>(key);
        if (panel is null)
            return null;
        panel.DialogData = arguments is [] ? null : arguments.Length == 1 ? arguments[0] : arguments;
        panel.Show();
        return panel;
    }

    private void Init()
    {
        if (GlobalVariable.User is null || _init)
            return;
        _init = true;
        if (!RefreshUserInfo())
            return;
        Main?.Init();
        BillingManager.Instance.QueryPurchases();
        LoadSlotData();
        LoadBackInvite();
        GlobalVariable.LoadMineUserInfo();
        Run(GlobalVariable.LoadMissions(null));
        if (GlobalVariable.GoodsExts is { } offers)
        {
            string[] goodsIds = [.. offers.Select(offer => offer.Goods?.Id).OfType<string>()];
            RedDotSystem.Instance.AddRedDotAndClear(RedDotType.ShopPromotionGoods, goodsIds);
            ShopRedDot.Instance.Announce(goodsIds);
        }
        if (GlobalVariable.CanShowQuestionBanner())
            RedDotSystem.Instance.AddRedDot(RedDotType.Survey);
        HandleReportTip();
        if (GlobalVariable.Logined)
            AutoDialogQueue(GlobalVariable.IsFromGame);
    }

    private void WireButtons()
    {
        if (Main is not { } main)
            return;
        Wire(main.HelpBtn, OpenHelpPanel);
        Wire(main.GoldBtn, () => OpenShopPanel(GoodsCategoryIds.Chips, GameEvent.FireShopScreenViewForLobbyCoin()));
        Wire(main.GemBtn, () => OpenShopPanel(GoodsCategoryIds.Gems, GameEvent.FireShopScreenViewForLobbyGem()));
        Wire(main.FreeGoldBtn, () => OpenShopPanel(GoodsCategoryIds.Free, GameEvent.FireShopScreenViewForFreeCoin()));
        Wire(main.MissionBtn, () => OpenMissionPanel("lobby"));
        Wire(main.ShopBtn, () => OpenShopPanel(GoodsCategoryIds.Default, GameEvent.FireShopScreenViewForShop()));
        Wire(main.ItemBtn, () => OpenBackpackPanel());
        Wire(main.RankBtn, OpenRankPanel);
        Wire(main.SettingBtn, OpenSettingPanel);
        Wire(main.RecordBtn, OpenRecordPanel);
        Wire(main.PlayerInfoBtn, () => OpenPlayerPanel(GlobalVariable.User?.Id));
        foreach (var tile in new[] { main.QuickJoinBtn, main.QuickJoinBlackjackBtn, main.QuickJoinTeenpattiBtn })
            Wire(tile?.Get<Button>(), () => QuickJoin(tile));
        Wire(main.SlotBtn, () => SlotDialog.ShowStatic("lobby"));
        if (main.NoticeBtn is { } notices)
        {
            notices.Node.Active = GlobalVariable.Notices is { Count: > 0 };
            Wire(notices, OpenMultiNoticePanel);
        }
        Wire(main.SelectSlotBtn, OpenSelectSlotPanel);
        Wire(main.BackInviteBtn, OpenBackInvitePanel);
        Wire(main.DealerCharacterBtn, PlayerDealerAnimation);
        if (main.DealerCharacter is not null)
            After(DealerGreetingDelay, _dealerCharacterPlay);
    }

    private static void QuickJoin(GameItemView? tile)
    {
        if (tile?.Game is not { } game)
            return;
        GameEvent.FireEnterRoomFromLobbyQuickJoin(game.Id);
        tile.OnGameSelected();
    }

    private static void Wire(Button? button, Action action) => button?.OnClick.Add(action);

    private void OnBusEvent(PlayerEvent e)
    {
        if (e.EventType == PlayerEventTypes.PlayerRefresh)
            RefreshUserInfo();
        else if (e.EventType == PlayerEventTypes.MissionRefresh)
            RefreshMissionAmount();
    }

    private void OnBusEvent(DialogEvent e)
    {
        if (e.EventType == DialogEventTypes.Close)
            AutoDialogEvent();
    }

    private void OnBusEvent(SystemEvent e)
    {
        // A login that brought a ban or device-limit tip must leave the player with that alert alone.
        if (e.EventType == SystemEventTypes.NetLogin && !IsStopped)
            AutoDialogQueue(GlobalVariable.IsFromGame);
        else if (e.EventType == SystemEventTypes.Login && !_init)
            ResUtil.LoadScene(GlobalVariable.LobbyScene);
    }

    // A player held by a ban or device-limit alert stays with it, even with a seat to go back to.
    private void OnPlayerStatus(PlayerStatusRsp? rsp)
    {
        if (rsp?.Room is { } room && !IsStopped)
            GameManager.EnterGame(room);
    }

    /// <summary>The last sign-in brought a ban or device-limit tip: the player sees only its alert.</summary>
    private static bool IsStopped => !string.IsNullOrEmpty(GlobalVariable.BanTip) || !string.IsNullOrEmpty(GlobalVariable.DeviceLimitTip);

    private void OnCreateRoom(CreateRoomRsp? rsp)
    {
        UIUtil.HideLoading();
        switch (rsp?.Code)
        {
            case Response.BalanceNotEnough:
                UIUtil.ShowTipError(ConstMessage.NOT_ENOUGH_BALANCE);
                break;
            case Response.OK:
                GameManager.EnterGame(rsp.Room ?? JsonUtil.FromJson<ComebackRoomRsp>(rsp));
                break;
            default:
                UIUtil.ShowHandleError(null);
                break;
        }
    }

    private void OnJoinRoom(JoinRoomRsp? rsp)
    {
        UIUtil.HideLoading();
        if (rsp?.Code == Response.OK)
            GameManager.EnterGame(rsp.Room);
        else
            GameManager.ShowJoinRefusal(rsp?.Code ?? Response.CodeErr, red: true);
    }

    private void OnNotifyTournamentStart(NotifyTournamentStart data) => RoomNet.PlayerStatus();
}
