using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

public sealed partial class DezhouPokerRoomHandler
{
    private const float StreetWait = 0.5f;
    private const float BoardSettleWait = 0.2f;
    private const float StreetEndWait = 0.3f;
    private const float PotCountSeconds = 1;
    private const int AllInBannerPlayers = 3;

    private static readonly Dictionary<int, string> StreetEvents = new()
    {
        [3] = DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_DISTRIBUTE_2,
        [4] = DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_DISTRIBUTE_3,
        [5] = DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_DISTRIBUTE_4,
    };

    // ---- the action pushes, each one step of the table's queue ----

    private void OnDiscard(ActionResultRsp rsp) => OnAction(rsp, HandleDiscard(rsp));

    private void OnCheck(ActionResultRsp rsp) => OnAction(rsp, HandleCheck(rsp));

    private void OnCall(ActionResultRsp rsp) => OnAction(rsp, HandleCall(rsp));

    private void OnRaise(ActionResultRsp rsp) => OnAction(rsp, HandleRaise(rsp));

    private void OnAllIn(ActionResultRsp rsp) => OnAction(rsp, HandleAllIn(rsp));

    public IEnumerator HandleDiscard(ActionResultRsp? rsp) => HandleAction(rsp, ActionTypes.Discard);

    public IEnumerator HandleCheck(ActionResultRsp? rsp) => HandleAction(rsp, ActionTypes.Check);

    public IEnumerator HandleCall(ActionResultRsp? rsp) => HandleAction(rsp, ActionTypes.Call);

    public IEnumerator HandleRaise(ActionResultRsp? rsp) => HandleAction(rsp, ActionTypes.Raise);

    public IEnumerator HandleAllIn(ActionResultRsp? rsp) => HandleAction(rsp, ActionTypes.AllIn);

    private void OnAction(ActionResultRsp rsp, IEnumerator task)
    {
        _turnArrivedAt = Stage.Current.Elapsed;
        EnqueueGame(task);
        if (rsp is not null && IsOwn(rsp.PlayerId) && rsp.PlayerAllinRateHigh)
            PrefsUtil.DezhouAllinRateHighToday = true;
    }

    /// <summary>A hand shown by choice is turned up only at the end of the round.</summary>
    private void OnShowdown(ShowdownRsp rsp)
    {
        if (rsp?.HandPile is not { } hand)
            return;
        if (IsOwn(rsp.PlayerId))
        {
            MainPile?.HideShowdownBtn();
            MainPile?.ShowHasShowdownMark();
        }
        _showdownHandPiles.Add(hand);
    }

    private IEnumerator HandleAction(ActionResultRsp? rsp, ActionTypes type)
    {
        if (rsp is null || PlayerGroup?.GetPlayer(rsp.PlayerId, true) is not { } seat)
            yield break;
        seat.CloseTurn();
        var pile = PileOf(rsp.PlayerId);
        pile?.CardAnimationOnAction(false);
        var own = IsOwn(rsp.PlayerId);
        if (own)
        {
            MainPile?.Hide();
            MainPile?.HidePresetBtns(true);
            // Acted on from over the squeeze view: the view goes, and the cards turn up at the seat.
            if (_dezhouRubCardsDialog is { IsAlive: true, IsShown: true } squeeze)
                squeeze.CloseWithAnimation();
        }
        if (type == ActionTypes.Discard)
        {
            PlayFoldVoice();
            if (!own)
                Audio.Play("DezhouDiscard");
            seat.Betting = 0;
            pile?.ShowActionRecord(ActionTypes.Discard, 0, true);
            pile?.IsGiveup = true;
            if (own)
            {
                pile?.ShowDiscardCardsOwn();
                PileGroup?.ShowOutline(false);
            }
            else
                pile?.ShowDiscardCards();
            ShowAllInAnim(rsp);
            if (own)
            {
                PlayDealer(DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_FOLD);
                MainPile?.ShowShowdownBtn();
            }
            if (_anim is { } anim && pile is not null && Board?.Node.Parent is { } middle)
                yield return anim.HandGiveupCardMain(pile.ActionStateCenter ?? pile.Node, middle);
            if (own)
            {
                ShowQuickChat(true);
                CountFoldAgainstAllIn();
            }
        }
        else if (type == ActionTypes.Check)
        {
            Audio.Play("DezhouCheck");
            pile?.ShowActionRecord(ActionTypes.Check, 0, true);
        }
        else
        {
            if (type == ActionTypes.AllIn)
            {
                pile?.IsAllIn = true;
                if (!own)
                    Audio.Play("DezhouAllInOther");
                if (own)
                {
                    PlayDealer(DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_ALL_IN);
                    _allIn = true;
                    _anim?.ShowAllIn(rsp.BetAmount);
                    AchievementSet.Instance?.IncrementAllInCount();
                }
                else if (_roomAllinRateHigh)
                    HandleNotifyDezhouAllinRateHighTip();
            }
            else if (type == ActionTypes.Raise && own)
                PlayDealer(DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_RAISE);
            ShowAllInAnim(rsp);
            // The chips go out first; the seat's stake, its wallet, the pot and the label follow them.
            Audio.Play("Bet");
            yield return _anim?.BetingCoin(pile?.BetCoinMark, rsp.BetAmount, true);
            seat.Betting = rsp.BetAmount;
            _currentMaxBetAmount = rsp.CurrentMaxBetAmount;
            seat.UpdateWallet(rsp.GameWallet);
            SetTotalBet(true, rsp.RoundTotalBetAmount, true);
            pile?.ShowActionRecord(type, rsp.BetAmount, true);
        }

        if (rsp.DistributeResults is { Count: > 0 } streets)
        {
            yield return Wait.Seconds(StreetWait);
            foreach (var street in streets)
                yield return OnNextRoundLicensing(street);
        }
        OnPlayerOperation(rsp.NextPlayerAction, rsp.LeftActionPlayers, true);
    }

