using System.Collections;
using Game.Lobby;
using Game.Slots;
using Slots.Kit;

namespace Game.NewSlots;

/// <summary>
/// The controller of a server-driven machine: builds the reels from the server's strips, lets the player pick a bet from the
/// server's ladder, sends each spin and presents the server's answer step by step. It owns no random source and no pay table.
/// </summary>
public sealed partial class SlotsManager : Singleton<SlotsManager>
{
    public const string CoinRainKey = "Game/Slots/Custom/CoinRain";
    public const string SpeedKey = "vr_slot_speed";
    public const string ReelConfigError = "轮子配置数量错误";
    public const int MinReels = 5;
    public const string Sub1 = nameof(WalletType.Sub1);

    private const float TipSeconds = 2.5f;
    private const float StopCheckSeconds = 0.2f;
    private const int WindowRowsLooked = 3;

    private readonly List<IEnumerator> _gameQueue = [];
    private SlotsParameterPack? _slotsParameter;
    private long _jackpotAmount = -1;
    private long _balanceAmount = -1;
    private int _currentBetIndex;
    private long _currentBet;
    private List<long> _betList = [];
    private bool _finishWinAnim = true;
    private long _freeSpinCount;
    private bool _isAutoRun;
    private bool _isFast;
    private bool _isRunFinish = true;
    private bool _isMiniGame;
    private int _maxTileCount;
    private bool _requested;
    private bool _reloading;

    /// <summary>The machine id the host set from the refresh reply.</summary>
    public static string? MACHING_ID { get; set; }

    public string? machineID { get; set; }

    public SlotsMainView? Main { get; private set; }

    /// <summary>One reel tile, copied onto every reel.</summary>
    public Node? TileTemplate { get; set; }

    public Node? SymbolParticlesStars { get; set; }

    public Node? CoinRain { get; set; }

    public FortuneWheelInstantiator? Instantiator { get; set; }

    public List<SlotIcon> slotIcons { get; set; } = [];

    public event Action? AnyWinEvent;

    public event Action<long>? WinCoinsEvent;

    public Signal AnyWinShowEvent { get; } = new();

    public string MachineID => string.IsNullOrEmpty(MACHING_ID) ? machineID ?? "" : MACHING_ID;

    public int SelectLineCount => SpinReport.Lines;

    public long CurrentBet => _currentBet;

    public int CurrentBetIndex => _currentBetIndex;

    public long CurrentTotalBet => _currentBet * SpinReport.Lines;

    public long BalanceAmount => _balanceAmount;

    public long JackpotAmount => _jackpotAmount;

    public long FreeSpinCount => _freeSpinCount;

    public bool IsAutoRun => _isAutoRun;

    public bool IsFast => _isFast;

    /// <summary>No spin is under way; the next may start.</summary>
    public bool IsRunFinish => _isRunFinish;

    public bool IsWinAnimationRunning => !_finishWinAnim;

    public SlotsParameterPack? Parameters => _slotsParameter;

    private static SoundMaster? Sound => SoundMaster.Instance;

    private SlotsAnimationManager Animation => Node.Get<SlotsAnimationManager>() ?? SlotsAnimationManager.Instance;

    private List<SlotGroupBehavior> Reels => Main?.SlotGroupBehaviors ?? [];

    /// <summary>A wheel has been started on this machine and is still up.</summary>
    private bool WheelOpen => _isMiniGame && Instantiator is { IsAlive: true } instantiator && instantiator.fortuneWheel is { IsAlive: true };

    public void HandleRefresh(SlotRefreshRsp reply)
    {
        _slotsParameter = reply.SlotsParameter;
        Init(reply);
        InitMain();
    }

    public void Init(SlotRefreshRsp reply)
    {
        InitSymbols(reply.SlotsParameter);
        _betList = [.. reply.SlotsParameter?.BetOptions ?? []];
        if (reply.Player is { } player)
        {
            UpdateBetAmount(player, true);
            ShowBalance(player.WalletAmount);
            Main?.SetJackpotAmount(player.JackPot, ref _jackpotAmount);
            Main?.SetSpinButtonText(player.FreeSpinCount, ref _freeSpinCount);
        }
    }

