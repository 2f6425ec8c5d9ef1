using System.Collections;
using Engine.Widgets;
using Game.Room;
using Game.Theme;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>
/// The Teen Patti table of either variant: the seven-seat room with its chairs, the deal, the turns with bets, peeks and compares,
/// and the round's end with the pot shared out. The server decides everything; the table shows it.
/// </summary>
public sealed partial class TeenpattiRoomHandler : RoomHandler<TeenpattiParameterPack>
{
    public const string SeatGroupKey = "Game/Zhajinhua/Prefabs/SevenPlayerViewGroup";
    private const float JoinChairSeconds = 1.1f;
    private const float LeaveChairSeconds = 0.7f;

    public static TeenpattiRoomHandler? Instance { get; private set; }

    public Node? MainUI { get; private set; }
    public MainComponent? MainComponent { get; private set; }
    public TableView? Table { get; private set; }
    public CardPileGroup? PileGroup { get; private set; }
    public MainOperManager? MainOper { get; private set; }
    public Node? ChipLoading { get; private set; }
    public int CurrentTurn { get; private set; }
    public Button? RebuyBtn => _rebuyBtn;

    /// <summary>The seat view indices kept for this room's size, in order; chairs and chooser markers follow the same indices.</summary>
    public List<int> KeptIndices { get; private set; } = [.. Enumerable.Range(0, TeenpattiRules.SeatViews)];

    private List<int> _betOptions = [];
    private int _currentPlayer;
    private int _actionTime;
    private ComparePanel? _comparePanel;
    private Dialog? _compareChoosePanel;
    private Button? _rebuyBtn;

