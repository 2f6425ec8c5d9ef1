using System.Collections;
using System.Diagnostics;
using System.Reflection;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Init;

/// <summary>
/// Starts the client from the first scene, then stays for the whole run: it owns the version check, the choice of server, the socket
/// sign-in and the routing between the sign-in screen and the lobby.
/// </summary>
public sealed partial class InitManager : Singleton<InitManager>
{
    /// <summary>The argument that switches the debug log and console on.</summary>
    public const string DebugArgument = "-tWzd";

    private const int FailuresBeforeAlert = 3;
    private const float ProgressSeconds = 0.1f;
    private const string AudioTemplate = "Init/Prefabs/AudioController";

    private Stage? _stage;
    private ResponseEntity<VersionEntity>? _checkVersionResponse;
    private bool _checkVersionStarted;
    private bool _checkVersionSuccess;
    private Routine? _connectServerRoutine;
    private readonly List<Routine> _checkHttpDelayRoutines = [];
    private int connectFailCount;

    public Slider? ProgressSlider { get; set; }
    public Label? ProgressTip { get; set; }
    public Label? ProgressAmount { get; set; }

    /// <summary>Runs the start-up, frame by frame, up to the hand-over.</summary>
    public IEnumerator Init()
    {
        Debuger.Log("Init");
        var watch = Stopwatch.StartNew();
        var catalogued = Templates.Keys.Any();
        GameEvent.FireInitInit(catalogued, watch.ElapsedMilliseconds);
        yield return null;

        Debuger.Log("InitializeAsync End");
        yield return WarmUpArt();
        Debuger.Log("ShaderVariants End");

        AchievementSet.Instance = AchievementSet.Load();
        Debuger.Log("Achievements End");
        if (AchievementSet.Instance is null)
            Log.Error("AchievementSet.Instance null");

        yield return StringExtension.Init();
        Debuger.Log("StringExtension End");
        yield return UIUtil.Preload();

        GlobalVariable.RefreshClientConfig();
        if (GlobalVariable.Config.GetLanguageConfig()?.ContainsKey(Localizer.Current.Locale) != true)
            Localizer.Current.Select(Localizer.ProjectLocale);

        Shop.ShopSetup.Start();

        foreach (var key in (string[])[AudioTemplate, ServerStatusBar.TemplateKey])
            Templates.Instantiate(key, Stage.Current.Kept);

        if (PlatformServices.Current.GameServices is { } games)
            games.Authenticate(player => Debuger.Log($"PlayerGames Auth {(player is null ? "Failed" : "Success")}"));
        EnterGameInternal();
    }

    /// <summary>Fills the progress bar, then hands over to the network and the first real scene.</summary>
    public void EnterGameInternal()
    {
        GlobalVariable.Initialized = true;
        FillProgress(ProgressSlider, HandOver);
    }

    /// <summary>Stops what moves the bar and fills it from empty to full in 0.1 s, on the default curve; then <paramref name="filled"/>.</summary>
    public static void FillProgress(Slider? slider, Action filled)
    {
        if (slider is not { IsAlive: true })
        {
            filled();
            return;
        }
        Tween.KillAll(slider);
        slider.Value = 0;
        Tween.Value(() => slider.Value, value => slider.Value = value, 1, ProgressSeconds, slider).OnComplete(filled);
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        Stage.Current.TargetFrameRate = 30;
        AnalyticsUtil.Init();
        AdsUtil.Instance.SetUnitId(AppSettings.Get("REWARDED_AD_UNIT_ID"), null, null);
        AdsUtil.Instance.Init();

        Player.Settings.ScreenMode.Restore();
        Debuger.EnableLog = false;
        if (App.Arguments.Contains(DebugArgument))
            EnableDebugging();

        GlobalVariable.AppVersion = AppVersion;
        NetClient.Instance.Init(GlobalVariable.Channel, GlobalVariable.AppVersion);
        _ = NotifyManager.Instance;
        _ = Game.Lobby.RedDotSystem.Instance;
    }