    /// <summary>When everybody left in the hand is all in and nobody has to act, the table says so.</summary>
    private void ShowAllInAnim(ActionResultRsp rsp)
    {
        var live = Piles.Count(pile => !pile.IsGiveup);
        var allIn = Piles.Count(pile => !pile.IsGiveup && pile.IsAllIn);
        if (live == allIn && allIn >= AllInBannerPlayers && rsp.NextPlayerAction is null)
        {
            _anim?.ShowAllInText(0);
            PlayDealer(DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_ALL_ALL_IN);
        }
    }

    /// <summary>The fold voice follows the signed-in player's own sex, whoever folds.</summary>
    private void PlayFoldVoice()
    {
        var voice = User?.Sex switch
        {
            SexTypes.Male => "DezhouFold_M",
            SexTypes.Female => "DezhouFold_W",
            SexTypes.Invalid => Rng.Source.Next(2) == 0 ? "DezhouFold_W" : "DezhouFold_M",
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
        AddChips(result.Pools);
        yield return SweepStakes(result.Pools ?? [], shownOnly: true, _pools, noStakes: HideActionLabels);
        _pools = result.Pools;
        ShowPotsTotal(result.Pools);
        yield return Wait.Seconds(StreetWait);
        _anim?.MoveCoinEnd();

        foreach (var hand in result.HandPiles ?? [])
        {
            if (!IsOwn(hand.PlayerId) && !hand.Discarded && PileAt(hand.PlayerPosition) is { } pile && hand.Cards is { Count: > 0 })
                yield return pile.AddCards(hand.Cards, true, true);
        }

        if (result.Cards is { Count: > 0 } cards && Board is { } board)
        {
            var shown = board.Cards.Count + cards.Count;
            var someoneActs = Piles.Any(pile => pile.Position > 0 && !pile.IsGiveup && !pile.IsAllIn);
            if (someoneActs && OwnSeat is { GameSta: PlayerStatus.Playing } && PileOf(User?.Id) is { IsGiveup: false } && StreetEvents.TryGetValue(shown, out var street))
                PlayDealer(street);
            if (_anim is { } anim)
                yield return anim.DistributeCommon(board, cards);
            yield return Wait.Seconds(BoardSettleWait);
            yield return board.AddCards(cards, false, false);
        }
        else
            yield return Wait.Seconds(BoardSettleWait);
        if (result.Type != TileType.Invalid && User is not null && PileOf(User.Id) is { } own)
        {
            own.ShowResult(result.Type, false, true);
            if (result.HandPile is { } hand)
            {
                RefreshPileTypeBtn(hand, true);
                if (!own.IsGiveup && hand.Type >= TileType.Pair)
                    ShowBigestTiles(hand, own, false);
            }
        }
        yield return Wait.Seconds(StreetEndWait);
    }

    private void HideActionLabels()
    {
        foreach (var pile in Piles)
        {
            if (!pile.IsGiveup && pile.Node.Active)
                pile.ShowActionState(false);
        }
    }

    // ---- the pot ----

    /// <summary>The pot counter: at once, or counting from the old total to the new one with a pulse.</summary>
    public void SetTotalBet(bool show, long totalBet, bool showAnimation)
    {
        var old = TotalBet;
        TotalBet = totalBet;
        _table?.SetPot(show ? totalBet : 0);
        if (TotalBetText is not { } text)
            return;
        Tween.KillAll(text);
        Tween.KillAll(text.Node);
        text.Node.LocalScale = Vector3.One;
        TotalBetTrans?.Find("Text_Pot")?.LocalScale = Vector3.One;
        if (!showAnimation || !show || old == totalBet)
            return;
        var pulse = text.Node.ScaleTo(1.2f, 1 / 3f).Eased(Ease.Linear).Loop(yoyo: true);
        Audio.Play("ScoreAdd");
        Tween.Count(old, totalBet, PotCountSeconds, value => text.Text = FormatUtil.FormatNumWithSplit(value), text).OnComplete(() =>
        {
            pulse.Kill();
            text.Node.LocalScale = Vector3.One;
            Audio.Stop("ScoreAdd");
            text.Text = FormatUtil.FormatNumWithSplit(totalBet);
        });
    }

    /// <summary>
    /// Sweeps the street's stakes into the middle, seat by seat, then throws chips onto each pot that grew and shows its amount.
    /// <paramref name="shownOnly"/> passes over the seats whose pile is hidden; <paramref name="before"/> are the pots already on the
    /// felt (none: every pot grew). When no seat had a stake, <paramref name="noStakes"/> runs instead of the sweep, and a pot that
    /// grew all the same gets its chips at once. A grown pot's amount stays hidden until its chips come, never over an empty stack.
    /// </summary>
    private IEnumerator SweepStakes(List<BetPool> pools, bool shownOnly, List<BetPool>? before, Action? noStakes = null)
    {
        var grown = Enumerable.Range(0, pools.Count)
            .Where(i => before is null || i >= before.Count || before[i].TotalAmount != pools[i].TotalAmount).ToHashSet();
        foreach (var i in grown)
            PotHolder(i)?.Find("BetAmount")?.Active = false;
        var swept = false;
        foreach (var seat in PlayerGroup?.TotalPlayers ?? [])
        {
            if (seat.PlayerId is null || PileOf(seat.PlayerId) is not { } pile || (shownOnly && !pile.Node.Active) || seat.Betting <= 0)
                continue;
            if (!swept)
                Audio.Play("Hechip");
            swept = true;
            seat.Betting = 0;
            yield return _anim?.MoveCoinGroup(pile.BetCoinMark, ChipsContainer);
        }
        if (swept)
        {
            yield return Wait.Seconds(StreetWait);
            HideActionLabels();
        }
        else
            noStakes?.Invoke();
        // Each pot's amount shows as its chips start to drop in.
        for (var i = 0; i < pools.Count; i++)
        {
            if (grown.Contains(i) && _anim is { } animations)
                Run(animations.BetingChips(pools[i].TotalAmount, PotChips(i), swept));
            PotHolder(i)?.Find("BetAmount")?.Active = true;
        }
    }

    /// <summary>
    /// After a sweep the pot bar shows what the pots hold. An all-in nobody could match has just had its uncalled
    /// part handed back, so the total of the last action, which still counted it, is too high from here on.
    /// </summary>
    private void ShowPotsTotal(List<BetPool>? pools)
    {
        if (pools is not { Count: > 0 })
            return;
        var total = pools.Sum(pool => pool.TotalAmount);
        if (total != TotalBet)
            SetTotalBet(true, total, true);
    }

    /// <summary>One holder per pot in the middle of the felt, reused from round to round, each with its amount.</summary>
    public void AddChips(List<BetPool>? pools) => PileGroup?.AddChips(pools);

    public Node? PotHolder(int index) => ChipsContainer is { } container && index < container.ChildCount ? container.Children[index] : null;

    private Node? PotChips(int index) => PotHolder(index)?.Find("Chips");

    /// <summary>
    /// A pot on the felt: its chip stack and, beside it, the amount. As on a seat's bet, the stack stands for the money, so the
    /// amount carries no currency picture of its own.
    /// </summary>
    internal static Node BuildPotHolder()
    {
        var chipSize = new Vector2(DezhouPokerAnimationManager.ChipWidth, DezhouPokerAnimationManager.ChipWidth * HoldemArt.ChipAspect);
        var chips = new Node("Chips") { SizeDelta = chipSize };
        chips.Add(new LayoutItem { MinSize = chipSize });
        var text = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Content");
        var amount = Ui.Row(Space.S, text.Node).Named("BetAmount");
        amount.Get<RowLayout>()!.Padding = new Insets(Space.M, Space.S);
        amount.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        var face = Ui.Surfaced(amount, Surface.Sunken);
        face.Color = face.Color with { A = 0.85f };
        var holder = Ui.Row(Space.S, chips, amount).Named("Chips");
        holder.Get<RowLayout>()!.Align = Align.Center;
        holder.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return holder;
    }
}
