using System.Collections;
using Protocol.Holdem;

namespace Game.Games.Holdem;

public sealed partial class DezhouPokerRoomHandler
{
    private const float ShowdownWait = 1.6f;
    private const float LabelWait = 0.5f;
    private const float StackSeconds = 1;
    private const float BigWinWait = 4;
    private const float SettleWait = 2;
    private const int BigWinBlinds = 999;
    private const int FoldHistoryLength = 10;

    private void OnGameEnd(GameEndRsp rsp) => EnqueueGame(HandleGameEnd(rsp));

    /// <summary>
    /// The end of a round, as one long step of the queue: the last bets into the pots, the hands turned up, each pot to its own
    /// winners with the share each takes, the wallets settled, the hands shown by choice, and the table cleared.
    /// </summary>
    public IEnumerator HandleGameEnd(GameEndRsp? result)
    {
        if (result is null)
            yield break;
        BeforeRoundEnd(result);
        ShowQuickChat(true);
        if (!result.MidwayDismiss)
        {
            yield return PayOut(result);
            AfterRoundEnd(result);
        }
        LastResult = result;
        if (!result.HasNextRound)
            ShowGameResult(result);
        yield return null;
    }

    private IEnumerator PayOut(GameEndRsp result)
    {
        MainPile?.DisActivedBtns();
        MainPile?.HidePresetBtns(false);
        MainPile?.Hide();
        CurrentTurn = null;
        var hands = result.HandPiles ?? [];
        if (hands.Find(hand => IsOwn(hand.PlayerId)) is { Discarded: false } mine)
        {
            if (!mine.HasCompare)
                MainPile?.ShowShowdownBtn();
            _allinToDiscardCount.Add(false);
            if (_allinToDiscardCount.Count > FoldHistoryLength)
                _allinToDiscardCount.RemoveAt(0);
        }
        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
            seat.CloseTurn();
        _currentMaxBetAmount = 0;

        var pools = result.Pools ?? [];
        if (pools.Count > 0)
        {
            AddChips(pools);
            yield return SweepStakes(pools, shownOnly: false, before: null);
            ShowPotsTotal(pools);
            yield return Wait.Seconds(StreetWait);
            _anim?.MoveCoinEnd();
        }
        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
            seat.Betting = 0;
        if (result.CommonTiles is { Count: > 0 } board && board.Count > (Board?.Cards.Count ?? 0))
            Board?.SetFaces(board);

        var showdown = result.CurrentTurn == GameEndRsp.ShowdownTurn;
        if (PileGroup is not null && result.Pools is not null)
        {
            foreach (var hand in hands)
            {
                if (hand.Discarded || PileAt(hand.PlayerPosition) is not { } pile)
                    continue;
                if (IsOwn(hand.PlayerId))
                    pile.CardRotateAnimation();
                else if (hand.HasCompare && hand.Cards is { Count: > 0 })
                    Run(pile.AddCards(hand.Cards, true, true));
            }
            yield return null;
            yield return null;
        }

        if (result.WinnerIds is [var single])
            yield return PayOne(result, single, showdown);
        else if (result.WinnerIds is { Count: > 1 })
            yield return PayMany(result, showdown);
        SetTotalBet(false, 0, false);
        yield return Wait.Seconds(LabelWait);

        var ownSettlement = result.Settlements?.Find(settlement => IsOwn(settlement.PlayerId));
        if (ownSettlement is not null && result.WinnerIds?.Contains(User!.Id) == true && BasicPoint > 0
            && ownSettlement.ActualScore / (2L * BasicPoint) > BigWinBlinds && OwnSeat?.Score?.Node is { } place)
        {
            var type = showdown ? hands.Find(hand => IsOwn(hand.PlayerId))?.Type ?? TileType.Invalid : TileType.Invalid;
            _anim?.ShowWinnerAndPileTypeText(type, ownSettlement.ActualScore, place);
            yield return Wait.Seconds(BigWinWait);
        }
        Settle(result);
        yield return Wait.Seconds(LabelWait);
        var ownWon = result.WinnerIds?.Contains(User?.Id ?? "") == true;
        if (ownSettlement is { ActualScore: < 0 } && PileOf(User?.Id) is { IsGiveup: false })
            PlayDealer(DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_LOSE);
        if (showdown && OwnSeat is { } ownSeat && ownSettlement is not null)
        {
            PlayDealer(ownWon ? DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_WIN : DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_LOSE);
            if (ownWon)
                ReportWonHand(hands.Find(hand => IsOwn(hand.PlayerId)), ownSeat);
        }
        yield return Wait.Seconds(SettleWait);
        if (ownSettlement is not null)
            _lastLoseAmount = ownSettlement.ActualScore;
        MainPile?.HideShowdownBtn();

        var shown = false;
        foreach (var hand in hands)
        {
            if (IsOwn(hand.PlayerId) || ShownCards(hand) is not { } cards || PileAt(hand.PlayerPosition) is not { } pile)
                continue;
            pile.Node.Active = true;
            Run(pile.AddCards(cards, true, true));
            shown = true;
        }
        _showdownHandPiles.Clear();
        if (shown)
            yield return Wait.Seconds(SettleWait);
    }

