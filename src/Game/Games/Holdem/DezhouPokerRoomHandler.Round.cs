using System.Collections;
using Engine.Widgets;
using Game.Room;
using Protocol.Holdem;

namespace Game.Games.Holdem;

public sealed partial class DezhouPokerRoomHandler
{
    private const float AfterDealWait = 0.3f;

    protected override void OnStartGame(ComebackRoomRsp rsp)
    {
        _turnArrivedAt = Stage.Current.Elapsed;
        base.OnStartGame(rsp);
    }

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
        // A table laid out again from its record knows nothing of when its open turn began: that turn counts from now.
        if (!result.First)
            _turnArrivedAt = null;
        _pools = null;
        _allIn = false;
        var hands = result.HandPiles ?? [];
        InitPileGroup(hands);

        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
            seat.Dealer = false;
        PlayerGroup?.GetPlayer(result.Dealer, true)?.Dealer = true;

        if (result.First && _anim is { } anim)
        {
            yield return anim.DistributeBegin();
            var count = Math.Max(Room?.MaxNumberOfPlayers ?? 0, 1);
            for (var i = 0; i < count; i++)
            {
                var position = (result.Dealer + i - 1) % count + 1;
                if (PileAt(position) is { } pile)
                    yield return anim.Distribute(pile, 2);
            }
            yield return Wait.Seconds(AfterDealWait);
            yield return anim.DistributeEnd();
        }

        if (result.First && result.CommonTiles is not { Count: > 0 } && OwnSeat is { GameSta: PlayerStatus.Playing })
            PlayDealer(DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_DISTRIBUTE_1);
        SetTotalBet(true, result.TotalBetAmount, result.First);
        _pools = result.Pools;
        AddChips(result.Pools);
        for (var i = 0; i < (result.Pools?.Count ?? 0); i++)
            Run(_anim!.BetingChips(result.Pools![i].TotalAmount, PotChips(i), false));

        var boardOut = result.CommonTiles is { Count: > 0 };
        if (result.First && !boardOut && hands.Find(hand => IsOwn(hand.PlayerId)) is { Discarded: false, Cards.Count: > 0 } squeezed
            && !IsOwn(result.CurrentPlayerAction?.PlayerId) && !PrefsUtil.IsRubCardsOff)
            OpenRubCardsDialog(squeezed.Cards);
        foreach (var hand in hands)
        {
            if (PileAt(hand.PlayerPosition) is not { } pile)
                continue;
            var own = IsOwn(hand.PlayerId);
            var seat = PlayerGroup?.GetPlayer(hand.PlayerId, true);
            if (own)
                pile.SetFaces(hand.Cards);
            else
                pile.SetCards(hand.Cards is { Count: > 0 } shown ? [.. shown] : [null, null]);
            pile.IsGiveup = hand.Discarded;
            // A folded hand shows no stake and no label: the own cards lie dimmed, another's pile goes.
            if (hand.Discarded)
            {
                if (own)
                {
                    pile.ShowDiscardCardsOwn();
                    PileGroup?.ShowOutline(false);
                }
                if (own && hand.HasShowdown)
                    MainPile?.ShowHasShowdownMark();
                else if (own)
                    MainPile?.ShowShowdownBtn();
                else
                    pile.Node.Active = false;
                continue;
            }
            if (hand.BetAmount >= 1 && seat is not null)
            {
                seat.Betting = hand.BetAmount;
                Audio.Play("Bet");
                yield return _anim?.BetingCoin(pile.BetCoinMark, hand.BetAmount, result.First);
            }
            if (own)
            {
                pile.ShowResult(hand.Type, false, result.First);
                if (boardOut)
                    RefreshPileTypeBtn(hand, result.First);
            }
            pile.ShowActionRecord(hand.LastAction, hand.BetAmount, result.First);
            pile.IsAllIn = hand.IsAllIn;
            if (own)
                _allIn = hand.IsAllIn;
        }
        Board?.SetFaces(result.CommonTiles);
        if (hands.Find(hand => IsOwn(hand.PlayerId)) is { Discarded: false, Type: >= TileType.Pair } mine && boardOut && PileOf(mine.PlayerId) is { } ownPile)
            ShowBigestTiles(mine, ownPile, false);
        if (OwnSeat is { } me && (hands.Find(hand => IsOwn(hand.PlayerId)) is not { Discarded: false }) && me == PlayerGroup?.MainPlayer)
            ShowQuickChat(true);

