using System.Collections;
using Engine.Widgets;

namespace Game.Room;

/// <summary>
/// The base of the card-table screens. It turns each room message into a call of an overridable operation, runs the table's animated
/// work in order on one <see cref="RoomTaskQueue"/>, and offers the room commands every game shares. The server's room record is the
/// truth: whenever the table is unsure it asks for the player's status and rebuilds itself from the record on a fresh queue.
/// </summary>
/// <typeparam name="T">The game's rules, read from the room record.</typeparam>
public abstract partial class RoomHandler<T> : Component where T : ParameterPack
{
    /// <summary>
    /// Failed tasks of this table since its last whole round; after the second, the table gives up rebuilding itself. It is the
    /// table's own and a finished round clears it, so that failures long past, or at an earlier table, never leave a player at a
    /// table that no longer recovers.
    /// </summary>
    private int _errorCount;

    private const int MaxRebuilds = 2;
    private const float RefreshCooldownSeconds = 2;

    private readonly MainThreadQueue _mainThread = new();
    private RoomTaskQueue? _taskQueue;
    private bool _restartCoroutineQueue = true;

    public ComebackRoomRsp? Room => RoomManager.Room;
    public string RoomId => Room?.RoomId ?? "";
    public RoomTypes Type { get => RoomManager.Type; set => RoomManager.Type = value; }
    public GameEntity? Game => RoomManager.Game;
    public UserEntity? User => GlobalVariable.User;

    public int BasicPoint => Room?.BasicPoint ?? Game?.GetSession()?.BasicPoint ?? 0;

    public bool InSeat => PlayerGroup is not null && User is not null && PlayerGroup.GetPlayer(User.Id, true) is not null;

    /// <summary>Runs in place of the return to the lobby once the player's own leave completes.</summary>
    public Action? CustomPostLeaveRoomAction { get; set; }

    public T? Rules { get; protected set; }
    public RoomUI CurrentRoomUI { get; private set; }
    public bool HasStart { get; protected set; }
    public bool CanShowShop { get; protected set; }
    public bool HandLeave { get; protected set; }

    /// <summary>A room that ends or is missing is replaced by a new match room by itself.</summary>
    protected bool _autoJoinMatchRoom;

    protected long leaveHalfwayCoroutine;

    /// <summary>
    /// The own result of the last round played to its end, negative for a loss; a game that settles rounds records it, and a forced
    /// leave for lack of chips hands it to the lobby's lost-chips offer.
    /// </summary>
    protected long _lastLoseAmount;

    public long LastLoseAmount => _lastLoseAmount;
    protected Node? _loadingObj;

    /// <summary>The prop ids that count as table items.</summary>
    protected readonly List<string> _emoticonProp = ["1", "2", "3", "4", "5", "6"];

    public List<Dialog> ClearBeforeRoundEndDialogs { get; } = [];

    public PlayerViewGroup? PlayerGroup { get; protected set; }

    // The table's views, set by the game when it builds its table.
    public Node? Main { get; set; }
    public Node? Background { get; set; }
    public Node? GameNode { get; set; }
    public Node? PlayerNode { get; set; }
    public Node? BaseNode { get; set; }
    public Node? AnimationNode { get; set; }
    public Node? GameContent { get; set; }
    public BasicPointComponent? BasicPointView { get; set; }
    public Button? FriendBtn { get; set; }
    public Node? ShopBtns { get; set; }
    public Node? WaitingTip { get; set; }
    public Node? RoomInfoRoot { get; set; }
    public Engine.Graphics.Label? RoomCodeText { get; set; }
    public Engine.Graphics.Label? RoomLeftDurationTimer { get; set; }
    public Button? BackBtn { get; set; }
    public Button? ChatBtn { get; set; }
    public Button? SettingBtn { get; set; }
    public Button? RoundListBtn { get; set; }
    public Button? SitDownBtn { get; set; }
    public Button? StartGameBtn { get; set; }
    public Button? InviteBtn { get; set; }
    public Button? PrepareBtn { get; set; }
    public Button? RefreshBtn { get; set; }
    public QuickChatMenu? QuickChat { get; set; }

    private Engine.Animation.Tween? _quickChatSlide;

    /// <summary>The socket is signed in, so a status request can be answered.</summary>
    protected virtual bool IsLoggedIn => NetClient.Instance.Logined;

    /// <summary>Whether a table task exists to queue on; while none does, room messages are dropped.</summary>
    protected bool HasTaskQueue => _taskQueue is not null;

    /// <summary>Whether the table is still showing earlier messages; a turn's buttons come once it has caught up.</summary>
    public bool IsBusy => _taskQueue?.IsBusy ?? false;

    public void EnqueueGame(IEnumerator ie) => _taskQueue?.Enqueue(ie);

    public long EnqueueGame(Action action) => _taskQueue?.Enqueue(action) ?? 0;

    /// <summary>Queues a step that may run alongside other players' steps; the games pass the acting player's id.</summary>
    public void EnqueueGame(IEnumerator ie, string queueId) => _taskQueue?.Enqueue(ie, queueId);

    public void RemoveFromQueue(long id) => _taskQueue?.Remove(id);

    public void StartGameCoroutineQueue()
    {
        if (_taskQueue is null)
            _taskQueue = new RoomTaskQueue { ExceptionHandler = OnTaskFailed };
    }

