using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>
/// The lobby's mini slot, machine "1": three reels whose spins, free, after a video or staked, the server decides. Made once and
/// shown again on each opening with what it held; a feed of the hall's big wins runs across it while it shows.
/// </summary>
public sealed partial class SlotDialog : Dialog
{
    public const string Key = "Lobby/Slots/SlotDialog";
    public const string AdsOption = "ads";

    private const string MachineId = "1";
    private const float SlideSeconds = 0.5f;
    private const float InternalVolumeWhileOpen = 0.5f;
    private const string InternalCategory = "BGM_Internal";

    private static SlotDialog? _instance;

    private readonly List<SlotItem.Types> _result = [];
    private readonly List<SlotItem.Types> _allTypes = [SlotItem.Types.Diamond, SlotItem.Types.Heart, SlotItem.Types.Star, SlotItem.Types.Spade, SlotItem.Types.Club];
    private SlotInstanceEntity? _slotData;
    private List<string> _slotOptions = [];
    private bool _payTableShowing;
    private int _betAmountIndex = -1;
    private bool _loading;

    public static SlotDialog? Instance => _instance is { IsAlive: true } ? _instance : null;

    /// <summary>Where the player opened it from, for the analytics of the spin.</summary>
    public string? Source { get; set; }

    public SlotListView? ListView1 { get; set; }
    public SlotListView? ListView2 { get; set; }
    public SlotListView? ListView3 { get; set; }
    public Button? MinusBetBtn { get; set; }
    public Button? PlusBetBtn { get; set; }
    public Button? SpinBtn { get; set; }
    public Button? StopBtn { get; set; }
    public Button? PayTableBtn { get; set; }
    public Button? PayTableCloseBtn { get; set; }
    public Node? FreeSpinTipObj { get; set; }
    public Node? WatchVideoTipObj { get; set; }
    public Label? BetAmountTxt { get; set; }
    public Label? ResultTxt { get; set; }
    public Label? BounsTxt { get; set; }
    public ClipPlayer? Animator { get; set; }
    public Node? PayTableRoot { get; set; }
    public Curve? ScrollAnimationCurve { get; set; }
    public float ScrollDuration { get; set; } = 3;
    public float ScrollDurationExtra { get; set; } = 1;
    public int ScrollCircle { get; set; } = 5;
    public int ScrollCircleExtra { get; set; } = 2;
    public float ScrollDelay { get; set; } = 0.1f;
    public float CanStopWhen { get; set; } = 1;
    public float CantStopWhen { get; set; } = 2.5f;
    public SlotChatView? SlotChatView { get; set; }

    /// <summary>The machine's record; none until the server gave it.</summary>
    public SlotInstanceEntity? SlotData => _slotData;

    /// <summary>The bet options as shown: amounts, and "ads" first while a video spin is offered.</summary>
    public IReadOnlyList<string> Options => _slotOptions;

    public int SelectedOption => _betAmountIndex;

    /// <summary>The symbols that the reels were last sent to, left to right.</summary>
    public IReadOnlyList<SlotItem.Types> Result => _result;

    private IEnumerable<SlotListView> Reels => new[] { ListView1, ListView2, ListView3 }.OfType<SlotListView>();

    public static void ShowStatic(string source)
    {
        if (Instance is null)
            _instance = UIUtil.CreateDialog<SlotDialog>(Key);
        if (_instance is null)
            return;
        _instance.Source = source;
        _instance.Show();
    }

    public override void Show(bool silent = true)
    {
        base.Show(silent);
        GameEvent.FireSlotScreenView(Source);
        if (Node.Find("Content") is { } content)
        {
            content.KillTweens();
            content.AnchoredPosition = content.AnchoredPosition with { X = 0 };
            content.MoveAnchoredTo(Axis.X, content.Size.X, SlideSeconds).Eased(Ease.OutCubic);
        }
        Audio.Play(MiniSlotSounds.Enter);
        Audio.Category(InternalCategory).Volume = InternalVolumeWhileOpen;
        SlotChatView?.Enabled = true;
        // A record that failed to come is asked for again at each opening, or the machine would stay dead until the next scene.
        if (IsRunning && _slotData is null)
            LoadSlotData();
    }

    public override void Close()
    {
        Audio.Play(MiniSlotSounds.Exit);
        Node.Find("Content")?.KillTweens();
        Audio.Category(InternalCategory).Volume = 1;
        base.Close();
        SlotChatView?.Enabled = false;
    }

    protected override void OnEnable()
    {
        NetClient.OnLogin += _refresh;
        RoomNet.OnSlotSpin += OnSlotSpin;
    }

    protected override void OnDisable()
    {
        NetClient.OnLogin -= _refresh;
        RoomNet.OnSlotSpin -= OnSlotSpin;
    }

