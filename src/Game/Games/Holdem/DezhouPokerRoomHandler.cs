using System.Collections;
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

    private readonly Dictionary<int, CardPile> _piles = [];
    private readonly List<HandPile> _showdownHandPiles = [];
    private List<BetPool>? _pools;
    private int _actionTime;
    private long _currentMaxBetAmount;
    private bool _allIn;
    private TableView? _table;
    private Node? _pileLayer;

    public long TotalBet { get; private set; }
    public CardPile? Board { get; private set; }
    public MainCardPile? MainPile { get; private set; }
    public IReadOnlyDictionary<int, CardPile> Piles => _piles;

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
        Board = CardPile.Create(_pileLayer, "Board", CardPile.BoardScale);
        Board.Node.AnchoredPosition = new(0, TableView.TableLift);
        MainPile = Templates.Instantiate(MainCardPile.Key, _table.ActionBar)!.Get<MainCardPile>()!;
        MainPile.GiveupBtn?.OnClick.Add(Discard);
        MainPile.CheckBtn?.OnClick.Add(Check);
        MainPile.FollowBetBtn?.OnClick.Add(Call);
        MainPile.AllInBtn?.OnClick.Add(AllIn);
        MainPile.OnRaiseEvent = Raise;
        MainPile.ShowdownBtn?.OnClick.Add(Showdown);
    }

    protected override PlayerViewGroup? GetPlayerViewGroup(int numsOfPlayer) => numsOfPlayer > 0 ? SeatLayout.Oval(numsOfPlayer) : null;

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

    // ---- the round ----

    private PlayerView? OwnSeat => User is null ? null : PlayerGroup?.GetPlayer(User.Id, true);

    private bool IsOwn(string? playerId) => playerId is not null && playerId == User?.Id;

    public CardPile? PileOf(string? playerId) => _piles.Values.FirstOrDefault(pile => pile.PlayerId == playerId);

    protected override IEnumerator HandleStartGame(ComebackRoomRsp result)
    {
        yield return base.HandleStartGame(result);
        if (JsonUtil.FromJson<DezhouPokerPing>(result.GameData) is { } ping)
            yield return OnRoundGo(ping);
    }

    /// <summary>Lays a round out from its snapshot: dealt with animation at a round's start, placed at once on a return.</summary>
    public IEnumerator OnRoundGo(DezhouPokerPing result)
    {
        ShowQuickChat(false);
        _showdownHandPiles.Clear();
        _actionTime = result.ActionTime;
        _allIn = false;
        InitPileGroup(result.HandPiles ?? []);

        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
            seat.Dealer = false;
        PlayerGroup?.GetPlayer(result.Dealer, true)?.Dealer = true;

        var hands = result.HandPiles ?? [];
        if (result.First)
        {
            var count = Math.Max(Room?.MaxNumberOfPlayers ?? 0, 1);
            for (var i = 0; i < count; i++)
            {
                var position = (result.Dealer + i - 1) % count + 1;
                if (!_piles.TryGetValue(position, out var pile))
                    continue;
                pile.SetCards([null]);
                Audio.Play("DezhouFapai");
                yield return Wait.Seconds(DealWait);
                pile.SetCards([null, null]);
                yield return Wait.Seconds(DealWait + SeatDealWait);
            }
        }

        SetTotalBet(result.TotalBetAmount);
        _pools = result.Pools;
        foreach (var hand in hands)
        {
            if (!_piles.TryGetValue(hand.PlayerPosition, out var pile))
                continue;
            var seat = PlayerGroup?.GetPlayer(hand.PlayerId, true);
            if (IsOwn(hand.PlayerId))
                pile.SetFaces(hand.Cards);
            else
                pile.SetCards(hand.Cards is { Count: > 0 } shown ? [.. shown] : [null, null]);
            pile.IsGiveup = hand.Discarded;
            if (hand.Discarded)
            {
                pile.ShowActionRecord(ActionTypes.Discard);
                continue;
            }
            seat?.Betting = hand.BetAmount;
            pile.ShowCaption(IsOwn(hand.PlayerId) && hand.Type != TileType.Invalid && result.CommonTiles is { Count: > 0 }
                ? DezhouPokerUtil.GetTileTypeString(hand.Type)
                : DezhouPokerUtil.ActionName(hand.LastAction));
            if (IsOwn(hand.PlayerId))
                _allIn = hand.IsAllIn;
        }
        Board?.SetFaces(result.CommonTiles);
        if (OwnSeat is { } own && (hands.Find(hand => IsOwn(hand.PlayerId)) is not { Discarded: false }) && own == PlayerGroup?.MainPlayer)
            ShowQuickChat(true);

        _currentMaxBetAmount = result.CurrentMaxBetAmount;
        OnPlayerOperation(result.CurrentPlayerAction, result.LeftActionPlayers, result.First);
    }

    /// <summary>A fresh pile for every seat dealt into the round, beside its seat; the own cards are the largest.</summary>
    private void InitPileGroup(List<HandPile> hands)
    {
        foreach (var pile in _piles.Values)
            pile.Node.Destroy();
        _piles.Clear();
        if (_pileLayer is null || PlayerGroup is null)
            return;
        foreach (var hand in hands)
        {
            if (PlayerGroup.GetPlayer(hand.PlayerPosition, true) is not { } seat)
                continue;
            var own = IsOwn(hand.PlayerId);
            var pile = CreatePile(_pileLayer, hand.PlayerPosition, seat.Node.AnchoredPosition, own);
            pile.PlayerId = hand.PlayerId;
            _piles[hand.PlayerPosition] = pile;
        }
    }

    private const float OwnPileReach = 270;
    private const float NearSeatReach = 700;
    private const float FarSeatDrop = 100;
    private static readonly Vector2 UpperPileOffset = new(150, 75);
    private static readonly Vector2 LowerPileOffset = new(190, -80);
    private static readonly Vector2 NearPileOffset = new(0, 130);

    /// <summary>
    /// The own cards lie left of the own seat, clear of the action bar on the right. The others' lie clear of their seat and of
    /// where their bets lie: beside the far seats and the side seats, towards the middle, and above the own seat's neighbours.
    /// </summary>
    internal static Vector2 PilePlace(Vector2 seat, bool own)
    {
        if (own)
            return seat - new Vector2(OwnPileReach, 0);
        if (IsNearSeat(seat))
            return seat + NearPileOffset;
        var offset = IsFarSeat(seat) ? UpperPileOffset : LowerPileOffset;
        return seat + offset with { X = seat.X > 1 ? -offset.X : offset.X };
    }

    /// <summary>Seats from about the middle of the table's height up, whose bets lie level with them or below.</summary>
    internal static bool IsFarSeat(Vector2 seat) => seat.Y > TableView.TableLift - FarSeatDrop;

    internal static bool IsNearSeat(Vector2 seat) => !IsFarSeat(seat) && MathF.Abs(seat.X) < NearSeatReach;

    internal static CardPile CreatePile(Node layer, int position, Vector2 seat, bool own)
    {
        var above = !own && (IsFarSeat(seat) || IsNearSeat(seat));
        var pile = CardPile.Create(layer, $"Pile{position}", own ? CardPile.OwnScale : CardPile.OtherScale, captionAbove: above);
        pile.Node.AnchoredPosition = PilePlace(seat, own);
        pile.Position = position;
        return pile;
    }

    /// <summary>Starts a turn: the acting seat's timer, and on the own turn the action bar with what the turn allows.</summary>
    public void OnPlayerOperation(NextPlayerAction? next, List<int>? leftActionPlayers, bool showAnimation)
    {
        CurrentTurn = next;
        if (next is null)
        {
            MainPile?.Hide();
            return;
        }
        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
        {
            if (seat.PlayerId != next.PlayerId)
                seat.CloseTurn();
        }
        PlayerGroup?.GetPlayer(next.PlayerId, true)?.StartTurn(_actionTime);
        _lastTick = _actionTime;
        _turnStart = Stage.Current.Elapsed;

        var own = OwnSeat;
        var playing = own is { GameSta: PlayerStatus.Playing } && PileOf(own.PlayerId) is { IsGiveup: false } && !_allIn;
        if (!playing || MainPile is not { } bar)
        {
            MainPile?.Hide();
            MainPile?.HidePresetBtns(false);
            return;
        }
        var ownTurn = IsOwn(next.PlayerId);
        var follow = _currentMaxBetAmount - own!.Betting;
        if (ownTurn)
        {
            // Laid out in the waiting form first, which drops a check/call chosen for another amount.
            bar.EnableBtns(false, next, BasicPoint, follow, own.PlayerScore);
            Audio.Play("DezhouDing");
            ApplyPreset(bar, next, own);
        }
        bar.EnableBtns(ownTurn, next, BasicPoint, follow, own.PlayerScore, TotalBet);
    }

    /// <summary>The first choice ticked before the turn acts by itself, exactly as the click would.</summary>
    private void ApplyPreset(MainCardPile bar, NextPlayerAction next, PlayerView own)
    {
        if (bar.CheckOrFoldToggle is { IsOn: true })
        {
            if (next.CanCheck)
                Check();
            else
                Discard();
            bar.HidePresetBtns(false);
        }
        else if (bar.CallAnyOrAllInToggle is { IsOn: true })
        {
            if (next.CanCall)
                Call();
            else if (next.CanCheck)
                Check();
            else if (next.CallAmount >= own.PlayerScore)
                AllIn();
            bar.HidePresetBtns(false);
        }
        else if (bar.CheckOrCallToggle is { IsOn: true })
        {
            if (next.CanCheck)
            {
                Check();
                bar.HidePresetBtns(false);
            }
            else if (next.CanCall)
            {
                Call();
                bar.HidePresetBtns(true);
            }
        }
    }

    private void TickOwnTurn()
    {
        if (CurrentTurn is not { } turn || !IsOwn(turn.PlayerId) || OwnSeat is not { IsTurn: true })
            return;
        var left = _actionTime - (float)(Stage.Current.Elapsed - _turnStart);
        if (left > TickFrom || _lastTick - left < 1)
            return;
        Audio.Play("Dezhou_CountDown");
        _lastTick = left;
    }

    private void SetTotalBet(long amount)
    {
        TotalBet = amount;
        _table?.SetPot(amount);
    }

    // ---- the action pushes, each one step of the table's queue ----

    private void OnDiscard(ActionResultRsp rsp) => EnqueueGame(HandleAction(rsp, ActionTypes.Discard));

    private void OnCheck(ActionResultRsp rsp) => EnqueueGame(HandleAction(rsp, ActionTypes.Check));

    private void OnCall(ActionResultRsp rsp) => EnqueueGame(HandleAction(rsp, ActionTypes.Call));

    private void OnRaise(ActionResultRsp rsp) => EnqueueGame(HandleAction(rsp, ActionTypes.Raise));

    private void OnAllIn(ActionResultRsp rsp) => EnqueueGame(HandleAction(rsp, ActionTypes.AllIn));

    /// <summary>A hand shown by choice is turned up only at the end of the round.</summary>
    private void OnShowdown(ShowdownRsp rsp)
    {
        if (rsp?.HandPile is not { } hand)
            return;
        if (IsOwn(rsp.PlayerId))
            MainPile?.ShowdownBtn?.Node.Active = false;
        _showdownHandPiles.Add(hand);
    }

    private IEnumerator HandleAction(ActionResultRsp? rsp, ActionTypes type)
    {
        if (rsp is null || PlayerGroup?.GetPlayer(rsp.PlayerId, true) is not { } seat)
            yield break;
        seat.CloseTurn();
        var pile = PileOf(rsp.PlayerId);
        var own = IsOwn(rsp.PlayerId);
        if (own)
        {
            MainPile?.Hide();
            MainPile?.HidePresetBtns(true);
        }
        if (type == ActionTypes.Discard)
        {
            PlayFoldVoice();
            if (!own)
                Audio.Play("DezhouDiscard");
            seat.Betting = 0;
            pile?.ShowActionRecord(ActionTypes.Discard);
            pile?.IsGiveup = true;
            if (own)
            {
                MainPile?.ShowdownBtn?.Node.Active = true;
                ShowQuickChat(true);
            }
        }
        else if (type == ActionTypes.Check)
        {
            Audio.Play("DezhouCheck");
            pile?.ShowActionRecord(ActionTypes.Check);
        }
        else
        {
            if (type == ActionTypes.AllIn && own)
                _allIn = true;
            Audio.Play("Bet");
            seat.Betting = rsp.BetAmount;
            _currentMaxBetAmount = rsp.CurrentMaxBetAmount;
            seat.UpdateWallet(rsp.GameWallet);
            SetTotalBet(rsp.RoundTotalBetAmount);
            pile?.ShowActionRecord(type);
            yield return Wait.Seconds(0.3f);
        }

        if (rsp.DistributeResults is { Count: > 0 } streets)
        {
            yield return Wait.Seconds(0.5f);
            foreach (var street in streets)
            {
                yield return OnNextRoundLicensing(street);
            }
        }
        OnPlayerOperation(rsp.NextPlayerAction, rsp.LeftActionPlayers, true);
    }

    /// <summary>The fold is voiced after the signed-in player's own sex, whoever folds.</summary>
    private void PlayFoldVoice()
    {
        var voice = User?.Sex switch
        {
            SexTypes.Male => "DezhouFold_M",
            SexTypes.Female => "DezhouFold_W",
            SexTypes.Invalid => Random.Shared.Next(2) == 0 ? "DezhouFold_W" : "DezhouFold_M",
            _ => null,
        };
        if (voice is not null)
            Audio.Play(voice);
    }

    /// <summary>A street closes: bets are swept into the pots, opened hands turn up and the new community cards are dealt.</summary>
    public IEnumerator OnNextRoundLicensing(DistributeResult? result)
    {
        MainPile?.Hide();
        if (result is null)
            yield break;
        _currentMaxBetAmount = 0;
        var swept = false;
        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
        {
            if (seat.Betting <= 0)
                continue;
            swept = true;
            seat.Betting = 0;
        }
        if (swept)
        {
            Audio.Play("Hechip");
            yield return Wait.Seconds(0.5f);
        }
        foreach (var pile in _piles.Values)
        {
            if (!pile.IsGiveup)
                pile.ShowCaption(null);
        }
        _pools = result.Pools;

        foreach (var hand in result.HandPiles ?? [])
        {
            if (!IsOwn(hand.PlayerId) && !hand.Discarded && _piles.TryGetValue(hand.PlayerPosition, out var pile) && hand.Cards is { Count: > 0 })
                pile.SetFaces(hand.Cards);
        }

        if (result.Cards is { Count: > 0 } cards)
        {
            Audio.Play("DezhouFapai");
            Board?.AddFaces(cards);
        }
        yield return Wait.Seconds(0.2f);
        if (result.Type != TileType.Invalid && User is not null && PileOf(User.Id) is { IsGiveup: false } own)
            own.ShowCaption(DezhouPokerUtil.GetTileTypeString(result.Type));
        yield return Wait.Seconds(0.3f);
    }

    // ---- the end of the round ----

    private void OnGameEnd(GameEndRsp rsp) => EnqueueGame(HandleGameEnd(rsp));

    public IEnumerator HandleGameEnd(GameEndRsp? result)
    {
        if (result is null)
            yield break;
        BeforeRoundEnd(result);
        ShowQuickChat(true);
        if (!result.MidwayDismiss)
        {
            MainPile?.Hide();
            MainPile?.HidePresetBtns(false);
            CurrentTurn = null;
            foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
            {
                seat.CloseTurn();
                seat.Betting = 0;
            }
            _currentMaxBetAmount = 0;
            if (result.CommonTiles is { Count: > 0 } board && board.Count > (Board?.ShownCards.Count ?? 0))
                Board?.SetFaces(board);

            var showdown = result.CurrentTurn == GameEndRsp.ShowdownTurn;
            foreach (var hand in result.HandPiles ?? [])
            {
                if (!hand.Discarded && hand.HasCompare && !IsOwn(hand.PlayerId) && hand.Cards is { Count: > 0 }
                    && _piles.TryGetValue(hand.PlayerPosition, out var pile))
                    pile.SetFaces(hand.Cards);
            }
            yield return null;
            yield return null;

            // Each pot goes to its own winners, with the share each of them takes.
            var won = new Dictionary<string, long>();
            foreach (var pool in result.Pools ?? [])
            {
                for (var j = 0; j < (pool.WinnerIds?.Count ?? 0); j++)
                {
                    var id = pool.WinnerIds![j];
                    won[id] = won.GetValueOrDefault(id) + (pool.WinnersScore is { } scores && j < scores.Count ? scores[j] : 0);
                }
            }
            if (result.WinnerIds is [var single] && !won.ContainsKey(single))
                won[single] = result.Pools?.Sum(pool => pool.Bets.Sum()) ?? 0;
            foreach (var (id, amount) in won)
            {
                if (PileOf(id) is not { } pile)
                    continue;
                var hand = result.HandPiles?.Find(h => h.PlayerId == id);
                var type = showdown && hand is not null ? DezhouPokerUtil.GetTileTypeString(hand.Type) + "  " : "";
                pile.ShowCaption(type + "+" + FormatUtil.Format(amount));
                PlayerGroup?.GetPlayer(id, true)?.WinEffect?.Active = true;
                Audio.Play("Chipfly");
                yield return Wait.Seconds(1f);
            }
            SetTotalBet(0);
            yield return Wait.Seconds(0.5f);

            foreach (var settlement in result.Settlements ?? [])
            {
                if (PlayerGroup?.GetPlayer(settlement.PlayerId, true) is not { } seat)
                    continue;
                if (settlement.ActualScore > 0)
                {
                    Audio.Play("Settlement");
                    seat.UpdateGameWallet(settlement.AfterScore);
                }
                else if (settlement.ActualScore == 0)
                {
                    // A seat that broke even takes its balance too, so that an even split leaves both players their chips.
                    seat.UpdateGameWallet(settlement.AfterScore);
                }
                else if (PileOf(settlement.PlayerId) is { IsGiveup: false })
                {
                    seat.UpdateGameWallet(settlement.AfterScore);
                }
            }
            yield return Wait.Seconds(0.5f);

            var shown = false;
            foreach (var hand in result.HandPiles ?? [])
            {
                if (IsOwn(hand.PlayerId) || !(hand.HasShowdown || _showdownHandPiles.Exists(h => h.PlayerId == hand.PlayerId)))
                    continue;
                if (_piles.TryGetValue(hand.PlayerPosition, out var pile) && hand.Cards is { Count: > 0 })
                {
                    pile.SetFaces(hand.Cards);
                    shown = true;
                }
            }
            _showdownHandPiles.Clear();
            if (shown)
                yield return Wait.Seconds(2f);
            AfterRoundEnd(result);
        }
        LastResult = result;
        yield return null;
    }

    /// <summary>The last round's end as the server told it, for the result shown after the session.</summary>
    public GameEndRsp? LastResult { get; private set; }

    protected override void AfterRoundEnd(GameResult result)
    {
        ClearTable();
        base.AfterRoundEnd(result);
    }

    protected override void ClearTable()
    {
        base.ClearTable();
        foreach (var pile in _piles.Values)
            pile.Node.Destroy();
        _piles.Clear();
        Board?.SetFaces(null);
        _pools = null;
        SetTotalBet(0);
        MainPile?.HideAll();
        CurrentTurn = null;
        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
            seat.WinEffect?.Active = false;
    }
}
