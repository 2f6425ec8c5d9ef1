/*
 * Plays out the end of a round and returns the table to its state between rounds. OnGameEnd queues
 * HandleGameEnd, which shows compared hands, winners, chips and scores in turn, then removes the
 * piles, opens the final result sheet if no round follows, and resets. BeforeRoundEnd clears open
 * panels ahead of that, and ClearTable does a similar clean-up without the show when the table is
 * rebuilt. Both paths reach ResetGame, which must therefore cope with piles that are already gone.
 */
using System.Collections;
using Game.Room;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

public sealed partial class TeenpattiRoomHandler
{
    /// <summary>
    /// These three waits add 3 s to a normally ended round, on top of the animations' own time.
    /// </summary>
    private const float WinnerWait = 1f;
    private const float ShareWait = 0.5f;
    private const float ScoreWait = 1.5f;

    /// <summary>The last round's end as the server told it.</summary>
    public GameEndRsp? LastResult { get; private set; }

    private void OnGameEnd(GameEndRsp? rsp)
    {
        if (rsp is not null)
            EnqueueGame(HandleGameEnd(rsp));
    }

    public IEnumerator HandleGameEnd(GameEndRsp result)
    {
        BeforeRoundEnd(result);
        if (IsGold && MainComponent is { } main)
            yield return main.SetCurrentTurn(result.CurrentTurn, Rules?.MaxTurn ?? 0, PileGroup?.ChipsContainer, true);

        // A dismissed round skips the whole settlement show, but the clean-up after this block
        // still runs.
        if (!result.MidwayDismiss)
        {
            foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
                seat.CloseTurn();
            if (PileGroup is { } group)
            {
                MainOper?.Hide(true);
                // Only hands of the listed players are turned up: with hands for 11, 12 and 13 and
                // the list 11, 13, two are shown. A null list skips the reveal and its waits.
                if (result.ComparePlayerIds is { } shown)
                    yield return CompareShowEnd([.. (result.HandPiles ?? []).Where(hand => shown.Contains(hand.PlayerId))]);

                // Winners no longer seated come back as null and are dropped by OfType.
                var winners = (result.WinnerIds ?? []).Select(id => PlayerGroup?.GetPlayer(id, true)).OfType<PlayerView>().ToList();
                foreach (var seat in winners)
                    TeenpattiUIAnimationManager.Instance.ShowWinner(seat);
                yield return Wait.Seconds(WinnerWait);

                // Chips fly to pile places, not seats, so this has to be read while the piles
                // still exist.
                var targets = (result.WinnerIds ?? []).Select(id => group.AllPiles.Find(pile => pile.PlayerId == id && pile.Position > 0))
                    .OfType<CardPile>().Select(static pile => pile.Node.Position).ToList();
                TeenpattiAnimationManager.Instance.ShareChips(targets, group.ChipsContainer);
                yield return Wait.Seconds(ShareWait);

                foreach (var seat in winners)
                    TeenpattiUIAnimationManager.Instance.ShowGetCoin(seat);
                var winnerIds = result.WinnerIds ?? [];
                foreach (var settlement in result.Settlements ?? [])
                {
                    if (PlayerGroup?.GetPlayer(settlement.PlayerId, true) is not { } seat)
                        continue;
                    seat.Betting = 0;
                    // The figure shown is net of the fee: a score of 500 with a fee of 25 shows
                    // 475. Zero or negative scores show no winnings.
                    if (settlement.ActualScore > 0)
                        TeenpattiUIAnimationManager.Instance.ShowWinnings(seat, settlement.ActualScore - settlement.Fee);
                    // Every winner takes the balance after the round, a split pot's share included, even when it nets nothing.
                    if (settlement.ActualScore > 0 || winnerIds.Contains(settlement.PlayerId))
                        seat.UpdateGameWallet(settlement.AfterScore);
                }
                if (winners.Count > 0)
                    Audio.Play("Settlement");
                yield return Wait.Seconds(ScoreWait);
                // Gathers the cards from the piles, so it has to finish before DestroyPileGroup
                // below.
                yield return TeenpattiAnimationManager.Instance.PickCard(group, MainComponent?.DrawCardAlignManager);
            }
        }
        DestroyPileGroup();
        LastResult = result;

        if (!result.HasNextRound)
        {
            CloseDismissingDialog();
            if (CreateDialog<TeenpattiGameResultDialog>(TeenpattiGameResultDialog.Key) is { } dialog && Room is { } room && PlayerGroup is { } seats)
            {
                dialog.OnExit = ExitRoom;
                dialog.Show(room, result, seats);
            }
        }
        ResetGame();
        // The bar's place is the own seen hand's, so it comes back once the round's cards and results have gone.
        ShowQuickChat(true);
        if (MainComponent is { } table)
            yield return TeenpattiAnimationManager.Instance.LrShuffle(table.Node, table.DrawCardAlignManager);
        // Called after the reset and the shuffle, so the base's own round-end work starts on a
        // cleared table.
        base.AfterRoundEnd(result);
        yield return null;
    }

    /// <summary>Before the end plays out: round-end dialogs close, the bar, arrow, squeeze view and chooser go, and no turn is shown.</summary>
    protected override void BeforeRoundEnd(GameResult result)
    {
        base.BeforeRoundEnd(result);
        MainOper?.Hide(true);
        TeenpattiUIAnimationManager.Instance.DestroyCompareArrow();
        TeenpattiAnimationManager.Instance.DestoryRubCardsDialog();
        DestoryChooseComparePanel();
        // Zero stands for no seat having the turn.
        _currentPlayer = 0;
    }

    /// <summary>The table between rounds; a rebuild also drops the bar, the two compare panels and the squeeze view with its closer look.</summary>
    protected override void ClearTable()
    {
        base.ClearTable();
        MainOper?.Hide(false);
        // Closing the chooser also gives the borrowed seat group back to its layer before the
        // seats are touched below.
        DestoryChooseComparePanel();
        CloseComparePanel();
        TeenpattiAnimationManager.Instance.DestoryRubCardsDialog();
        RestoreView();
        if (PlayerGroup?.Node.Get<Engine.Graphics.CanvasGroup>() is { } seats)
            seats.Alpha = 1;
        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
            seat.CloseTurn();
        _currentPlayer = 0;
        ResetGame();
    }

    public void ResetGame()
    {
        TeenpattiAnimationManager.Instance.ClearResult();
        TeenpattiUIAnimationManager.Instance.ClearResult();
        if (Rules is { } rules && MainComponent is { } main)
        {
            // Gold tables show a turn count beside the pot, the others show the pot against its
            // limit, so each kind resets its own display. Run starts the coroutine without
            // waiting, since this method is not one itself.
            if (IsGold)
            {
                main.SetTotalBetAmountText(0, true);
                main.Run(main.SetCurrentTurn(0, rules.MaxTurn, null, true));
            }
            else
            {
                main.Run(main.SetTotalBetAmount(0, rules.MaxTotalBetAmount, null, false));
            }
        }
        // Does nothing more when HandleGameEnd has already destroyed the group; a rebuild relies
        // on this call.
        DestroyPileGroup();
    }
}
