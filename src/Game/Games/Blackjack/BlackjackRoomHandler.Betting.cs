using System.Collections;
using Engine.Animation;
using Protocol.Blackjack;

namespace Game.Games.Blackjack;

public sealed partial class BlackjackRoomHandler
{
    private const float EndBetWait = 1.2f;
    private const float BlackjackWait = 2;
    private const float MarkCardWait = 1;

    /// <summary>The tip of a stake the own seat cannot cover.</summary>
    public const string BalanceNotEnough = "Balance not enough!";

    /// <summary>The tip of an own stake that came after the deal, which the server did not play, its chips left with the player.</summary>
    public const string StakeNotPlayed = "The cards were already dealt: your stake was not played and stays with you";

    /// <summary>The tip of an own stake that the server refused for another reason.</summary>
    public const string StakeRefused = "Your stake was not played and stays with you";

    /// <summary>Offers the stakes to a seated player who has not bet in a preparing room.</summary>
    public void OnBetInReady()
    {
        InitPileGroup();
        Rules ??= Room?.GetRules<BlackjackParameterPack>();
        if (OwnSeat is { Ready: false, LeavedHalfway: false } own && Room?.Status == RoomStatus.Preparing)
        {
            var options = Rules?.BetOptions?.Split(',') ?? [];
            OperBtns?.ShowBetBtns(options, BasicPoint, own.Player.LastBetAmount, Bet);
        }
        ShowQuickChat(false);
    }

    /// <summary>Places the own stake, which is also the player's ready.</summary>
    public void Bet(long amount)
    {
        Audio.Play("ButtonClick");
        if (!CheckAmount(amount))
            return;
        PlayerReady(false, new PlayerReadyPara { betAmount = amount });
        BankEvent.Trigger(BankEventTypes.PlayIconAddAnimation);
    }

    /// <summary>Whether the own seat's chips cover a stake; a refusal says so and sends nothing.</summary>
    public bool CheckAmount(long amount)
    {
        if (OwnSeat is not { } own)
            return false;
        if (amount <= own.PlayerScore)
            return true;
        ShowTipError(BalanceNotEnough.Translate());
        return false;
    }

    // When each push that carries a countdown arrived, a bet, the round's start or a turn, by what it carries: the server's clock for it
    // runs from then, while the table shows it only after the steps queued before it, even the last round.
    private readonly Dictionary<object, double> _arrivals = new(ReferenceEqualityComparer.Instance);

    private void NoteArrival(object? push, double? at = null)
    {
        if (push is not null)
            _arrivals[push] = at ?? Stage.Current.Elapsed;
    }

    /// <summary>
    /// What is left of <paramref name="seconds"/> when the push that carried them is shown: the server's time less the time the push
    /// waited behind the table's earlier steps, so that no countdown runs past the server's. A push that was not noted counts from now.
    /// </summary>
    public long SecondsLeft(object push, long seconds)
    {
        var waited = _arrivals.Remove(push, out var arrival) ? Stage.Current.Elapsed - arrival : 0;
        return Math.Max(0, (long)Math.Floor(seconds - waited));
    }

    protected override void OnStartGame(ComebackRoomRsp rsp)
    {
        NoteArrival(rsp);
        base.OnStartGame(rsp);
    }

    protected override void OnPlayerReady(PlayerReadyRsp rsp)
    {
        if (rsp.Code != Response.OK)
        {
            GiveStakeBack(rsp);
            return;
        }
        NoteArrival(rsp);
        base.OnPlayerReady(rsp);
    }

    /// <summary>
    /// A refused stake goes only to the one who placed it: the own seat shows again the chips the server kept for it, and the player
    /// is told that the stake was not played, at once rather than after the deal that came before it.
    /// </summary>
    private void GiveStakeBack(PlayerReadyRsp refusal)
    {
        if (refusal.UserId is { Length: > 0 } id && !IsOwn(id))
            return;
        if (refusal.GameWallet is { } wallet)
            OwnSeat?.UpdateWallet(wallet);
        ShowTip((refusal.Code == Response.RoomPlaying ? StakeNotPlayed : StakeRefused).Translate());
    }

    /// <summary>
    /// The seconds of betting left when a bet's push is shown: what the server gave, less the time the push waited behind the
    /// table's earlier steps, so that no seat counts time the server no longer has.
    /// </summary>
    public long BetSecondsLeft(PlayerReadyRsp result) => SecondsLeft(result, result.LeftTime);

