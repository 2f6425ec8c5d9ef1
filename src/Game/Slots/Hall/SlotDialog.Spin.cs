/*
 * Carries one spin of the mini slot from the click to the payout. OnSpinClick chooses a free, ad
 * or staked spin and Send asks the server; OnSlotSpin passes a good reply to SetSpinResult, which
 * picks symbols for the multiple, turns the reels and times the Stop button. The last reel's stop
 * callback calls EndSpin, which counts up a win, offers a banner and finally calls _refresh. The
 * outcome is fixed before the reels move, and _result holds the symbols from then until EndSpin
 * has read them.
 */
using Engine.Animation;
using Game.Games.Holdem;

namespace Game.Lobby;

public sealed partial class SlotDialog
{
    public const string FreeBet = "free";
    public const string AdsBet = "ads";
    public const string CurrencyBet = "currency";

    private const string QuickBuySource = "slot";
    /// <summary>
    /// Longer than CountUpSeconds, so the count has ended before the machine goes idle and
    /// refreshes.
    /// </summary>
    private const float PresentSeconds = 2.1f;
    private const float CountUpSeconds = 1;
    private const float PulseFrom = 1.2f;
    private const float PulseSpeed = 4;
    private const string TriggerBet = "Bet";
    private const string TriggerResult = "Result";
    private const string TriggerIdle = "Idle";
    /// <summary>
    /// One entry per reel from the left, passed to its Stop by TestStop, so the array must cover
    /// all three reels.
    /// </summary>
    private static readonly float[] StopExtras = [0, 0.2f, 0.5f];

    /// <summary>The symbols that show a multiple: the lead symbol, and how many reels from the left show it.</summary>
    private static readonly Dictionary<double, (SlotItem.Types Lead, int Count)> Combinations = new()
    {
        [0.1] = (SlotItem.Types.Club, 1),
        [0.5] = (SlotItem.Types.Heart, 1),
        [1] = (SlotItem.Types.Spade, 1),
        [2] = (SlotItem.Types.Star, 1),
        [5] = (SlotItem.Types.Diamond, 2),
        [10] = (SlotItem.Types.Club, 2),
        [15] = (SlotItem.Types.Heart, 2),
        [20] = (SlotItem.Types.Spade, 2),
        [25] = (SlotItem.Types.Star, 2),
        [40] = (SlotItem.Types.Diamond, 3),
        [50] = (SlotItem.Types.Club, 3),
        [60] = (SlotItem.Types.Heart, 3),
        [80] = (SlotItem.Types.Spade, 3),
        [100] = (SlotItem.Types.Star, 3),
    };

    /// <summary>
    /// Ordered from the highest threshold down, because the search takes the first entry that the
    /// multiple reaches: 25 passes over 50 and takes MegaWin. Below 5 nothing matches and the
    /// default tuple's null Key means no banner.
    /// </summary>
    private static readonly (double Least, string Key)[] Banners =
        [(50, "Lobby/Slots/Win/Messivewin"), (20, "Lobby/Slots/Win/MegaWin"), (10, "Lobby/Slots/Win/EpicWin"), (5, "Lobby/Slots/Win/BigWin")];

    private void OnSpinClick()
    {
        if (_slotData is not { } data)
            return;
        RedDotSystem.Instance.RemoveRedDot(RedDotType.Slot);
        string betType;
        long amount = 0;
        // A free spin goes first, whatever stake is selected; only without one does the chosen
        // option decide between an ad and a stake.
        if (data.LeftFreeTimes > 0)
        {
            betType = FreeBet;
            GameEvent.FireSlotClick(Source, FreeBet, 0);
        }
        else if (_betAmountIndex >= 0 && _betAmountIndex < _slotOptions.Count && _slotOptions[_betAmountIndex] == AdsOption)
        {
            betType = AdsBet;
        }
        else
        {
            // An index outside the options or an option that is no whole number ends the click
            // before anything is sent.
            if (_betAmountIndex < 0 || _betAmountIndex >= _slotOptions.Count || !long.TryParse(_slotOptions[_betAmountIndex], out amount))
                return;
            betType = CurrencyBet;
            GameEvent.FireSlotClick(Source, CurrencyBet, amount);
            // A null balance skips this check and leaves the decision to the server. With 3,000
            // held and a stake of 5,000, the purchase panel opens for the missing 2,000 and no
            // spin is sent.
            if (Balance(data) is { } balance && balance < amount)
            {
                GameEvent.FireSlotFail(Source, CurrencyBet, amount);
                var currency = GlobalVariable.CurrentScene == GlobalVariable.RoomScene ? nameof(WalletType.Sub1) : data.BetCurrencyType;
                GlobalVariable.OpenQuickBuyPanel(amount - balance, currency, null, QuickBuySource);
                return;
            }
        }

        // For an ad spin the request is handed to OpenAds as a callback instead of being sent
        // here.
        if (betType == AdsBet)
            LobbyManager.OpenAds(() => Send(data, betType, amount), false, false);
        else
            Send(data, betType, amount);
    }