    public void InitMain()
    {
        if (Main is not { } main)
            return;
        main.BetPlusBtn?.OnClick.Set(BetPlusEvent);
        main.BetMinusBtn?.OnClick.Set(BetMinusEvent);
        main.AutoSpinBtn?.OnClick.Set(ToggleAutoSpins);
        main.SpinBtn?.OnClick.Set(Spin);
        main.SettingBtn?.OnClick.Set(main.ShowSettingPanel);
        main.HelpBtn?.OnClick.Set(() => main.ShowHelpPanel(_slotsParameter?.Symbols ?? [], _slotsParameter?.PayLines ?? [], slotIcons));
    }

    public void BetPlusEvent() => StepBet(+1);

    public void BetMinusEvent() => StepBet(-1);

    public void ToggleAutoSpins()
    {
        _isAutoRun = !_isAutoRun;
        ShowAutoSpin();
    }

    /// <summary>Sends a spin at the chosen bet, or tells the player the chips do not cover it.</summary>
    public void Spin()
    {
        // Offline, or while a new sign-in brings the machine back from the server, a spin would be lost or be settled twice.
        if (_reloading || !NetClient.Instance.Logined)
            return;
        if (CurrentTotalBet > _balanceAmount && _freeSpinCount <= 0)
        {
            _isAutoRun = false;
            ShowAutoSpin();
            ShowNotEnough();
            return;
        }
        _isRunFinish = false;
        _requested = true;
        Main?.SetButtonActivity(false);
        if (Scenes.Find<SlotManager>() is { } hall)
            hall.Spin(MachineID, _currentBet);
        else
            SlotsNet.Bet(MachineID, _currentBet);
    }

    /// <summary>Fast reels when on; the choice is kept.</summary>
    public void SetSpeed(bool isOn)
    {
        Preferences.Current.SetInt(SpeedKey, isOn ? 1 : 0);
        _isFast = isOn;
        if (Main?.SpeedToggle?.Node is { } toggle)
        {
            toggle.Find("SpeedText")?.Active = isOn;
            toggle.Find("NormalText")?.Active = !isOn;
        }
        Animation.SetSpeed(isOn);
    }

    /// <summary>The queued start of an accepted spin; it ends in the frame it starts the run in, so the queue only orders starts.</summary>
    public IEnumerator HandleBet(SlotBetRsp reply)
    {
        SlotsEvent.Trigger(SlotsEventTypes.StartSpin);
        Run(RunSlotsAsync(reply));
        yield return Wait.EndOfFrame;
    }

    /// <summary>The whole multiple of the stake that a line win is; 0 for no stake.</summary>
    public static long Multiple(long lineWin, long totalBet) => totalBet <= 0 ? 0 : lineWin / totalBet;

    /// <summary>The coins of the rain over a win of a multiple.</summary>
    public static int CoinCount(long multiple) => multiple switch
    {
        >= 50 => 1000,
        >= 20 => 500,
        >= 10 => 200,
        _ => 100,
    };

    protected override void OnCreate()
    {
        _instance = this;
        Main = Node.Get<SlotsMainView>();
    }

    protected override void OnEnable()
    {
        SlotsNet.OnBet += OnBet;
        NetClient.OnLogin += OnLogin;
        EventBus.Subscribe<PlayerEvent>(OnPlayerEvent);
    }

    protected override void OnDisable()
    {
        SlotsNet.OnBet -= OnBet;
        NetClient.OnLogin -= OnLogin;
        EventBus.Unsubscribe<PlayerEvent>(OnPlayerEvent);
    }

    /// <summary>A new sign-in loads the machine again from the server, so this one starts nothing more.</summary>
    private void OnLogin() => _reloading = true;

