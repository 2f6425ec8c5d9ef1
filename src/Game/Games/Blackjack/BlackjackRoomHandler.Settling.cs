/*
 * Plays the end of a round as one coroutine driven by the server's result, which already holds the
 * outcome of each hand. HandleGameEnd turns the dealer's dark cards, pays insurance, replays the
 * dealer's draws, marks the hands, moves the chips and then gathers the cards. Wallets are raised
 * step by step while chips move and are later set to the server's balances. A finished round ends
 * in AfterRoundEnd, which clears the table and marks seats that are not ready, while a round
 * dismissed midway leaves before either happens.
 */
using System.Collections;
using Protocol.Blackjack;

namespace Game.Games.Blackjack;

public sealed partial class BlackjackRoomHandler
{
    private const float BeforeRevealWait = 0.5f;
    private const float InsurancePayWait = 0.6f;
    private const float InsuranceFlyWait = 1;
    private const float AfterDealerWait = 0.5f;
    private const float AllWinWait = 2;
    private const float PushWait = 0.6f;
    private const float WinEffectWait = 1;
    private const float WinnerWait = 1.5f;
    private const float ResultWait = 2;
    private const float PayoutWait = 1.5f;
    private const float ChipsWait = 1;
    private const float ScoreWait = 0.5f;
    private const float WalletWait = 1;
    private const float NoResultWait = 1;
    private const float ScoreRise = 320;
    /// <summary>
    /// Sideways gap between two stacks flying to the same seat, so that the payout lands to the
    /// left of the stake instead of on top of it.
    /// </summary>
    private const float BesideStake = 30;

    /// <summary>The last round's end as the server told it.</summary>
    public GameEndRsp? LastResult { get; private set; }