    public void StopCoroutineQueue()
    {
        StopAll();
        _taskQueue?.Stop();
        _taskQueue = null;
    }

    /// <summary>Runs the action in the next frame, or <paramref name="time"/> seconds from now; safe from any thread.</summary>
    public void QueueOnMainThread(Action action, float time = 0) => _mainThread.Add(action, time);

    public void Clear() => _mainThread.Clear();

    // The table is laid out when the handler starts, an update after the scene is made: until then the scene is the bare backdrop.
    protected override void OnCreate() => Scenes.MarkBuilding(this);

    protected override void OnStart()
    {
        try
        {
            Audio.StopMusic();
            CreateMain();
            Init();
            InitEvents();
            PlayBgm();
            LoadGame();
            SetRoomInfo();
            SetNumsOfPlayer();
            SetRoomUI(RoomUI.Enter);
            RefreshPlayerStatus();
        }
        finally
        {
            Scenes.MarkBuilt(this);
        }
    }

    protected override void OnUpdate()
    {
        _mainThread.Run();
        SettleKeptAbove();
    }

    protected override void OnDestroy() => StopCoroutineQueue();

    /// <summary>The game builds its table here and sets the views.</summary>
    protected virtual void CreateMain() { }

    protected virtual void Init() { }

    protected virtual void InitEvents()
    {
        foreach (var hidden in new[] { BackBtn?.Node, ChatBtn?.Node, SettingBtn?.Node, PrepareBtn?.Node, SitDownBtn?.Node, WaitingTip })
            hidden?.Active = false;
        ShowBasicPoint(false);

        BackBtn?.OnClick.Add(() =>
        {
            if (Room is { Status: not RoomStatus.Dismissed })
                ApplyLeaveRoom();
            else
                ExitRoom();
        });
        PrepareBtn?.OnClick.Add(() => PlayerReady(true, null));
        ChatBtn?.OnClick.Add(() => ShowChatInputDialog());
        SettingBtn?.OnClick.Add(ShowSettingDialog);
        RefreshBtn?.OnClick.Add(AskRefresh);
        SitDownBtn?.OnClick.Add(() => SitDown(false));
        FriendBtn?.OnClick.Add(() => WhenSeated(InviteFriendToFreeSeat));
        ShopBtns?.Active = false;
        InitMenu();
    }

    /// <summary>Takes the shared table's views as this handler's; a game calls it from <see cref="CreateMain"/>.</summary>
    protected void UseTable(TableView table)
    {
        Main = table.Node;
        (PlayerNode, GameContent, AnimationNode, WaitingTip) = (table.PlayerNode, table.GameContent, table.AnimationNode, table.WaitingTip);
        (RoomInfoRoot, RoomCodeText, RoomLeftDurationTimer, BasicPointView) =
            (table.RoomInfoRoot, table.RoomCodeText, table.RoomLeftDurationTimer, table.BasicPointView);
        (BackBtn, ChatBtn, SettingBtn, RefreshBtn, FriendBtn) = (table.BackBtn, table.ChatBtn, table.SettingBtn, table.RefreshBtn, table.FriendBtn);
        (SitDownBtn, StartGameBtn, InviteBtn, PrepareBtn) = (table.SitDownBtn, table.StartGameBtn, table.InviteBtn, table.PrepareBtn);
        (MenuBtn, Menu, RoundListBtn) = (table.MenuBtn, table.Menu, table.RoundListBtn);
        _loadingObj = table.Loading;
        QuickChat = table.QuickChat;
        ShopBtns = table.ShopBtns;
        // Until the room's record has laid the table out, a bare table would show its first seats over an empty backdrop.
        table.Node.Get<TableReveal>()?.AwaitingRoom = true;
    }

    /// <summary>Slides the quick-chat bar in for a seated player, or out; the games hide it around their own hands.</summary>
    public void ShowQuickChat(bool show)
    {
        if (QuickChat is null)
            return;
        if (show && !InSeat)
        {
            _quickChatSlide?.Kill(complete: true);
            return;
        }
        _quickChatSlide = QuickChat.Slide(_quickChatSlide, show);
    }

    protected virtual void OnDisconnect() { }

    protected virtual void PlayBgm() { }

    /// <summary>Each game returns a new seat layout for that many seats, not yet on the stage; the table takes it as its seats.</summary>
    protected virtual PlayerViewGroup? GetPlayerViewGroup(int numsOfPlayer) => null;

    protected virtual void PrepareBeforeGameStart() { }

    protected virtual void OnBasicPointChanged() { }

    protected virtual void ClearTable() => RoomAnimationManager.Instance?.Clear();

    private void AskRefresh()
    {
        ShowAlert("Refresh the table?".Translate(), () =>
        {
            if (IsLoggedIn)
                RefreshPlayerStatus();
            if (RefreshBtn is not { } button)
                return;
            button.Interactable = false;
            QueueOnMainThread(() => button.Interactable |= button.IsAlive, RefreshCooldownSeconds);
        }, showCancel: true);
    }

    private void OnTaskFailed(Exception exception)
    {
        if (++_errorCount > MaxRebuilds)
        {
            Debuger.LogWarning("异常次数超过3次");
            return;
        }
        StopCoroutineQueue();
        if (IsLoggedIn)
            RefreshPlayerStatus();
    }
}
