/*
 * Runs the lobby's automatic pop-ups one at a time. AutoDialogQueue starts a coroutine that fills
 * _panelQueue in a fixed order, and AutoDialogEvent takes one entry, waiting first if the lobby is
 * covered or does not yet show the player. _showAutoDialog then opens the matching panel, often
 * only after a server reply. A step that finds nothing to show triggers DialogEventTypes.Close in
 * place of a closing panel, so that the rest of the queue is not held up. The search for an
 * unfinished order runs beside the queue, not in it.
 */
using System.Collections;
using System.Globalization;
using Game.Shop;

namespace Game.Lobby;

public sealed partial class LobbyManager
{
    public const string NoticePanelKey = "Lobby/Notice/NoticePanel";
    public const string LoseAllPanelKey = "Game/DezhouPoker/Prefabs/LoseAllPanel";
    public const string RecoverPurchaseKey = "Lobby/Shop/RecoverPurchase";
    public const string NoticeDateSuffix = "-loginNotice";
    /// <summary>
    /// The key holds a JSON map from order id to a time text, which LoadPayingOrder reads and
    /// prunes.
    /// </summary>
    public const string ClosedOrdersSuffix = "_closeorder";

    private const float QueueDelaySeconds = 0.5f;
    private const string DateFormat = "yyyy-MM-dd";
    private const string BattleLoseBack = "battleLoseBack";

    /// <summary>
    /// True while ShowNextWhenClear waits. It stops further calls from starting a second wait,
    /// which would take two entries for one clear moment.
    /// </summary>
    private bool _waitingForClearLobby;

    /// <summary>Whether this run began as the app's first, read before the login marks it as started.</summary>
    public static bool StartedAsFirstApp { get; set; } = true;

    /// <summary>Queues the pop-ups that may apply, looks for an unfinished order, and shows the first. Returns at once.</summary>
    public void AutoDialogQueue(bool isFromRoom) => Run(Queueing(isFromRoom));

    /// <summary>
    /// Shows the next queued pop-up, when there is one, once the lobby shows the player and nothing else covers it: the sign-in's
    /// reward alert, the reward cards of a claim or a panel the player opened come first, so that the pop-ups appear one at a time.
    /// </summary>
    public void AutoDialogEvent()
    {
        if (_panelQueue.Count == 0 || _waitingForClearLobby)
            return;
        if (!IsLobbyBusy())
        {
            _showAutoDialog(_panelQueue.Dequeue());
            return;
        }
        _waitingForClearLobby = true;
        Run(ShowNextWhenClear());
    }

    /// <summary>Whether a dialog other than the lobby screen itself is up.</summary>
    public bool IsLobbyCovered() => Dialog.Stack.Any(dialog => dialog.IsAlive && dialog.IsShown && dialog != Main);

    private bool IsLobbyBusy() => !ShowsPlayer || IsLobbyCovered();

    private IEnumerator ShowNextWhenClear()
    {
        yield return Wait.While(IsLobbyBusy);
        // Must be cleared before the call below, which would otherwise return at its own guard and
        // leave the queue standing.
        _waitingForClearLobby = false;
        AutoDialogEvent();
    }

    public void ShowNotices()
    {
        var shown = NoticesToShow(GlobalVariable.Notices);
        if (shown.Count == 0)
            DialogEvent.Trigger(DialogEventTypes.Close);
        else
            ShowNotice(shown, 0);
    }

    /// <summary>The notices for this visit; it also records today as the day the notices last ran.</summary>
    public static List<NoticeEntity> NoticesToShow(List<NoticeEntity>? all)
    {
        var notices = (all ?? []).Where(notice => notice.ShowType != NoticeEntity.SHOWTYPE_NOT_SHOW);

        // The login marks the app as run once before the lobby gets here, so the flag is read as the run began.
        if (!StartedAsFirstApp)
            notices = notices.Where(notice => notice.ShowType != NoticeEntity.SHOWTYPE_FIRSTAPP);
        if (!GlobalVariable.FirstRegLogin)
            notices = notices.Where(notice => notice.ShowType != NoticeEntity.SHOWTYPE_FIRSTLOGIN);
        var key = UserKey(NoticeDateSuffix);
        // The stored text has no time, so it parses as midnight, and less than a day since then
        // means the same date. Notices run at 23:00 and again at 00:30 are 24.5 hours from that
        // midnight, so the daily ones show again. A missing or unreadable value keeps them too.
        if (PrefsUtil.HasKey(key) && DateTime.TryParseExact(PrefsUtil.GetString(key), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last)
            && Time.LocalNow - last < TimeSpan.FromDays(1))
            notices = notices.Where(notice => notice.ShowType != NoticeEntity.SHOWTYPE_EVERYDAYLOGIN);
        List<NoticeEntity> shown = [.. notices];
        // Written only after the check above has read the old value; written first, it would hide
        // the daily notices on every visit. It is written even when no notice is left to show.
        PrefsUtil.SetString(key, Time.LocalNow.ToString(DateFormat, CultureInfo.InvariantCulture));
        return shown;
    }

