using Engine.Widgets;
using Game.Room;
using Protocol.Holdem;

namespace Game.Games.Holdem;

public sealed partial class DezhouPokerRoomHandler
{
    private const float AllInTipSeconds = 30;
    private const float RebuyTipSeconds = 2.5f;

    private readonly List<bool> _allinToDiscardCount = [];
    private bool _roomAllinRateHigh;
    private HandPileDialog? _handPileDialog;
    private TipItem? _allInTip;
    private AllinRateHighTipDialog? _allInTipDialog;

    /// <summary>The own folds before the flop against an all in, newest last; a round played on adds false.</summary>
    public IReadOnlyList<bool> FoldHistory => _allinToDiscardCount;

    public Button? RebuyBtn { get; private set; }

    public DezhouDealerCharacterAnimation? DealerCharacter { get; private set; }
    public RewardDealerTip? DealerTip { get; private set; }
    public Button? RewardDealerBtn { get; private set; }
    private Node? _rewardStartPosition;

    private void PlayDealer(string eventName) => DealerCharacter?.Play(eventName);

    /// <summary>Offers the game's tip when the own player sits in the main seat; the yes sends it, or opens the quick-buy when short.</summary>
    private void ShowDealerTip()
    {
        if (Game is not { } game || Room is null)
            return;
        GameEvent.FireRoomRewardDealerClick();
        Audio.Play("ButtonClick");
        var amount = game.GetSession()?.RewardDearAmount ?? 0;
        if (amount <= 0 || PlayerGroup?.MainPlayer is not { } main || !IsOwn(main.PlayerId) || DealerTip is not { } tip)
            return;
        tip.Show(FormatUtil.FormatNumWithSplit(amount));
        tip.YesBtn?.OnClick.Clear();
        tip.YesBtn?.OnClick.Add(() =>
        {
            tip.Hide();
            var chips = main.GetWalletAmount(WalletType.Sub1);
            if (chips >= amount)
                RoomNet.RewardDealer(new RewardDealerPara { Amount = amount });
            else
                OpenQuickBuy(amount - chips, nameof(WalletType.Sub1), RewardDealerSource);
        });
    }

    private const string RewardDealerSource = "reward_dealer_in_room";

    /// <summary>
    /// The plain quick-buy for what a tip or a rebuy lacks, in that currency; the table's door offer, which the base opens, sells a
    /// buy-in instead.
    /// </summary>
    private static void OpenQuickBuy(long missing, string currency, string source) => GlobalVariable.OpenQuickBuyPanel(missing, currency, null, source);

    protected override void OnRewardDealer(RewardDealerRsp rsp)
    {
        base.OnRewardDealer(rsp);
        if (rsp.Code == Response.BalanceNotEnough)
        {
            var chips = PlayerGroup?.MainPlayer?.GetWalletAmount(WalletType.Sub1) ?? 0;
            OpenQuickBuy(rsp.Amount - chips, nameof(WalletType.Sub1), RewardDealerSource);
            return;
        }
        if (rsp.Code != Response.OK)
            return;
        GameEvent.FireRoomRewardDealerSucceed(rsp.Amount);
        EnqueueGame(() =>
        {
            if (rsp.Player is { } player)
                PlayerGroup?.GetPlayer(rsp.UserId, true)?.RefreshData(player, true);
        });
        if (PlayerGroup?.GetPlayer(rsp.UserId, true) is { } seat && _anim is { } anim && _rewardStartPosition is { } point)
            Run(anim.RewardDealer(seat, point, rsp.Amount));
    }

    // ---- the all-in tip ----

    private void OnNotifyDezhouAllinRateHighTip() => _roomAllinRateHigh = true;

    /// <summary>After an own fold before the flop with someone all in, a run of such folds offers a calmer table.</summary>
    private void CountFoldAgainstAllIn()
    {
        if (Board is { Cards.Count: > 0 } || !Piles.Any(pile => pile.IsAllIn))
            return;
        _allinToDiscardCount.Add(true);
        if (IsAllInTipDue(_allinToDiscardCount, PrefsUtil.DezhouAllinRateHighToday))
            HandleNotifyDezhouAllinRateHighTip();
    }

    /// <summary>
    /// Whether the fold history calls for the tip: the last two folds (three on a day the player's own all-in rate was high), or
    /// more than one (two) of the last five.
    /// </summary>
    public static bool IsAllInTipDue(IReadOnlyList<bool> history, bool strict)
    {
        var run = strict ? 3 : 2;
        if (history.Count >= run && history.Skip(history.Count - run).All(fold => fold))
            return true;
        return history.Count >= 5 && history.Skip(history.Count - 5).Count(fold => fold) > run - 1;
    }

    private void HandleNotifyDezhouAllinRateHighTip()
    {
        if (!PrefsUtil.DezhouCanShowAllinRateHighTip)
            return;
        _roomAllinRateHigh = false;
        _allInTip = UIUtil.ShowTipWarn("Dislike ALL-IN?\n(Click to change table)".Translate(), OpenAllInTipDialog, AllInTipSeconds, fixOnTop: true);
    }