    protected override void OnStart()
    {
        FreeSpinTipObj?.Active = false;
        WatchVideoTipObj?.Active = false;
        BetAmountTxt?.Node.Active = false;
        BetAmountTxt?.Text = "0";
        ResultTxt?.Text = "0";
        MinusBetBtn?.Interactable = false;
        PlusBetBtn?.Interactable = false;
        // Without its record the machine cannot spin, so the button does not look as if it could.
        SpinBtn?.Interactable = false;
        StopBtn?.Node.Active = false;
        var items = _allTypes.Select(type => new SlotItem(type)).ToList();
        foreach (var reel in Reels)
            reel.LoadData(items);
        MinusBetBtn?.OnClick.Add(() => StepBet(-1));
        PlusBetBtn?.OnClick.Add(() => StepBet(1));
        SpinBtn?.OnClick.Add(OnSpinClick);
        StopBtn?.OnClick.Add(OnStopClick);
        PayTableBtn?.OnClick.Add(TogglePayTable);
        PayTableCloseBtn?.OnClick.Add(() => SlidePayTable(false));
        if (_slotData is null)
            LoadSlotData();
        else
            _refresh();
    }

    /// <summary>Made again in the next scene that asks, so that the old scene's objects go with it.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this)
            _instance = null;
    }

    private void LoadSlotData()
    {
        if (_loading)
            return;
        _loading = true;
        Run(HttpManager.Instance.CreatePost<SlotInstanceEntity>(ApiPaths.URL_SLOT_GET, new JsonObject { ["slotId"] = MachineId },
            reply =>
            {
                _loading = false;
                if (!reply.IsOk || reply.Data is not { } data)
                {
                    UIUtil.ShowHandleError(reply.Msg);
                    Close();
                    return;
                }
                Present(data);
            },
            _ =>
            {
                _loading = false;
                UIUtil.ShowNetworkError();
            }));
    }

    /// <summary>Takes the machine's record as the server sent it and brings the controls in line with it.</summary>
    private void Present(SlotInstanceEntity data)
    {
        _slotData = data;
        _slotOptions = [.. (data.BetOptions ?? "").Split(',')];
        if (IsRunning)
            _refresh();
    }

    /// <summary>Brings the controls in line with the spins left: free spins hide the bet, a video spin leads the options.</summary>
    private void _refresh()
    {
        if (_slotData is not { } data)
            return;
        if (data.LeftFreeTimes > 0)
        {
            BetAmountTxt?.Node.Active = false;
            WatchVideoTipObj?.Active = false;
            FreeSpinTipObj?.Active = true;
            MinusBetBtn?.Interactable = false;
            PlusBetBtn?.Interactable = false;
        }
        else
        {
            FreeSpinTipObj?.Active = false;
            if (data.LeftAdTimes <= 0)
            {
                if (_slotOptions.RemoveAll(option => option == AdsOption) > 0)
                    _betAmountIndex = 0;
            }
            else if (GlobalVariable.CurrentScene != GlobalVariable.RoomScene && !_slotOptions.Contains(AdsOption))
            {
                _slotOptions.Insert(0, AdsOption);
                _betAmountIndex = 0;
            }
            if (_betAmountIndex < 0)
                _betAmountIndex = 0;
            _onBetAmountChanged();
        }
        StopBtn?.Node.Active = false;
        SpinBtn?.Node.Active = true;
        SpinBtn?.Interactable = true;
    }

    private void _onBetAmountChanged()
    {
        if (_betAmountIndex < 0 || _betAmountIndex >= _slotOptions.Count)
            return;
        var option = _slotOptions[_betAmountIndex];
        if (option == AdsOption)
        {
            BetAmountTxt?.Node.Active = false;
            WatchVideoTipObj?.Active = true;
        }
        else
        {
            WatchVideoTipObj?.Active = false;
            BetAmountTxt?.Node.Active = true;
            BetAmountTxt?.Text = long.TryParse(option, out var amount) ? FormatUtil.FormatNumWithSplit(amount) : option;
        }
        MinusBetBtn?.Interactable = _betAmountIndex > 0;
        PlusBetBtn?.Interactable = _betAmountIndex < _slotOptions.Count - 1;
    }

    private void StepBet(int step)
    {
        if (_slotData is not { } data || data.LeftFreeTimes > 0)
            return;
        var next = _betAmountIndex + step;
        if (next < 0 || next >= _slotOptions.Count)
            return;
        _betAmountIndex = next;
        _onBetAmountChanged();
    }

    private void TogglePayTable() => SlidePayTable(!_payTableShowing);

    private void SlidePayTable(bool show)
    {
        if (PayTableRoot is not { } panel)
            return;
        panel.KillTweens();
        panel.MoveAnchoredTo(Axis.X, show ? panel.Size.X : 0, SlideSeconds);
        _payTableShowing = show;
    }
}