    /// <summary>
    /// Shows one notice and chains the next through the panel's Closed callback. With two notices,
    /// closing index 0 opens index 1, and closing that one triggers Close.
    /// </summary>
    public void ShowNotice(List<NoticeEntity> notices, int index)
    {
        if (index >= notices.Count)
            return;
        // If no panel can be made, the remaining notices are given up and the queue goes on.
        if (UIUtil.CreateDialog<NoticePanel>(NoticePanelKey) is not { } panel)
        {
            DialogEvent.Trigger(DialogEventTypes.Close);
            return;
        }
        panel.Show(notices[index], null);
        panel.Closed = _ =>
        {
            if (index + 1 < notices.Count)
                ShowNotice(notices, index + 1);
            else
                DialogEvent.Trigger(DialogEventTypes.Close);
            return true;
        };
    }

    /// <summary>
    /// Takes the loss as a negative number and reports it as a positive one: -500 is sent as 500.
    /// Only after the report succeeds are the missions loaded, to find the one that offers the loss
    /// back.
    /// </summary>
    public void LoadMissionBattleLose(long plus)
    {
        // Read once, so that the report and the later panel name the same game even if the global
        // changes before the replies arrive.
        var gameId = GlobalVariable._battleLoseByAdGameId;
        var body = new JsonObject { ["type"] = BattleLoseBack, ["gameId"] = gameId, ["userId"] = GlobalVariable.User?.Id, ["loseAmount"] = -plus };
        Run(HttpManager.Instance.CreatePost<NullEntity>(ApiPaths.URL_MISSION_UPDATE, body, reply =>
        {
            if (!reply.IsOk)
                return;
            Run(GlobalVariable.LoadMissions(missions =>
            {
                var mission = missions.Find(m => m.Type == BattleLoseBack && m.RewardStatus == "1");
                if (mission is null)
                {
                    DialogEvent.Trigger(DialogEventTypes.Close);
                    return;
                }
                // The amount offered comes from the mission's data, not from the loss passed in;
                // missing or unreadable data gives 0.
                var amount = long.TryParse(JsonUtil.FromJson<JsonObject>(mission.Data)?["amount"]?.ToString(), out var lost) ? lost : 0;
                ShowLoseBack(mission, gameId, amount);
            }));
        }));
    }

    public void LoadPayingOrder()
    {
        if (GlobalVariable.User is null)
            return;
        // Minutes turned into seconds: 30 is sent as 1800. The expiry check below uses the same
        // setting as minutes.
        var body = new JsonObject { ["time"] = GlobalVariable.OrderAgainTimes * 60 };
        var key = UserKey(ClosedOrdersSuffix);
        if (PrefsUtil.HasKey(key))
        {
            // A stored value that cannot be read as a map ends the search without a query.
            if (JsonUtil.FromJson<Dictionary<string, string>>(PrefsUtil.GetString(key)) is not { } closed)
                return;
            // Joined before the expired ids are removed, so an order that expires now is still
            // left out of this query and only counts again in the next one.
            body["notContainOrderIds"] = string.Join(',', closed.Keys);
            // An entry for which Since gives null is not counted as expired and stays in the map.
            var expired = closed.Where(pair => DateUtil.Since(pair.Value) is { } since && since > TimeSpan.FromMinutes(GlobalVariable.OrderAgainTimes))
                .Select(pair => pair.Key).ToList();
            expired.ForEach(id => closed.Remove(id));
            PrefsUtil.SetString(key, JsonUtil.ToJson(closed));
        }
        Run(HttpManager.Instance.CreatePost<OrderEntity>(ApiPaths.URL_ORDER_QUERY_PAYING_LATEST, body, reply =>
        {
            if (!reply.IsOk || reply.Data is not { } order)
                return;
            // Kept for bank goods as well; the check below only withholds the badge on the shop
            // button.
            _latestOrder = order;
            // A prop goods' bundle holds objects, not amounts: only the bank goods is kept out of the badge.
            if (Bundles.IsBankGoods(Bundles.FindGoods(order.GoodsId) ?? order.Goods) || Main?.ShopBtn is not { } shop)
                return;
            ResUtil.Instantiate(RecoverPurchaseKey, shop.Node)?.Get<RecoverPurchaseComponent>()?.Show(order);
        }));
    }

    /// <summary>
    /// Keeps each player's records apart on a shared device. With no user the key is the suffix
    /// alone.
    /// </summary>
    private static string UserKey(string suffix) => GlobalVariable.User?.Id + suffix;