        _currentMaxBetAmount = result.CurrentMaxBetAmount;
        OnPlayerOperation(result.CurrentPlayerAction, result.LeftActionPlayers, result.First);
    }

    private static readonly Rect CameraRect = new(Vector2.Zero, Vector2.One);
    private DezhouRubCardsDialog? _dezhouRubCardsDialog;

    /// <summary>Whether the squeeze view of the round is up.</summary>
    public bool IsShowRubDialog { get; private set; }

    private void OpenRubCardsDialog(List<Card> cards)
    {
        _dezhouRubCardsDialog = CreateDialog<DezhouRubCardsDialog>(DezhouRubCardsDialog.Key);
        if (_dezhouRubCardsDialog is not { } dialog)
            return;
        IsShowRubDialog = true;
        dialog.Closed = _ =>
        {
            IsShowRubDialog = false;
            if (PileOf(User?.Id) is { IsGiveup: false } own)
                own.ShowCardAnimation();
            return true;
        };
        dialog.Show(cards, CameraRect);
        KeepMenuButtonAbove(dialog);
        // The own bar stays above the view too: the turn may come while the cards are still being squeezed, and a click on the bar
        // must act then rather than only close the view.
        if (MainPile?.Node.Parent is { } bar)
            KeepAbove(bar, dialog);
        KeepNoticesAbove(dialog);
    }

    /// <summary>A fresh group for the round, with a pile for every seat dealt in, beside its seat; the own cards are the largest.</summary>
    private void InitPileGroup(List<HandPile> hands)
    {
        PileTypeBtn?.Node.Active = false;
        if (NewPileGroup() is not { SeatLayer: { } layer } group || PlayerGroup is null)
            return;
        foreach (var hand in hands)
        {
            if (PlayerGroup.GetPlayer(hand.PlayerPosition, true) is not { } seat)
                continue;
            var own = IsOwn(hand.PlayerId);
            var pile = CreatePile(layer, hand.PlayerPosition, seat, own);
            pile.PlayerId = hand.PlayerId;
            group.AddPile(pile, own);
            if (own)
                PileTypeBtn?.PlaceUnder(seat, pile);
        }
        group.RemoveUnusedPiles();
        ChipsContainer?.Parent?.BringToFront();
        PileTypeBtn?.Node.BringToFront();
    }

    /// <summary>A roommate who joins, or anyone whose sit-down is granted, arrives with the seat's glow and rank title.</summary>
    protected override void OnRoommateJoin(PlayerRsp rsp)
    {
        base.OnRoommateJoin(rsp);
        EnqueueGame(() => Run(PlayJoinMatchAnim(rsp.UserId, rsp)));
    }

    protected override void OnSitDown(SitDownRsp rsp)
    {
        base.OnSitDown(rsp);
        if (rsp is { Code: Response.OK, Player: { } player })
            EnqueueGame(() => Run(PlayJoinMatchAnim(player.UserId, player)));
    }

    /// <summary>A player who leaves or stands up takes the cards and the last action's label from beside the emptied seat.</summary>
    protected override void HandleOtherLeaveRoom(PlayerRsp result)
    {
        if (!result.KeepSeat)
            DropPile(result.UserId);
        base.HandleOtherLeaveRoom(result);
    }

    protected override void HandleStandUp(StandUpRsp result)
    {
        if (!IsOwn(result.UserId))
            DropPile(result.UserId);
        base.HandleStandUp(result);
    }

    private void DropPile(string? playerId)
    {
        if (PileOf(playerId) is not { } pile)
            return;
        PileGroup!.Piles.Remove(pile);
        pile.Node.Destroy();
    }

    /// <summary>Outlines the own best five on the board and in the hand; at the showdown the other cards are shaded.</summary>
    public void ShowBigestTiles(HandPile hand, CardPile pile, bool dark) => PileGroup?.ShowBigestTiles(hand, pile, dark);

    private const float OwnPileReach = 270;

    /// <summary>How far beside its seat a pile lies for its labels to reach away from the seat.</summary>
    private const float SideSeatReach = 100;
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

    internal static CardPile CreatePile(Node layer, int position, PlayerView seat, bool own)
    {
        var place = seat.Node.AnchoredPosition;
        var fixedPlace = seat.Node.Get<SeatPilePlace>();
        var above = fixedPlace?.CaptionAbove ?? (!own && (IsFarSeat(place) || IsNearSeat(place)));
        var pile = CardPile.Create(layer, $"Pile{position}", own ? CardPile.OwnScale : CardPile.OtherScale, captionAbove: above && !own,
            captionBeside: fixedPlace?.CaptionBeside == true && !own, stacked: fixedPlace?.StackLabels == true && !own);
        var offset = fixedPlace?.Offset ?? PilePlace(place, own) - place;
        pile.Node.AnchoredPosition = place + offset;
        if (!own && MathF.Abs(offset.X) >= SideSeatReach && fixedPlace?.CentreLabels != true)
            pile.AlignLabels(offset.X < 0 ? 1 : 0);
        pile.Position = position;
        pile.SeatSide = own || offset.X == 0 ? 0.5f : offset.X < 0 ? 1 : 0;
        pile.PartsForWin = fixedPlace?.CardsPart ?? true;
        pile.BetCoinMark = BetMarkOf(seat);
        pile.AllInMark = seat.Content?.Find(NinePlayerViewGroup.AllInMarkName);
        return pile;
    }

    /// <summary>
    /// The seat's bet plate carries the street's chip stack left of the amount. The stack stands for the money, so the plate's own
    /// currency picture makes way for it.
    /// </summary>
    private static Node? BetMarkOf(PlayerView seat)
    {
        if (seat.BettingMark.Content?.Find("Image") is not { } mark)
            return null;
        foreach (var icon in mark.Parent?.Children.Where(static child => child.Get<TableCurrencyIcon>() is not null) ?? [])
            icon.Active = false;
        var size = new Vector2(DezhouPokerAnimationManager.ChipWidth, DezhouPokerAnimationManager.ChipWidth * HoldemArt.ChipAspect);
        mark.SizeDelta = size;
        (mark.Get<LayoutItem>() ?? mark.Add(new LayoutItem())).MinSize = size;
        return mark;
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
        var now = Stage.Current.Elapsed;
        var waited = _turnArrivedAt is { } arrived ? Math.Clamp(now - arrived, 0, _actionTime) : 0;
        _turnArrivedAt = null;
        var timeLeft = _actionTime - (float)waited;
        PlayerGroup?.GetPlayer(next.PlayerId, true)?.StartTurn(timeLeft);
        foreach (var pile in Piles)
            pile.CardAnimationOnAction(pile.PlayerId == next.PlayerId);
        if (_dezhouRubCardsDialog is { IsAlive: true } squeeze)
        {
            var place = leftActionPlayers is { Count: > 0 } left && OwnSeat is { } me ? left.IndexOf(me.Position) + 1 : 0;
            squeeze.SetLeftActionPlayers(Math.Max(place, 0));
            if (IsOwn(next.PlayerId))
            {
                squeeze.StartTimer(timeLeft);
                squeeze.SetLeftActionPlayers(0);
            }
        }
        _lastTick = timeLeft;
        _turnWarned = false;
        _turnStart = now - waited;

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
            bar.EnableBtns(false, next, BasicPoint, follow, own.PlayerScore, TotalBet, showAnimation);
            Audio.Play("DezhouDing");
            VibrateUtil.Vibrate(HapticPreset.MediumImpact);
            ApplyPreset(bar, next, own);
        }
        bar.EnableBtns(ownTurn, next, BasicPoint, follow, own.PlayerScore, TotalBet, showAnimation);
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
        if (left > TickFrom)
            return;
        if (!_turnWarned)
        {
            _turnWarned = true;
            VibrateUtil.Vibrate(HapticPreset.MediumImpact);
        }
        if (_lastTick - left < 1)
            return;
        Audio.Play("Dezhou_CountDown");
        _lastTick = left;
    }

}