    /// <summary>
    /// The cards of a hand shown by choice. A player whose fold ends the round can only ask to show after the end is on its way,
    /// so the end carries them face down and they come from the show itself.
    /// </summary>
    private List<Card>? ShownCards(HandPile hand)
    {
        if (hand.HasShowdown && hand.Cards is { Count: > 0 } cards)
            return cards;
        return _showdownHandPiles.Find(shown => shown.PlayerId == hand.PlayerId)?.Cards is { Count: > 0 } chosen ? chosen : null;
    }

    /// <summary>Everyone else folded or one hand is best: every pot flies to that seat, labelled with all that was bet.</summary>
    private IEnumerator PayOne(GameEndRsp result, string winner, bool showdown)
    {
        if (PlayerGroup?.GetPlayer(winner, true) is not { } seat || PileOf(winner) is not { } pile)
            yield break;
        var amount = (result.Pools ?? []).Sum(pool => pool.Bets?.Sum() ?? 0);
        pile.CardSplitAnimation();
        _anim?.ShowWinner(seat, pile, IsOwn(winner));
        if (showdown && result.HandPiles?.Find(hand => hand.PlayerId == winner) is { } hand)
        {
            pile.ShowResult(hand.Type, true, true);
            ShowBigestTiles(hand, pile, true);
            if (Board is { } board)
                _anim?.PileResultAnim(board, pile, hand.BiggestTiles);
            yield return Wait.Seconds(ShowdownWait);
        }
        var stack = FlyingStack(pile);
        for (var i = 0; i < (result.Pools?.Count ?? 0); i++)
        {
            if (result.Pools![i].WinnerIds?.Contains(winner) != true)
                continue;
            yield return _anim?.MoveChips(PotHolder(i), stack);
            PotChips(i)?.DestroyChildren();
            PotHolder(i)?.Find("BetAmount")?.Active = false;
        }
        yield return ShowStackLabel(stack, amount);
    }

    /// <summary>A split or side pots: the winners' hands are named first, then each pot flies share by share.</summary>
    private IEnumerator PayMany(GameEndRsp result, bool showdown)
    {
        var pools = result.Pools ?? [];
        if (showdown)
        {
            var named = new HashSet<string>();
            foreach (var id in pools.SelectMany(pool => pool.WinnerIds ?? []))
            {
                if (named.Add(id) && PileOf(id) is { } pile && result.HandPiles?.Find(hand => hand.PlayerId == id) is { } hand)
                    pile.ShowResult(hand.Type, false, true);
            }
        }
        var celebrated = new HashSet<string>();
        for (var i = 0; i < pools.Count; i++)
        {
            var winners = pools[i].WinnerIds ?? [];
            for (var j = 0; j < winners.Count; j++)
            {
                var id = winners[j];
                if (PlayerGroup?.GetPlayer(id, true) is not { } seat || PileOf(id) is not { } pile)
                    continue;
                if (celebrated.Add(id) && result.Settlements?.Find(s => s.PlayerId == id) is { TargetScore: > 0 })
                {
                    pile.CardSplitAnimation();
                    _anim?.ShowWinner(seat, pile, IsOwn(id));
                    if (showdown && result.HandPiles?.Find(hand => hand.PlayerId == id) is { } hand)
                    {
                        Audio.Play($"Dezhou_Win_Type{(int)hand.Type}");
                        ShowBigestTiles(hand, pile, true);
                        if (Board is { } board)
                            _anim?.PileResultAnim(board, pile, hand.BiggestTiles);
                        yield return Wait.Seconds(ShowdownWait);
                    }
                }
                var stack = FlyingStack(pile);
                yield return _anim?.MoveChips(PotHolder(i), stack);
                if (j == winners.Count - 1)
                {
                    PotChips(i)?.DestroyChildren();
                    PotHolder(i)?.Find("BetAmount")?.Active = false;
                }
                var share = pools[i].WinnersScore is { } scores && j < scores.Count ? scores[j] : 0;
                yield return ShowStackLabel(stack, share);
            }
            PotChips(i)?.DestroyChildren();
            PotHolder(i)?.Find("BetAmount")?.Active = false;
        }
    }