    /// <summary>
    /// What a staked spin is measured against: in the lobby the wallet of the machine's currency, at a table the own seat's chips when
    /// the player sits at a hold'em table and otherwise the wallet; nothing elsewhere.
    /// </summary>
    private static long? Balance(SlotInstanceEntity data)
    {
        var user = GlobalVariable.User;
        // A missing user or wallet counts as 0, so any positive stake is then too high.
        var wallet = user?.GetWallet(data.BetCurrencyType)?.Amount ?? 0;
        if (GlobalVariable.CurrentScene == GlobalVariable.LobbyScene)
            return wallet;
        if (GlobalVariable.CurrentScene != GlobalVariable.RoomScene)
            return null;
        // Only the hold'em table is asked for a seat: at the other tables there is no such handler, and the wallet stands.
        return DezhouPokerRoomHandler.Instance?.PlayerGroup?.GetPlayer(user?.Id, true) is { } seat ? seat.GetWalletAmount(WalletType.Sub1) : wallet;
    }

    /// <summary>
    /// Locks the stake and spin buttons before asking, so a second click can't send another spin
    /// while the reply is awaited. The amount is sent only for a staked spin and is 0 otherwise.
    /// </summary>
    private void Send(SlotInstanceEntity data, string betType, long amount)
    {
        MinusBetBtn?.Interactable = false;
        PlusBetBtn?.Interactable = false;
        SpinBtn?.Interactable = false;
        RoomNet.SlotSpin(new SlotSpinPara { SlotId = data.Id, BetType = betType, Amount = betType == CurrencyBet ? amount : 0 });
    }

    private void OnSlotSpin(SlotSpinRsp reply)
    {
        // An OK reply whose result can't be read doesn't pass this test and ends in the error
        // message below.
        if (reply.Code == Response.OK && JsonUtil.FromJson<SlotSpinEntity>(reply.Result?.ToJsonString()) is { } result)
        {
            SetSpinResult(result);
            return;
        }
        if (reply.Code == Response.BalanceNotEnough && _slotData is { } data)
        {
            var wallet = GlobalVariable.User?.GetWallet(data.BetCurrencyType)?.Amount ?? 0;
            GlobalVariable.OpenQuickBuyPanel(reply.Amount - wallet, data.BetCurrencyType, null, QuickBuySource);
        }
        else
        {
            UIUtil.ShowHandleError(reply.Msg);
        }
        // A refused spin leaves the machine playable, not locked until the next sign-in.
        _refresh();
    }

    /// <summary>
    /// Runs for server replies and also for the gallery samples, which call it directly with a
    /// record of their own.
    /// </summary>
    private void SetSpinResult(SlotSpinEntity result)
    {
        AchievementSet.Instance?.IncrementPlaySlotCount();
        if (GlobalVariable.User is { } user && result.Wallet is { } wallets)
        {
            user.Wallet = wallets;
            PlayerEvent.Trigger(PlayerEventTypes.PlayerRefresh);
        }
        if (_slotData is { } data)
        {
            // Lowers the count kept in the local record for the kind of spin just used; a staked
            // spin changes neither count.
            if (result.BetType == FreeBet)
                data.LeftFreeTimes--;
            else if (result.BetType == AdsBet)
                data.LeftAdTimes--;
        }
        // Repeated from Send because the samples arrive here without passing through it.
        MinusBetBtn?.Interactable = false;
        PlusBetBtn?.Interactable = false;
        SpinBtn?.Interactable = false;
        _createListResult(result.RewardMultiple);
        ResultTxt?.Text = "0";
        Audio.Play(MiniSlotSounds.Scrolling);

        var reels = new[] { ListView1, ListView2, ListView3 };
        for (var r = 0; r < reels.Length; r++)
        {
            if (reels[r] is not { } reel)
                continue;
            // The reel is told where to halt by the position of the first item of the wanted type,
            // and EndSpin repeats this search to animate the same item.
            var target = reel.Data.ToList().FindIndex(item => item.Type == _result[r]);
            // The first reel to stop also ends the whir, the second only knocks, and the third
            // ends the spin, with EndSpin playing its knock.
            var stop = r switch
            {
                0 => () =>
                {
                    Audio.Stop(MiniSlotSounds.Scrolling);
                    Audio.Play(MiniSlotSounds.Stop);
                }
                ,
                1 => () => Audio.Play(MiniSlotSounds.Stop),
                _ => (Action)(() => EndSpin(result)),
            };
            // Turns, duration and delay grow with the reel's number, so that the reels halt from
            // left to right. With the win sample's values, the durations are 0.8, 1.0 and 1.2
            // seconds and the turns 2, 3 and 4.
            reel.Scroll(target, ScrollCircle + r * ScrollCircleExtra, ScrollDuration + r * ScrollDurationExtra, Ease.Linear,
                ScrollAnimationCurve, r * ScrollDelay, stop);
        }
        Animator?.SetTrigger(TriggerBet);
        // Timers left from the previous spin go first, or they could switch the buttons in the
        // middle of this one.
        Cancel(nameof(CanStopWhen));
        Cancel(nameof(CantStopWhen));
        After(CanStopWhen, () =>
        {
            SpinBtn?.Node.Active = false;
            StopBtn?.Node.Active = true;
            StopBtn?.Interactable = true;
        }, nameof(CanStopWhen));
        After(CantStopWhen, () =>
        {
            Animator?.SetTrigger(TriggerResult);
            StopBtn?.Interactable = false;
        }, nameof(CantStopWhen));
    }

