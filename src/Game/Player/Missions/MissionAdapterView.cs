/*
 * Fills the mission list and carries out what its buttons ask for. Enabling it subscribes to
 * PlayerEvent and requests the missions; a MissionRefresh event then copies
 * GlobalVariable.Missions into Refresh, and CreateItemView turns each mission into a copy of the
 * template row, which OnItemCreated slides and fades in. Parts are looked up by node name, so the
 * names used here must match those given in MissionPanel.Row. RewardStatus drives the buttons: "0"
 * go, "1" claim, "2" taken. Claims run through Claim and end in GetRewards, with or without a
 * watched video.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Player.Missions;

/// <summary>
/// The rows of the mission list, rebuilt from <see cref="GlobalVariable.Missions"/> on every mission refresh: title, progress,
/// reward, and the button that fits the mission's state: go there, claim, or the taken mark.
/// </summary>
public sealed class MissionAdapterView : AdapterView<MissionEntity>
{
    public const string AdsPanelKey = "Lobby/Missions/AdsPanel";

    private const float EntranceSeconds = 0.25f;
    /// <summary>
    /// Seconds added per row: the row at position 3 starts after 0.15 s and, with a 0.25 s
    /// entrance, rests at 0.40 s.
    /// </summary>
    private const float EntranceStagger = 0.05f;
    /// <summary>
    /// Share of the row's width from which it slides in: 0.66 of 1400 is 924.
    /// </summary>
    private const float EntranceShift = 0.66f;
    private const string DaysFormat = "{0}d";

    /// <summary>
    /// Size of the template row, read once in OnCreate; OnItemCreated uses the view's own width
    /// while X is not above zero.
    /// </summary>
    [NotCopied]
    private Vector2 _itemSize;

    /// <summary>The analytics source of every claim made here.</summary>
    public string? Sourse { get; set; }

    public void LoadData() => GlobalVariable.LoadMissions();

    /// <summary>Shows the reward of a mission's first goods: its currency, and a prop of the catalogue when it has one.</summary>
    public void SetReward(MissionEntity data, Node view)
    {
        // A null or empty list leaves the row's reward parts untouched.
        if (data.GoodsList is not [var goods, ..])
            return;
        // Two shapes of bundle exist. "Bundle" goods hold sections, as in
        // {"currency":{"Sub1":5000}}; other goods are a flat wallet map, as in {"Sub1":"8000"},
        // and go to SimpleReward.
        if (!string.Equals(goods.BundleType, "Bundle", StringComparison.OrdinalIgnoreCase))
        {
            SimpleReward(goods, view);
            return;
        }
        var sections = JsonUtil.FromJson<JsonObject>(goods.Bundle);
        // Switched off first, so that a bundle with only a prop shows no currency or amount; the
        // currency section turns them on again.
        Show(view, "RewardIconBackground", false);
        Show(view, "Amount", false);
        // Only the first entry counts. Its key selects the icon by name: "Sub1" shows
        // RewardIconSub1.
        if (sections?["currency"] is JsonObject currency && currency.FirstOrDefault() is { Key: { } wallet } first)
        {
            Show(view, "RewardIconBackground", true);
            Show(view, "RewardIconBackground/RewardIcon" + wallet, true);
            Show(view, "Amount", true);
            SetText(view, "Amount/Text", AmountText(first.Value));
        }
        if (sections?["prop"] is not JsonObject props || props.FirstOrDefault() is not { Key: { } propId } prop)
            return;
        // A prop id that is not in the catalogue ends here, with the prop part still hidden by
        // CreateItemView.
        if (GlobalVariable.Props?.Find(candidate => candidate.Id == propId) is not { } entity)
            return;
        Show(view, "RewardIconProp", true);
        // An emoji prop with a set of icons is pictured by the first of them; other props use
        // IconPath.
        if (view.Part("RewardIconProp/RewardIcon")?.Get<Image>() is { } icon)
            icon.Sprite = Sprites.Find(entity.Type == nameof(PropType.Emoji) && entity.EmojiIcons is [var emoji, ..] ? emoji : entity.IconPath);
        if (PropAmountText(prop.Value as JsonObject) is { } text)
            SetText(view, "RewardIconProp/Amount/Text", text);
    }

    /// <summary>How much of a prop a reward gives: unlimited, whole days, or a count; null leaves the label as it is.</summary>
    public static string? PropAmountText(JsonObject? amount)
    {
        if (amount is null)
            return null;
        // The order decides: an unlimited prop ignores any duration, and a duration hides the
        // count.
        if (amount["neverExpired"]?.GetValueKind() == System.Text.Json.JsonValueKind.True)
            return "Unlimited".Translate();
        // Going through ToString accepts the duration as a JSON number or a string. Integer
        // division drops the part day: 604800 gives 7, and 90000 gives 1.
        if (long.TryParse(amount["duration"]?.ToString(), out var seconds))
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, DaysFormat.Translate(), seconds / 86_400);
        return amount["amount"]?.ToString();
    }

    public void GetRewards(MissionEntity mission, bool watchAds) => GlobalVariable.GetMissionRewards(mission, watchAds, Sourse);

    /// <summary>
    /// Nothing is shown when the dialog can't be created, and then neither callback runs.
    /// </summary>
    public void ShowAdsDialog(string msg, Action? clicked, bool showCancel, Action? onCancel) =>
        UIUtil.CreateDialog<AdsPanel>(AdsPanelKey)?.Show(msg, clicked, showCancel, onCancel, false);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ItemView is { } template)
        {
            // The size is kept and the template hidden, as it serves only as the pattern for
            // copies; CreateItemView must therefore activate each copy.
            _itemSize = template.SizeDelta;
            template.Active = false;
        }
    }

    protected override void OnEnable()
    {
        // Subscribed before loading, so that a refresh raised during the load is not missed.
        EventBus.Subscribe<PlayerEvent>(OnBusEvent);
        LoadData();
    }

    protected override void OnDisable() => EventBus.Unsubscribe<PlayerEvent>(OnBusEvent);

    /// <summary>
    /// Starts with no rows; they come from OnBusEvent, which passes the missions to Refresh.
    /// </summary>
    protected override List<MissionEntity>? GetData() => [];

    /// <summary>
    /// Starts the row transparent and shifted sideways, then moves and fades it in with the same
    /// delay. Only the inner Content moves, so the row keeps its own place in the list.
    /// </summary>
    protected override void OnItemCreated(Node view, int position)
    {
        if (view.Find("Content") is not { } content)
            return;
        var group = content.GetOrAdd<CanvasGroup>();
        group.Alpha = 0;
        var width = _itemSize.X > 0 ? _itemSize.X : view.SizeDelta.X;
        content.AnchoredPosition = new(width * EntranceShift, content.AnchoredPosition.Y);
        var delay = position * EntranceStagger;
        content.MoveAnchoredTo(Axis.X, 0, EntranceSeconds).Eased(Ease.Linear).Delay(delay);
        group.FadeTo(1, EntranceSeconds).Eased(Ease.Linear).Delay(delay);
    }

    protected override Node? CreateItemView(Node? itemView, MissionEntity data, int position)
    {
        // Without a template there is nothing to copy, so no row is made.
        if (itemView is null)
            return null;
        var row = itemView.Copy(Root);
        row.Active = true;
        var view = row.Find("Content") ?? row;
        SetText(view, "Title", data.LocalizedDesc);
        var status = data.RewardStatus;
        Show(view, "HasGet", status == "2");
        Show(view, "Btn_GetReward", status == "1");
        Show(view, "Effect_GetReward", status == "1");
        Show(view, "Btn_Go", status == "0");
        Show(view, "Foucs", status == "1");
        Show(view, "Btn_View", false);
        Show(view, "RewardIconProp", false);
        var claim = Button(view, "Btn_GetReward");
        var go = Button(view, "Btn_Go");
        // Emptied before the handlers below are added, so that one click runs one action whatever
        // the copy brought along.
        claim?.OnClick.Clear();
        go?.OnClick.Clear();
        if (view.Part("IconBg/Icon")?.Get<Image>() is { } icon)
        {
            // The mission's own picture wins over the icon of its type; with neither, the
            // template's icon stays.
            if (!string.IsNullOrEmpty(data.Img))
                HttpManager.Instance.LoadImage(data.Img, icon);
            else if (MissionPanel.Icons.TryGetValue(data.Type ?? "", out var picture))
                icon.Sprite = Ui.IconSprite(picture);
        }
        var config = string.IsNullOrEmpty(data.Config) ? null : JsonUtil.FromJson<JsonObject>(data.Config);

        // The sign-in mission is claimed in its own panel, so the claim button, taken mark and
        // progress set above are overridden by a button that opens that panel.
        if (data.Type == "login")
        {
            Show(view, "HasGet", false);
            Show(view, "Btn_GetReward", false);
            Show(view, "Schedule", false);
            Show(view, "Btn_View", true);
            if (Button(view, "Btn_View") is { } viewButton)
            {
                viewButton.OnClick.Clear();
                viewButton.OnClick.Add(() =>
                {
                    Audio.Play(UiSounds.ButtonClick);
                    LobbyManager.OpenSignPanel(null);
                });
            }
        }
        else if (Listed.Contains(data.Type ?? ""))
        {
            // Progress matters only while the mission is under way; once claimable or taken, the
            // bar goes.
            Show(view, "Schedule", status == "0");
            ListedRow(data, view, go, config);
        }

        claim?.OnClick.Add(() => Claim(data));
        SetText(view, "Schedule/Text", $"{data.CurrentProgress}/{data.TotalProgress}");
        // The cast avoids integer division, so 2 of 5 fills 0.4; a total of zero gives an empty
        // bar instead of a division by zero.
        var fill = data.TotalProgress > 0 ? (float)data.CurrentProgress / data.TotalProgress : 0;
        if (view.Part("Schedule/Image")?.Get<Image>() is { } bar)
            bar.FillAmount = fill;
        else if (view.Part("Schedule")?.Get<Slider>() is { } slider)
            slider.Value = fill;
        return row;
    }

    /// <summary>
    /// Types whose reward and Go action ListedRow sets. A type added here without its own case
    /// there takes the default branch and quick-starts the first group.
    /// </summary>
    private static readonly HashSet<string> Listed = ["ad", "slotSpin", "createRoom", "battle", "battleWinByPileType", "battleLoseBack"];

    private void ListedRow(MissionEntity data, Node view, Button? go, JsonObject? config)
    {
        switch (data.Type)
        {
            case "ad":
                // Matches two goods or more; only the first and last are shown.
                if (data.GoodsList is [var first, .., var last])
                {
                    // Both calls write the same amount label, so the first goods must come last
                    // for their amount to remain. Wallet icons add up: if the two differ, both
                    // show.
                    SimpleReward(last, view);
                    SimpleReward(first, view);
                }
                else if (data.GoodsList is [var only])
                {
                    SimpleReward(only, view);
                }
                Go(go, () => LobbyManager.OpenAds(WatchedVideo, false, false));
                break;
            case "battleLoseBack":
                // This reward comes from the mission's Data, not its goods, and is shown under the
                // Sub1 icon.
                if (JsonUtil.FromJson<JsonObject>(data.Data) is { } lost)
                {
                    Show(view, "RewardIconBackground", true);
                    Show(view, "RewardIconBackground/RewardIconSub1", true);
                    Show(view, "Amount", true);
                    SetText(view, "Amount/Text", lost["amount"]?.ToString() ?? "");
                }
                Go(go, QuickStartFirstGroup);
                break;
            default:
                if (data.GoodsList is not null)
                    SetReward(data, view);
                // Only the action is chosen here. The battle game is looked up when the button is
                // clicked, not when the row is built.
                Go(go, data.Type switch
                {
                    "slotSpin" => Slots.SlotManager.LoadDefaultGame,
                    "createRoom" => LobbyManager.OpenCreateRoomPanel,
                    "battle" => () => GameManager.StartArrangementGame(GameManager.GetQuickStartGame(GameIds(config), true)),
                    _ => QuickStartFirstGroup,
                });
                break;
        }
    }

    /// <summary>
    /// Three ways to claim: a lost battle pays only after a video, a video mission pays at once,
    /// and the others offer a video for double, where declining still claims the plain reward.
    /// </summary>
    private void Claim(MissionEntity mission)
    {
        Audio.Play(UiSounds.ButtonClick);
        switch (mission.Type)
        {
            case "battleLoseBack":
                UIUtil.ShowAlert("Watch ad to get reward?".Translate(),
                    () => LobbyManager.OpenAds(() => GetRewards(mission, true), false, false), showCancel: true);
                break;
            case "ad":
                GetRewards(mission, false);
                break;
            default:
                ShowAdsDialog("Watch ad to get double reward?".Translate(), () =>
                {
                    // The click is reported when the offer is accepted; the reward event and the
                    // claim wait for the callback of OpenAds.
                    GameEvent.FireAdButtonClickForTaskReward(mission.ConfigId);
                    LobbyManager.OpenAds(() =>
                    {
                        GameEvent.FireAdRewardForTaskReward(mission.ConfigId);
                        GetRewards(mission, true);
                    }, false, false);
                }, true, () => GetRewards(mission, false));
                break;
        }
    }

    /// <summary>
    /// The video was counted by the report sent when it was earned; the list asks again, or its row would hold the old count
    /// while it stays open behind the reward.
    /// </summary>
    private static void WatchedVideo()
    {
        GlobalVariable.BuyAds();
        GlobalVariable.LoadMissions();
    }

    private static void QuickStartFirstGroup()
    {
        // With no game groups loaded, nothing starts.
        if (GameManager.ArrangementGames is [var group, ..])
            GameManager.StartArrangementGame(GameManager.GetQuickStartGame(group, true));
    }

    /// <summary>
    /// A missing config or "gameId" array gives an empty list, and null entries are dropped.
    /// </summary>
    private static List<string> GameIds(JsonObject? config) =>
        config?["gameId"] is JsonArray ids ? [.. ids.Select(id => id?.ToString()).OfType<string>()] : [];

    private static void Go(Button? go, Action action) => go?.OnClick.Add(() =>
    {
        Audio.Play(UiSounds.ButtonClick);
        action();
    });

    /// <summary>
    /// Shows the first wallet of a flat bundle. An empty or null one changes nothing, so the reward
    /// parts keep their state.
    /// </summary>
    private static void SimpleReward(GoodsEntity goods, Node view)
    {
        if (JsonUtil.FromJson<JsonObject>(goods.Bundle)?.FirstOrDefault() is not { Key: { } wallet } first)
            return;
        Show(view, "RewardIconBackground", true);
        Show(view, "RewardIconBackground/RewardIcon" + wallet, true);
        Show(view, "Amount", true);
        SetText(view, "Amount/Text", AmountText(first.Value));
    }

    /// <summary>A reward's amount as the bundle writes it.</summary>
    private static string AmountText(JsonNode? value) => value?.ToString() ?? "";

    private static Button? Button(Node view, string path) => view.Part(path)?.Get<Button>();

    /// <summary>
    /// A path that finds no part is passed over, so a wallet without an icon in the template still
    /// shows its amount.
    /// </summary>
    private static void Show(Node view, string path, bool shown) => view.Show(path, shown);

    private static void SetText(Node view, string path, string text) => view.SetText(path, text);

    /// <summary>
    /// Refresh gets a new list, but its missions are the shared objects. No missions at all empties
    /// the rows.
    /// </summary>
    private void OnBusEvent(PlayerEvent e)
    {
        if (e.EventType == PlayerEventTypes.MissionRefresh)
            Refresh(GlobalVariable.Missions is { } missions ? [.. missions] : []);
    }
}
