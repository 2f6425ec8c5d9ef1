/*
 * Turns a table of row configs into a live form and sends what it holds. Show loads the table and
 * builds the rows; each row's control then writes its item's Value and calls OnChangeValue, which
 * picks the computed rows that OnSetValue must refresh. _items, keyed by action, is the shared
 * state that the calculations read and the submission is built from. The create button leads
 * through Submit and Send to SendNow, which keeps the request in _unanswered until a reply arrives
 * or the connection drops.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>
/// The private-room form of one game, for points or for chips: rows built from the game's table, the buy-in and the cost kept
/// current, and a create button that sends "CreateRoom" (the lobby handles the reply) and remembers the submission.
/// </summary>
public sealed partial class CreateRoomCustomPanel : Dialog
{
    public const string ScoreKey = "Lobby/FriendRoom/CreateRoomCustomScorePanel";
    public const string ChipsKey = "Lobby/FriendRoom/CreateRoomCustomChipsPanel";

    /// <summary>
    /// The rows that belong to one Teen Patti variant. The two blanks bring the classic set to five
    /// rows, as many as the gold set has.
    /// </summary>
    private static readonly FormActionType[] ClassicRows = [FormActionType.MaxPot, FormActionType.MaxBet, FormActionType.AutoSee, FormActionType.Empty1, FormActionType.Empty2];
    private static readonly FormActionType[] GoldRows = [FormActionType.MaxRound, FormActionType.RaiseBet, FormActionType.CanSee, FormActionType.ColorBiggerStraight, FormActionType.Special235];

    private readonly Dictionary<FormActionType, CreateRoomFormItem> _items = [];
    private List<CreateRoomFormConfig> _config = [];
    /// <summary>
    /// The request sent last and not yet answered; null when nothing is waiting.
    /// </summary>
    private CreateRoomPara? _unanswered;
    private string _gameRuleId = "";
    private WalletType _walletType;

    public static int ScoreSourceCurrencyRate => PrivateRoomCost.ScoreSourceCurrencyRate;

    public Node Content { get; set; } = null!;
    public Label? TextRealCost { get; set; }
    public Button? CreateBtn { get; set; }
    public Label? TitleText { get; set; }

    public CreateRoomFormItem TextItem { get; set; } = null!;
    public CreateRoomFormItem DropDownItem { get; set; } = null!;
    public CreateRoomFormItem NumberItem { get; set; } = null!;
    public CreateRoomFormItem ToggleItem { get; set; } = null!;
    public CreateRoomFormItem EmptyItem { get; set; } = null!;

    public IReadOnlyDictionary<FormActionType, CreateRoomFormItem> Items => _items;

    /// <summary>
    /// The wallet and game are stored before InitData, which picks the table by them, and InitForm
    /// needs that table.
    /// </summary>
    public void Show(WalletType walletType, string gameRuleId)
    {
        Show(true);
        (_walletType, _gameRuleId) = (walletType, gameRuleId);
        TitleText?.Text = (walletType == WalletType.Main ? "Chips Room" : "Points Room").Translate();
        InitData();
        InitForm();
    }

    public void InitData() => _config = CreateRoomForms.For(_gameRuleId, _walletType);

    /// <summary>
    /// Appends to Content and removes nothing, so it expects an empty form. A computed row gets its
    /// first value as it is added, and only if the rows it depends on stand earlier in the table.
    /// </summary>
    public void InitForm()
    {
        foreach (var entry in _config)
        {
            var row = TemplateOf(entry.FormItemType).Node.Copy(Content);
            row.Name = entry.ActionType.ToString();
            row.Active = true;
            var item = row.Require<CreateRoomFormItem>();
            item.Init(entry, FirstValue(entry, item), _walletType);
            // Rows marked None are shown but can't be looked up, so they take no part in the
            // calculations or the submission.
            if (entry.ActionType != FormActionType.None)
                _items[entry.ActionType] = item;
            OnSetValue(entry.ActionType);
        }
        // Run again after the loop, because variant rows added after the rule row have not been
        // shown or hidden yet.
        OnSetValue(FormActionType.TeenpattiRules);
    }

    private CreateRoomFormItem TemplateOf(FormItemType type) => type switch
    {
        FormItemType.DropDown => DropDownItem,
        FormItemType.Number => NumberItem,
        FormItemType.Toggle => ToggleItem,
        FormItemType.Empty => EmptyItem,
        _ => TextItem,
    };

    /// <summary>Sets up a new row's control and returns its first value; from then on each change the player makes reaches the form.</summary>
    private object? FirstValue(CreateRoomFormConfig entry, CreateRoomFormItem item)
    {
        switch (entry.FormItemType)
        {
            case FormItemType.DropDown when item.Node.GetInChildren<DropDown>() is { } dropDown:
                dropDown.Interactable = !entry.Disable;
                dropDown.Node.Find("Arrow")?.Active = !entry.Disable;
                dropDown.AddOptions(entry.ValueLabels);
                // The default is matched with Equals, so it must have the same type as the listed
                // values: an int 20 does not match a long 20. Without a match the list keeps the
                // option it already had.
                if (entry.DefaultValue is { } wanted && entry.Values.FindIndex(value => value.Equals(wanted)) is >= 0 and var index)
                    dropDown.SetValueWithoutNotify(index);
                dropDown.OnValueChanged.Add(picked =>
                {
                    // The value is stored before the form is told, since the recalculation reads
                    // it back from the row.
                    item.Value = entry.Values[picked];
                    OnChangeValue(entry.ActionType);
                });
                // A negative index, meaning no pick, falls back to the first option; an empty list
                // gives null.
                return entry.Values.Count > 0 ? entry.Values[Math.Max(dropDown.Value, 0)] : null;
            case FormItemType.Number when item.Node.GetInChildren<InputNumber>() is { } stepper:
                // A default that is missing or not an int starts the stepper at its minimum.
                var start = entry.DefaultValue is int number ? number : entry.Min;
                stepper.Interactable = !entry.Disable;
                stepper.Init(start, entry.Min, entry.Max, changed =>
                {
                    item.Value = changed;
                    OnChangeValue(entry.ActionType);
                });
                return start;
            // Found by node name because the row's help button carries a Toggle too, and a search
            // by type alone could return that one.
            case FormItemType.Toggle when item.Node.Subtree(true).FirstOrDefault(static node => node.Name == "Toggle")?.Get<Toggle>() is { } toggle:
                toggle.Interactable = !entry.Disable;
                if (entry.DefaultValue is bool on)
                    toggle.SetWithoutNotify(on);
                toggle.OnValueChanged.Add(changed =>
                {
                    item.Value = changed;
                    OnChangeValue(entry.ActionType);
                });
                return toggle.IsOn;
            case FormItemType.Empty:
                return "";
            default:
                return entry.DefaultValue ?? "";
        }
    }

    /// <summary>Called after the player changed a row.</summary>
    public void OnChangeValue(FormActionType actionType)
    {
        switch (actionType)
        {
            case FormActionType.Blinds or FormActionType.BuyInBB:
                // The buy-in comes first, as the chips total worked out under Pay includes it.
                OnSetValue(FormActionType.BuyIn);
                OnSetValue(FormActionType.Pay);
                break;
            case FormActionType.Seats or FormActionType.Time:
                // Cost refreshes Pay itself, so no second call is needed here.
                OnSetValue(FormActionType.Cost);
                break;
            case FormActionType.Pay or FormActionType.TeenpattiRules:
                OnSetValue(actionType);
                break;
        }
    }

    /// <summary>
    /// Recomputes one derived row from the current values. A case whose rows are not all present is
    /// skipped, which lets InitForm call this while the form is still half built.
    /// </summary>
    public void OnSetValue(FormActionType actionType)
    {
        switch (actionType)
        {
            case FormActionType.BuyIn when Has(FormActionType.BuyIn, FormActionType.Blinds, FormActionType.BuyInBB):
                // Blinds of 5 with a BuyInBB of 100 give 5 × 100 × 2 = 1000.
                _items[FormActionType.BuyIn].Value = Int(FormActionType.Blinds) * Int(FormActionType.BuyInBB) * 2;
                break;
            case FormActionType.Cost when Has(FormActionType.Seats, FormActionType.Time, FormActionType.Cost):
                // Whole half hours only: the integer division drops any remainder. The Pay step
                // that follows overwrites this value with the one for the chosen way of paying.
                _items[FormActionType.Cost].Value = SetCost(Int(FormActionType.Seats) * (Int(FormActionType.Time) / PrivateRoomCost.HalfHour));
                OnSetValue(FormActionType.Pay);
                break;
            case FormActionType.Pay when Has(FormActionType.Cost):
                // At least 1, so that the division by seats below can't fail when the row is
                // missing or zero.
                var seats = Math.Max(Int(FormActionType.Seats), 1);
                var units = seats * (Int(FormActionType.Time) / PrivateRoomCost.HalfHour);
                var share = _items.TryGetValue(FormActionType.Pay, out var pay) && pay.Value as string == "AA";
                // Six seats for four half hours make 24 units; "AA" charges 24 / 6 = 4, any other
                // choice all 24, before the discount. The total below reads Cost back, so this
                // assignment has to come first.
                _items[FormActionType.Cost].Value = SetCost(share ? units / seats : units);
                var real = Int(FormActionType.Cost) + (_walletType == WalletType.Main ? Int(FormActionType.BuyIn) / ScoreSourceCurrencyRate : 0);
                TextRealCost?.Text = ShowFree(real);
                break;
            case FormActionType.TeenpattiRules:
                // With no rule row the rule is null and both sets are hidden. Hidden rows stay in
                // _items and keep their values.
                var rule = _items.TryGetValue(FormActionType.TeenpattiRules, out var rules) ? rules.Value as string : null;
                foreach (var classic in ClassicRows.Where(_items.ContainsKey))
                    _items[classic].Node.Active = rule == CreateRoomForms.Classic;
                foreach (var gold in GoldRows.Where(_items.ContainsKey))
                    _items[gold].Node.Active = rule == CreateRoomForms.Gold;
                break;
        }
    }

    /// <summary>The discounted cost; the undiscounted one shows struck through.</summary>
    public int SetCost(int value)
    {
        // Not a pure calculation: while Discount is below 10 it also reveals the full price on the
        // Cost row.
        if (10 - PrivateRoomCost.Discount > 0 && _items.TryGetValue(FormActionType.Cost, out var cost))
            cost.SetStrikthroughValue(value);
        return PrivateRoomCost.SetCost(value);
    }

    public static string ShowFree(long value) => PrivateRoomCost.ShowFree(value);

    /// <summary>Sends the form of the panel's game; a form of any other game sends nothing.</summary>
    public void Submit()
    {
        if (_gameRuleId == CreateRoomPanel.HoldemRuleId)
            SubmitDezhou();
        else if (_gameRuleId == CreateRoomPanel.TeenPattiRuleId)
            SubmitTeenpatti();
    }

    public void SubmitDezhou() => Send(CreateRoomPanel.HoldemRuleId);

    public void SubmitTeenpatti() => Send(CreateRoomPanel.TeenPattiRuleId);

    private void Send(string gameRuleId)
    {
        var data = CreateRoomSubmission.Build(gameRuleId, _walletType, _items);
        SendNow(data.Param);
        // Remembered as soon as it is sent, whatever the server later answers.
        RememberedRooms.Remember(gameRuleId, data);
    }

    private void SendNow(CreateRoomPara para)
    {
        UIUtil.ShowLoading();
        // Set before the send, so that a reply or a disconnect raised during the call would
        // already find it.
        _unanswered = para;
        RoomNet.CreateRoom(para);
    }

    // A request written as the connection went down is never answered: it waits, cancellably, for the next sign-in and goes out
    // again then, rather than leaving its overlay up until the player reloads.
    private void OnConnectionLost()
    {
        if (_unanswered is not { } para)
            return;
        // Cleared first, so a second disconnect during the wait doesn't queue the request twice.
        // The retry goes through SendNow, not Send, and so isn't remembered again.
        _unanswered = null;
        UIUtil.HideLoading();
        UIUtil.ShowLoading(() => NetClient.Instance.Logined, () => SendNow(para), showCancel: true);
    }

    /// <summary>
    /// A refusal counts as an answer too: any reply ends the wait, and its code isn't looked at
    /// here.
    /// </summary>
    private void OnCreateRoomReply(CreateRoomRsp reply) => _unanswered = null;

    protected override void OnEnable()
    {
        base.OnEnable();
        // These events are static and outlive the panel; without the matching removal in OnDisable
        // they would keep calling a closed panel and hold it in memory.
        NetClient.OnDisconnect += OnConnectionLost;
        RoomNet.OnCreateRoom += OnCreateRoomReply;
    }

    protected override void OnDisable()
    {
        NetClient.OnDisconnect -= OnConnectionLost;
        RoomNet.OnCreateRoom -= OnCreateRoomReply;
        base.OnDisable();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateBtn?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            // When signed out, the form is read only once Submit runs after sign-in, not at the
            // click.
            if (NetClient.Instance.Logined)
                Submit();
            else
                UIUtil.ShowLoading(() => NetClient.Instance.Logined, Submit, showCancel: true);
        });
    }

    private bool Has(params FormActionType[] actions) => actions.All(_items.ContainsKey);

    /// <summary>
    /// Gives 0 for a missing row and for a value that isn't an int, such as the empty string a
    /// computed row starts with.
    /// </summary>
    private int Int(FormActionType action) => _items.TryGetValue(action, out var row) && row.Value is int value ? value : 0;
}
