/*
 * Builds a round on the table from the server's snapshot, whether it is just starting or the
 * player returns in the middle of it. HandleStartGame parses the snapshot and passes it to
 * OnRoundGo, which makes the piles, marks the dealer, places bets, deals, restores each hand's
 * state and finally hands the turn to OnPlayerOperation. The snapshot's First flag decides between
 * the animated opening and direct placement. Piles are paired with seats by index once, in
 * InitPileGroup, and looked up by position afterwards.
 */
using System.Collections;
using Engine.Animation;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

public sealed partial class TeenpattiRoomHandler
{
    /// <summary>
    /// The drop runs alongside the banner wait, and both last 0.5 s, so the button has landed when
    /// the boots go in. A longer drop would overlap the bets.
    /// </summary>
    private const float DealerDropSeconds = 0.5f;
    private const float BannerWait = 0.5f;

    protected override IEnumerator HandleStartGame(ComebackRoomRsp result)
    {
        yield return base.HandleStartGame(result);
        // A snapshot that does not parse leaves the table as the base set it up.
        if (JsonUtil.FromJson<TeenpattiPing>(result.GameData) is { } ping)
            yield return OnRoundGo(ping);
    }

    /// <summary>Lays a round out from its snapshot: boots, deck and deal animated at a round's start, placed at once on a return.</summary>
    public IEnumerator OnRoundGo(TeenpattiPing ping)
    {
        ShowQuickChat(false);
        _actionTime = ping.ActionTime;
        // Missing or empty options fall back to the single option 1, so the bar has something to
        // work with.
        _betOptions = ping.BetOptions is { Count: > 0 } options ? options : [1];
        CurrentTurn = ping.CurrentTurn;
        InitPileGroup();
        var hands = ping.HandPiles ?? [];

        InitMainOper();
        if (PileGroup is { } built)
        {
            built.RemoveUnusedPiles();
            // A seat without a hand in the snapshot is not in this round, so its pile goes.
            foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
            {
                if (!hands.Exists(hand => hand.PlayerPosition == seat.Position))
                    built.RemovePile(seat.Position);
            }
            // Folded and beaten hands lose their piles too. They stay in the deal order, but the
            // lookups below find no pile and skip them.
            foreach (var hand in hands.Where(static hand => hand.Discarded || hand.Failed))
                built.RemovePile(hand.PlayerPosition);
        }
        if (PileGroup is not { } group)
            yield break;

        // Marks are cleared on all seats first, because the seat views outlive a round and the
        // last dealer may still wear one.
        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
            seat.Dealer = false;
        var dealerSeat = SeatAt(ping.DealerPosition);
        dealerSeat?.Dealer = true;
        var dealerPile = group.GetPile(ping.DealerPosition);
        dealerPile?.Dealer = true;

        var order = TeenpattiRules.DealOrder(hands, ping.DealerPosition);
        var deck = MainComponent?.DrawCardAlignManager;
        if (ping.First)
        {
            // The seat wears the dealer's button; it drops in as the round opens.
            if (dealerSeat?.DealerMark.Root is { } marker)
                marker.MoveAnchoredTo(marker.AnchoredPosition, DealerDropSeconds).From(marker.AnchoredPosition + new Vector2(0, 120));
            TeenpattiUIAnimationManager.Instance.StartGame();
            yield return Wait.Seconds(BannerWait);
            // Piles and amounts are both taken from this one filtered list, so each pile pays the
            // amount at its own index; filtering them apart could shift the boots.
            var booted = order.Where(static hand => !hand.Discarded && !hand.Failed)
                .Select(hand => (pile: group.GetPile(hand.PlayerPosition), hand.BetAmount)).Where(static entry => entry.pile is not null).ToList();
            yield return TeenpattiAnimationManager.Instance.BetAll([.. booted.Select(static entry => entry.pile!)], [.. booted.Select(static entry => entry.BetAmount)],
                group.ChipsContainer);
            yield return TeenpattiAnimationManager.Instance.DistributeBefore(deck?.Node);
        }
        else
        {
            TeenpattiAnimationManager.Instance.SetAllChipRoot(TeenpattiRules.BetsByTurn(order), group.ChipsContainer);
        }

        // Cards go round the table one per lap: with three hands, each gets its first card before
        // any gets a second.
        for (var i = 0; i < CardPile.HandSize; i++)
        {
            foreach (var hand in order)
            {
                if (group.GetPile(hand.PlayerPosition) is not { } pile || deck is null)
                    continue;
                // A card the snapshot does not give is dealt as null: a hand listing two cards
                // passes null for the third.
                var card = hand.Cards is { Count: > 0 } cards && i < cards.Count ? cards[i] : null;
                yield return pile.AddCard(deck.GetOutCard(), card, ping.First);
            }
        }
        if (ping.First)
            TeenpattiAnimationManager.Instance.DistributeEnd(deck?.Node);

        foreach (var hand in order)
        {
            if (hand.Discarded || hand.Failed || group.GetPile(hand.PlayerPosition) is not { } pile)
                continue;
            pile.IsGiveup = false;
            pile.Failed = false;
            pile.Watched = hand.Watched;
            var seat = SeatAt(hand.PlayerPosition);
            // The own hand gets the operation bar and, once watched, its faces; for other seats a
            // watched hand only gets the mark of having been looked at.
            if (IsOwn(hand.PlayerId))
            {
                MainOper?.ShowWatchBtn(!hand.Watched);
                MainOper?.Setup(Rules?.JudgeId, _betOptions);
                if (hand.Watched)
                    TeenpattiAnimationManager.Instance.ShowMineCards(group.MainPile, seat, hand, ping.First);
            }
            else if (hand.Watched)
            {
                TeenpattiAnimationManager.Instance.ShowOtherCards(pile, seat, ping.First);
            }
            // Only the newest bet record is put back on the pile.
            if (hand.BetRecords is { Count: > 0 } bets)
                pile.Bet(bets[^1], false);
            // A total of 0 falls back to the single bet, so a total of 0 with a bet of 10 shows
            // 10.
            seat?.Betting = hand.TotalBetAmount > 0 ? hand.TotalBetAmount : hand.BetAmount;
        }

        if (IsGold)
        {
            MainComponent?.SetTotalBetAmountText(ping.TotalBetAmount, true);
            if (MainComponent is { } main)
                yield return main.SetCurrentTurn(CurrentTurn, Rules?.MaxTurn ?? 0, group.ChipsContainer, ping.First);
        }
        else if (MainComponent is { } main)
        {
            yield return main.SetTotalBetAmount(ping.TotalBetAmount, Rules?.MaxTotalBetAmount ?? 0, group.ChipsContainer, ping.First);
        }

        // The pattern also matches a missing hand, so the chat bar returns for an own seat that
        // was not dealt in as well as for one that has folded or lost.
        if (OwnSeat is { } own && own == PlayerGroup?.MainPlayer && hands.Find(hand => IsOwn(hand.PlayerId)) is not { Discarded: false, Failed: false })
            ShowQuickChat(true);

        // Comes last, so the turn opens only on a fully laid table.
        yield return OnPlayerOperation(ping.CurrentPlayerAction, ping.First);
    }

