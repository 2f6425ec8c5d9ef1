using System.Collections;
using Engine.Graphics;
using Engine.Sound;
using Engine.Storage;
using Engine.Widgets;

namespace Game.Slots;

public enum WinLineFlashing
{
    All = 0,
    Sequenced = 1,
    None = 2,
}

/// <summary>
/// A local machine: its reels, icons and pay tables, the random stops that decide a spin, and the spin cycle from the button to the
/// win. One per machine scene; it starts before its win controller, and its cells start before it.
/// </summary>
public partial class SlotController : Component, ISlotMachine
{
    /// <summary>The machine id a host gives before the scene starts; it stands in for the scene's own.</summary>
    public static string MACHING_ID = "";

    /// <summary>The strip choice a host gives: 1 turns every reel to its alternative strip.</summary>
    public static int GROUP_SYM_ORDER_INDEX;

    public string machineID = "";
    public SlotControls? controls;
    public WinController? winController;
    public SoundItem? spinSound, looseSound, winCoinsSound, winFreeSpinSound;
    public SoundItem? BalanceStartSound, BalanceEndSound, SlotStartSound, SlotStopSound, ScatterShowSound;
    public SoundItem?[] JackpotShowSounds = [];
    public SlotIcon[] slotIcons = [];
    public WinSymbolBehavior?[] winSymbolBehaviors = [];
    public List<PayLine> payTable = [];
    public List<PayLine> payTableFull = [];
    public int jactpot_id;
    public int scatter_id;
    public int wild_id;
    public WildFeature? wildFeature;
    public bool useWild;
    public bool useScatter;
    public List<ScatterPay> scatterPayTable = [];
    public Node? tilePrefab;
    public Node? particlesStars;
    public Node? WinAnimationEffect;
    public Node? WinAnimation5, WinAnimation10, WinAnimation20, WinAnimation50;
    public Node? WinAnimation50Effect;
    public Node? WinAnimationRoot;
    public Node? SymbolStopEffect;
    public CoinRain? CoinRain;
    public CoinFly? CoinFly;
    public PopUpsController? BigWinPrefab, FreeGamesPUPrefab;
    public Node? JackpotAnimation, FreeGamesAnimation;
    public SlotGroupBehavior[] slotGroupsBeh = [];
    public Node? bottomJumpTarget, topJumpTarget;
    public EaseAnim inRotType;
    public float inRotTime = 0.3f;
    public float inRotAngle = 7;
    public EaseAnim outRotType;
    public float outRotTime = 0.3f;
    public float outRotAngle = 7;
    public EaseAnim mainRotateType;
    public float mainRotateTime = 4;
    public int mainRotateTimeRandomize = 10;
    public Toggle? SpeedToggle;
    public bool _isFast;
    public string speedKey = "vr_slot_speed";
    public WinLineFlashing winLineFlashing = WinLineFlashing.Sequenced;
    public bool winSymbolParticles = true;

    /// <summary>Shown in the scene only: a machine always draws its stops from the stage's generator.</summary>
    public RNGType RandomGenerator;

    public bool useLineBetMultiplier = true;
    public bool useLineBetFreeSpinMultiplier = true;
    public bool debugPredictSymbols;
    public bool useLineBetProgressMultiplier = true;
    public float loseSpinLevelProgress = 0.5f;
    public float winSpinLevelProgress = 2;
    public int slotTilesCount = 40;
    public Wait? wfs1_0, wfs0_2, wfs0_1;
    public RNG? rng;
    public uint spinCount;
    public bool playFreeSpins;
    public bool startFreeGames, endFreeGames;
    public bool logStatistic = true;
    public List<List<Triple>> tripleCombos = [];
    public string payTableJsonString = "";
    public StateMachine<SlotController>? stateMachine;
    public IddleState? iddleState;
    public LooseState? looseState;
    public WinState? winState;
    public FreeInputWinState? freeInputWinState;
    public MiniGameState? miniGameState;
    public SpinState? spinState;
    public PreSpinState? preSpinState;
    public bool useWildInFirstPosition;
    public Node? balanceText;
    public bool finishWinAnim = true, finishWinTextAnim = true;
    public bool isAutoRun;
    public List<JackPot> jackPotWin = [];
    public long jackPotsWinCoins;
    public bool bigWin;
    public Node? _bigWinTextEffect;
    public List<int> randsCache = [];
    public Node? _coinRainObj;
    public double linebet = 0.004;

    public SlotController() => StartOrder = -10;

    public event Action<long>? BeforeSpinEvent;
    public event Action<long>? NoCoinsEvent;

