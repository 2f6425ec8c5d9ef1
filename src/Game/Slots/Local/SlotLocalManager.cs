using System.Collections;

namespace Game.Slots;

/// <summary>
/// Runs a machine of the local slot engine inside the app: the engine's coins are the player's chips, its bet buttons climb the
/// app's ladder, and every spin it works out ahead is reported to the server, whose answer lets the reels stop. The engine is bound
/// by name only.
/// </summary>
public sealed partial class SlotLocalManager : Singleton<SlotLocalManager>
{
    public const int VERSION = 2023101001;
    public const string ObjectName = "SlotManager";

    /// <summary>The line-bet ladder of the app's machines.</summary>
    public static readonly IReadOnlyList<int> LINE_BET = [1, 2, 6, 20, 50, 200, 500, 2000, 5000, 20000, 50000, 200000, 500000, 2000000, 5000000];

    private const long DefaultBetDivisor = 400;
    private const long RichBalance = 99_999_999;
    private const int LongestInt = int.MaxValue;

    public static int GROUP_SYM_ORDER_INDEX;

    private static LocalEngine? _engine;

    /// <summary>The engine module and its four types, as the last entry found them.</summary>
    public static System.Reflection.Assembly? ASS => _engine?.Module;

    public static Type? TypeSoundMaster => _engine?.SoundMaster;
    public static Type? TypeSlotController => _engine?.SlotController;
    public static Type? TypeSlotControls => _engine?.SlotControls;
    public static Type? TypeSlotPlayer => _engine?.SlotPlayer;

    private object? SoundMasterInstance, SlotControllerInstance, SlotControlsInstance, SlotPlayerInstance;

    /// <summary>Whether the reels show a spin's result: from the moment they stop until the next spin starts.</summary>
    public bool ShowsResult { get; private set; }

    /// <summary>Whether a hosted machine's reels show a result, which nothing of the app is to cover.</summary>
    public static bool ResultOnReels => Scenes.Find<SlotLocalManager>() is { ShowsResult: true };

    /// <summary>
    /// Loads the engine and the machine scene, with the engine's settings taken from the player's: the app's volume keys, the
    /// machine id, a line bet that the balance can afford 400 times, and the richer strips for a balance past 99,999,999.
    /// </summary>
    public static SceneLoad LoadGameInternal(string scene, string machineId)
    {
        _engine = LocalEngine.Load();
        LocalEngine.SetStatic(TypeSoundMaster!, "saveNameVolumeMusic", PrefsUtil.GetBGMVolumeKey(true));
        LocalEngine.SetStatic(TypeSoundMaster!, "saveNameVolume", PrefsUtil.GetEffectVolumeKey(true));
        LocalEngine.SetStatic(TypeSlotController!, "MACHING_ID", machineId);
        var balance = GetBalance();
        LocalEngine.SetStatic(TypeSlotControls!, "DEFAULT_LINE_BET", DefaultLineBet(balance));
        GROUP_SYM_ORDER_INDEX = balance > RichBalance ? 1 : 0;
        LocalEngine.SetStatic(TypeSlotController!, "GROUP_SYM_ORDER_INDEX", GROUP_SYM_ORDER_INDEX);
        var load = ResUtil.LoadScene(scene, absolutePath: true);
        MainLoop.Run(AfterLoad(load, scene, machineId));
        return load;
    }

    /// <summary>The highest rung that the balance divided by 400 reaches, or the first.</summary>
    public static int DefaultLineBet(long balance)
    {
        var quotient = balance / DefaultBetDivisor;
        return LINE_BET.LastOrDefault(rung => rung <= quotient, LINE_BET[0]);
    }

    /// <summary>The rung after <paramref name="lineBet"/>, the top one at the top; off the ladder, the first.</summary>
    public static int NextLineBet(int lineBet) => LadderIndex(lineBet) is var i and >= 0 ? LINE_BET[Math.Min(i + 1, LINE_BET.Count - 1)] : LINE_BET[0];

    /// <summary>The rung before <paramref name="lineBet"/>, the first one at the bottom; off the ladder, the first.</summary>
    public static int PreviousLineBet(int lineBet) => LadderIndex(lineBet) is var i and >= 0 ? LINE_BET[Math.Max(i - 1, 0)] : LINE_BET[0];

    public static long GetBalance() => GlobalVariable.User?.GetWallet(WalletType.Sub1)?.Amount ?? 0;