    /// <summary>A fresh pile group whose piles follow the kept seat views index for index; only seats in the round keep theirs.</summary>
    private void InitPileGroup()
    {
        if (PlayerGroup is not { TotalPlayers.Count: > 0 } seats)
            return;
        DestroyPileGroup();
        PileGroup = Templates.Instantiate(CardPileGroup.Key, GameNode ?? Node)?.Get<CardPileGroup>();
        if (PileGroup is not { } group)
            return;
        // Trims the template to the seats' places: KeptIndices 0, 2, 4 out of five piles leaves
        // three, and pile 1 then belongs to seat view 1.
        if (KeptIndices.Count < group.Piles.Count)
            group.Keep(KeptIndices);
        // Pairing by index has to happen before the removals below, which shift the indexes.
        for (var i = 0; i < group.Piles.Count && i < seats.TotalPlayers.Count; i++)
        {
            group.Piles[i].Position = seats.TotalPlayers[i].Position;
            group.Piles[i].PlayerId = seats.TotalPlayers[i].PlayerId;
        }
        group.RemoveUnusedPiles();
        group.Piles.RemoveAll(pile => seats.TotalPlayers.Find(seat => seat.Position == pile.Position) is not { GameSta: PlayerStatus.Playing });
    }

    private void DestroyPileGroup()
    {
        // The field is cleared even if the group is already dead, so repeated calls do no harm.
        if (PileGroup is { IsAlive: true } old)
        {
            // Cards still in the piles belong to the round that goes with them; the deck is made whole again.
            old.Node.Destroy();
        }
        PileGroup = null;
    }

    private void InitMainOper()
    {
        // Set is used instead of Add because this runs every round, and added handlers would pile
        // up and fire more than once per click.
        MainOper?.GiveupBtn?.OnClick.Set(Discard);
        MainOper?.WatchBtn?.OnClick.Set(Watch);
    }
}
