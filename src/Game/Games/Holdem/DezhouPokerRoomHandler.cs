using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>
/// The hold'em table: the round laid out from the room's snapshot, one animated step per action push, the streets with their
/// community cards, and the end of the round with the pots paid to their winners. The server decides everything; the table shows it.
/// </summary>
public sealed partial class DezhouPokerRoomHandler : RoomHandler<DezhouParameterPack>
{
    private const float DealWait = 0.1f;
    private const float SeatDealWait = 0.2f;
    private const int TickFrom = 5;

    private const float PotsDrop = 125;
    private const float DeckRise = 330;
    private const float ResultRise = 150;
    private const float LoadingSize = 56;

    private readonly List<HandPile> _showdownHandPiles = [];
    private List<BetPool>? _pools;
    private int _actionTime;
    private long _currentMaxBetAmount;
    private bool _allIn;
    private TableView? _table;
    private Node? _pileLayer;
    private DezhouPokerAnimationManager? _anim;

    /// <summary>The handler of the open hold'em table, or null.</summary>
    public static DezhouPokerRoomHandler? Instance { get; private set; }

    /// <summary>The pot holders in the middle of the felt, one per pot in pot order.</summary>
    public Node? ChipsContainer { get; private set; }

    /// <summary>The own hand's name and best cards under the own cards, from the flop on; a click lists the hand types.</summary>
    public HandTypeButton? PileTypeBtn { get; private set; }

    public DezhouPokerAnimationManager? Animations => _anim;

    public long TotalBet { get; private set; }

    /// <summary>The pot's display and its amount; <see cref="ChipLoading"/> turns beside it while the next round is prepared.</summary>
    public Node? TotalBetTrans { get; private set; }
    public Label? TotalBetText { get; private set; }
    public Node? ChipLoading { get; private set; }
    /// <summary>The round's cards: the seats' piles and the board, made afresh at every round's start.</summary>
    public CardPileGroup? PileGroup { get; private set; }

    public CardPile? Board => PileGroup?.CommonPile;
    public MainCardPile? MainPile { get; private set; }
    public IReadOnlyList<CardPile> Piles => PileGroup?.Piles ?? [];

    /// <summary>The turn being played, for the count-down of its last seconds.</summary>
    public NextPlayerAction? CurrentTurn { get; private set; }

    private float _lastTick;
    private double _turnStart;

    protected override void CreateMain()
    {
        _table = Templates.Instantiate(TableView.Key, Node)!.Get<TableView>()!;
        _table.SetFelt(Felt.Holdem);
        UseTable(_table);
        _pileLayer = new Node("Piles").FillParent();
        _table.GameContent!.AddChild(_pileLayer);
        MainPile = Templates.Instantiate(MainCardPile.Key, _table.ActionBar)!.Get<MainCardPile>()!;
        MainPile.GiveupBtn?.OnClick.Add(Discard);
        MainPile.CheckBtn?.OnClick.Add(Check);
        MainPile.FollowBetBtn?.OnClick.Add(Call);
        MainPile.AllInBtn?.OnClick.Add(AllIn);
        MainPile.AllInBtn1?.OnClick.Add(BeforeAllIn);
        MainPile.OnRaiseEvent = Raise;
        MainPile.ShowdownBtn?.OnClick.Add(Showdown);

        _anim = _table.AnimationNode!.Add(new DezhouPokerAnimationManager());
        _anim.DistributeStart = Point("DistributeStart", new(0, TableView.TableLift + DeckRise));
        _anim.GameEndResult = Point("GameEndResult", new(0, TableView.TableLift + ResultRise));
        ChipsContainer = BuildGameInfo(_table, _pileLayer);
        TotalBetTrans = _pileLayer.Find("GameInfo/Pot");
        TotalBetText = TotalBetTrans?.Find("Value")?.Get<Label>();
        ChipLoading = _pileLayer.Find("GameInfo/Loading");
        PileTypeBtn = HandTypeButton.Create(_pileLayer);
        NewPileGroup();
        CreateSideButtons(_table);
        PlayerView.DealerSprite = Sprites.Find(DealerSpriteKey);
    }

    /// <summary>The hold'em dealer button that the seats wear for as long as the table is open.</summary>
    public const string DealerSpriteKey = "Game/DezhouPoker/Dealer.png";

    /// <summary>The pot's total and, beside it, one holder per pot, in a line under the board, clear of the seats' bets.</summary>
    internal static Node BuildGameInfo(TableView table, Node layer)
    {
        var pots = Ui.Row(Space.L).Named("ChipsContainer");
        pots.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        // The pot says what it is, and its amount keeps clear of the chip while it pulses up to a fifth larger.
        var pot = table.PotView!;
        pot.Get<RowLayout>()!.Spacing = Space.M;
        pot.Get<RowLayout>()!.Padding = new Insets(Space.L, Space.S, Space.XL, Space.S);
        var caption = Ui.Text("Pot".Translate(), TextStyle.Quiet).Named("Text_Pot");
        pot.AddChild(caption.Node);
        // Before the chip, over the pill's own face.
        caption.Node.SiblingIndex = table.PotText!.Node.SiblingIndex - 1;
        table.PotText!.Node.Name = "Value";
        var loading = Ui.Picture("Theme/Spinner", LoadingSize).Named("Loading").Node;
        loading.Add(new AuthoredTween { Id = "spin", AutoPlay = true, Make = n => n.RotateBy(new Vector3(0, 0, -360), 1).Eased(Ease.Linear).Loop() });
        loading.Active = false;
        var info = Ui.Row(Space.L, loading, pot, pots).Named("GameInfo");
        info.Get<RowLayout>()!.Align = Align.Center;
        info.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        info.AnchorMin = info.AnchorMax = info.Pivot = new(0.5f);
        info.AnchoredPosition = new(0, TableView.TableLift - PotsDrop);
        layer.AddChild(info);
        return pots;
    }