    private bool IsGold => TeenpattiRules.IsGold(Rules?.JudgeId);

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.FillParent();
        Instance = this;
        _autoJoinMatchRoom = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
            Instance = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TeenpattiNet.OnTeenpattiAction += OnAction;
        TeenpattiNet.OnTeenpattiWatch += OnWatch;
        TeenpattiNet.OnTeenpattiGameEnd += OnGameEnd;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TeenpattiNet.OnTeenpattiAction -= OnAction;
        TeenpattiNet.OnTeenpattiWatch -= OnWatch;
        TeenpattiNet.OnTeenpattiGameEnd -= OnGameEnd;
    }

    protected override void CreateMain()
    {
        MainComponent = Templates.Instantiate(MainComponent.Key, Node)!.Get<MainComponent>()!;
        Table = MainComponent.Table!;
        UseTable(Table);
        MainUI = Table.Node;
        ShopBtns = null;
    }

    protected override void Init()
    {
        CanShowShop = true;
        GameNode = Table!.GameContent;
        BaseNode = Table.Node;
        ChipLoading = Table.Loading;
        MainOper = Templates.Instantiate(MainOperManager.Key, Table.ActionBar)!.Get<MainOperManager>()!;
        MainOper.PlaceWatchBtn(Table.GameContent!, TeenpattiLayout.SeeButton);
        Table.PlayPieces = () => PileGroup.OrNull() is { } piles && MainComponent?.Camera3D is { } camera ? piles.ShownCards(camera) : [];
        Node.AddChild(new Node("ChatManager")).Add(new ChatManager());
        if (RoomInfoRoot is { } info)
        {
            info.GetOrAdd<Button>().OnClick.Set(ShowRecordDialog);
            info.Active = false;
        }
        RoundListBtn?.OnClick.Add(ShowRoundListDialog);
        RoundListBtn?.Node.Active = Type == RoomTypes.Invitation;
        SitDownBtn?.Node.Active = false;

        MainComponent!.Node.GetOrAdd<TeenpattiAnimationManager>();
        AnimationNode!.GetOrAdd<TeenpattiUIAnimationManager>();
        MainComponent.ShowWait();

        _rebuyBtn = Ui.Button("Rebuy", Rebuy, ButtonKind.Gold, Icon.Plus).Named("RebuyBtn");
        _rebuyBtn.Node.AnchorMin = _rebuyBtn.Node.AnchorMax = _rebuyBtn.Node.Pivot = new(0.5f, 0);
        _rebuyBtn.Node.AnchoredPosition = new(320, Space.XL);
        Table.Node.AddChild(_rebuyBtn.Node);
        _rebuyBtn.Node.Active = false;
    }

    protected override void PlayBgm()
    {
        base.PlayBgm();
        Audio.PlayMusic("DezhouBGM");
    }

    /// <summary>
    /// Writes the felt's stake texts whenever the room's information is shown, a round's start among them, so that a changed stake
    /// reads at once.
    /// </summary>
    public override void ShowBasicPoint(bool show)
    {
        base.ShowBasicPoint(show);
        ShowStakeTexts();
    }

    /// <summary>Writes the stake, the limit of the variant and the blind limit on the felt.</summary>
    public void ShowStakeTexts()
    {
        if (Rules is not { } rules || Room is null || MainComponent is not { } main)
            return;
        // The pill reads boot/chaal as the lobby's tile does: the boot, and the first seen bet at twice the boot.
        Table?.SetBasicPoint(2L * BasicPoint);
        BasicPointView?.Node.Active = true;
        main.BasicScore?.Text = "Stake: ".Translate() + FormatUtil.Format(BasicPoint);
        main.MaxTotalBetAmount?.Text = IsGold
            ? "Max Round: ".Translate() + FormatUtil.Format(rules.MaxTurn)
            : "Max Pot: ".Translate() + FormatUtil.Format(rules.MaxTotalBetAmount);
        main.MaxBlindTurn?.Text = "Max Blind: ".Translate() + rules.MaxBlindTurn.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void SetRoomUI(RoomUI roomUi)
    {
        base.SetRoomUI(roomUi);
        switch (roomUi)
        {
            case RoomUI.Enter or RoomUI.Matching:
                ChipLoading?.Active = false;
                _rebuyBtn?.Node.Active = false;
                break;
            case RoomUI.Preparing:
                // Only a round on its way by itself: alone at a table the tip says what is awaited, where the spinner would sit.
                ChipLoading?.Active = RoundComing;
                ApplyRebuyRule();
                break;
            case RoomUI.Playing:
                ChipLoading?.Active = false;
                ApplyRebuyRule();
                break;
        }
    }

    protected override void HandleRefreshPlayer(RefreshPlayerRsp result)
    {
        base.HandleRefreshPlayer(result);
        if (PlayerGroup is not null)
            ApplyRebuyRule();
    }

    /// <summary>Rebuy shows in a private room for a seated player at or under the top-up threshold, with rebuys left.</summary>
    private void ApplyRebuyRule()
    {
        if (_rebuyBtn is null)
            return;
        _rebuyBtn.Node.Active = RebuyOffered;
    }

    /// <summary>The seven seat views of the layout's template, not yet on the table; the base takes a copy of them.</summary>
    protected override PlayerViewGroup? GetPlayerViewGroup(int numsOfPlayer) =>
        numsOfPlayer < 10 ? Templates.Instantiate(SeatGroupKey, new Node("Layouts"))?.Get<PlayerViewGroup>() : null;

    /// <summary>The seven seat views round the rail, the own one at the bottom and larger.</summary>
    [Template(SeatGroupKey)]
    internal static Node BuildSevenSeats()
    {
        var root = new Node("SevenPlayerViewGroup").FillParent();
        var group = root.Add(new PlayerViewGroup());
        for (var i = 0; i < TeenpattiRules.SeatViews; i++)
        {
            var seat = Templates.Instantiate(PlayerView.Key, root)!;
            seat.Name = $"Seat{i}";
            seat.AnchorMin = seat.AnchorMax = seat.Pivot = new(0.5f);
            seat.AnchoredPosition = TeenpattiLayout.SeatPlace(i);
            if (i == 0)
                seat.LocalScale = new(TeenpattiLayout.OwnSeatScale, TeenpattiLayout.OwnSeatScale, 1);
            var cardRoot = seat.AddChild(CardPileGroup.Centred(new Node(WatchedCardViews.CardRoot), TeenpattiLayout.CardRoot(i)));
            if (i == 0)
                cardRoot.LocalScale = new(WatchedCardViews.OwnScale, WatchedCardViews.OwnScale, 1);
            var view = seat.Get<PlayerView>()!;
            if (TeenpattiLayout.BubbleBeside(i))
                view.PlaceBubblesBeside(TeenpattiLayout.BubbleLean(i), hangFrom: 0);
            else
                view.PlaceBubblesAbove(lean: TeenpattiLayout.BubbleLean(i));
            if (view.BettingMark.Root is { } bet)
            {
                bet.AnchorMin = bet.AnchorMax = new(0.5f);
                bet.AnchoredPosition = TeenpattiLayout.StakeMark(i);
            }
            group.TotalPlayers.Add(view);
        }
        return root;
    }

    protected override void SetNumsOfPlayer()
    {
        base.SetNumsOfPlayer();
        if (PlayerGroup is not { } group)
            return;
        var players = Room?.MaxNumberOfPlayers ?? Game?.GetRules()?.MaxNumberOfPlayers ?? 0;
        KeptIndices = TeenpattiRules.KeptIndices(players, group.TotalPlayers.Count);
        MainComponent?.KeepChairs(KeptIndices);
        var kept = KeptIndices.Select(i => group.TotalPlayers[i]).ToList();
        foreach (var seat in group.TotalPlayers.Except(kept))
            seat.Node.Destroy();
        group.TotalPlayers.Clear();
        group.TotalPlayers.AddRange(kept);
        group.MainPlayer = kept[0];
    }

    /// <summary>Numbers the chairs by the same kept indices as the seats, so that each seat's own chair moves.</summary>
    protected override void InitPlayerGroup(List<PlayerRsp> players)
    {
        base.InitPlayerGroup(players);
        if (PlayerGroup is not { } group || MainComponent?.Chairs is not { } chairs)
            return;
        foreach (var chair in chairs.Positions)
            chair.Position = 0;
        for (var i = 0; i < group.TotalPlayers.Count && i < KeptIndices.Count; i++)
        {
            if (KeptIndices[i] < chairs.Positions.Count)
                chairs.Positions[KeptIndices[i]].Position = group.TotalPlayers[i].Position;
        }
    }

    protected override void HandleComebackRoom(ComebackRoomRsp result, bool restartCoroutine)
    {
        base.HandleComebackRoom(result, restartCoroutine);
        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
        {
            if (!string.IsNullOrEmpty(seat.PlayerId))
                MainComponent?.ChairsSitDown(seat.Position);
        }
        MainComponent?.Init(Rules?.JudgeId);
        MainComponent?.CreateDrawCards();
        RoundListBtn?.Node.Active = Type == RoomTypes.Invitation;
        if (Room?.Status == RoomStatus.Preparing)
            SetRoomUI(RoomUI.Preparing);
    }

    private Node? ChairOf(int position) => MainComponent?.Chairs?.GetObj(position)?.Node;

    protected override void OnRoommateJoin(PlayerRsp rsp) => EnqueueGame(RoommateJoin(rsp));

    private IEnumerator RoommateJoin(PlayerRsp rsp)
    {
        TeenpattiAnimationManager.Instance.StartChairOnSitDown(ChairOf(rsp.Position), true);
        yield return Wait.Seconds(JoinChairSeconds);
        HandleRoommateJoin([rsp], false, true);
    }

    protected override void OnSitDown(SitDownRsp rsp)
    {
        base.OnSitDown(rsp);
        if (rsp.Code == Response.OK && rsp.Player is { } player)
            EnqueueGame(() => TeenpattiAnimationManager.Instance.StartChairOnSitDown(ChairOf(player.Position), true));
    }

    /// <summary>The standing player's seat is found by id, as the push may carry no player record; a seat without a chair just stands.</summary>
    protected override IEnumerator HandleStandUpCoroutine(StandUpRsp rsp)
    {
        if (PlayerGroup?.GetPlayer(rsp.UserId, true) is { } seat && ChairOf(seat.Position) is { } chair)
        {
            TeenpattiAnimationManager.Instance.StartChairOnStandUp(chair, true);
            yield return Wait.Seconds(LeaveChairSeconds);
        }
        yield return base.HandleStandUpCoroutine(rsp);
    }

    protected override IEnumerator HandleOtherLeaveRoomCoroutine(PlayerRsp rsp)
    {
        if (PlayerGroup?.GetPlayer(rsp.UserId, true) is { } seat)
        {
            TeenpattiAnimationManager.Instance.StartChairOnStandUp(ChairOf(seat.Position), true);
            yield return Wait.Seconds(LeaveChairSeconds);
        }
        yield return base.HandleOtherLeaveRoomCoroutine(rsp);
    }

    public void ShowRecordDialog()
    {
        Audio.Play("ButtonClick");
        if (CreateDialog<TeenpattiRecordDialog>(TeenpattiRecordDialog.Key) is not { } dialog)
            return;
        SetClearBeforeRoundEnd(dialog);
        dialog.Show();
    }

    public void ShowRoundListDialog() => CreateDialog<RoundListDialog>(RoundListDialog.Key)?.Show();

    private bool IsOwn(string? playerId) => playerId is not null && playerId == User?.Id;

    private PlayerView? SeatAt(int position) => PlayerGroup?.GetPlayer(position, true);
}
