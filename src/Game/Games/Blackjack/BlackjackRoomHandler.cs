using Engine.Graphics;
using Game.Room;
using Protocol.Blackjack;

namespace Game.Games.Blackjack;

/// <summary>
/// The Blackjack table: up to three seats against the dealer, with the shoe, a pile of hands for each seat and the player's panels.
/// The server deals, judges and settles; each push becomes one animated step of the table's queue.
/// </summary>
public sealed partial class BlackjackRoomHandler : RoomHandler<BlackjackParameterPack>
{
    private const float JoinChatDelay = 0.2f;
    private const float JoinAnimDelay = 1;
    private const float SitDownWait = 1.1f;
    private const float StandUpWait = 0.7f;
    private const int QuickPhrases = 3;

    public static BlackjackRoomHandler? Instance { get; private set; }

    public TableView? MainUI { get; private set; }
    public MainCardComponent? MainCards { get; private set; }
    public BlackjackWorld? World { get; private set; }
    public PlayerCameraGroup? CameraGroup => World?.CameraGroup;
    public CardPileGroup? PileGroup { get; private set; }
    public MainOperManager? OperBtns { get; private set; }
    public Label? MinScore { get; private set; }
    public Label? MaxScore { get; private set; }
    public Node? DealerChips { get; private set; }
    public MainComponent? MainComponent { get; private set; }

    /// <summary>Where the own seat's view is anchored, whichever chair it has.</summary>
    public Node? MainPlayerPosition { get; private set; }

    private Node? _pileLayer;
    private int _remainingCount;
    private int _markCardPosition;
    private long _leftPrepareTime;

    /// <summary>Cards left in the shoe as the table shows them.</summary>
    public int RemainingCount => _remainingCount;

    public int MarkCardPosition => _markCardPosition;

    public long LeftPrepareTime => _leftPrepareTime;

    /// <summary>The own seat number, or 2 for a watcher; seats with a greater number sit to the right.</summary>
    public int minePosition => PileGroup?.MainPile?.Position ?? 2;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        _autoJoinMatchRoom = true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BlackjackNet.OnDiscard += OnDiscard;
        BlackjackNet.OnInsure += OnInsure;
        BlackjackNet.OnAction += OnAction;
        BlackjackNet.OnGameEnd += OnGameEnd;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BlackjackNet.OnDiscard -= OnDiscard;
        BlackjackNet.OnInsure -= OnInsure;
        BlackjackNet.OnAction -= OnAction;
        BlackjackNet.OnGameEnd -= OnGameEnd;
    }

    protected override void CreateMain()
    {
        Node.FillParent();
        var table = Templates.Instantiate(BlackjackTable.Key, Node)!.Get<BlackjackTable>()!;
        MainUI = table.View;
        UseTable(table.View!);
        (_pileLayer, MinScore, MaxScore, DealerChips) = (table.PileLayer, table.MinScore, table.MaxScore, table.DealerChips);
        OperBtns = table.OperBtns;
        MainComponent = table.Furniture;
        World = table.World;
        MainPlayerPosition = table.MainPlayerPosition;
        CanShowShop = true;
    }

    protected override void Init()
    {
        OperBtns?.InsureYesBtn?.OnClick.Set(() => Insure(true));
        OperBtns?.InsureNoBtn?.OnClick.Set(() => Insure(false));
        AddAnimation();
        AddVoiceManager();
    }

    private void AddAnimation()
    {
        var layer = AnimationNode ?? Node;
        var flat = layer.Get<BlackjackTableAnimator>() ?? layer.Add(new BlackjackTableAnimator());
        (flat.Overlay, flat.Chips) = (layer, DealerChips);
        if (layer.Get<BlackjackAnimationManager>() is null)
            layer.Add(new BlackjackAnimationManager());
        if (layer.Get<BlackjackUIAnimationManager>() is null)
            layer.Add(new BlackjackUIAnimationManager());
    }

    private void AddVoiceManager()
    {
        var voices = Templates.Instantiate(BlackjackVoiceManager.Key, Node)?.Get<BlackjackVoiceManager>();
        if (voices is null)
            return;
        voices.Sex = User?.Sex switch
        {
            SexTypes.Male => 1,
            SexTypes.Female => 2,
            SexTypes.Invalid => Rng.Source.Next(2) % 2 == 0 ? 1 : 2,
            _ => voices.Sex,
        };
    }

    protected override void PlayBgm() => Audio.PlayMusic("DezhouBGM");

    /// <summary>
    /// A bet is the player's ready, so the ready button never shows. One player alone plays a round here, dealt where the tip
    /// waiting for others stands, so the tip goes once the round is on.
    /// </summary>
    public override void SetRoomUI(RoomUI roomUi)
    {
        base.SetRoomUI(roomUi);
        if (roomUi == RoomUI.Preparing)
            PrepareBtn?.Node.Active = false;
        else if (roomUi == RoomUI.Playing)
            WaitingTip?.Active = false;
    }

    /// <summary>
    /// The quick-chat bar leaves with the seat, but the room's buttons never bring it back here: the table slides it in itself once
    /// the own hands are done (after the deal, after the own last move, at the round's end) and out when the bet panel comes.
    /// </summary>
    protected override void ShowSeatQuickChat()
    {
        if (!InSeat)
            ShowQuickChat(false);
    }

    /// <summary>The stake limits on the felt: the first and the last bet option times the basic point.</summary>
    public override void SetRoomInfo()
    {
        base.SetRoomInfo();
        var rules = Rules ?? Room?.GetRules<BlackjackParameterPack>();
        var options = rules?.BetOptions?.Split(',') ?? [];
        var known = options.Length > 0 && Room is not null;
        MinScore?.Node.Parent?.Active = known;
        if (!known)
            return;
        var (min, max) = (FormatUtil.Format(BasicPoint * Rate(options[0])), FormatUtil.Format(BasicPoint * Rate(options[^1])));
        ShowLimits(MinScore, MaxScore, BasicPointView, min, max);
    }

    /// <summary>The smallest and largest stake, on the felt and in the corner's badge.</summary>
    private static void ShowLimits(Label? minScore, Label? maxScore, BasicPointComponent? badge, string min, string max)
    {
        minScore?.Text = "Min - ".Translate() + min;
        maxScore?.Text = "Max - ".Translate() + max;
        badge?.text = string.Format("Bets {0} - {1}".Translate(), min, max);
    }

    private static long Rate(string rate) => long.TryParse(rate.Trim(), out var value) ? value : 0;

    protected override void ClearTable()
    {
        base.ClearTable();
        BlackjackAnimationManager.Instance.ClearResult();
        BlackjackTableAnimator.Instance.ClearResult();
        BlackjackUIAnimationManager.Instance.ClearResult();
        if (PileGroup is { IsAlive: true } group)
        {
            foreach (var pile in group.Piles)
            {
                foreach (var hand in pile.CardGroups)
                    hand.PickCard();
            }
            group.DealerPile?.PickCard();
            group.Node.Destroy();
        }
        PileGroup = null;
    }
}