    /// <summary>
    /// The toast keeps its place clear of the dialog's frame and runs out on its own time, the dialog open or not; while the dialog
    /// is up, another tap on the toast opens no second one.
    /// </summary>
    private void OpenAllInTipDialog(TipItem tip)
    {
        if (_allInTipDialog is { IsAlive: true, IsShown: true })
            return;
        if (AllinRateHighTipDialog.CreateAndShow() is not { } dialog)
            return;
        _allInTipDialog = dialog;
        dialog.OnChoose = () =>
        {
            _allinToDiscardCount.Clear();
            if (_allInTip is { IsAlive: true } shown)
                shown.Close();
        };
    }

    // ---- rebuy ----

    protected override void ShowNoRebuysTip() => UIUtil.ShowTip(ConstMessage.NO_REBUYS, duration: RebuyTipSeconds);

    protected override void OpenRebuyQuickBuy(long price, string currency) => OpenQuickBuy(price, currency, "rebuy");

    /// <summary>Opens the buy-in slider for the room's terms; nothing on the table is bound to it yet.</summary>
    public void AddChipHandle()
    {
        if (Room?.RoomSession is not { } session || OwnSeat is not { } seat || CreateDialog<AddChipDialog>(AddChipDialog.Key) is not { } dialog)
            return;
        SetClearBeforeRoundEnd(dialog);
        dialog.Show(session, seat);
    }

    /// <summary>The rebuy button shows in a private room to a seated player with few enough chips and rebuys left.</summary>
    private void RefreshRebuyBtn()
    {
        RebuyBtn?.Node.Active = RebuyOffered;
    }

    public override void SetRoomInfo()
    {
        base.SetRoomInfo();
        RoundListBtn?.Node.Active = Type == RoomTypes.Invitation;
        ShowStakes();
    }

    /// <summary>The stakes read as the blinds: the basic point is the small blind, twice it the big one; the game's name follows.</summary>
    private void ShowStakes()
    {
        _table?.SetBasicPoint(2L * BasicPoint);
        if (Game?.Name is { Length: > 0 } name && BasicPointView is { } view)
            view.text = $"{view.text}  {name.Translate()}";
    }

    public override void SetRoomUI(RoomUI roomUi)
    {
        base.SetRoomUI(roomUi);
        ShowStakes();
        switch (roomUi)
        {
            case RoomUI.Enter or RoomUI.Matching:
                ChipLoading?.Active = false;
                RebuyBtn?.Node.Active = false;
                break;
            case RoomUI.Preparing or RoomUI.Playing:
                ChipLoading?.Active = RoundComing;
                RefreshRebuyBtn();
                break;
        }
    }

    protected override void HandleRefreshPlayer(RefreshPlayerRsp result)
    {
        base.HandleRefreshPlayer(result);
        if (PlayerGroup is not null)
            RefreshRebuyBtn();
    }

    protected override void OnBasicPointChanged() => UIUtil.ShowTip("Blinds changed".Translate(), duration: RebuyTipSeconds);

    // ---- the hand-type button and the dialogs ----

    /// <summary>Shows the own hand's name and best cards under the own cards; a click lists every hand type with this one marked.</summary>
    public void RefreshPileTypeBtn(HandPile handPile, bool showAnimation)
    {
        if (PileTypeBtn is not { } button)
            return;
        button.Show(handPile, showAnimation);
        button.OnClick = () => ShowHandPileTypeDialog(handPile);
        PileOf(handPile.PlayerId)?.ShowCaption(null);
        if (_handPileDialog is { IsAlive: true, IsShown: true })
            ShowHandPileTypeDialog(handPile);
    }

    public void ShowHandPileTypeDialog(HandPile handPile)
    {
        if (_handPileDialog is { IsAlive: true } open)
            open.Close();
        _handPileDialog = CreateDialog<HandPileDialog>(HandPileDialog.Key);
        SetClearBeforeRoundEnd(_handPileDialog);
        _handPileDialog?.Show(handPile);
    }

    /// <summary>The rounds played so far in this private room.</summary>
    public void ShowRoundListDialog()
    {
        Audio.Play("ButtonClick");
        CreateDialog<RoundListDialog>(RoundListDialog.Key)?.Show();
    }

    public void ShowRecordDialog()
    {
        Audio.Play("ButtonClick");
        var dialog = CreateDialog<DezhouRecordDialog>(DezhouRecordDialog.Key);
        SetClearBeforeRoundEnd(dialog);
        dialog?.Show();
    }

    private void ShowGameResult(GameEndRsp result)
    {
        CloseDismissingDialog();
        if (Room is not { } room || PlayerGroup is not { } group)
            return;
        if (CreateDialog<DezhouGameResultDialog>(DezhouGameResultDialog.Key) is not { } dialog)
            return;
        dialog.Show(room, result, group);
        dialog.OnExit = ExitRoom;
    }
}
