using System.Collections;
using Engine.Graphics;
using Game.Player.Ranks;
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
    private long _lastLoseAmount;
    private long _leftPrepareTime;

    /// <summary>Cards left in the shoe as the table shows them.</summary>
    public int RemainingCount => _remainingCount;

    public int MarkCardPosition => _markCardPosition;

    public long LastLoseAmount => _lastLoseAmount;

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
            SexTypes.Invalid => Random.Shared.Next(2) % 2 == 0 ? 1 : 2,
            _ => voices.Sex,
        };
    }

    protected override void PlayBgm() => Audio.PlayMusic("DezhouBGM");

    // ---- seats ----

    protected override PlayerViewGroup? GetPlayerViewGroup(int numsOfPlayer) => numsOfPlayer > 0 ? BlackjackSeats.Layout() : null;

    /// <summary>The layout's seats are kept by their index for smaller tables and numbered from the left.</summary>
    protected override void SetNumsOfPlayer()
    {
        base.SetNumsOfPlayer();
        if (PlayerGroup is not { } group)
            return;
        var count = Room?.MaxNumberOfPlayers ?? Game?.GetRules()?.MaxNumberOfPlayers ?? 0;
        Trim(group.TotalPlayers, count, static seat => seat.Node, static (seat, position) => seat.Position = position);
        MainComponent?.Bind(group);
        CameraGroup?.Bind(group.TotalPlayers);
        FollowSeats();
        OwnCamera?.ShowInit();
    }

    /// <summary>The own seat's cameras, or seat 2's for a watcher.</summary>
    public PlayerCamera? OwnCamera => CameraGroup?.GetCamera(OwnSeat?.Position ?? 2) ?? CameraGroup?.GetCamera(2);

    /// <summary>Which seat's chair each seat takes at this table, as last laid out.</summary>
    private Dictionary<int, int> _chairOf = [];

    /// <summary>Lays the seats out, then puts every seat's hands, stake and chair where its view stands.</summary>
    private void FollowSeats()
    {
        if (World is null || PlayerGroup is not { } group)
            return;
        _chairOf = PlaceSeats(World, group.TotalPlayers, OwnSeat, MainPlayerPosition, CameraGroup);
        PlaceBubbles(group.TotalPlayers, OwnSeat);
        if (PileGroup is { } piles)
            PlacePiles(World, piles, _chairOf);
        MainComponent?.Place(group.TotalPlayers, _chairOf);
    }

    /// <summary>
    /// Puts the own seat's chat bubble on the left of its avatar, clear of the turn's tag above it and of the panels on its right, and
    /// every other seat's above its avatar and its own turn's tag.
    /// </summary>
    public static void PlaceBubbles(IEnumerable<PlayerView> seats, PlayerView? own)
    {
        foreach (var seat in seats)
        {
            if (seat == own)
                seat.PlaceBubblesBeside(-1);
            else
                seat.PlaceBubblesAbove(clearOf: seat.OperMark);
        }
    }

    /// <summary>
    /// The own seat's view stands at <paramref name="mainPlayerPosition"/>, drawn over the others, and keeps its place on the screen;
    /// every other seat's view keeps over its chair's point of the table, its seat camera's target, as the camera moves.
    /// </summary>
    /// <returns>For every seat number, the seat number of the chair whose place the seat takes.</returns>
    public static Dictionary<int, int> PlaceSeats(BlackjackWorld world, IEnumerable<PlayerView> seats, PlayerView? own, Node? mainPlayerPosition, PlayerCameraGroup? cameras)
    {
        var main = mainPlayerPosition is { IsAlive: true } position ? position : null;
        var all = seats.ToList();
        var marks = all.ToDictionary(seat => seat, seat => Chair(world, seat));
        // The own seat's place is the middle chair's: the own seat takes that chair, and a player there, while the own seat is a side
        // one, takes the own seat's chair instead, so that the two views never lie one over the other.
        var middle = main is null || own is null ? null : all.Find(seat => marks[seat].AnchoredPosition == main.AnchoredPosition);
        var chairOf = new Dictionary<int, int>();
        foreach (var seat in all)
        {
            var view = seat.Node;
            var taken = middle is null ? seat : seat == own ? middle : seat == middle ? own! : seat;
            var stand = marks[taken];
            chairOf[seat.Position] = taken.Position;
            var follower = world.Follow(view, seat != own);
            if (cameras?.GetCamera(seat.Position) is { } camera && camera.Seat != stand)
            {
                // The seat's cameras lean towards the chair it takes; their point over it is pinned again.
                camera.Target?.Destroy();
                (camera.Seat, camera.Target) = (stand, null);
            }
            if (follower.Home != stand)
                (follower.Home, follower.Follow) = (stand, null);
            var place = seat == own && main is not null ? main : stand;
            (view.AnchorMin, view.AnchorMax, view.Pivot, view.AnchoredPosition) = (place.AnchorMin, place.AnchorMax, place.Pivot, place.AnchoredPosition);
            if (seat != own && cameras?.GetCamera(seat.Position)?.Target is { IsAlive: true } target)
                follower.Follow = target;
        }
        own?.Node.BringToFront();
        return chairOf;
    }

    /// <summary>
    /// Puts each seat's pile, with its stakes and points, at the place of the chair the seat takes, so that every hand lies in front of
    /// its player's view; a seat missing from <paramref name="chairOf"/> keeps its own place.
    /// </summary>
    public static void PlacePiles(BlackjackWorld world, CardPileGroup group, IReadOnlyDictionary<int, int> chairOf)
    {
        foreach (var pile in group.Piles)
            pile.Place ??= PlaceMark(pile.Node);
        foreach (var pile in group.Piles)
        {
            var taken = chairOf.TryGetValue(pile.Position, out var chair) ? group.GetPile(chair) ?? pile : pile;
            var place = taken.Place!;
            pile.Node.AnchoredPosition = place.AnchoredPosition;
            var follower = world.Follow(pile.Node, true);
            if (follower.Home != place)
                (follower.Home, follower.Follow) = (place, null);
        }
    }

    /// <summary>The seat's chair mark, made the first time the seat is placed.</summary>
    private static Node Chair(BlackjackWorld world, PlayerView seat)
    {
        var follower = world.Follow(seat.Node, seat.Node.Get<PlayerViewFollowWithCamera3D>()?.IsFollow ?? true);
        if (follower.Chair is not { IsAlive: true } chair)
            follower.Chair = chair = PlaceMark(seat.Node);
        return chair;
    }

    /// <summary>A view's own place in the layout, which stays when the view is moved to another chair's place.</summary>
    private static Node PlaceMark(Node view)
    {
        var mark = new Node($"{view.Name}Place") { AnchorMin = view.AnchorMin, AnchorMax = view.AnchorMax, Pivot = view.Pivot, SizeDelta = view.SizeDelta };
        view.Parent!.AddChild(mark);
        mark.AnchoredPosition = view.AnchoredPosition;
        mark.SendToBack();
        return mark;
    }

    /// <summary>Keeps the places of the layout that a table of <paramref name="count"/> uses, numbered from 1 from the left.</summary>
    public static void Trim<TPlace>(List<TPlace> places, int count, Func<TPlace, Node> node, Action<TPlace, int> number)
    {
        var kept = KeptIndexes(count, places.Count);
        for (var i = places.Count - 1; i >= 0; i--)
        {
            if (kept.Contains(i))
                continue;
            node(places[i]).Destroy();
            places.RemoveAt(i);
        }
        for (var i = 0; i < places.Count; i++)
            number(places[i], i + 1);
    }

    /// <summary>Which places of the layout a table of <paramref name="count"/> keeps: 0, 2 and 3 for three; 0 and 2 for two; else 0.</summary>
    public static int[] KeptIndexes(int count, int available) =>
        count >= available ? [.. Enumerable.Range(0, available)] : count switch
        {
            3 => [0, 2, 3],
            2 => [0, 2],
            _ => [0],
        };

    protected override void InitPlayerGroup(List<PlayerRsp> players) { }


    private bool IsOwn(string? playerId) => playerId is { Length: > 0 } && playerId == User?.Id;

    protected override void OnJoinMatchRoom(JoinMatchRoomRsp rsp)
    {
        base.OnJoinMatchRoom(rsp);
        if (rsp.Code != Response.OK)
            return;
        var roomId = rsp.RoomId;
        QueueOnMainThread(() => ChatNet.ChatSendMessage(roomId, ChatTypes.InstantText, Random.Shared.Next(1, QuickPhrases + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), JoinChatDelay);
        QueueOnMainThread(() => Run(PlayJoinMatchAnim(User?.Id, null)), JoinAnimDelay);
        BlackjackVoiceManager.Play(VoiceEvent.EVENT_ROOM_ENTER);
        InitPileGroup();
    }

    protected override void OnRoommateJoin(PlayerRsp rsp) => EnqueueGame(RoommateJoin(rsp));

    private IEnumerator RoommateJoin(PlayerRsp rsp)
    {
        MainComponent?.StartChairOnSitDown(MainComponent.GetChair(rsp.Position), rsp.Position > minePosition);
        yield return Wait.Seconds(SitDownWait);
        HandleRoommateJoin([rsp], false, true);
        HandleJoinRoom(rsp);
    }

    protected override void OnSitDown(SitDownRsp rsp)
    {
        base.OnSitDown(rsp);
        if (rsp is { Code: Response.OK, Player: { } player } && !IsOwn(player.UserId))
            EnqueueGame(() => Run(SatDown(player)));
    }

    private IEnumerator SatDown(PlayerRsp player)
    {
        MainComponent?.StartChairOnSitDown(MainComponent.GetChair(player.Position), player.Position > minePosition);
        yield return Wait.Seconds(SitDownWait);
        HandleJoinRoom(player);
    }

    protected override void OnRefreshPlayer(RefreshPlayerRsp rsp)
    {
        base.OnRefreshPlayer(rsp);
        if (rsp.Code == Response.OK)
            EnqueueGame(OnBetInReady);
    }

    protected override IEnumerator HandleOtherLeaveRoomCoroutine(PlayerRsp rsp)
    {
        var seat = PlayerGroup?.GetPlayer(rsp.UserId, true);
        var chair = seat is null ? null : MainComponent?.GetChair(seat.Position);
        if (PileGroup?.GetPile(rsp.UserId) is not null && seat is not null && !rsp.KeepSeat)
        {
            MainComponent?.StartChairOnStandUp(chair, seat.Position > minePosition);
            yield return Wait.Seconds(StandUpWait);
        }
        else if (chair is not null && !rsp.KeepSeat)
        {
            MainComponent?.ResetChairs();
            foreach (var taken in PlayerGroup?.GetInSeatPlayers() ?? [])
            {
                if (taken != seat)
                    MainComponent?.ChairsSitDown(taken.Position);
            }
        }
        HandleOtherLeaveRoom(rsp);
    }

    protected override void HandleOtherLeaveRoom(PlayerRsp result)
    {
        base.HandleOtherLeaveRoom(result);
        PileGroup?.GetPile(result.UserId)?.Clear();
        if (Room?.Status != RoomStatus.Preparing || PlayerGroup is null)
            return;
        if (PlayerGroup.GetInSeatPlayers().Exists(static seat => seat.Ready))
            return;
        _leftPrepareTime = 0;
        foreach (var seat in PlayerGroup.TotalPlayers)
            seat.CloseTurn();
    }

    protected override IEnumerator HandleStandUpCoroutine(StandUpRsp rsp)
    {
        if (PlayerGroup?.GetPlayer(rsp.UserId, true) is { } seat)
            MainComponent?.StartChairOnStandUp(MainComponent.GetChair(seat.Position), seat.Position > minePosition);
        yield return Wait.Seconds(StandUpWait);
        HandleStandUp(rsp);
    }

    protected override void HandleBackSeat(BackSeatRsp rsp)
    {
        base.HandleBackSeat(rsp);
        RefreshRoomUI();
    }

    protected override void HandleLeaveHalfway(LeaveHalfwayRsp result)
    {
        base.HandleLeaveHalfway(result);
        if (result.Player is not null && IsOwn(result.Player.UserId) && result.Reason == -11)
        {
            GlobalVariable._battleLoseByAdAmount = _lastLoseAmount;
            GlobalVariable._battleLoseByAdGameId = Game?.Id;
        }
    }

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
        MinScore?.Text = "Min - ".Translate() + min;
        MaxScore?.Text = "Max - ".Translate() + max;
        BasicPointView?.text = string.Format("Bets {0} - {1}".Translate(), min, max);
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

    // ---- the rebuild ----

    protected override void HandleComebackRoom(ComebackRoomRsp result, bool restartCoroutine)
    {
        // A table rebuilt after the turn or the round has passed must not keep live buttons of a turn that is over.
        OperBtns?.Hide();
        CurrentTurn = null;
        base.HandleComebackRoom(result, restartCoroutine);
        LayShoe();
        PlayerGroup?.MainPlayer = OwnSeat;
        FollowSeats();
        MainComponent?.ResetChairs();
        foreach (var seat in PlayerGroup?.GetInSeatPlayers() ?? [])
            MainComponent?.ChairsSitDown(seat.Position);

        if (Snapshot(result) is { } ping)
        {
            var drawCount = 0;
            if (result.Status == RoomStatus.Playing)
            {
                foreach (var hand in ping.HandPiles ?? [])
                {
                    if (hand.Discarded)
                        continue;
                    drawCount += Visible(hand.Handpile1) + Visible(hand.Handpile2);
                }
                drawCount += ping.DealerHandPile?.Handpile1?.Cards?.Count ?? 0;
            }
            RefreshRemainingCard(ping.ShuffleResult, drawCount);
        }

        if (!InSeat)
            ShowQuickChat(false);

        if (result.Status != RoomStatus.Preparing)
            return;
        OnBetInReady();
        if (result.LeftPrepareTime > 0)
        {
            _leftPrepareTime = result.LeftPrepareTime;
            foreach (var seat in PlayerGroup?.GetInSeatPlayers() ?? [])
            {
                if (!seat.Ready)
                    StartCountdown(seat, _leftPrepareTime, SeatCountdown.Phase.Betting);
            }
        }
        foreach (var player in result.Players ?? [])
        {
            var seat = PlayerGroup?.GetPlayer(player.UserId, true);
            if (!player.Ready)
                seat?.OperMark?.Active = true;
            else if (PileGroup?.GetPile(player.UserId)?.GetCardGroup(1) is { } hand)
                Run(hand.Bet(player.BetAmount, false, false));
        }
    }

    /// <summary>The round in a room record; a room between rounds may carry none.</summary>
    private static BlackjackPing? Snapshot(ComebackRoomRsp room) =>
        string.IsNullOrWhiteSpace(room.GameData) ? null : JsonUtil.FromJson<BlackjackPing>(room.GameData);

    private static int Visible(BlackjackPile? hand) => hand is { IsBust: false } ? hand.Cards?.Count ?? 0 : 0;

    /// <summary>Lays a fresh shoe and tray on the felt for the rebuilt table.</summary>
    private void LayShoe()
    {
        if (MainCards is { IsAlive: true } old)
            old.Node.Destroy();
        MainCards = World?.ShoeRoot is { } place ? Templates.Instantiate(MainCardComponent.Key, place)?.Get<MainCardComponent>() : null;
        var cards = BlackjackAnimationManager.Instance;
        (cards.MainCardComponent, cards.Camera3D) = (MainCards, World?.Camera3D?.Node);
        cards.Chips = [.. World?.ChipTrays?.GetAllInChildren<TransformAlignManager>() ?? []];
    }

    // ---- piles ----

    /// <summary>Builds the round's piles, one for each seat of the layout, once seats exist.</summary>
    public void InitPileGroup()
    {
        if (PileGroup is not null || PlayerGroup is not { TotalPlayers.Count: > 0 } seats || _pileLayer is null)
            return;
        var group = Templates.Instantiate(CardPileGroup.Key, _pileLayer)?.Get<CardPileGroup>();
        if (group is null)
            return;
        Trim(group.Piles, Room?.MaxNumberOfPlayers ?? seats.TotalPlayers.Count, static pile => pile.Node, static (pile, position) => pile.Position = position);
        for (var i = 0; i < group.Piles.Count; i++)
        {
            var pile = group.Piles[i];
            var seat = i < seats.TotalPlayers.Count ? seats.TotalPlayers[i] : null;
            if (seat is null || seat.Position != pile.Position)
                continue;
            pile.PlayerId = seat.PlayerId;
            if (IsOwn(seat.PlayerId))
                group.MainPile = pile;
        }
        // The hands keep to their places on the felt as the camera moves, their stakes and points with them, each in front of the
        // chair its seat takes.
        if (World is not null)
            PlacePiles(World, group, _chairOf);
        if (group.DealerPile is { } dealer)
            World?.Follow(dealer.Node, true);
        PileGroup = group;
    }

    public void SetPilePlayer(PlayerRsp player)
    {
        InitPileGroup();
        if (PileGroup?.GetPile(player.Position) is not { } pile)
            return;
        pile.PlayerId = player.UserId;
        if (!IsOwn(player.UserId))
            return;
        PileGroup.MainPile = pile;
        // The own seat now stands at the own place: every seat's view, hands and chair follow.
        FollowSeats();
    }

    public void HandleJoinRoom(PlayerRsp player)
    {
        SetPilePlayer(player);
        Run(PlayJoinMatchAnim(player.UserId, player));
        if (PlayerGroup?.GetPlayer(player.UserId, true) is not { } seat)
            return;
        if (Room?.Status == RoomStatus.Preparing && _leftPrepareTime > 0)
            StartCountdown(seat, _leftPrepareTime, SeatCountdown.Phase.Betting);
        if (!player.Ready)
            seat.OperMark?.Active = true;
    }

    public IEnumerator PlayJoinMatchAnim(string? userId, PlayerRsp? user)
    {
        if (PlayerGroup?.GetPlayer(userId, true) is not { } seat)
            yield break;
        seat.ShowJoinMatchAnimation();
        yield return Wait.Seconds(JoinAnimDelay);
        // A player who holds a place in the rankings arrives with the medal of the best one.
        if (user?.Raw is { } record && RankUtil.getResName(record) is { Length: > 0 } title && seat.IsAlive)
            seat.ShowLeaderboardTitleMessage(title, null);
    }

    /// <summary>A seat's countdown, ticking its last seconds for the own player.</summary>
    private void StartCountdown(PlayerView seat, long seconds, SeatCountdown.Phase phase, SeatCountdown? shared = null)
    {
        seat.StartTurn(seconds);
        if (seat.Timer is not { } timer)
            return;
        var warning = shared ?? new SeatCountdown(this, phase, seat, seconds);
        timer.OnUpdate = warning.Tick;
    }

    /// <summary>
    /// Warns the own player of the last five seconds of a countdown that concerns them, with a tick each second; the betting
    /// countdown also keeps the seconds left for players who sit down later.
    /// </summary>
    private sealed class SeatCountdown(BlackjackRoomHandler handler, SeatCountdown.Phase phase, PlayerView seat, float start)
    {
        private const float WarnFrom = 5;
        private float _lastTick = start;

        public enum Phase { Betting, Insurance, Turn }

        public void Tick(float left)
        {
            if (phase == Phase.Betting)
                handler._leftPrepareTime = (long)left;
            var concerns = phase switch
            {
                Phase.Betting => handler.InSeat,
                Phase.Insurance => true,
                _ => handler.IsOwn(seat.PlayerId),
            };
            if (!concerns || left > WarnFrom || _lastTick - left < 1)
                return;
            if (_lastTick > WarnFrom)
                VibrateUtil.Vibrate();
            _lastTick = left;
            Audio.Play("Dezhou_CountDown");
        }
    }

    /// <summary>The point on the table under a seat, where chips from the seat come from and go to.</summary>
    public Vector3 GetPlayerWorldPosition(int position) =>
        PlayerGroup?.GetPlayer(position, true)?.Node.Position ?? Node.Position;
}