    /// <summary>
    /// The outcome worked out ahead of a hosted spin: balance before the bet, win, free spins, jackpot coins, wheel coins, then the
    /// window's wild, free-spin, bonus, scatter and jackpot symbol counts.
    /// </summary>
    public event Action<long, long, int, long, long, int, int, int, int, int>? SimWinCoinsEvent;

    public event Action? StartSpinEvent;
    public event Action? EndSpinEvent;
    public event Action? BeginWinCalcEvent;
    public event Action<bool>? EndWinCalcEvent;
    public event Action? AnyWinEvent;
    public event Action<long>? WinCoinsEvent;
    public event Action<int>? FreeSpinWinEvent;

    public Signal ExitEvent { get; } = new();
    public Signal StartFreeGamesEvent { get; } = new();
    public Signal EndFreeGamesEvent { get; } = new();
    public Signal AnyWinShowEvent { get; } = new();

    /// <summary>The machine that started last on this stage, while it lives.</summary>
    public static SlotController? CurrentSlot
    {
        get => Stage.CurrentOrNull?.Service<Holder>().Machine is { IsAlive: true } machine ? machine : null;
        private set => Stage.Current.Service<Holder>().Machine = value;
    }

    public bool ReelsSpin { get; set; }
    public bool IsFreeSpin { get; set; }
    public bool ExternalControl { get; set; }
    public double SimWinCoins { get; private set; }

    public string MachineID => string.IsNullOrEmpty(MACHING_ID) ? machineID : MACHING_ID;
    public SoundMaster? MSound => SoundMaster.Instance;
    public SlotPlayer? MPlayer => SlotPlayer.Instance;
    public GuiController? MGUI => GuiController.Instance;
    public bool IsFreeInputWinSpin => controls is { Auto: true } || playFreeSpins;

    Node? ISlotMachine.TopJumpTarget => topJumpTarget;
    Node? ISlotMachine.BottomJumpTarget => bottomJumpTarget;
    long ISlotMachine.TotalBet => controls?.TotalBet ?? 0;

    public void Validate()
    {
        inRotTime = Math.Clamp(inRotTime, 0, 1);
        outRotTime = Math.Clamp(outRotTime, 0, 1);
        inRotAngle = Math.Clamp(inRotAngle, 0, 10);
        outRotAngle = Math.Clamp(outRotAngle, 0, 10);
        mainRotateTimeRandomize = Math.Clamp(mainRotateTimeRandomize, 0, 20);
        foreach (var row in scatterPayTable)
            row.payMult = Math.Max(row.payMult, 1);
    }

    /// <summary>True for normal speed, false for fast; stored for the next visit.</summary>
    public void SetSpeed(bool isOn)
    {
        Preferences.Current.SetInt(speedKey, isOn ? 1 : 0);
        _isFast = !isOn;
        (inRotTime, outRotTime, inRotAngle, outRotAngle, mainRotateTime) = isOn ? (0.1f, 0.1f, 7f, 7f, 1.0f) : (0.05f, 0.05f, 10f, 10f, 0.1f);
        if (SpeedToggle is null)
            return;
        SpeedToggle.Node.Find("NormalText")?.Active = isOn;
        SpeedToggle.Node.Find("SpeedText")?.Active = !isOn;
    }

    public void SetGroupBehaviorSymOrder(int index)
    {
        if (index != 1)
            return;
        foreach (var reel in slotGroupsBeh)
            reel.symbOrder = [.. reel.symbOrderLow];
    }

    public WinSymbolBehavior? GetWinPrefab(string tag) =>
        Array.Find(winSymbolBehaviors, b => b is not null && b.winTag.Contains(tag, StringComparison.Ordinal));

    /// <summary>The configured pay table as text: {"list":[rows]}.</summary>
    public string PaytableToJsonString() => KitJson.Write(new ListWrapper<PayLine>(payTable));

    /// <summary>Takes the pay table from <see cref="payTableJsonString"/> when it holds any rows.</summary>
    public void SetPayTableFromJson()
    {
        Log.Info("old paytable json: " + PaytableToJsonString());
        if (string.IsNullOrEmpty(payTableJsonString))
        {
            Log.Info("payTableJsonString : empty");
            return;
        }
        if (KitJson.Read<ListWrapper<PayLine>>(payTableJsonString)?.list is { Count: > 0 } rows)
            payTable = rows;
    }

    /// <summary>Gives every configured row exactly one entry per reel.</summary>
    public void RebuildLines()
    {
        foreach (var row in payTable)
        {
            var old = row.line ?? [];
            row.line = [.. Enumerable.Range(0, slotGroupsBeh.Length).Select(i => i < old.Length ? old[i] : -1)];
        }
    }