    private Node Point(string name, Vector2 place)
    {
        var point = _pileLayer!.AddChild(new Node(name));
        point.AnchorMin = point.AnchorMax = point.Pivot = new(0.5f);
        point.AnchoredPosition = place;
        return point;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PlayerView.DealerSprite = null;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The nine-seat layout for rooms of up to nine; a larger room takes the plain oval.</summary>
    protected override PlayerViewGroup? GetPlayerViewGroup(int numsOfPlayer) => HoldemSeats(numsOfPlayer);

    internal static PlayerViewGroup? HoldemSeats(int numsOfPlayer) =>
        (numsOfPlayer < 10 ? Templates.Instantiate(NinePlayerViewGroup.Key, new Node("Layouts"))?.Get<PlayerViewGroup>() : null)
        ?? SeatLayout.Oval(numsOfPlayer);

    /// <summary>A room smaller than the layout keeps the seat views that spread its players over the rail.</summary>
    protected override void SetNumsOfPlayer()
    {
        base.SetNumsOfPlayer();
        if (PlayerGroup is not { TotalPlayers.Count: > 0 } group)
            return;
        var players = Room?.MaxNumberOfPlayers ?? Game?.GetRules()?.MaxNumberOfPlayers ?? 0;
        NinePlayerViewGroup.Keep(group.TotalPlayers, players, static seat => seat.Node.Destroy());
        group.MainPlayer = group.TotalPlayers[0];
    }

    protected override void PlayBgm() => Audio.PlayMusic("DezhouBGM");

    protected override void OnEnable()
    {
        base.OnEnable();
        DezhouPokerNet.OnDiscard += OnDiscard;
        DezhouPokerNet.OnCheck += OnCheck;
        DezhouPokerNet.OnCall += OnCall;
        DezhouPokerNet.OnRaise += OnRaise;
        DezhouPokerNet.OnAllIn += OnAllIn;
        DezhouPokerNet.OnShowdown += OnShowdown;
        DezhouPokerNet.OnGameEnd += OnGameEnd;
        DezhouNotify.OnDezhouAllinRateHighTip += OnNotifyDezhouAllinRateHighTip;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DezhouPokerNet.OnDiscard -= OnDiscard;
        DezhouPokerNet.OnCheck -= OnCheck;
        DezhouPokerNet.OnCall -= OnCall;
        DezhouPokerNet.OnRaise -= OnRaise;
        DezhouPokerNet.OnAllIn -= OnAllIn;
        DezhouPokerNet.OnShowdown -= OnShowdown;
        DezhouPokerNet.OnGameEnd -= OnGameEnd;
        DezhouNotify.OnDezhouAllinRateHighTip -= OnNotifyDezhouAllinRateHighTip;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        TickOwnTurn();
    }

    // ---- sending: nothing is checked here, the server judges every action ----

    public void Discard()
    {
        Audio.Play("ButtonClick");
        DezhouPokerNet.Discard();
    }

    public void Check()
    {
        Audio.Play("ButtonClick");
        DezhouPokerNet.Check();
    }

    public void Call()
    {
        Audio.Play("ButtonClick");
        DezhouPokerNet.Call();
    }

    public void AllIn()
    {
        Audio.Play("ButtonClick");
        DezhouPokerNet.AllIn();
    }

    private const float SliderRunSeconds = 0.4f;

    /// <summary>All in from the raise panel: the slider runs to its end first, so the player sees the whole stack go.</summary>
    public void BeforeAllIn()
    {
        if (MainPile?.Slider is not { } slider)
        {
            AllIn();
            return;
        }
        var from = slider.Normalized;
        Tween.Value(from, 1, SliderRunSeconds, value => slider.Normalized = value, slider).Eased(Ease.InExpo).OnComplete(AllIn);
    }

    /// <summary>A raise of all the own chips or more goes out as all in.</summary>
    public void Raise(long amount)
    {
        Audio.Play("ButtonClick");
        if (OwnSeat is { } seat && amount < seat.PlayerScore)
            DezhouPokerNet.Raise(new RaisePara { RaiseAmount = amount });
        else
            DezhouPokerNet.AllIn();
    }

    public void Showdown()
    {
        Audio.Play("ButtonClick");
        DezhouPokerNet.Showdown();
    }

    private PlayerView? OwnSeat => User is null ? null : PlayerGroup?.GetPlayer(User.Id, true);

    private bool IsOwn(string? playerId) => playerId is not null && playerId == User?.Id;

    public CardPile? PileOf(string? playerId) => PileGroup?.GetPile(playerId);

    private CardPile? PileAt(int position) => PileGroup?.GetPile(position);

    /// <summary>Replaces the round's piles with an empty group: the board clear, no seat dealt in.</summary>
    private CardPileGroup? NewPileGroup()
    {
        PileGroup?.Node.Destroy();
        if (_pileLayer is null)
            return PileGroup = null;
        PileGroup = CardPileGroup.Create(_pileLayer);
        PileGroup.MainPile = MainPile;
        PileGroup.ChipsContainer = ChipsContainer;
        return PileGroup;
    }
}