    /// <summary>A pot holder over the winner's cards that the won chips land on; its label waits for them.</summary>
    private Node FlyingStack(CardPile pile)
    {
        Audio.Play("Chipfly");
        var stack = BuildPotHolder();
        _table!.AnimationNode!.AddChild(stack);
        stack.AnchorMin = stack.AnchorMax = stack.Pivot = new(0.5f);
        stack.Position = WinSpot(pile, PlayerGroup?.GetPlayer(pile.PlayerId ?? "", true), IsOwn(pile.PlayerId)).Position;
        stack.Find("BetAmount")!.Active = false;
        _anim?.AddObj(stack);
        return stack;
    }

    /// <summary>
    /// Where a winner's chips land: on another seat's cards; the own cards rise for the win and carry the hand's name, so the own
    /// winnings land where the own bet stood, beside the portrait, free once the bets are in the pot.
    /// </summary>
    public static Node WinSpot(CardPile pile, Game.Room.PlayerView? seat, bool own) =>
        own && seat?.BettingMark.Root is { } bet ? bet : pile.ActionStateCenter ?? pile.Node;

    private static IEnumerator ShowStackLabel(Node stack, long amount)
    {
        yield return Wait.Seconds(LabelWait);
        if (stack.Find("BetAmount") is { } label)
        {
            label.Active = true;
            label.Find("Content")?.Get<Engine.Graphics.Label>()?.Text = "+" + FormatUtil.Format(amount);
        }
        stack.Destroy(StackSeconds);
        yield return Wait.Seconds(StackSeconds);
    }

    /// <summary>
    /// The wallets after the round: a gain floats up from the seat, a loss by a hand still in updates quietly. A seat that broke
    /// even, as in an even split, takes its balance too, so that it is not left showing what it had before the round.
    /// </summary>
    private void Settle(GameEndRsp result)
    {
        foreach (var settlement in result.Settlements ?? [])
        {
            if (PlayerGroup?.GetPlayer(settlement.PlayerId, true) is not { } seat)
                continue;
            if (settlement.ActualScore > 0)
            {
                _anim?.ShowWinnings(seat, settlement.ActualScore - settlement.Fee);
                Audio.Play("Settlement");
                seat.UpdateGameWallet(settlement.AfterScore);
                RunningLightEvent.TriggerGame(settlement.ActualScore, seat.Player.UserName);
            }
            else if (settlement.ActualScore == 0)
                seat.UpdateGameWallet(settlement.AfterScore);
            else if (PileOf(settlement.PlayerId) is { IsGiveup: false })
                seat.UpdateGameWallet(settlement.AfterScore);
        }
    }

    /// <summary>The last round's end as the server told it, for the result shown after the session.</summary>
    public GameEndRsp? LastResult { get; private set; }

    protected override void BeforeRoundEnd(GameResult result)
    {
        base.BeforeRoundEnd(result);
        _handPileDialog = null;
        CloseRubCardsDialog();
    }

    /// <summary>Shuts the round's squeeze view: at the round's end, and when the table is cleared to be rebuilt, so none outlives its deal.</summary>
    private void CloseRubCardsDialog()
    {
        if (_dezhouRubCardsDialog is { IsAlive: true } squeeze)
            squeeze.Close();
        (_dezhouRubCardsDialog, IsShowRubDialog) = (null, false);
    }

    protected override void AfterRoundEnd(GameResult result)
    {
        ClearTable();
        base.AfterRoundEnd(result);
    }

    protected override void ClearTable()
    {
        base.ClearTable();
        CloseRubCardsDialog();
        _anim?.Clear();
        NewPileGroup();
        _pools = null;
        _allIn = false;
        _currentMaxBetAmount = 0;
        SetTotalBet(false, 0, false);
        MainPile?.HideAll();
        PileTypeBtn?.Node.Active = false;
        CurrentTurn = null;
        if (ChipsContainer is { } pots)
        {
            foreach (var holder in pots.Children)
            {
                holder.Find("Chips")?.DestroyChildren();
                holder.Active = false;
            }
        }
        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
        {
            seat.WinEffect?.Active = false;
            seat.BettingMark.Content?.Find("Image")?.DestroyChildren();
        }
    }

    /// <summary>A won showdown counts towards the achievements: the hand's type, and the chips at the seat and in the wallet.</summary>
    private static void ReportWonHand(HandPile? ownHand, Game.Room.PlayerView ownSeat)
    {
        if (AchievementSet.Instance is not { } achievements)
            return;
        if (ownHand is not null)
            achievements.IncrementWinGameCount(ownHand.Type);
        achievements.UnLockOwnGoldAmount(ownSeat.PlayerScore + ownSeat.GetWalletAmount(WalletType.Sub1));
    }
}