    /// <summary>The end of a round: the hole card, the insurance payout, the dealer's draws, each hand's result and the new wallets.</summary>
    public IEnumerator HandleGameEnd(GameEndRsp result)
    {
        BeforeRoundEnd(result);
        ShowQuickChat(true);
        CurrentTurn = null;
        // When no settlement is the player's own, the amount from before stays as it was.
        if (result.Settlements?.Find(settlement => IsOwn(settlement.PlayerId)) is { } mine)
            _lastLoseAmount = mine.ActualScore;
        var dealer = result.DealerHandPile?.Handpile1;
        // One pile group is held for the whole coroutine, so the steps after each wait work on the
        // same piles as those before it.
        var group = PileGroup;
        // Needs a dealer blackjack whose first card is an ace and at least two card views on the
        // table; the second view is the one handed to the animation. A ten in first place skips
        // it.
        if (dealer is { IsBlackjack: true, Cards: [{ Rank: CardRank.Ace }, ..] } && group?.DealerPile?.CardViews is [_, var peeked, ..])
            yield return BlackjackTableAnimator.Instance.Kanpai(peeked);
        if (InSeat)
            OwnCamera?.ShowWait();
        // A dismissed round keeps its result but shows no outcome, changes no wallet and does not
        // reach AfterRoundEnd.
        if (result.MidwayDismiss)
        {
            LastResult = result;
            yield return null;
            yield break;
        }
        OperBtns?.Hide();
        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
            seat.CloseTurn();
        yield return Wait.Seconds(BeforeRevealWait);

        if (group?.DealerPile is { } house && dealer?.Cards is { } final)
        {
            // The dealing told only the up-card's total; the end names the total of the turned hand in a first step that is no draw.
            if (result.DealerActionResults is [{ Type: not ActionType.Hit, HandPile.Handpile1: { } turned }, ..])
                house.RealPoints = turned.Points;
            else if (result.DealerActionResults?.Exists(step => step.Type == ActionType.Hit) != true)
                house.RealPoints = dealer.Points;
            // Stops at the shorter list, because the final hand also holds the cards that are
            // drawn further down and have no view yet.
            for (var i = 0; i < house.CardViews.Count && i < final.Count; i++)
            {
                if (!house.CardViews[i].IsDark)
                    continue;
                yield return house.RevealHoleCard(i, final[i], dealer.IsBlackjack);
            }
        }

        var hands = result.HandPiles ?? [];
        // Insurance is paid only against a dealer blackjack. The first loop lays out all payouts,
        // so that one shared wait covers them before they fly together.
        if (dealer is { IsBlackjack: true } && group is not null)
        {
            var insured = hands.Where(hand => hand.InsureAmount > 0).ToList();
            foreach (var hand in insured)
            {
                if (group.GetPile(hand.PlayerPosition) is not { } pile || pile.InsureExtBetCoin is not { } ext || pile.InsureBetCoin is not { } stake)
                    continue;
                // Insurance pays two to one: for a stake of 50, chips worth 100 are laid beside it
                // and the label reads 150, the same sum the wallet gains below.
                BlackjackTableAnimator.Instance.GetChips(2 * hand.InsureAmount, ext, stake);
                pile.ShowInsureBet(true, FormatUtil.Format(3 * hand.InsureAmount));
            }
            if (insured.Count > 0)
            {
                yield return Wait.Seconds(InsurancePayWait);
                foreach (var hand in insured)
                {
                    if (group.GetPile(hand.PlayerPosition) is not { } pile || PlayerGroup?.GetPlayer(hand.PlayerPosition, true) is not { } seat)
                        continue;
                    var target = GetPlayerWorldPosition(hand.PlayerPosition);
                    foreach (var payout in pile.InsureExtBetCoin?.GetAllInChildren<BetStack>() ?? [])
                        BlackjackTableAnimator.Instance.MoveChips(target, payout);
                    BlackjackTableAnimator.Instance.MoveChips(target - new Vector3(BesideStake, 0, 0), pile.InsureBetCoin);
                    seat.UpdateGameWallet(seat.PlayerScore + 3 * hand.InsureAmount);
                    pile.ShowInsureBet(false, "");
                }
                yield return Wait.Seconds(InsuranceFlyWait);
            }
        }

        if (group?.DealerPile is { } drawer)
        {
            foreach (var step in result.DealerActionResults ?? [])
            {
                // The step carries the whole hand after the draw, so its last card is the new one.
                // With 10, 6 and 5 the 5 is added, and the total shown is that step's 21 rather
                // than the final one.
                if (step.Type != ActionType.Hit || step.HandPile?.Handpile1 is not { Cards: [.., var card] } after)
                    continue;
                yield return DrawCard(1, true);
                yield return drawer.AddCard(card, after.Points, after.IsBust, after.IsBlackjack, true);
            }
        }
        yield return Wait.Seconds(AfterDealerWait);

        // A hand counts as given up if either the table's pile or the server's hand says so. Its
        // results are left out of the lists below, so it gets no mark, chip movement or payout
        // there.
        bool Gave(int position) => group?.GetPile(position) is { IsGiveup: true } || hands.Exists(hand => hand.PlayerPosition == position && hand.Discarded);
        var results = (result.PileResults ?? []).Where(pile => !Gave(pile.PlayerPosition)).ToList();
        var lost = results.Where(r => r.WinAmount < 0).ToList();
        var pushed = results.Where(r => r.WinAmount == 0).ToList();
        var won = results.Where(r => r.WinAmount > 0).ToList();
        // Null when the pile or its hand is not on the table, so callers test the value or use a
        // conditional access.
        CardGroup? GroupOf(PileResult r) => group?.GetPile(r.PlayerPosition)?.GetCardGroup(r.PilePosition);

        // Takes the unfiltered results: exactly three, each above zero, with no bust among the
        // hands. Two winning results alone do not show it.
        var allResults = result.PileResults ?? [];
        if (allResults.Count == 3 && allResults.TrueForAll(r => r.WinAmount > 0) && !hands.Exists(hand => hand.isExistBust) && group?.AnimRoot is { } root)
        {
            BlackjackUIAnimationManager.Instance.ShowAllWin(root);
            yield return Wait.Seconds(AllWinWait);
        }

        // When every hand is wholly bust or discarded, the marks, chips and wallet updates are
        // skipped and only a short wait precedes the gathering.
        if (group is not null && hands.Exists(hand => !hand.isAllBust && !hand.Discarded))
        {
            // A hand that went bust lost its stake and its cards when it busted, and said so then; it is not marked again over the
            // empty felt.
            foreach (var r in lost)
            {
                if (GroupOf(r) is not { IsCollected: false } hand)
                    continue;
                hand.ShowLose();
                hand.ShowResult(ResultType.LOSE);
                hand.ShowLoseBet(FormatUtil.Format(r.WinAmount));
                hand.ShowBetValue(false, "", true);
            }
            foreach (var r in pushed)
                GroupOf(r)?.ShowResult(ResultType.DRAW);
            if (pushed.Count > 0)
            {
                yield return Wait.Seconds(PushWait);
                foreach (var r in pushed)
                {
                    // A push returns the stake to the shown wallet before its chips move: 900 with
                    // a stake of 100 becomes 1000.
                    if (PlayerGroup?.GetPlayer(r.PlayerPosition, true) is { } seat && GroupOf(r) is { } hand)
                        seat.UpdateGameWallet(seat.PlayerScore + hand.BetAmount);
                }
            }

            if (group.MainPile is { } ownPile && OwnSeat is { GameSta: PlayerStatus.Playing })
            {
                var ownResults = results.Where(r => r.PlayerPosition == ownPile.Position).ToList();
                // The best own result picks the sound: a split with one hand won and one lost
                // plays the win, and a push with a loss plays the draw.
                if (ownResults.Exists(r => r.WinAmount > 0))
                {
                    BlackjackVoiceManager.Play(VoiceEvent.EVENT_PLAYER_WIN);
                    Audio.Play("BlackjackWin");
                }
                else if (ownResults.Exists(r => r.WinAmount == 0))
                {
                    Audio.Play("BlackjackDraw");
                }
                else
                {
                    BlackjackVoiceManager.Play(VoiceEvent.EVENT_PLAYER_LOSE);
                    Audio.Play("BlackjackLose");
                }
            }

            foreach (var r in won)
            {
                if (GroupOf(r) is not { } hand)
                    continue;
                BlackjackTableAnimator.Instance.ShowWinEffect(hand.AnimRoot ?? hand.Node, hand.IsDouble);
                hand.StepBadgeAside(HandEffects.WinSeconds);
            }
            if (won.Count > 0)
                yield return Wait.Seconds(WinEffectWait);

            var winners = false;
            foreach (var settlement in result.Settlements ?? [])
            {
                // The pattern also skips a player who has no pile, not just one who gave up.
                if (settlement.ActualScore <= 0 || group.GetPile(settlement.PlayerId) is not { IsGiveup: false })
                    continue;
                if (PlayerGroup?.GetPlayer(settlement.PlayerId, true) is { } seat)
                {
                    BlackjackUIAnimationManager.Instance.ShowWinner(seat.Node);
                    winners = true;
                }
            }
            // Won piles have already had their pause for the win effect, so this one serves only a
            // player whose settlement is positive without a won pile.
            if (winners && won.Count == 0)
                yield return Wait.Seconds(WinnerWait);
            yield return Wait.Seconds(ResultWait);

            foreach (var r in lost)
                BlackjackTableAnimator.Instance.MoveDealerChips(GroupOf(r)?.BetCoin);
            foreach (var r in pushed)
            {
                BlackjackTableAnimator.Instance.MoveChips(GetPlayerWorldPosition(r.PlayerPosition), GroupOf(r)?.BetCoin);
                GroupOf(r)?.ShowBetValue(false, "", true);
            }
            if (won.Count > 0)
            {
                // Keeps each new stack with its result, since the stacks are built before the wait
                // and moved after it.
                var payouts = new List<(PileResult Result, BetStack Chips)>();
                foreach (var r in won)
                {
                    // Only the winnings are built here; the stake is moved as its own stack. A
                    // stake of 100 that wins 150 sends 250 to the seat in two stacks.
                    if (GroupOf(r) is { BetCoinExt: { } ext, BetCoin: { } stake })
                        payouts.Add((r, BlackjackTableAnimator.Instance.GetChips(r.WinAmount, ext, stake)));
                }
                yield return Wait.Seconds(PayoutWait);
                foreach (var (r, chips) in payouts)
                {
                    if (PlayerGroup?.GetPlayer(r.PlayerPosition, true) is { } seat)
                        BlackjackUIAnimationManager.Instance.ShowGetCoin(seat.Node);
                    var target = GetPlayerWorldPosition(r.PlayerPosition);
                    BlackjackTableAnimator.Instance.MoveChips(target, GroupOf(r)?.BetCoin);
                    BlackjackTableAnimator.Instance.MoveChips(target - new Vector3(BesideStake, 0, 0), chips);
                    // The stake's label goes with its chips: it would name an empty spot until the cards are gathered.
                    GroupOf(r)?.ShowBetValue(false, "", true);
                }
                yield return Wait.Seconds(ChipsWait);
            }

            var shown = 0;
            foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
            {
                // Adds up all hands of the seat: +100 and -40 show 60, while +100 and -100 make 0
                // and show nothing, as does a seat without results.
                var sum = results.Where(r => r.PlayerPosition == seat.Position).Sum(r => r.WinAmount);
                if (sum < 1 || seat.Score is not { } score)
                    continue;
                BlackjackUIAnimationManager.Instance.ShowScore(sum, score.Node, ScoreRise);
                Audio.Play("Settlement");
                shown++;
            }
            yield return Wait.Seconds(ScoreWait);
            // Needs a positive sum at as many seats as the room can hold. Without a room the limit
            // is the largest int, so the voice stays silent.
            if (shown > 0 && shown >= (Room?.MaxNumberOfPlayers ?? int.MaxValue))
            {
                BlackjackVoiceManager.Play(VoiceEvent.EVENT_ALL_PLAYER_WIN);
                yield return Wait.Seconds(ScoreWait);
            }

            foreach (var settlement in result.Settlements ?? [])
            {
                if (group.GetPile(settlement.PlayerId) is not { IsGiveup: false } || PlayerGroup?.GetPlayer(settlement.PlayerId, true) is not { } seat)
                    continue;
                // The server's balance replaces the sums added along the way. It must come before
                // the next step, which copies the seat's score into the player's own wallet.
                seat.UpdateGameWallet(settlement.AfterScore);
                if (Type == RoomTypes.Arrangement && IsOwn(settlement.PlayerId) && User?.GetWallet(Game?.GetSession()?.CurrencyType ?? "") is { } wallet)
                    wallet.Amount = seat.PlayerScore;
            }
            yield return Wait.Seconds(WalletWait);
            yield return Wait.Seconds(WalletWait);
        }
        else
        {
            yield return Wait.Seconds(NoResultWait);
        }

        foreach (var pile in group?.Piles ?? [])
        {
            foreach (var hand in pile.CardGroups)
                hand.ClearPoint();
        }
        group?.DealerPile?.ClearPoint();
        // Has to finish before AfterRoundEnd, because ClearTable destroys the group whose cards
        // are being gathered.
        yield return BlackjackTableAnimator.Instance.PickCard(group);

        if (result.ShuffleResult is { } shuffle)
        {
            yield return BlackjackTableAnimator.Instance._NewShuffle(shuffle.MarkCardPosition);
            RefreshRemainingCard(shuffle, 0);
        }
        // Set only after the animations, so until then LastResult still holds the earlier round's
        // end.
        LastResult = result;
        AfterRoundEnd(result);
    }

    protected override void AfterRoundEnd(GameResult result)
    {
        // Drops the pile group first, so the base handling and the seat marks below run with
        // PileGroup already null.
        ClearTable();
        base.AfterRoundEnd(result);
        // A missing room compares as unequal too and ends here.
        if (Room?.Status != RoomStatus.Preparing)
            return;
        foreach (var seat in PlayerGroup?.GetInSeatPlayers() ?? [])
        {
            if (!seat.Ready)
                seat.OperMark?.Active = true;
        }
    }
}