    /// <summary>The configured rows in order, each followed by its wild copies when wilds are on.</summary>
    /// <summary>Builds the pay table that the win search reads: every row, each followed by its wild copies.</summary>
    public void CreateFullPaytable() => payTableFull = BuildFullPayTable();

    public List<PayLine> BuildFullPayTable()
    {
        var full = new List<PayLine>();
        foreach (var row in payTable)
        {
            row.ClampLine(slotGroupsBeh.Length);
            full.Add(row);
            if (useWild)
                full.AddRange(row.GetWildLines(this));
        }
        return full;
    }

    protected override void OnCreate() => Validate();

    protected override void OnStart() => Run(StartUp());

    protected override void OnUpdate()
    {
        rng?.Update();
        stateMachine?.CurrentState?.LogicUpdate();
        if (isAutoRun && finishWinAnim && finishWinTextAnim)
            RunSlot();
    }

    private IEnumerator StartUp()
    {
        wfs1_0 = Wait.Seconds(1);
        wfs0_2 = Wait.Seconds(0.2f);
        wfs0_1 = Wait.Seconds(0.1f);
        if (HasSpeedSetting)
        {
            var speed = Preferences.Current.GetInt(speedKey, 1) == 1;
            SpeedToggle?.SetWithoutNotify(speed);
            SetSpeed(speed);
        }
        SetGroupBehaviorSymOrder(GROUP_SYM_ORDER_INDEX);
        var reelsData = new ReelData[slotGroupsBeh.Length];
        for (var i = 0; i < slotGroupsBeh.Length; i++)
        {
            reelsData[i] = new ReelData(slotGroupsBeh[i].symbOrder);
            if (tilePrefab is not null)
                slotGroupsBeh[i].CreateSlotCylinder(slotIcons, slotTilesCount, tilePrefab);
        }
        CreateFullPaytable();
        rng = new RNG(RNGType.EngineRandom, reelsData);
        CurrentSlot = this;
        SlotMachines.Current = this;
        stateMachine = new StateMachine<SlotController>();
        CreateStates(stateMachine);
        if (useWild && wildFeature is not null)
            wildFeature.InitStart();
        StartSpinEvent += () => GameEvents.RaiseSpin(MachineID);
        AnyWinEvent += () => GameEvents.RaiseWin(MachineID);
        WinCoinsEvent += coins => GameEvents.RaiseWinCoins(MachineID, coins);
        if (!IdleAtOnce)
        {
            // The second is the player's: it runs from the first frame that shows the machine whole, not while it is still built or
            // its pictures are drawn behind the window's loading cover. A window no longer painted (minimised) is not waited for.
            var painter = Painter.Current;
            var (painted, seen, unpainted) = (painter.PaintedFrames, painter.PaintedFrames, 0);
            while (painted > 0 && unpainted < UnpaintedUpdates && !(painter.PaintedFrames > painted && Shown(painter)))
            {
                unpainted = painter.PaintedFrames == seen ? unpainted + 1 : 0;
                seen = painter.PaintedFrames;
                yield return null;
            }
            yield return wfs1_0;
        }
        stateMachine.Initialize(iddleState!);
        balanceText = Stage.Current.Scene.GetInChildren<BalanceGUIController>()?.balanceAmountText?.Node;
    }

    /// <summary>Updates in a row without a painted frame after which the machine no longer waits to be seen.</summary>
    private const int UnpaintedUpdates = 30;

    /// <summary>Whether the last frame painted showed the scene built and with every picture drawn.</summary>
    private static bool Shown(Painter painter) => !(Scenes.IsBuilding(Stage.Current) || painter.IsMissingPictures || painter.IsBusy);

    /// <summary>The spin states, one of each, made in the order the cycle names them.</summary>
    protected virtual void CreateStates(StateMachine<SlotController> machine)
    {
        iddleState = new IddleState(this, machine);
        winState = new WinState(this, machine);
        freeInputWinState = new FreeInputWinState(this, machine);
        looseState = new LooseState(this, machine);
        miniGameState = new MiniGameState(this, machine);
        spinState = new SpinState(this, machine);
        preSpinState = new PreSpinState(this, machine);
    }

    /// <summary>Whether the reels turn at the player's stored speed; without it they keep the scene's timings.</summary>
    protected virtual bool HasSpeedSetting => true;

    /// <summary>Whether the machine waits for the player as soon as it is built, rather than a second later.</summary>
    protected virtual bool IdleAtOnce => false;

    private sealed class Holder
    {
        public SlotController? Machine { get; set; }
    }
}
