/*
 * Carries the player's choices to the server and plays the server's answers out on the table.
 * Insure and Action only check the stake and send; cards and stakes change when the answer returns
 * as a push. Each On... listener queues a Handle... coroutine, noting first when a push that names
 * a next turn arrived, so the countdown can allow for the time spent queued. The insurance, action
 * and give-up handlers finish by handing the next turn to OnPlayerOperation, which sets
 * CurrentTurn and, on the own turn, wires the buttons back to Action.
 */
using System.Collections;
using Game.Room;
using Protocol.Blackjack;

namespace Game.Games.Blackjack;

public sealed partial class BlackjackRoomHandler
{
    /// <summary>
    /// Seconds the table holds on a busted hand, after its chips and cards are sent off and before
    /// the next turn starts.
    /// </summary>
    private const float BustWait = 1;
    private const float StandWait = 2;

    /// <summary>The turn being played, or null between turns.</summary>
    public NextPlayerAction? CurrentTurn { get; private set; }

    /// <summary>Buys insurance for half the first hand's stake, when the seat has it, or declines.</summary>
    public void Insure(bool isBuy)
    {
        Audio.Play("ButtonClick");
        // The division is whole, so a stake of 25 needs 12 in chips. Declining skips the check, as
        // it costs nothing.
        if (isBuy && !CheckAmount((PileGroup?.MainPile?.GetCardGroup(1)?.BetAmount ?? 0) / 2))
            return;
        // The dialog stays open here; HandleInsure hides it once the answer comes back.
        BlackjackNet.Insure(isBuy);
        BankEvent.Trigger(BankEventTypes.PlayIconAddAnimation);
    }

    /// <summary>Sends an action; a double or split the seat cannot cover is refused here. <paramref name="pilePosition"/> counts from 0.</summary>
    public void Action(ActionType type, int pilePosition)
    {
        Audio.Play("ButtonClick");
        var stakes = type is ActionType.Double or ActionType.Split;
        // Hands are numbered from 1 in the pile, hence the added one: position 0 checks the stake
        // of hand 1. The position serves this check alone and is not sent.
        if (stakes && !CheckAmount(PileGroup?.MainPile?.GetCardGroup(pilePosition + 1)?.BetAmount ?? 0))
            return;
        BlackjackNet.Action(type);
        if (stakes)
            BankEvent.Trigger(BankEventTypes.PlayIconAddAnimation);
    }

    private void OnDiscard(DiscardResultRsp? rsp)
    {
        if (rsp is null)
            return;
        // Noted on arrival and not in the handler, because the handler may run seconds later,
        // behind the steps queued before it.
        NoteArrival(rsp.NextPlayerAction);
        EnqueueGame(HandleDiscard(rsp));
    }

    private void OnInsure(InsureResultRsp? rsp)
    {
        // An answer list that is missing or empty drops the push; otherwise the first answer's
        // player is the one the queued step is filed under.
        if (rsp?.PlayerInsureResults is not [var first, ..])
            return;
        NoteArrival(rsp.NextPlayerAction);
        EnqueueGame(HandleInsure(rsp), first.PlayerId ?? "");
    }

    private void OnAction(ActionResultRsp? rsp)
    {
        if (rsp is null)
            return;
        NoteArrival(rsp.NextPlayerAction);
        EnqueueGame(HandleAction(rsp));
    }

    private void OnGameEnd(GameEndRsp? rsp)
    {
        if (rsp is not null)
            EnqueueGame(HandleGameEnd(rsp));
    }

    /// <summary>Starts a turn: the acting seat's countdown and marked hand, and on the own turn the action buttons.</summary>
    public IEnumerator OnPlayerOperation(NextPlayerAction? next, string? lastOperPlayerId, bool showAnimation)
    {
        // Set before the null check, so that a push without a next turn clears the turn that was
        // there.
        CurrentTurn = next;
        if (next is null)
            yield break;
        if (PlayerGroup?.GetPlayer(next.PlayerId, true) is { } seat)
        {
            // SecondsLeft takes the noted arrival out as it reads it, so it can be asked only once
            // for each turn. A timeout of 15 shown 2.4 seconds after arrival leaves 12.
            StartCountdown(seat, SecondsLeft(next, next.ActionTimeout), SeatCountdown.Phase.Turn);
            seat.OperMark?.Active = true;
        }
        PileGroup?.GetPile(next.PlayerId)?.SetSelected(next.PilePosition, showAnimation);
        if (IsOwn(next.PlayerId))
            OwnCamera?.ShowOper();
        else
            OwnCamera?.ShowWait();
        if (!IsOwn(next.PlayerId) || OperBtns is not { } oper)
            yield break;
        // The sound marks a turn that comes from someone else; a further turn of the same player,
        // such as after a hit, stays silent. A null last player also sounds it.
        if (lastOperPlayerId != next.PlayerId)
            Audio.Play("DezhouDing");
        oper.ShowNormalBtns(next.CanDouble, next.CanSplit);
        oper.HitBtn?.OnClick.Set(() => Action(ActionType.Hit, 0));
        oper.StandBtn?.OnClick.Set(() => Action(ActionType.Stand, 0));
        // The push counts hands from 1 and Action from 0, so a double on the second hand passes 1
        // and is checked against that hand's stake.
        var hand = next.PilePosition - 1;
        oper.DoubleBtn?.OnClick.Set(() => Action(ActionType.Double, hand));
        oper.SplitBtn?.OnClick.Set(() => Action(ActionType.Split, 0));
    }