    protected override void HandlePlayerReady(PlayerReadyRsp result)
    {
        var secondsLeft = BetSecondsLeft(result);
        base.HandlePlayerReady(result);
        if (PileGroup is not { } group || PlayerGroup is null)
            return;
        if (group.MainPile is { } mine && mine.PlayerId == result.UserId)
            OperBtns?.HideBetBtns();
        if (group.GetPile(result.UserId) is not { } pile)
            return;
        if (pile.GetCardGroup(1) is { } hand)
            Run(hand.Bet(result.BetAmount, false, true));
        if (PlayerGroup.GetPlayer(result.UserId, true) is not { } seat)
            return;
        seat.UpdateWallet(result.GameWallet);
        seat.CloseTurn();
        seat.OperMark?.Active = false;
        if (result.LeftTime <= 0)
            return;
        foreach (var other in PlayerGroup.GetInSeatPlayers())
        {
            if (other == seat || other.LeavedHalfway)
                continue;
            _leftPrepareTime = secondsLeft;
            StartCountdown(other, secondsLeft, SeatCountdown.Phase.Betting);
        }
    }

    protected override IEnumerator HandleStartGame(ComebackRoomRsp result)
    {
        yield return base.HandleStartGame(result);
        if (Snapshot(result) is not { } ping)
            yield break;
        // The round's countdowns ran from when its start arrived.
        if (_arrivals.Remove(result, out var arrived))
        {
            NoteArrival(ping, arrived);
            NoteArrival(ping.CurrentPlayerAction, arrived);
        }
        yield return OnRoundGo(ping);
    }

    /// <summary>Deals the round card by card from the shoe, or lays a running round out at once on a return.</summary>
    public IEnumerator OnRoundGo(BlackjackPing result)
    {
        _leftPrepareTime = 0;
        // Bets still to be shown no longer count down once the cards are out.
        foreach (var bet in _arrivals.Keys.OfType<PlayerReadyRsp>().ToList())
            _arrivals.Remove(bet);
        InitPileGroup();
        if (PileGroup is not { } group)
            yield break;
        OperBtns?.HideBetBtns();
        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
        {
            seat.OperMark?.Active = false;
            seat.CloseTurn();
        }
        var hands = result.HandPiles ?? [];
        var insuring = result.Progress is [BlackjackPing.InsurePhase, ..];

        if (result.First)
        {
            BlackjackVoiceManager.Play(VoiceEvent.EVENT_PLAYER_END_BET);
            yield return Wait.Seconds(EndBetWait);
        }
        else
        {
            // A split seat shows its second hand before either hand's stake and cards are put back.
            foreach (var hand in hands)
            {
                if (hand.Handpile2 is not null && group.GetPile(hand.PlayerPosition) is { } split)
                    split.SplitCard();
            }
            foreach (var hand in hands)
            {
                if (hand.Discarded || group.GetPile(hand.PlayerPosition) is not { } pile)
                    continue;
                if (hand.Handpile1 is { IsBust: false } first && pile.GetCardGroup(1) is { } one)
                    yield return one.Bet(first.BetAmount, first.Doubled, false);
                if (hand.Handpile2 is { IsBust: false } second && pile.GetCardGroup(2) is { } two)
                    yield return two.Bet(second.BetAmount, second.Doubled, false);
                if (insuring && hand.InsureAmount > 0)
                    yield return pile.SetInsure(hand.InsureAmount, false);
            }
        }

        var dealer = result.DealerHandPile?.Handpile1;
        var maxCardCount = hands.Select(hand => Math.Max(hand.Handpile1?.Cards?.Count ?? 0, hand.Handpile2?.Cards?.Count ?? 0)).DefaultIfEmpty(0).Max();
        maxCardCount = Math.Max(maxCardCount, dealer?.Cards?.Count ?? 0);
        for (var i = 0; i < maxCardCount; i++)
        {
            foreach (var hand in hands)
            {
                if (PileGroup is null)
                    yield break;
                if (group.GetPile(hand.PlayerPosition) is not { } pile)
                    continue;
                pile.IsGiveup = hand.Discarded;
                if (hand.Discarded)
                    continue;
                yield return DealTo(pile.GetCardGroup(1), hand.Handpile1, i, result.First);
                if (hand.Handpile2 is not null)
                    yield return DealTo(pile.GetCardGroup(2), hand.Handpile2, i, result.First);
            }
            if (dealer?.Cards is { } dealt && dealt.Count > i && group.DealerPile is { } house)
            {
                yield return DrawCard(1, result.First);
                if (i == 0)
                    yield return house.AddCard(dealt[0], result.First, false);
                else
                    yield return house.AddDarkCard(dealt[^1], result.First);
                if (i == dealt.Count - 1)
                {
                    house.RealPoints = dealer.Points;
                    yield return house.SetPoints(dealer.FirstPoints, false, false, false);
                }
            }
        }

        var mine = hands.Find(hand => IsOwn(hand.PlayerId));
        var insureLeft = SecondsLeft(result, result.InsureTimeout);
        if (insuring)
        {
            var warning = new SeatCountdown(this, SeatCountdown.Phase.Insurance, OwnSeat ?? PlayerGroup!.TotalPlayers[0], insureLeft);
            foreach (var seat in PlayerGroup?.GetInSeatPlayers() ?? [])
            {
                if (seat.GameSta != PlayerStatus.Playing)
                    continue;
                StartCountdown(seat, insureLeft, SeatCountdown.Phase.Insurance, warning);
                seat.OperMark?.Active = true;
            }
            if (OwnSeat is { GameSta: PlayerStatus.Playing } && mine is { Insured: false, Discarded: false })
            {
                Audio.Play("BlackjackInsure");
                OperBtns?.ShowInsureDialog();
                OperBtns?.InsureYesBtn?.OnClick.Set(() => Insure(true));
                OperBtns?.InsureNoBtn?.OnClick.Set(() => Insure(false));
            }
        }
        else if (OwnSeat is { } own && own == PlayerGroup?.MainPlayer && (mine is null || mine.IsAllActionFinish))
        {
            ShowQuickChat(true);
        }

        if (result.First)
        {
            if (hands.Count > 0 && hands[^1].Handpile1 is { IsBlackjack: true })
                yield return Wait.Seconds(BlackjackWait);
            if (dealer?.Cards is [{ Rank: > CardRank.Nine and <= CardRank.King }, ..] && group.DealerPile?.CardViews is [_, var hole, ..])
                yield return BlackjackTableAnimator.Instance.Kanpai(hole);
        }
        yield return OnPlayerOperation(result.CurrentPlayerAction, null, result.First);
    }