    /// <summary>
    /// The order here is the order of showing. Back from a room with a loss of -500, the queue is
    /// FailMatch, PlayerReturn, BankHelpTip; otherwise it is PlayerReturn, Task, Notice if there
    /// are any, BankHelpTip.
    /// </summary>
    private IEnumerator Queueing(bool isFromRoom)
    {
        yield return Wait.Seconds(QueueDelaySeconds);
        if (isFromRoom && GlobalVariable._battleLoseByAdAmount < 0)
            _panelQueue.Enqueue(AutoDialogType.FailMatch);
        _panelQueue.Enqueue(AutoDialogType.PlayerReturn);
        if (!isFromRoom)
            _panelQueue.Enqueue(AutoDialogType.Task);
        if (!isFromRoom && GlobalVariable.Notices is { Count: > 0 })
            _panelQueue.Enqueue(AutoDialogType.Notice);
        _panelQueue.Enqueue(AutoDialogType.BankHelpTip);
        // Only starts the request, so the first pop-up does not wait for the reply.
        LoadPayingOrder();
        AutoDialogEvent();
    }

    /// <summary>
    /// A new case needs a way to trigger Close when it has nothing to show, as the cases here do.
    /// </summary>
    private void _showAutoDialog(AutoDialogType type)
    {
        switch (type)
        {
            case AutoDialogType.BankHelpTip:
                // The flag is set only once the tip was really created, so a lobby without an
                // active bank button leaves it for a later visit.
                if (!BankButton.HasShowHelpTipInLobby && Scenes.Find<BankButton>() is { Node.ActiveInScene: true } bank
                    && BankHelpTipDialog.CreateAndShow(bank) is not null)
                    BankButton.HasShowHelpTipInLobby = true;
                else
                    DialogEvent.Trigger(DialogEventTypes.Close);
                break;
            case AutoDialogType.PlayerReturn:
                Run(GlobalVariable.LoadMissionsByType("playerReturn", true, ShowPlayerReturn, null));
                break;
            case AutoDialogType.FailMatch:
                LoadMissionBattleLose(GlobalVariable._battleLoseByAdAmount);
                // Cleared after the amount has been passed on, so that the next return from a room
                // does not queue the same loss again.
                GlobalVariable._battleLoseByAdAmount = 0;
                break;
            case AutoDialogType.Task:
                Run(GlobalVariable.LoadMissions(missions =>
                {
                    // The player may have left the lobby before the reply came, hence the check
                    // here. OpenSignPanel stands last because it opens the panel, which must
                    // happen only when the other conditions hold.
                    var login = missions.Find(m => m.Type == "login");
                    // A panel that this build lacks must not hold up the rest of the queue.
                    if (login is null || !GlobalVariable.IsInLobby || login.RewardStatus != "1" || OpenSignPanel(login) is null)
                        DialogEvent.Trigger(DialogEventTypes.Close);
                }));
                break;
            case AutoDialogType.Notice:
                ShowNotices();
                break;
        }
    }

    private void ShowPlayerReturn(List<MissionEntity> missions)
    {
        if (missions is not [var first, ..])
        {
            DialogEvent.Trigger(DialogEventTypes.Close);
            return;
        }
        // The button appears whenever there are missions, even if the panel does not open by
        // itself below.
        if (Main?.PlayerReturnBtn is { } button)
        {
            button.Node.Active = true;
            button.OnClick.Add(() => OpenPlayerReturnPanel(null));
        }
        // Only the first mission can open the panel unasked. The tests stop at the first that
        // applies, so the panel is not created after a return from a game.
        if (GlobalVariable.IsFromGame || !Player.Returning.PlayerReturnPanel.CanAutoShow(first.Id) || OpenPlayerReturnPanel(first) is null)
            DialogEvent.Trigger(DialogEventTypes.Close);

        foreach (var mission in missions)
        {
            var data = JsonUtil.FromJson<JsonObject>(mission.Data);
            // A list that is absent or not an array counts as empty; one entry with status "1" in
            // any of the three is enough.
            var ready = new[] { "login", "battle", "purchase" }
                .SelectMany(list => data?[list] as JsonArray ?? [])
                .Any(entry => entry?["rewardStatus"]?.ToString() == "1");
            if (ready)
                RedDotSystem.Instance.AddRedDot(RedDotType.ReturnBack);
            else
                RedDotSystem.Instance.RemoveRedDot(RedDotType.ReturnBack);
        }
    }

    private static void ShowLoseBack(MissionEntity mission, string? gameId, long amount)
    {
        if (UIUtil.CreateDialog<LoseAllPanel>(LoseAllPanelKey) is not { } panel)
        {
            DialogEvent.Trigger(DialogEventTypes.Close);
            return;
        }
        // The callback runs the ad, and the mission's reward is claimed only in the callback
        // handed on to OpenAds, so showing the panel claims nothing.
        panel.Show(amount, () =>
        {
            GameEvent.FireAdButtonClickForGetLoseBack();
            GameEvent.FireGetLoseBackClick(gameId, amount);
            OpenAds(
                () =>
                {
                    GameEvent.FireAdRewardForGetLoseBack();
                    GameEvent.FireGetLoseBackReward(gameId, amount);
                    GlobalVariable.GetMissionRewards(mission, watchAds: true, source: null);
                },
                isLimit: false,
                ignoreGlobalRewardCallback: true);
        });
        GameEvent.FireAdButtonViewForGetLoseBack();
        GameEvent.FireGetLoseBackScreenView(gameId, amount);
    }
}