    protected override void OnEnable() => EventBus.Subscribe<SystemEvent>(OnSystemEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<SystemEvent>(OnSystemEvent);

    protected override void OnStart()
    {
        _stage = Stage.Current;
        _stage.Logged += ReportError;
        ProgressSlider?.OnValueChanged.Add(ShowProgress);
        connectFailCount = 0;

        NetClient.OnConnected += OnConnected;
        NetClient.OnAnswered += OnAnswered;
        NetClient.OnConnectFail += OnConnectFail;
        NetClient.OnLogin += OnNetLogin;
        NetClient.OnClientClose += OnClientClose;
        AdsUtil.OnReward = GlobalVariable.UpdateWatchAd;
        PushBinding.Init();
        Run(Init());
    }

    protected override void OnUpdate() => GlobalVariable.InternetReachability = PlatformServices.Current.Reachability;

    protected override void OnPause(bool paused)
    {
        if (paused)
            _stopCheckHttpDelay();
        else
            PushBinding.ResetBadge();
    }

    protected override void OnDestroy()
    {
        if (_stage is not null)
            _stage.Logged -= ReportError;
        NetClient.OnConnected -= OnConnected;
        NetClient.OnAnswered -= OnAnswered;
        NetClient.OnConnectFail -= OnConnectFail;
        NetClient.OnLogin -= OnNetLogin;
        NetClient.OnClientClose -= OnClientClose;
        base.OnDestroy();
    }

    private static string AppVersion =>
        typeof(InitManager).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "1.0.0";

    /// <summary>Switches the debug log and the on-screen console on, for the hidden argument or a debug user.</summary>
    private static void EnableDebugging()
    {
        Debuger.EnableLog = true;
        PlatformServices.Current.DebugConsole?.EnableTrigger();
    }

    // The pictures of the first screens are drawn now rather than on first sight.
    private static IEnumerator WarmUpArt()
    {
        foreach (var key in (string[])["Brand/Logo.svg", "Brand/Emblem.svg"])
        {
            _ = Engine.Graphics.Sprites.Find(key);
            yield return null;
        }
    }

    private void ShowProgress(float value)
    {
        if (ProgressAmount is { IsAlive: true } amount)
            amount.Text = $"{(int)(value * 100)}%";
    }

    private void HandOver()
    {
        if (GlobalVariable.CacheVersionResult is { } cachedVersion)
            _onCheckVersion(cachedVersion, fromCache: true);
        _setupApiUrls();
        GlobalVariable.SyncClientConfig();
        _startCheckAppVersion();
        _startConnectServer();
        ServerStatusBar.Instance.ShowConnecting();

        var scene = GlobalVariable.LobbyScene;
        if (GlobalVariable.HasLogout)
            scene = GlobalVariable.LoginScene;
        else if (GlobalVariable.CacheLoginResult is { } cachedLogin)
            _onLogin(cachedLogin, fromCache: true);
        ResUtil.LoadScene(scene);
    }

    /// <summary>The notice of saved files that could not be read and were moved out of the way.</summary>
    public const string SetAsideNotice = "Some saved data on this computer could not be read and was set aside: {0}";

    private void OnSystemEvent(SystemEvent e)
    {
        if (e.EventType == SystemEventTypes.SceneChanged && SafeFile.TakeSetAside() is [_, ..] damaged)
            KeepShowing(UIUtil.ShowAlert(string.Format(SetAsideNotice.Translate(), string.Join(", ", damaged.Distinct()))));
        switch (e.EventType)
        {
            case SystemEventTypes.SceneChanged when GlobalVariable.IsInLobby:
                _startCheckHttpDelay();
                ServerStatusBar.Instance.ShowCheckingVersion(!_checkVersionSuccess);
                break;
            case SystemEventTypes.SceneChanged:
                ServerStatusBar.Instance.ShowCheckingVersion(false);
                break;
            case SystemEventTypes.Logout:
                NetClient.Instance.Logout();
                break;
        }
    }

    private void OnConnected() => ReconnectLogin();

    // Only an answer proves the server is there: a frozen one accepts every connection, and each one it drops counts as a failure.
    private void OnAnswered() => connectFailCount = 0;

    private static void OnNetLogin() => RoomNet.PlayerStatus();

    private static void OnClientClose() =>
        KeepShowing(UIUtil.ShowAlert(ConstMessage.LOG_IN_ELSEWHERE, GlobalVariable.Logout));

    private void OnConnectFail()
    {
        if (++connectFailCount < FailuresBeforeAlert)
            return;

        NetClient.Instance.StopAutoConnect();
        KeepShowing(UIUtil.ShowSelectedAlert(
            ConstMessage.UNABLE_TO_CONNECT,
            _ => NetClient.Instance.Connect(GlobalVariable.CurrentServerUrl ?? ""),
            _ => OpenServerSelect(),
            "Retry".Translate(),
            "ChangeServer".Translate(),
            showCancel: false));
    }

    /// <summary>Opens the server list without its close button, so that the player picks a server.</summary>
    private static void OpenServerSelect() => KeepShowing(SelectServerDialog.CreateAndShow())?.CloseBtn?.Node.Active = false;

    private void ReportError(LogEntry entry)
    {
        if (entry.Level is not (LogLevel.Error or LogLevel.Exception))
            return;
        var text = $"{entry.Message}:{entry.Exception?.StackTrace ?? Environment.StackTrace}";
        _stage?.Post(() => GameEvent.FireLogError(text));
    }

    /// <summary>
    /// Lifts an alert that the player must answer out of the scene, so that the scene loads of the start-up and the sign-in leave it
    /// showing; it goes when it is closed.
    /// </summary>
    private static T? KeepShowing<T>(T? dialog) where T : Dialog
    {
        if (dialog is { IsAlive: true })
        {
            dialog.DestroyOnClose = true;
            dialog.Node.KeepAcrossScenes();
            dialog.Node.GetOrAdd<AboveScenes>();
        }
        return dialog;
    }
}