    protected override void OnStart()
    {
        var fast = Preferences.Current.GetInt(SpeedKey, 1) == 1;
        if (Main?.SpeedToggle is { } toggle)
        {
            toggle.OnValueChanged.Set(SetSpeed);
            toggle.SetWithoutNotify(fast);
        }
        SetSpeed(fast);
        if (SlotNetManager.SlotRefreshData is { } reply)
            HandleRefresh(reply);
        StopAll();
        _gameQueue.Clear();
        Run(RunGameQueue());
    }

    protected override void OnUpdate()
    {
        if ((_isAutoRun || _freeSpinCount > 0) && _isRunFinish)
            Spin();
    }

    private void InitSymbols(SlotsParameterPack? config)
    {
        if (config?.Reels is not { Count: >= MinReels } strips)
        {
            Debuger.LogError(ReelConfigError);
            return;
        }
        _maxTileCount = strips.Max(strip => strip.Count);
        if (TileTemplate is null)
            return;
        for (var k = 0; k < Reels.Count && k < strips.Count; k++)
            Reels[k].CreateSlotCylinder(strips[k], slotIcons, TileTemplate, _maxTileCount);
    }

    /// <summary>The free-spin bet while free spins are left, else the recommended one on entry and the last one played after a spin.</summary>
    private void UpdateBetAmount(Player player, bool isEnter)
    {
        if (_betList.Count == 0)
            return;
        var index = player.FreeSpinCount > 0 ? player.FreeSpinBetIndex : isEnter ? player.RecommendBetIndex : player.LastBetIndex;
        _currentBetIndex = Math.Clamp(index, 0, _betList.Count - 1);
        _currentBet = _betList[_currentBetIndex];
        Main?.SetBetAmount(_currentBet, SelectLineCount);
    }

    private void StepBet(int step)
    {
        Sound?.SoundPlayClick(0, null);
        if (_betList.Count == 0)
            return;
        _currentBetIndex = Math.Clamp(_currentBetIndex + step, 0, _betList.Count - 1);
        _currentBet = _betList[_currentBetIndex];
        Main?.SetBetAmount(_currentBet, SelectLineCount);
    }

    private void ShowAutoSpin()
    {
        if (Main?.AutoSpinBtn?.Get<ToggleShow>() is { } look)
            look.IsOn = _isAutoRun;
    }

    private void ShowNotEnough()
    {
        var missing = CurrentTotalBet - _balanceAmount;
        UIUtil.ShowTip(ConstMessage.NOT_ENOUGH_BALANCE, _ => GlobalVariable.OpenQuickBuyPanel(missing, Sub1, null, null), TipSeconds);
    }

    private void ShowBalance(long amount) => Main?.SetBalanceAmount(amount, ref _balanceAmount);

    private void OnBet(SlotBetRsp? reply)
    {
        // A reply that this machine did not ask for belongs to the scene that came before it.
        if (reply is null || !_requested)
            return;
        _requested = false;
        switch (reply.Code)
        {
            case Response.BalanceNotEnough:
                // Auto-spin stops here too: the shown balance may still pass the test, which would send the refused spin again
                // every frame.
                _isRunFinish = true;
                _isAutoRun = false;
                ShowAutoSpin();
                Main?.SetButtonActivity(true);
                ShowNotEnough();
                break;
            case Response.OK:
                _gameQueue.Add(HandleBet(reply));
                break;
            default:
                UIUtil.ShowHandleError(reply.Msg);
                SlotManager.Refresh(MachineID);
                break;
        }
    }

    /// <summary>Chips bought or banked while the machine rests show at once, so the next spin can use them.</summary>
    private void OnPlayerEvent(PlayerEvent happening)
    {
        if (happening.EventType != PlayerEventTypes.PlayerRefresh || !_isRunFinish)
            return;
        if (GlobalVariable.User?.GetWallet(WalletType.Sub1) is { } wallet)
            ShowBalance(wallet.Amount);
    }

    private IEnumerator RunGameQueue()
    {
        yield return null;
        yield return null;
        while (true)
        {
            if (_gameQueue.Count > 0)
            {
                var next = _gameQueue[0];
                _gameQueue.RemoveAt(0);
                yield return next;
            }
            else
                yield return Wait.EndOfFrame;
        }
    }
}