    /// <summary>Insurance answers as they come in, and with the last one the outcome and the first turn.</summary>
    public IEnumerator HandleInsure(InsureResultRsp result)
    {
        if (PileGroup is not { } group)
            yield break;
        foreach (var answer in result.PlayerInsureResults ?? [])
        {
            if (PlayerGroup?.GetPlayer(answer.PlayerId, true) is not { } seat || group.GetPile(answer.PlayerId) is not { } pile)
                continue;
            seat.CloseTurn();
            if (IsOwn(answer.PlayerId))
                OperBtns?.HideInsureDialog();
            // An amount above zero means the insurance was bought; zero is a refusal and moves no
            // chips.
            if (answer.BetAmount > 0)
            {
                seat.UpdateWallet(answer.GameWallet);
                pile.GetCardGroup(1)?.ShowActionRecord(ActionType.Insure);
                yield return pile.SetInsure(answer.BetAmount, true);
            }
            else
            {
                BlackjackUIAnimationManager.Instance.ShowActionHand(seat.Node, answer.Player >= minePosition, ActionType.Insure);
                // A side seat's declining words stand over its avatar, where its hand's points badge is.
                if (seat.Node.Get<BlackjackPlayerViewComponentBinder>() is { Side: not 0 })
                    Array.ForEach(pile.CardGroups, hand => hand.StepBadgeAside(BlackjackUIAnimationManager.ActionSeconds));
            }
            seat.OperMark?.Active = false;
        }
        // While answers are still due, the step ends here and no turn starts; the push that
        // completes them carries on below.
        if (!result.IsAllInsure)
            yield break;

        OperBtns?.HideInsureDialog();
        // Without a dealer blackjack, the dealer's second card gets its animation, and the steps
        // below wait for it.
        if (!result.IsBlackjack && group.DealerPile?.CardViews is [_, var hole, ..])
            yield return BlackjackTableAnimator.Instance.Kanpai(hole);
        foreach (var lost in result.InsureSettlements ?? [])
        {
            // Only insurance that was paid for and won nothing is collected here.
            if (lost.InsureAmount <= 0 || lost.WinInsureAmount > 0 || group.GetPile(lost.PlayerId) is not { } pile)
                continue;
            BlackjackTableAnimator.Instance.MoveDealerChips(pile.InsureBetCoin);
            pile.ShowInsureBet(false, "");
            pile.ShowLoseInsureBet(FormatUtil.Format(-lost.InsureAmount));
            BlackjackVoiceManager.Play(VoiceEvent.EVENT_DEALER_NO_BLACKJACE);
        }
        yield return OnPlayerOperation(result.NextPlayerAction, null, true);
    }

    /// <summary>How many cards an action takes from the shoe.</summary>
    public static int DrawsOf(ActionType type) => type switch
    {
        ActionType.Hit or ActionType.Double => 1,
        ActionType.Split => 2,
        _ => 0,
    };