    /// <summary>
    /// Leaves the outcome alone: the reels are only brought to their halt sooner.
    /// </summary>
    private void OnStopClick()
    {
        Animator?.SetTrigger(TriggerResult);
        StopBtn?.Interactable = false;
        TestStop(Ease.Linear);
    }

    private void EndSpin(SlotSpinEntity result)
    {
        Audio.Play(MiniSlotSounds.Stop);
        var multiple = result.RewardMultiple;
        // Without a win there is nothing to present, so the machine goes idle and refreshes at
        // once.
        if (multiple <= 0)
        {
            Animator?.SetTrigger(TriggerIdle);
            _refresh();
            return;
        }
        var reels = new[] { ListView1, ListView2, ListView3 };
        for (var r = 0; r < reels.Length; r++)
            reels[r]?.PlayAnimation(reels[r]!.Data.ToList().FindIndex(item => item.Type == _result[r]));
        // The amount comes from the rewards text and the banner's tier from the multiple, so the
        // two are read separately.
        var amount = WonAmount(result.Rewards);
        CountUp(amount);
        _playRewardAnimation(multiple, amount);
        After(PresentSeconds, () =>
        {
            Animator?.SetTrigger(TriggerIdle);
            _refresh();
        });
    }

    /// <summary>The chips won, from the rewards' JSON text; 0 when it names none.</summary>
    private static long WonAmount(string? rewards) =>
        JsonUtil.FromJson<JsonObject>(rewards)?[nameof(WalletType.Sub1)] is JsonValue value && value.TryGetValue(out long amount) ? amount : 0;

    private void CountUp(long amount)
    {
        Audio.Play(MiniSlotSounds.CoinAdd);
        // OfType drops labels that are missing, so the pulse runs on whichever are present.
        var labels = new[] { BounsTxt?.Node, ResultTxt?.Node }.OfType<Node>().ToList();
        // Seconds for one way of the pulse: (1.2 - 1) / 4 = 0.05.
        var pulseSeconds = (PulseFrom - 1) / PulseSpeed;
        foreach (var label in labels)
        {
            label.KillTweens();
            label.ScaleTo(1, pulseSeconds).From(new Vector3(PulseFrom)).Loop(yoyo: true);
        }
        Tween.Count(0, amount, CountUpSeconds, value => ResultTxt?.Text = FormatUtil.FormatNumWithSplit(value), this)
            .OnComplete(() =>
            {
                // The pulse loops without an end, so it has to be killed here, and the scale is
                // put back because it may be caught anywhere between 1 and 1.2.
                foreach (var label in labels)
                {
                    label.KillTweens();
                    label.LocalScale = Vector3.One;
                }
                Audio.Stop(MiniSlotSounds.CoinAdd);
            });
    }

    /// <summary>Turns the three reels to the given symbols with the given curve, as a spin does but without a server.</summary>
    public void TestScroll(Curve? curve, SlotItem.Types type1, SlotItem.Types type2, SlotItem.Types type3)
    {
        SlotItem.Types[] targets = [type1, type2, type3];
        var reels = new[] { ListView1, ListView2, ListView3 };
        for (var r = 0; r < reels.Length; r++)
        {
            // No delay and no stop callback are given, so EndSpin doesn't run and nothing is paid
            // or refreshed.
            if (reels[r] is { } reel)
                reel.Scroll(reel.Data.ToList().FindIndex(item => item.Type == targets[r]), ScrollCircle + r * ScrollCircleExtra, ScrollDuration + r * ScrollDurationExtra, curve, 0, null);
        }
    }

    /// <summary>Stops the reels as the stop button does, with the given ease.</summary>
    public void TestStop(Easing ease)
    {
        var reels = new[] { ListView1, ListView2, ListView3 };
        for (var r = 0; r < reels.Length; r++)
            reels[r]?.Stop(StopExtras[r], ease);
    }

    /// <summary>Picks the symbols that show the multiple; a multiple of no combination shows the first symbol and two others.</summary>
    private void _createListResult(double multiple)
    {
        _result.Clear();
        // The multiple must equal a key exactly: 15 gives two Hearts and another symbol, while 3
        // has no entry and falls back to one Diamond.
        var (lead, count) = Combinations.TryGetValue(multiple, out var combination) ? combination : (SlotItem.Types.Diamond, 1);
        // Taking the lead out keeps its count exact. The remaining reels draw successive entries
        // of the shuffled rest, index r - count starting at 0, so a count of 1 needs at least two
        // other types.
        var others = _allTypes.Where(type => type != lead).ToList();
        others.Shuffle();
        for (var r = 0; r < 3; r++)
            _result.Add(r < count ? lead : others[r - count]);
    }
}
