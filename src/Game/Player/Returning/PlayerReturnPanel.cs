/*
 * Shows the returning-player mission and lets the player claim rewards, make up missed days and
 * buy packs. Show takes a mission or loads one through Reload; Init parses its JSON, works out the
 * current day and draws the purchase tab. DrawTab rebuilds the list from _config, _state and
 * _currentDay, handing each row to the method for its tab. Claims and purchases change _state
 * after success and redraw, whereas a make-up reloads the mission from the server.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Player.Missions;
using Game.Shop;

namespace Game.Player.Returning;

/// <summary>
/// The returning-player event: three tabs of one row per day, a login reward (a missed day made up by a video), a number of hands to
/// play, and a pack to buy in day order. The day is counted in whole days of 24 hours from the event's start.
/// </summary>
public sealed partial class PlayerReturnPanel : Dialog
{
    public const string Key = "Lobby/Missions/PlayerReturnPanel";
    /// <summary>
    /// Includes the offset, so that a time means the same moment whatever the player's time zone.
    /// </summary>
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss zzz";

    private const float TipSeconds = 2.5f;
    /// <summary>
    /// How many days ahead a locked row still shows a countdown.
    /// </summary>
    private const int CountDownDays = 2;
    private static readonly Color Past = new(0.5f, 0.5f, 0.5f, 1);

    [NotCopied]
    private MissionEntity? _data;

    [NotCopied]
    private ReturnConfig _config = new();

    /// <summary>
    /// The player's progress as the server sent it, then updated in place after a claim or purchase
    /// so that a redraw shows the change without a reload.
    /// </summary>
    [NotCopied]
    private ReturnData _state = new();

    [NotCopied]
    private DateTime _startTime;

    /// <summary>
    /// Counted from 0, while the rows are labelled from 1. Set by Init and again when a countdown
    /// runs out.
    /// </summary>
    [NotCopied]
    private int _currentDay;

    /// <summary>
    /// Index into Tabs: 0 login, 1 battle, 2 purchase.
    /// </summary>
    [NotCopied]
    private int _currentTab = 2;

    /// <summary>
    /// Index into both the level buttons and the configured levels.
    /// </summary>
    [NotCopied]
    private int _purchaseCurrentLevel;

    public Button? BindBtn { get; set; }
    public Toggle LoginMissionBtn { get; set; } = null!;
    public Toggle BattleMissionBtn { get; set; } = null!;
    public Toggle PurchaseMissionBtn { get; set; } = null!;
    public List<Button> HelpBtns { get; set; } = [];
    public Toggle[] PurchaseLevelBtns { get; set; } = [];
    public Node MissionContentRoot { get; set; } = null!;
    public Node RowTemplate { get; set; } = null!;
    public Node BattleRowTemplate { get; set; } = null!;

    public int CurrentDay => _currentDay;
    public int CurrentTab => _currentTab;

    /// <summary>
    /// True until CloseAutoShow stores a 1. Init does that, so opening the panel in any way ends
    /// the automatic showing for this user and mission.
    /// </summary>
    public static bool CanAutoShow(string? missionId) => PrefsUtil.GetInt(PrefKey(missionId)) == 0;

    public static void CloseAutoShow(string? missionId) => PrefsUtil.SetInt(PrefKey(missionId), 1);

    /// <summary>Whole days of 24 hours from the start to now, truncated toward zero.</summary>
    public static int DayIndex(DateTime start, DateTime now) => (int)(now - start).TotalDays;

    /// <summary>
    /// Gives local time, to be compared with Time.LocalNow. Text in another form, null included,
    /// throws a FormatException.
    /// </summary>
    public static DateTime ParseTime(string? text) =>
        DateTimeOffset.ParseExact(text ?? "", TimeFormat, CultureInfo.InvariantCulture).ToLocalTime().DateTime;

    /// <summary>The lobby opens the panel with the mission, or none to have it loaded.</summary>
    public override void Show(bool silent = true) => Show(DialogData as MissionEntity);

    public void Show(MissionEntity? mission)
    {
        base.Show(true);
        // Clears the dates of an earlier mission, which would otherwise stay up while a new one
        // loads.
        foreach (var tab in Tabs)
            tab.Node.Part("Txt_Time")?.Get<Label>()?.Text = "";
        _data = mission;
        if (mission is not null)
            Init();
        else
            Reload();
    }

    public void GetRewards(string type, int day, Action? successCallback)
    {
        if (_data is not { } mission)
            return;
        var body = new JsonObject { ["id"] = mission.Id, ["watchAds"] = false, ["data"] = new JsonObject { ["type"] = type, ["day"] = day } };
        HttpManager.Instance.DoPost<List<WalletEntity>>(HttpManager.URL_MISSION_REWARD, body, reply =>
        {
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(null);
                return;
            }
            // The callback runs first, so the row is already marked as claimed when the credited
            // reward is presented.
            successCallback?.Invoke();
            MissionClaims.Credited(reply);
            GlobalVariable.LoadMineUserInfo();
        }, _ => UIUtil.ShowNetworkError());
    }

    public override void Close()
    {
        var shown = IsShown;
        base.Close();
        // The event is sent only when this call really closed the panel, not for a repeated Close
        // or one that left it showing.
        if (shown && !IsShown)
            DialogEvent.Trigger(DialogEventTypes.Close);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RowTemplate.Active = false;
        BattleRowTemplate.Active = false;
        BindBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            if (_data is { } mission)
                UIUtil.CreateDialog<BackInviteIdInputPanel>(BackInviteIdInputPanel.Key)?.Show(mission.Id);
        });
        foreach (var help in HelpBtns)
            help.OnClick.Set(() => UIUtil.ShowTip(help.Node.Part("Text")?.Get<Label>()?.Text ?? "", null, TipSeconds));
        Toggle[] tabs = Tabs;
        for (var i = 0; i < tabs.Length; i++)
        {
            // Copied per turn because the handler would otherwise share the loop variable and see
            // its final value.
            var tab = i;
            tabs[i].OnValueChanged.Add(on =>
            {
                // Ignores the toggle being turned off, a click before the mission is there, and
                // the tab already drawn.
                if (on && _data is not null && _currentTab != tab)
                    DrawTab(tab);
            });
        }
        for (var i = 0; i < PurchaseLevelBtns.Length; i++)
        {
            var level = i;
            PurchaseLevelBtns[i].OnValueChanged.Add(on =>
            {
                // Choosing one level turns the other off, which calls this handler as well; only
                // the one turned on counts.
                if (!on || _data is null)
                    return;
                _purchaseCurrentLevel = level;
                DrawTab(2);
            });
        }
        DestroyOnClose = true;
    }

    private Toggle[] Tabs => [LoginMissionBtn, BattleMissionBtn, PurchaseMissionBtn];

    /// <summary>
    /// Joins user and mission, so that accounts on one device keep separate marks: user 55 and
    /// mission 9001 give "55_9001".
    /// </summary>
    private static string PrefKey(string? missionId) => GlobalVariable.User?.Id + "_" + missionId;

    /// <summary>
    /// Uses the first mission of the type. An empty result gives a notice and closes the panel; a
    /// failed load just closes it.
    /// </summary>
    private void Reload() => Run(GlobalVariable.LoadMissionsByType("playerReturn", true, missions =>
    {
        if (missions is [var first, ..])
        {
            _data = first;
            Init();
            return;
        }
        UIUtil.ShowNoData();
        Close();
    }, Close));

    /// <summary>
    /// Needs _data to be set. Missing config or progress falls back to empty defaults, and the
    /// start must be parsed before the day is counted.
    /// </summary>
    private void Init()
    {
        var mission = _data!;
        CloseAutoShow(mission.Id);
        _config = JsonUtil.FromJson<ReturnConfig>(mission.Config) ?? new();
        _state = JsonUtil.FromJson<ReturnData>(mission.Data) ?? new();
        _purchaseCurrentLevel = _state.PurchaseDefaultLevel;
        _startTime = ParseTime(mission.StartTime);
        var end = ParseTime(mission.EndTime);
        _currentDay = DayIndex(_startTime, Time.LocalNow);
        if (_purchaseCurrentLevel < PurchaseLevelBtns.Length)
            PurchaseLevelBtns[_purchaseCurrentLevel].SetWithoutNotify(true);
        var span = _startTime.ToString("yyyy.MM.dd", CultureInfo.InvariantCulture) + " ~ " + end.ToString("yyyy.MM.dd", CultureInfo.InvariantCulture);
        foreach (var tab in Tabs)
            tab.Node.Part("Txt_Time")?.Get<Label>()?.Text = span;
        // Set without notice, so that the rows are drawn just once, by the call below.
        PurchaseMissionBtn.SetWithoutNotify(true);
        DrawTab(2);
    }

    private void DrawTab(int tab)
    {
        _currentTab = tab;
        MissionContentRoot.DestroyChildren();
        // Opening either reward tab clears the red dot; LoginRow and BattleRow put it back if a
        // row is still to be claimed.
        if (tab != 2)
            RedDotSystem.Instance.RemoveRedDot(RedDotType.ReturnBack);
        // Starting at -1 lets day 0 pass the test day <= lastBought + 1 when nothing has been
        // bought.
        var lastBought = -1;
        for (var i = 0; i < _config.Days; i++)
        {
            var row = (tab == 1 ? BattleRowTemplate : RowTemplate).Copy(MissionContentRoot);
            row.Active = true;
            row.Name = "Day" + i;
            foreach (var currency in row.Part("Currency")?.Children ?? [])
                currency.Active = false;
            // The copy starts with all its state parts off, so the row methods only need to turn
            // on what applies.
            foreach (var part in new[] { "Desc", "Progress", "HasGet", "Btn_GetReward", "Btn_Purchase", "Btn_Remedy", "Btn_Go", "ComingSoon", "ComingSoon/Txt_LeftTime", "ComingSoon/Txt_ComingSoon" })
                row.Show(part, false);
            if (row.Part("Day")?.Get<Label>() is { } dayText)
            {
                dayText.Text = string.Format(CultureInfo.InvariantCulture, "Day {0}".Translate(), i + 1);
                if (i < _currentDay)
                    dayText.Color = Past;
            }
            // A list shorter than the number of days yields null, and the row is then drawn
            // without a reward.
            var goodsId = tab switch
            {
                0 => _config.Login.Rewards.ElementAtOrDefault(i),
                1 => _config.Battle.Rewards.ElementAtOrDefault(i),
                _ => _config.Purchase.Levels.ElementAtOrDefault(_purchaseCurrentLevel)?.GoodsIds.ElementAtOrDefault(i),
            };
            var goods = _data?.GoodsList?.Find(candidate => candidate.Id == goodsId);
            ShowReward(row, goods);
            if (tab == 0)
                LoginRow(row, i);
            else if (tab == 1)
                BattleRow(row, i);
            else
                PurchaseRow(row, i, goods, goodsId, ref lastBought);
        }
    }

    /// <summary>
    /// Shows only the wallets named in a currency bundle: {"Sub1":5000} turns on the Sub1 amount
    /// and leaves the other hidden. Other bundle types show nothing.
    /// </summary>
    private static void ShowReward(Node row, GoodsEntity? goods)
    {
        if (goods is null || !string.Equals(goods.BundleType, "Currency", StringComparison.OrdinalIgnoreCase))
            return;
        foreach (var (wallet, value) in JsonUtil.FromJson<JsonObject>(goods.BaseBundle) ?? [])
        {
            // Skips wallets the row has no place for and values that aren't whole numbers.
            if (row.Part("Currency/" + wallet) is not { } shown || !long.TryParse(value?.ToString(), out var amount))
                continue;
            shown.Active = true;
            shown.SetText("Amount", FormatUtil.Format(amount).ToUpperInvariant());
        }
    }

    /// <summary>
    /// Reward status 2 means taken and 1 ready to claim, and both win over the date. Otherwise a
    /// finished day counts as taken, a later day is locked, and a past one offers the video if an
    /// ad type is configured. Today's row without a reward ready shows no button.
    /// </summary>
    private void LoginRow(Node row, int day)
    {
        var data = _state.Login.ElementAtOrDefault(day) ?? new LoginData();
        if (data.RewardStatus == 2)
        {
            row.Show("HasGet", true);
        }
        else if (data.RewardStatus == 1)
        {
            RedDotSystem.Instance.AddRedDot(RedDotType.ReturnBack);
            Claim(row, "login", day, data);
        }
        else if (data.Finished)
        {
            row.Show("HasGet", true);
        }
        else if (day > _currentDay)
        {
            ComingSoon(row, day);
        }
        else if (day < _currentDay && !string.IsNullOrEmpty(_config.Login.RemedyAdType))
        {
            row.Show("Btn_Remedy", true);
            row.Part("Btn_Remedy")?.Get<Button>()?.OnClick.Set(() => Remedy(day));
        }
    }

    private void BattleRow(Node row, int day)
    {
        var count = _config.Battle.Count.ElementAtOrDefault(day);
        var data = _state.Battle.ElementAtOrDefault(day) ?? new BattleData();
        row.Show("Desc", true);
        row.SetText("Desc", string.Format(CultureInfo.InvariantCulture, "Play {0} hands".Translate(), count));
        if (row.Part("Progress") is { } progress)
        {
            progress.Active = true;
            row.SetText("Progress/Text", $"{data.Progress}/{count}");
            // A day without a configured count would give the slider an empty range, so its
            // maximum is at least 1.
            if (progress.Get<Slider>() is { } slider)
                (slider.Max, slider.Value) = (Math.Max(count, 1), data.Progress);
        }
        // Status 1 is excluded here, so that a finished day whose reward is still waiting reaches
        // the claim branch.
        if (data.RewardStatus == 2 || (data.Finished && data.RewardStatus != 1))
        {
            row.Show("HasGet", true);
        }
        else if (data.RewardStatus == 1)
        {
            RedDotSystem.Instance.AddRedDot(RedDotType.ReturnBack);
            Claim(row, "battle", day, data);
        }
        else if (day > _currentDay)
        {
            ComingSoon(row, day);
        }
        else if (day == _currentDay)
        {
            row.Show("Btn_Go", true);
            row.Part("Btn_Go")?.Get<Button>()?.OnClick.Set(() =>
            {
                Audio.Play(UiSounds.ButtonClick);
                GameManager.StartArrangementGame(GameManager.GetQuickStartGame(_config.Battle.GameId, true));
            });
        }
    }

    /// <summary>
    /// Must be called in day order, since lastBought carries the latest bought day from row to row.
    /// With only day 0 bought, day 1 can be bought while day 2 shows its price on a disabled
    /// button.
    /// </summary>
    private void PurchaseRow(Node row, int day, GoodsEntity? goods, string? goodsId, ref int lastBought)
    {
        var data = _state.Purchase.ElementAtOrDefault(day);
        // The id belongs to the chosen level, so a pack bought at another level doesn't mark this
        // row.
        if (goodsId is not null && data?.GoodsIds.Contains(goodsId) == true)
        {
            row.Show("HasGet", true);
            lastBought = day;
            return;
        }
        if (day > _currentDay)
        {
            ComingSoon(row, day);
            return;
        }
        row.Show("Btn_Purchase", true);
        row.SetText("Btn_Purchase/Text", "$ " + (goods?.PaymentPrice ?? 0).ToString(CultureInfo.InvariantCulture));
        if (row.Part("Btn_Purchase")?.Get<Button>() is not { } button)
            return;
        button.Interactable = day <= lastBought + 1 && goods is not null;
        if (!button.Interactable)
            return;
        var tile = button.Node.GetOrAdd<GoodsItem>();
        tile.OnBuySuc = ok =>
        {
            if (!ok || !IsAlive)
                return;
            // A day without an entry gets one, and the list is padded up to it: with one entry and
            // day 3, three are added and index 3 then takes this one.
            data ??= new PurchaseData();
            if (!_state.Purchase.Contains(data))
            {
                while (_state.Purchase.Count <= day)
                    _state.Purchase.Add(new PurchaseData());
                _state.Purchase[day] = data;
            }
            // Recorded locally, so the redraw marks the pack as bought and unlocks the next day.
            data.GoodsIds.Add(goodsId!);
            DrawTab(2);
        };
        button.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            tile.Buy(goods!, null);
        });
    }

    private void Claim(Node row, string type, int day, BaseData data)
    {
        row.Show("Btn_GetReward", true);
        row.Part("Btn_GetReward")?.Get<Button>()?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            GetRewards(type, day, () =>
            {
                // This is the same object that _state holds, so the redraw below finds the reward
                // taken.
                data.RewardStatus = 2;
                if (IsAlive)
                    DrawTab(_currentTab);
            });
        });
    }

    private void ComingSoon(Node row, int day)
    {
        row.Show("ComingSoon", true);
        row.Show("ComingSoon/Txt_ComingSoon", true);
        // On day 2, days 3 and 4 count down, while day 5 and later show only the "coming soon"
        // text.
        if (day - _currentDay > CountDownDays || row.Part("ComingSoon/Txt_LeftTime") is not { } left)
            return;
        left.Active = true;
        // A day opens at the start plus that many times 24 hours: with a start 2.2 days ago, day 3
        // opens in 0.8 days, or 69120 seconds. Never below 0.
        var seconds = (int)Math.Max(0, (_startTime.AddDays(day) - Time.LocalNow).TotalSeconds);
        var tab = _currentTab;
        var timer = left.GetOrAdd<SuperTimer>();
        (timer.Text, timer.ShowHours) = (left.Get<Label>(), true);
        timer.StartCount(seconds, () =>
        {
            // After a change of tab the countdown's row no longer belongs to the list on view, so
            // nothing is redrawn.
            if (IsAlive && _currentTab == tab)
            {
                // Counted anew before drawing, otherwise the row would still be locked.
                _currentDay = DayIndex(_startTime, Time.LocalNow);
                DrawTab(tab);
            }
        });
    }

    /// <summary>
    /// Posts the make-up once the ad callback arrives, and reloads on success because the server
    /// decides the day's new state. The reload passes through Init, so the panel comes back on the
    /// purchase tab.
    /// </summary>
    private void Remedy(int day)
    {
        Audio.Play(UiSounds.ButtonClick);
        LobbyManager.OpenAds(() =>
        {
            UIUtil.ShowLoading();
            var body = new JsonObject { ["type"] = _config.Login.RemedyAdType, ["userId"] = GlobalVariable.User?.Id, ["data"] = new JsonObject { ["day"] = day } };
            HttpManager.Instance.DoPost<JsonNode>(HttpManager.URL_WATCH_AD, body, reply =>
            {
                UIUtil.HideLoading();
                if (!reply.IsOk)
                {
                    UIUtil.ShowHandleError(reply.Msg);
                    return;
                }
                if (IsAlive)
                    Reload();
            }, _ =>
            {
                UIUtil.HideLoading();
                UIUtil.ShowNetworkError();
            });
        }, false, true);
    }
}
