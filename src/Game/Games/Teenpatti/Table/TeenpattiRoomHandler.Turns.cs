using System.Collections;
using Engine.Animation;
using Game.Room;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

public sealed partial class TeenpattiRoomHandler
{
    public const float TipSeconds = 2.5f;
    private const float SeatFadeSeconds = 0.3f;
    private const float WatchEndWait = 0.4f;

    /// <summary>The seat whose turn is shown, 0 for none.</summary>
    public int CurrentPlayer => _currentPlayer;

    public void Discard()
    {
        Audio.Play("ButtonClick");
        TeenpattiNet.Action(new ActionPara { ActionType = ActionType.Discard });
    }

    public void Watch()
    {
        Audio.Play("ButtonClick");
        TeenpattiNet.Watch(new ActionPara { ActionType = ActionType.Watch });
    }

    public void Bet(int rate, long amount) => BetResult(rate, amount);

    /// <summary>Sends a bet at that rate when the table balance covers its amount; only the rate goes out.</summary>
    public bool BetResult(int rate, long amount)
    {
        Audio.Play("ButtonClick");
        if (!CheckAmount(amount))
            return false;
        TeenpattiNet.Action(new ActionPara { ActionType = ActionType.Bet, Data = new BetPara { BetAmount = rate } });
        BankEvent.Trigger(BankEventTypes.PlayIconAddAnimation);
        return true;
    }

    public bool CheckAmount(long amount)
    {
        if (OwnSeat is not { } seat)
            return false;
        if (amount <= seat.PlayerScore)
            return true;
        ShowTipError("Balance not enough!".Translate());
        return false;
    }

    private void OnAction(ActionResultRsp? rsp)
    {
        if (rsp is not null)
            EnqueueGame(HandleAction(rsp), rsp.PlayerId ?? "");
    }

    private void OnWatch(ActionResultRsp? rsp)
    {
        if (rsp is not null)
            EnqueueGame(HandleWatch(rsp), rsp.PlayerId ?? "");
    }

    /// <summary>Shows whose turn it is: the timer, the glow on the pile, and on the own turn the bar or the side-show question.</summary>
    public IEnumerator OnPlayerOperation(NextPlayerAction? next, bool showAnim)
    {
        if (next is null)
            yield break;
        CurrentTurn = next.CurrentTurn;
        if (IsGold && MainComponent is { } main)
            yield return main.SetCurrentTurn(CurrentTurn, Rules?.MaxTurn ?? 0, PileGroup?.ChipsContainer, true);
        if (_currentPlayer != 0)
        {
            SeatAt(_currentPlayer)?.CloseTurn();
            PileGroup?.GetPile(_currentPlayer)?.ShowSelected(false);
        }
        TeenpattiUIAnimationManager.Instance.DestroyCompareArrow();
        _currentPlayer = next.Player;
        if (PlayerGroup?.GetPlayer(next.PlayerId, true) is not { } seat)
            yield break;
        seat.StartTurn(_actionTime);
        MainOper?.SetCompareText(IsGold || (PileGroup?.Piles.Count(static pile => !pile.IsGiveup && !pile.Failed) ?? 0) > 2);

        if (IsOwn(next.PlayerId))
        {
            Audio.Play("DezhouDing");
            if (next.CanCompareApply)
                ShowApproveComparePanel(next.FromPlayer, next.Player, next.CompareApplyTimeout - 3);
            else if (MainOper is { IsAutoFollow: true } && next.CanCall && BetResult(_betOptions[0], next.CallAmount))
                MainOper.HideBaseBtns(false);
            else
                ShowOwnBar(next, showAnim);
            TeenpattiAnimationManager.Instance.SetRubTimer(_actionTime);
        }
        if (next.FromPlayer > 0)
            TeenpattiUIAnimationManager.Instance.ShowCompareArrow(SeatAt(next.FromPlayer), SeatAt(_currentPlayer));
        PileGroup?.Piles.Find(pile => pile.PlayerId == next.PlayerId)?.ShowSelected(true);
    }

    /// <summary>The bar for the own turn, with the turn's limits; auto-follow without a call falls back to it too.</summary>
    private void ShowOwnBar(NextPlayerAction next, bool showAnim)
    {
        MainOper?.ShowBaseBtns(next.CanCompare, next.CanCall, next.CallAmount, _betOptions, next.MaxRaiseRate, (Rules?.MaxBetRate ?? 0) * (long)BasicPoint,
            PileGroup?.MainPile?.Watched ?? false, Bet, () => CompareBefore(next.CanChooseComparePlayer, next.CanComparePlayers ?? [], next.CallAmount), showAnim);
    }