    /// <summary>One player's action, drawn from its push: the cards it takes, the stake it adds, and then the next turn.</summary>
    public IEnumerator HandleAction(ActionResultRsp result)
    {
        if (PlayerGroup?.GetPlayer(result.PlayerId, true) is not { } seat)
            yield break;
        seat.CloseTurn();
        var own = IsOwn(result.PlayerId);
        if (own)
            OperBtns?.HideNormalBtns();
        var pile = PileGroup?.GetPile(result.PlayerId);
        var samePlayer = result.NextPlayerAction?.PlayerId == result.PlayerId;
        // When the same player acts again, the thinking tag stays on and only the hand's marking
        // is cancelled.
        if (samePlayer)
        {
            pile?.CancelSelected(false);
        }
        else
        {
            pile?.CancelSelected(true);
            seat.OperMark?.Active = false;
        }

        // The counter is set to the server's count plus what this action is about to draw, so it lands on the server's count.
        RefreshRemainingCard(result.ShuffleResult, DrawsOf(result.Type));
        // A position other than 2 means the first hand. With no hand to draw on, the animation is
        // skipped but the next turn still starts.
        if (pile is null || pile.GetCardGroup(result.PilePosition == 2 ? 2 : 1) is not { } group)
        {
            yield return OnPlayerOperation(result.NextPlayerAction, result.PlayerId, true);
            yield break;
        }
        var hand = result.PilePosition == 2 ? result.HandPile?.Handpile2 : result.HandPile?.Handpile1;
        var right = seat.Position >= minePosition;
        switch (result.Type)
        {
            case ActionType.Hit when hand is not null:
                Audio.Play("BlackjackHit");
                Gesture(group, seat, right, result.Type);
                yield return Draw(group, hand);
                break;
            case ActionType.Stand:
                Audio.Play("BlackjackStand");
                Gesture(group, seat, right, result.Type);
                yield return Wait.Seconds(StandWait);
                break;
            case ActionType.Double when hand is not null:
                seat.UpdateWallet(result.GameWallet);
                // The raised stake is laid before the card is drawn, and the push's amount is the
                // hand's stake to show.
                yield return group.Bet(hand.BetAmount, true, true);
                Gesture(group, seat, right, result.Type);
                yield return Draw(group, hand);
                break;
            case ActionType.Split when hand is not null:
                Audio.Play("BlackjackSplit");
                Gesture(group, seat, right, result.Type);
                // The split must finish first, since the second hand is looked up afterwards to
                // take its stake. Each hand then draws one card, which makes up the two that
                // DrawsOf counts for a split.
                yield return pile.Split();
                seat.UpdateWallet(result.GameWallet);
                var second = result.HandPile?.Handpile2;
                if (pile.GetCardGroup(2) is { } two && second is not null)
                    yield return two.Bet(second.BetAmount, false, true);
                yield return Draw(group, hand);
                if (pile.GetCardGroup(2) is { } other && second is not null)
                    yield return Draw(other, second);
                break;
        }

        if (hand is { IsBust: true })
        {
            BlackjackTableAnimator.Instance.MoveDealerChips(group.BetCoin);
            // The label is read before the next line blanks it: a stake shown as 500 becomes a
            // loss of -500.
            group.ShowLoseBet("-" + (group.BetValue?.Text ?? ""));
            group.ShowBetValue(false, "", false);
            BlackjackTableAnimator.Instance.PickCard(group);
            yield return Wait.Seconds(BustWait);
        }
        // Quick chat opens once the own player's turn has passed to another; without a next turn
        // it is left as it is.
        if (own && result.NextPlayerAction is { } next && next.PlayerId != result.PlayerId)
            ShowQuickChat(true);
        yield return OnPlayerOperation(result.NextPlayerAction, result.PlayerId, true);
    }

    private IEnumerator Draw(CardGroup group, BlackjackPile hand)
    {
        // The push lists the whole hand, while the table already shows all but the newest card, so
        // only the last is added: 8, 5, K adds the K. An empty hand draws nothing.
        if (hand.Cards is not [.., var last])
            yield break;
        yield return DrawCard(1, true);
        yield return group.AddCard(last, hand.Points, hand.IsBust, hand.IsBlackjack, true);
    }

    private static void Gesture(CardGroup group, PlayerView seat, bool right, ActionType type)
    {
        group.ShowActionRecord(type);
        BlackjackUIAnimationManager.Instance.ShowActionHand(seat.Node, right, type);
    }

    /// <summary>A player gave up: the stakes go to the dealer, then the insurance outcome or the next turn.</summary>
    public IEnumerator HandleDiscard(DiscardResultRsp result)
    {
        if (PlayerGroup?.GetPlayer(result.PlayerId, true) is not { } seat)
            yield break;
        // Invalid picks one of the two voices at random; a missing user or another value gives
        // null, and no voice plays.
        var voice = User?.Sex switch
        {
            SexTypes.Male => "DezhouFold_M",
            SexTypes.Female => "DezhouFold_W",
            SexTypes.Invalid => "DezhouFold_" + (Rng.Source.Next(2) == 0 ? "W" : "M"),
            _ => null,
        };
        if (voice is not null)
            Audio.Play(voice);
        seat.CloseTurn();
        if (PileGroup?.GetPile(result.PlayerId) is { } pile)
        {
            pile.IsGiveup = true;
            pile.CancelSelected(true);
            foreach (var group in pile.CardGroups)
                BlackjackTableAnimator.Instance.MoveDealerChips(group.BetCoin);
        }
        // A give-up can carry an insurance result with it. HandleInsure then starts the next turn
        // itself, so only one of the two branches may run, or the turn would start twice.
        if (result.InsureResult is { } insurance)
            yield return HandleInsure(insurance);
        else
            yield return OnPlayerOperation(result.NextPlayerAction, null, true);
    }
}
