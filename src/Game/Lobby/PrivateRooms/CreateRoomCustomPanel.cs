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

    private static readonly FormActionType[] ClassicRows = [FormActionType.MaxPot, FormActionType.MaxBet, FormActionType.AutoSee, FormActionType.Empty1, FormActionType.Empty2];
    private static readonly FormActionType[] GoldRows = [FormActionType.MaxRound, FormActionType.RaiseBet, FormActionType.CanSee, FormActionType.ColorBiggerStraight, FormActionType.Special235];

    private readonly Dictionary<FormActionType, CreateRoomFormItem> _items = [];
    private List<CreateRoomFormConfig> _config = [];
    private string _gameRuleId = "";
    private WalletType _walletType;

    public static int ScoreSourceCurrencyRate => PrivateRoomCost.ScoreSourceCurrencyRate;

    public Node Content { get; set; } = null!;
    public Label? TextRealCost { get; set; }
    public Button? CreateBtn { get; set; }
    public Label? TitleText { get; set; }

    public IReadOnlyDictionary<FormActionType, CreateRoomFormItem> Items => _items;

    public void Show(WalletType walletType, string gameRuleId)
    {
        Show(true);
        (_walletType, _gameRuleId) = (walletType, gameRuleId);
        TitleText?.Text = (walletType == WalletType.Main ? "Chips Room" : "Points Room").Translate();
        InitData();
        InitForm();
    }

    public void InitData() => _config = CreateRoomForms.For(_gameRuleId, _walletType);

    public void InitForm()
    {
        foreach (var entry in _config)
        {
            var (row, first) = FormRows.Build(entry, this);
            Content.AddChild(row.Node);
            row.Init(entry, first, _walletType);
            if (entry.ActionType != FormActionType.None)
                _items[entry.ActionType] = row;
            OnSetValue(entry.ActionType);
        }
        OnSetValue(FormActionType.TeenpattiRules);
    }

    /// <summary>Called after the player changed a row.</summary>
    public void OnChangeValue(FormActionType actionType)
    {
        switch (actionType)
        {
            case FormActionType.Blinds or FormActionType.BuyInBB:
                OnSetValue(FormActionType.BuyIn);
                OnSetValue(FormActionType.Pay);
                break;
            case FormActionType.Seats or FormActionType.Time:
                OnSetValue(FormActionType.Cost);
                break;
            case FormActionType.Pay or FormActionType.TeenpattiRules:
                OnSetValue(actionType);
                break;
        }
    }

    public void OnSetValue(FormActionType actionType)
    {
        switch (actionType)
        {
            case FormActionType.BuyIn when Has(FormActionType.BuyIn, FormActionType.Blinds, FormActionType.BuyInBB):
                _items[FormActionType.BuyIn].Value = Int(FormActionType.Blinds) * Int(FormActionType.BuyInBB) * 2;
                break;
            case FormActionType.Cost when Has(FormActionType.Seats, FormActionType.Time, FormActionType.Cost):
                _items[FormActionType.Cost].Value = SetCost(Int(FormActionType.Seats) * (Int(FormActionType.Time) / PrivateRoomCost.HalfHour));
                OnSetValue(FormActionType.Pay);
                break;
            case FormActionType.Pay when Has(FormActionType.Cost):
                var seats = Math.Max(Int(FormActionType.Seats), 1);
                var units = seats * (Int(FormActionType.Time) / PrivateRoomCost.HalfHour);
                var share = _items.TryGetValue(FormActionType.Pay, out var pay) && pay.Value as string == "AA";
                _items[FormActionType.Cost].Value = SetCost(share ? units / seats : units);
                var real = Int(FormActionType.Cost) + (_walletType == WalletType.Main ? Int(FormActionType.BuyIn) / ScoreSourceCurrencyRate : 0);
                TextRealCost?.Text = ShowFree(real);
                break;
            case FormActionType.TeenpattiRules:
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
        UIUtil.ShowLoading();
        RoomNet.CreateRoom(data.Param);
        RememberedRooms.Remember(gameRuleId, data);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateBtn?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            if (NetClient.Instance.Logined)
                Submit();
            else
                UIUtil.ShowLoading(() => NetClient.Instance.Logined, Submit, showCancel: true);
        });
    }

    private bool Has(params FormActionType[] actions) => actions.All(_items.ContainsKey);

    private int Int(FormActionType action) => _items.TryGetValue(action, out var row) && row.Value is int value ? value : 0;
}