    public IEnumerator HandleAction(ActionResultRsp result)
    {
        DestoryChooseComparePanel();
        if (PlayerGroup is null || PileGroup is not { } group)
            yield break;
        if (SeatAt(result.Player) is not { } seat || group.GetPile(result.Player) is not { } pile)
            yield break;
        seat.CloseTurn();
        pile.ShowSelected(false);
        if (IsOwn(result.PlayerId))
        {
            MainOper?.DisableBaseBtns();
            MainOper?.HideBaseBtns(true);
            // Acted on from over the squeeze view: the view goes, and the cards turn up at the seat.
            TeenpattiAnimationManager.Instance.RubDialog?.CloseWithAnimation();
        }
        // The own pack, mostly a turn run out, may come while the chat or the squeeze view covers the table: its name waits for them.
        if (result.Type == ActionType.Discard && IsOwn(result.PlayerId) && TableCovered())
            Run(NameMoveUncovered(pile, result));
        else
            NameMove(pile, result);
        PlayActionSound(result.Type, pile.Watched);

        switch (result.Type)
        {
            case ActionType.Discard:
                pile.IsGiveup = true;
                break;
            case ActionType.Compare:
                yield return HandleCompare(result, pile);
                break;
            case ActionType.CompareApprove:
                yield return HandleCompareApprove(result);
                break;
        }

        if (result.HandPile is { } hand && !pile.Watched)
        {
            if (IsOwn(result.PlayerId))
            {
                MainOper?.ShowWatchBtn(!hand.Watched);
                TeenpattiAnimationManager.Instance.PlayWatchMineCards(pile, seat, hand, _currentPlayer == result.Player ? _actionTime : 0,
                    BeforeWatchRubDialog, EndWatchRubDialog);
            }
            else
            {
                TeenpattiAnimationManager.Instance.PlayWatchOtherCards(pile, seat);
            }
            pile.Watched = hand.Watched;
        }

        yield return OnPlayerOperation(result.NextPlayerAction, true);
        if (result.Type == ActionType.Bet)
            yield return HandleBet(result, seat, pile);
        else if (result.Type == ActionType.Discard)
            yield return HandleDiscardAnim(result, seat, pile);
    }

    private void NameMove(CardPile pile, ActionResultRsp result) =>
        NameMove(pile, result.Type, result.IsShow, pile.Watched, result.BetRate, result.Winner == 0);

    /// <summary>Names a move over its pile; another seat's seen mark, on whose spot the name shows, steps aside meanwhile.</summary>
    private void NameMove(CardPile pile, ActionType type, bool isShow, bool watched, int betRate, bool compareRefuse)
    {
        var ui = TeenpattiUIAnimationManager.Instance;
        var target = pile.LabelRoot ?? pile.AnimRoot;
        if (IsGold)
            ui.ShowZhajinhuaActionRecord(target, type, isShow, watched, betRate);
        else
            ui.ShowTeenpattiActionRecord(target, type, isShow, watched, betRate, compareRefuse);
        if (!pile.IsMain && TeenpattiRules.ActionLabel(IsGold, type, isShow, watched, betRate, compareRefuse) is not null && SeatAt(pile.Position) is { } seat)
            TeenpattiAnimationManager.Instance.StepAsideSeenMark(seat, IsGold ? TeenpattiUIAnimationManager.GoldLabelSeconds : TeenpattiUIAnimationManager.ClassicLabelSeconds);
    }

    /// <summary>The chat or the squeeze view is over the table, closing or not.</summary>
    private static bool TableCovered() => Dialog.Stack.Any(static dialog => dialog is ChatDialog or RubCardsDialog && dialog.IsShown);

    private const float CoveredMoveWait = 20;

    /// <summary>Names the move once the table is in sight again, unless the round has ended by then.</summary>
    private IEnumerator NameMoveUncovered(CardPile pile, ActionResultRsp result)
    {
        var group = PileGroup;
        var until = Engine.Time.Elapsed + CoveredMoveWait;
        yield return Wait.Until(() => !TableCovered() || Engine.Time.Elapsed > until);
        // The seats come back into sight after the squeeze view has gone.
        yield return Wait.Seconds(SeatFadeSeconds);
        if (IsAlive && pile.IsAlive && PileGroup == group && group is not null)
            NameMove(pile, result);
    }

    private static void PlayActionSound(ActionType type, bool watched)
    {
        switch (type)
        {
            case ActionType.Discard:
                Audio.Play("DezhouDiscard");
                break;
            case ActionType.Compare:
                Audio.Play("DezhouShowRaise");
                break;
            case ActionType.Bet:
                Audio.Play(watched ? "DezhouCheck" : "Bet");
                break;
        }
    }