    public void SetSlotPlayerBalance(long balance)
    {
        if (SlotPlayerInstance is not null)
            LocalEngine.Call(SlotPlayerInstance, "SetCoinsCount", balance);
    }

    /// <summary>Binds the running machine and puts it under the host's control.</summary>
    public void Init()
    {
        _engine ??= LocalEngine.Load();
        SoundMasterInstance = LocalEngine.GetStatic(TypeSoundMaster!, "Instance");
        if (SoundMasterInstance is not null)
        {
            LocalEngine.AddHandler(SoundMasterInstance, "ChangeVolumeMusicEvent", new Action<float>(PrefsUtil.SetBGMVolume));
            LocalEngine.AddHandler(SoundMasterInstance, "ChangeVolumeEvent", new Action<float>(PrefsUtil.SetEffectVolume));
        }
        SlotControllerInstance = LocalEngine.GetStatic(TypeSlotController!, "CurrentSlot")
            ?? throw new InvalidOperationException("No local machine is running.");
        SlotControlsInstance = LocalEngine.Get(SlotControllerInstance, "controls") ?? throw new InvalidOperationException("The machine has no controls.");
        SlotPlayerInstance = LocalEngine.GetStatic(TypeSlotPlayer!, "Instance") ?? throw new InvalidOperationException("The machine has no player.");
        LocalEngine.Set(SlotControllerInstance, "ExternalControl", true);
        LocalEngine.Set(SlotPlayerInstance, "CoinsFromHost", true);
        SetSlotPlayerBalance(GetBalance());
        LocalEngine.Call(SlotControlsInstance, "SetAutoSpinsCount", LongestInt);
        LocalEngine.AddHandler(SlotControlsInstance, "LineBetPlusEvent", new Func<int, int>(NextLineBet));
        LocalEngine.AddHandler(SlotControlsInstance, "LineBetMinusEvent", new Func<int, int>(PreviousLineBet));
        LocalEngine.AddHandler(SlotControllerInstance, "BeforeSpinEvent", new Action<long>(CheckBalance));
        LocalEngine.AddHandler(SlotControllerInstance, "NoCoinsEvent", new Action<long>(NoCoins));
        LocalEngine.AddHandler(SlotControllerInstance, "SimWinCoinsEvent", new Action<long, long, int, long, long, int, int, int, int, int>(Report));
        LocalEngine.AddHandler(SlotControllerInstance, "ExitEvent", new Action(() => Run(Exit())));
        LocalEngine.AddHandler(SlotControllerInstance, "StartSpinEvent", new Action(() => ShowsResult = false));
        LocalEngine.AddHandler(SlotControllerInstance, "EndSpinEvent", new Action(() => ShowsResult = true));
    }

    protected override void OnStart() => Init();

    protected override void OnEnable() => EventBus.Subscribe<PlayerEvent>(OnPlayerEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<PlayerEvent>(OnPlayerEvent);

    private static int LadderIndex(int lineBet)
    {
        for (var i = 0; i < LINE_BET.Count; i++)
        {
            if (LINE_BET[i] == lineBet)
                return i;
        }
        return -1;
    }

    private static IEnumerator AfterLoad(SceneLoad load, string scene, string machineId)
    {
        yield return load;
        if (!load.Succeeded)
            yield break;
        Debuger.Log("EnterGame Completed " + scene);
        var node = Node.Create(ObjectName);
        // The host binds the machine as it starts, so it starts after the machine's own components.
        node.Add(new SlotLocalManager { StartOrder = int.MaxValue });
        node.Add(new SlotManager { Scene = scene, MachineId = machineId });
    }

    private void OnPlayerEvent(PlayerEvent happening)
    {
        if (happening.EventType == PlayerEventTypes.PlayerRefresh)
            SetSlotPlayerBalance(GetBalance());
    }

    /// <summary>The engine's coins follow the wallet: a difference is logged and put right before the spin.</summary>
    private void CheckBalance(long coins)
    {
        var balance = GetBalance();
        if (coins == balance)
            return;
        Debuger.LogWarning("余额不一致 " + coins + " " + balance);
        SetSlotPlayerBalance(balance);
    }

    private void NoCoins(long missing) =>
        UIUtil.ShowTip(ConstMessage.NOT_ENOUGH_BALANCE, _ => GlobalVariable.OpenQuickBuyPanel(missing, nameof(WalletType.Sub1), null, null));
}
