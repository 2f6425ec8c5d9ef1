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
    private const int TickFrom = 5;

    private const float PotsDrop = 125;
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
    private bool _turnWarned;
    private double _turnStart;

    /// <summary>
    /// When the latest push that hands out a turn came in. The server's clock for that turn runs from then, while the table may show
    /// the turn only after the animations queued before it; the count-down shows what is left of the server's time.
    /// </summary>
    private double? _turnArrivedAt;

    protected override void CreateMain()
    {
        Main = Templates.Instantiate(MainKey, Node)!;
        _loadingObj = Main.Find("Loading");
        ShopBtns = Main.Find("Btns/ShopBtns");
        // Hold'em is the table that offers the slot machines beside its chips shop.
        ShopBtns?.Find(ShopButtons.SlotButton)?.Active = true;
    }

    /// <summary>Binds the table's pieces by their paths in the template and wires the table's own buttons.</summary>
    protected override void Init()
    {
        CanShowShop = true;
        var main = Main!;
        _table = main.Get<TableView>();
        (Background, GameNode, PlayerNode, BaseNode, AnimationNode) =
            (main.Find("Background"), main.Find("GameContent"), main.Find("Players"), main, main.Find("AnimationNode"));
        GameContent = GameNode;
        var baseNode = BaseNode!;
        BasicPointView = baseNode.GetInChildren<BasicPointComponent>();
        // The shared table keeps the chat and friends column on its left edge in a holder of its own, the quick chat beside it.
        var side = baseNode.Find("Side");
        FriendBtn = ButtonAt(side, "Side/FriendBtn");
        ChatBtn = ButtonAt(side, "Side/ChatBtns/ChatBtn");
        QuickChat = baseNode.Find("QuickChat/QuickChatMenu")?.Get<QuickChatMenu>();
        (PrepareBtn, StartGameBtn, InviteBtn) = (ButtonAt(baseNode, "GameBtns/PrepareBtn"), ButtonAt(baseNode, "GameBtns/StartBtn"),
            ButtonAt(baseNode, "GameBtns/InviteBtn"));
        WaitingTip = baseNode.Find("GameBtns/WaitingTip");
        (MenuBtn, Menu) = (ButtonAt(baseNode, "MenuBtn"), baseNode.Find("Menu"));
        (BackBtn, SettingBtn, RefreshBtn) = (ButtonAt(Menu, "Btns/Group/ExitBtn"), ButtonAt(Menu, "Btns/Group/SettingBtn"),
            ButtonAt(Menu, "Btns/Group/RefreshBtn"));
        (RoundListBtn, SitDownBtn) = (ButtonAt(Menu, "Btns/Group/RoundListBtn"), ButtonAt(Menu, "Btns/Group/SitDownBtn"));
        SitDownBtn?.Node.Active = false;
        RoundListBtn?.OnClick.Add(ShowRoundListDialog);
        RoundListBtn?.Node.Active = Type == RoomTypes.Invitation;
        if (baseNode.Find("Btns/Group/RoomInfo") is { } info)
        {
            RoomInfoRoot = info;
            RoomCodeText = info.Find("Content/RoomCode/RoomCode")?.Get<Label>();
            RoomLeftDurationTimer = info.Find("Content/LeftDuration/LeftDuration")?.Get<Label>();
            info.GetOrAdd<Button>().OnClick.Add(ShowRecordDialog);
            info.Active = false;
        }

        var gameContent = GameContent!;
        ChipLoading = gameContent.Find("GameInfo/Loading");
        TotalBetTrans = gameContent.Find("GameInfo/Pot");
        TotalBetText = gameContent.Find("GameInfo/Pot/Value")?.Get<Label>();
        ChipsContainer = gameContent.Find("GameInfo/ChipsContainer");
        _pileLayer = new Node("Piles").FillParent();
        gameContent.AddChild(_pileLayer);
        MainPile = Templates.Instantiate(MainCardPile.Key, main.Find("ActionBar"))!.Get<MainCardPile>()!;
        MainPile.GiveupBtn?.OnClick.Add(Discard);
        MainPile.CheckBtn?.OnClick.Add(Check);
        MainPile.FollowBetBtn?.OnClick.Add(Call);
        MainPile.AllInBtn?.OnClick.Add(AllIn);
        MainPile.AllInBtn1?.OnClick.Add(BeforeAllIn);
        MainPile.OnRaiseEvent = Raise;
        MainPile.OnShowdownEvent = Showdown;
        PileTypeBtn = HandTypeButton.Create(_pileLayer);

        if (baseNode.Find("InviteMatchRoomInfo") is { } banner)
        {
            _inviteMatchRoomRoot = banner;
            banner.Get<Button>()?.OnClick.Add(OnInviteBannerClick);
            _inviteMatchRoomTimer = banner.Get<ProgressBarTimer>();
            _inviteMatchRoomUserIconImage = banner.Find("UserIcon")?.Get<Image>();
            _inviteMatchRoomName = banner.Find("Text/Name")?.Get<Label>();
            banner.Active = false;
        }
        _rewardStartPosition = Background?.Find("DealerBG/RewardStart");
        RewardDealerBtn = ButtonAt(Background, "DealerBG/RewardBtn");
        RewardDealerBtn?.OnClick.Add(ShowDealerTip);
        DealerTip = main.Find("AnimationNode/RewardDealerTip")?.Get<RewardDealerTip>();
        DealerTip?.Hide();
        RebuyBtn = ButtonAt(baseNode, "RebuyBtn/RebuyBtn");
        RebuyBtn?.OnClick.Add(Rebuy);

        AnimationNode?.GetOrAdd<RoomAnimationManager>();
        AddAnimation();
        PlayerView.DealerSprite = Sprites.Find(DealerSpriteKey);
        NewPileGroup();
    }

    private static Button? ButtonAt(Node? parent, string path) => parent?.Find(path)?.Get<Button>();

    /// <summary>The hold'em effects, on the table's effect layer; they find the deck and the result point on the felt themselves.</summary>
    private void AddAnimation() => _anim = AnimationNode!.Add(new DezhouPokerAnimationManager());

    /// <summary>The dealer of the game's model stands at the head of the table and greets the player once the effects are ready.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        var model = Game?.GetDealerModelIndex() ?? 1;
        DealerCharacter = Background?.Find("DealerBG/Dealer/Dealer" + model)?.Get<DezhouDealerCharacterAnimation>();
        DealerCharacter?.Node.Parent?.Active = true;
        _anim?.DealerCharacter = DealerCharacter;
    }

    /// <summary>The hold'em dealer button that the seats wear for as long as the table is open.</summary>
    public const string DealerSpriteKey = "Game/DezhouPoker/Dealer.png";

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
    // The board lies close above the own seat: the own bubble hangs from just over the seat's top, below the own bet, so that a long
    // message grows down beside the avatar instead of up over the board.
    private const float OwnBubbleHang = Space.M;

    /// <summary>Puts the own seat's bubbles right of its avatar, hanging down clear of the board.</summary>
    public static void PlaceOwnBubblesBesideBoard(PlayerView own) => own.PlaceBubblesBeside(hangFrom: OwnBubbleHang);

    protected override void PlaceOwnBubbles(PlayerView own) => PlaceOwnBubblesBesideBoard(own);

    protected override void SetNumsOfPlayer()
    {
        var players = Room?.MaxNumberOfPlayers ?? Game?.GetRules()?.MaxNumberOfPlayers ?? 0;
        if (KeepsEmptySeats(players))
            return;
        base.SetNumsOfPlayer();
        _seatsBuiltFor = players;
        if (PlayerGroup is not { TotalPlayers.Count: > 0 } group)
            return;
        NinePlayerViewGroup.Keep(group.TotalPlayers, players, static seat => seat.Node.Destroy());
        group.MainPlayer = group.TotalPlayers[0];
    }

    /// <summary>The room size that the seat views were laid out for.</summary>
    private int _seatsBuiltFor = -1;

    /// <summary>
    /// A matchmade table lays its seats out at start-up, again when the status finds no room yet, and again when the room's record
    /// arrives, each time before anyone is seated. While the layout stands for the same room size with every seat still empty, a
    /// new one would be the same: keeping it spares the seats from being destroyed and drawn again in the table's first moments.
    /// </summary>
    private bool KeepsEmptySeats(int players) =>
        PlayerGroup is { IsAlive: true } group && players == _seatsBuiltFor
        && group.TotalPlayers.TrueForAll(static seat => string.IsNullOrEmpty(seat.PlayerId));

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

    /// <summary>A call feeds the piggy bank, whose icon shows it.</summary>
    public void Call()
    {
        Audio.Play("ButtonClick");
        DezhouPokerNet.Call();
        BankEvent.Trigger(BankEventTypes.PlayIconAddAnimation);
    }

    public void AllIn()
    {
        Audio.Play("ButtonClick");
        VibrateUtil.Vibrate(HapticPreset.MediumImpact);
        DezhouPokerNet.AllIn();
        BankEvent.Trigger(BankEventTypes.PlayIconAddAnimation);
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
        VibrateUtil.Vibrate(HapticPreset.MediumImpact);
        if (OwnSeat is { } seat && amount < seat.PlayerScore)
            DezhouPokerNet.Raise(new RaisePara { RaiseAmount = amount });
        else
            DezhouPokerNet.AllIn();
        BankEvent.Trigger(BankEventTypes.PlayIconAddAnimation);
    }

    public void Showdown()
    {
        Audio.Play("ButtonClick");
        DezhouPokerNet.Showdown();
    }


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