    private IEnumerator HandleBet(ActionResultRsp result, PlayerView seat, CardPile pile)
    {
        seat.Betting = result.TotalBetAmount;
        PlayerGroup?.GetPlayer(result.PlayerId, true)?.UpdateWallet(result.GameWallet);
        yield return TeenpattiAnimationManager.Instance.Bet(pile, PileGroup?.ChipsContainer, result.BetAmount);
        yield return ShowPot(result.RoundTotalBetAmount);
    }

    private IEnumerator ShowPot(long pot)
    {
        if (MainComponent is not { } main)
            yield break;
        if (IsGold)
            main.SetTotalBetAmountText(pot, true);
        else
            yield return main.SetTotalBetAmount(pot, Rules?.MaxTotalBetAmount ?? 0, PileGroup?.ChipsContainer, true);
    }

    private IEnumerator HandleDiscardAnim(ActionResultRsp result, PlayerView seat, CardPile pile)
    {
        if (_comparePanel is not null && !IsOwn(result.NextPlayerAction?.PlayerId))
            CloseComparePanel();
        yield return ClearPile(seat, pile);
    }

    /// <summary>A hand leaves the round: its cards fly back to the deck, and for the own seat the bar and the squeeze view go.</summary>
    private IEnumerator ClearPile(PlayerView seat, CardPile pile)
    {
        PileGroup?.RemovePile(seat.Position);
        if (IsOwn(seat.PlayerId))
        {
            MainOper?.Hide(true);
            TeenpattiAnimationManager.Instance.DestoryRubCardsDialog();
            ShowQuickChat(true);
        }
        TeenpattiAnimationManager.Instance.DestoryWatchCards(seat);
        pile.CardHolder?.Active = true;
        yield return TeenpattiAnimationManager.Instance.PickCard([.. pile.CardViews], MainComponent?.DrawCardAlignManager);
        if (pile.IsAlive)
            pile.Clear();
    }

    public IEnumerator HandleWatch(ActionResultRsp result)
    {
        if (PlayerGroup is null || PileGroup is not { } group)
            yield break;
        if (SeatAt(result.Player) is not { } seat || group.GetPile(result.Player) is not { } pile)
            yield break;
        pile.Watched = true;
        if (result.NextPlayerAction is { } next)
        {
            if (IsOwn(next.PlayerId) && MainOper is { IsAutoFollow: false } && !next.CanCompareApply)
                ShowOwnBar(next, true);
            group.Piles.Find(other => other.PlayerId == next.PlayerId)?.ShowSelected(true);
        }
        else
        {
            group.GetPile(_currentPlayer)?.ShowSelected(true);
        }

        if (IsOwn(result.PlayerId))
        {
            MainOper?.ShowRaiseBtn(false);
            MainOper?.ShowWatchBtn(!(result.HandPile?.Watched ?? true));
            // Seen during the own turn, the squeeze view covers the bar: it shows what is left of the turn and closes in time to act.
            var left = seat is { IsTurn: true, Timer: { } ring } ? Math.Max(1, (int)ring.LeftTime) : 0;
            TeenpattiAnimationManager.Instance.PlayWatchMineCards(pile, seat, result.HandPile, left, BeforeWatchRubDialog, EndWatchRubDialog);
        }
        else
        {
            TeenpattiAnimationManager.Instance.PlayWatchOtherCards(pile, seat);
        }
    }

    /// <summary>The squeeze view opens: the table leans in, its edges darken and the seats fade away.</summary>
    private void BeforeWatchRubDialog()
    {
        MainComponent?.ShowWatch(true);
        MainComponent?.VignetteDark();
        if (PlayerGroup?.Node.GetOrAdd<Engine.Graphics.CanvasGroup>() is { } seats)
            seats.FadeTo(0, SeatFadeSeconds);
        MainUI?.RestartTweens("BeginWatch");
    }

    private void EndWatchRubDialog(HandPile handPile)
    {
        if (IsAlive)
            Run(EndWatch(handPile));
    }

    /// <summary>The table leans back and its edges brighten; the seats come back once it has leaned back, and the own cards turn up.</summary>
    private IEnumerator EndWatch(HandPile handPile)
    {
        RestoreView();
        yield return Wait.Seconds(WatchEndWait);
        if (PlayerGroup?.Node.Get<Engine.Graphics.CanvasGroup>() is { } seats)
            seats.FadeTo(1, SeatFadeSeconds);
        if (PileGroup?.MainPile is { Failed: false, IsGiveup: false } main && main.CardViews.Count > 0)
            TeenpattiAnimationManager.Instance.ShowMineCards(main, PlayerGroup?.MainPlayer, handPile, true);
        MainUI?.RestartTweens("EndWatch");
    }

    /// <summary>The normal view: no lean and no dark edges.</summary>
    private void RestoreView()
    {
        MainComponent?.ShowWatch(false);
        MainComponent?.VignetteReset();
    }
}