    private IEnumerator DealTo(CardGroup? group, BlackjackPile? hand, int index, bool animated)
    {
        if (group is null || hand?.Cards is not { } cards || cards.Count <= index || hand.IsBust)
            yield break;
        yield return DrawCard(1, animated);
        yield return group.AddCard(cards[index], animated, false);
        if (index == cards.Count - 1)
            yield return group.SetPoints(hand.Points, hand.IsBust, hand.IsBlackjack, animated);
    }

    /// <summary>
    /// Sets the shoe from the server's counts, adding back the cards a rejoin is about to deal again; a table built in the middle
    /// of a shoe gets the cards already dealt laid in its tray.
    /// </summary>
    public bool RefreshRemainingCard(ShuffleResultRsp? shuffle, int drawCount)
    {
        if (shuffle is null)
            return false;
        _remainingCount = drawCount + shuffle.RemainingTilesCount;
        _markCardPosition = shuffle.MarkCardPosition;
        MainCards?.UpdateDrawCardLeftCount(_remainingCount, _markCardPosition);
        MainCards?.MatchCounts(shuffle.DiscardTilesCount, _remainingCount, _markCardPosition);
        return true;
    }

    /// <summary>Takes cards off the shoe's count; the cut card comes out when the count passes it.</summary>
    public IEnumerator DrawCard(int count, bool showAnim)
    {
        if (_remainingCount <= 0)
            yield break;
        _remainingCount -= count;
        MainCards?.UpdateDrawCardLeftCount(_remainingCount, _markCardPosition);
        if (_remainingCount + 1 == _markCardPosition)
        {
            if (showAnim)
            {
                BlackjackTableAnimator.Instance.MarkCard();
                yield return Wait.Seconds(MarkCardWait);
            }
            else
                MainCards?.LayMarkCard();
        }
        // Past the cut card the shoe shows it drawn; one still flying there lands on its own.
        if (_remainingCount < _markCardPosition && MainCards?.MarkCard is { } cut && !Tween.IsTweening(cut.Node))
            MainCards.ShowMarkCard();
    }
}
