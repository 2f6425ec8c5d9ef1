using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

public sealed partial class DezhouPokerRoomHandler
{
    private const float AllInTipSeconds = 30;
    private const float RebuyTipSeconds = 2.5f;

    private readonly List<bool> _allinToDiscardCount = [];
    private bool _roomAllinRateHigh;
    private long _lastLoseAmount;
    private HandPileDialog? _handPileDialog;
    private TipItem? _allInTip;

    /// <summary>The own folds before the flop against an all in, newest last; a round played on adds false.</summary>
    public IReadOnlyList<bool> FoldHistory => _allinToDiscardCount;

    public Button? RebuyBtn { get; private set; }

    private const float DealerSize = 104;
    private static readonly Vector2 DealerPlace = new(560, 470);
    private const float BubbleTop = 536;

    public DezhouDealerCharacterAnimation? DealerCharacter { get; private set; }
    public RewardDealerTip? DealerTip { get; private set; }
    public Button? RewardDealerBtn { get; private set; }
    private Node? _rewardStartPosition;

    /// <summary>The dealer at the head of the table, with the tip button beside the portrait and the bubbles beside it.</summary>
    private void CreateDealer(TableView table)
    {
        (DealerCharacter, DealerTip, RewardDealerBtn, _rewardStartPosition) = BuildDealer(table);
        RewardDealerBtn.OnClick.Add(ShowDealerTip);
        _anim?.DealerCharacter = DealerCharacter;
        After(0.1f, () => PlayDealer(DezhouDealerCharacterAnimation.EVENT_ROOM_ENTER));
    }

    internal static (DezhouDealerCharacterAnimation, RewardDealerTip, Button, Node) BuildDealer(TableView table)
    {
        var portrait = Ui.Avatar(HoldemArt.Dealer, DealerSize).Named("Dealer");
        var figure = new Node("Figure") { SizeDelta = new(DealerSize) }.With(portrait.Node);
        portrait.Node.AnchorMin = portrait.Node.AnchorMax = new(0.5f);
        var line = Ui.Text("", TextStyle.Body.WithColor(Palette.TextOnGold), TextAlign.Left).Named("Text");
        var voice = Ui.Row(Space.S, line.Node).Named("Voice");
        voice.Get<RowLayout>()!.Padding = new Insets(Space.L, Space.S);
        voice.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(voice, Surface.Gold);
        voice.AnchorMin = voice.AnchorMax = new(0.5f);
        // The greeting and the tip's offer hang from the top edge left of the dealer, above the seats at the top of the rail.
        voice.Pivot = new(1, 1);
        voice.AnchoredPosition = new(-DealerSize / 2 - Space.S, BubbleTop - DealerPlace.Y);
        var button = Ui.IconButton(Icon.Heart, null, ButtonKind.Danger, 56).Named("RewardBtn");
        button.Node.AnchorMin = button.Node.AnchorMax = new(0.5f);
        button.Node.AnchoredPosition = new(DealerSize / 2 + Space.S, -DealerSize / 3);
        var start = new Node("RewardStart");
        start.AnchorMin = start.AnchorMax = new(0.5f);
        var dealerBg = new Node("DealerBG") { SizeDelta = new(DealerSize) }.With(figure, button.Node, start, voice);
        dealerBg.AnchorMin = dealerBg.AnchorMax = dealerBg.Pivot = new(0.5f);
        dealerBg.AnchoredPosition = DealerPlace;
        table.Node.AddChild(dealerBg);
        dealerBg.SiblingIndex = table.PlayerNode!.SiblingIndex;
        var dealer = dealerBg.Add(new DezhouDealerCharacterAnimation { Figure = figure, VoiceRoot = voice, VoiceText = line });
        DezhouDealerCharacterAnimation.FillTableAnswers(dealer);
        var tip = RewardDealerTip.Create(table.AnimationNode!);
        tip.Node.Pivot = new(1, 1);
        tip.Node.AnchoredPosition = new(DealerPlace.X - DealerSize / 2 - Space.S, BubbleTop);
        return (dealer, tip, button, start);
    }

    private void PlayDealer(string eventName) => DealerCharacter?.Play(eventName);

    /// <summary>Offers the game's tip when the own player sits in the main seat; the yes sends it, or opens the quick-buy when short.</summary>
    private void ShowDealerTip()
    {
        if (Game is not { } game || Room is null)
            return;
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
                OpenQuickBuyPanel(amount - chips, WalletType.Sub1.ToString(), "reward_dealer_in_room");
        });
    }

    protected override void OnRewardDealer(RewardDealerRsp rsp)
    {
        base.OnRewardDealer(rsp);
        if (rsp.Code == Response.BalanceNotEnough)
        {
            var chips = PlayerGroup?.MainPlayer?.GetWalletAmount(WalletType.Sub1) ?? 0;
            OpenQuickBuyPanel(rsp.Amount - chips, WalletType.Sub1.ToString(), "reward_dealer_in_room");
            return;
        }
        if (rsp.Code != Response.OK)
            return;
        EnqueueGame(() =>
        {
            if (rsp.Player is { } player)
                PlayerGroup?.GetPlayer(rsp.UserId, true)?.RefreshData(player, true);
        });
        if (PlayerGroup?.GetPlayer(rsp.UserId, true) is { } seat && _anim is { } anim && _rewardStartPosition is { } point)
        {
            PlayDealer(DezhouDealerCharacterAnimation.EVENT_ROOM_BEEN_REWARDED);
            Run(anim.RewardDealer(seat, point, rsp.Amount));
        }
    }

    private void CreateSideButtons(TableView table)
    {
        CreateDealer(table);
        CreateInviteBanner(table);
        RebuyBtn = Ui.Button("Rebuy", Rebuy, ButtonKind.Gold, Icon.Chip).Named("RebuyBtn");
        RebuyBtn.Node.AnchorMin = RebuyBtn.Node.AnchorMax = RebuyBtn.Node.Pivot = new(1, 1);
        // Both show only in a private room: the round list under the menu, the rebuy beside it.
        RebuyBtn.Node.AnchoredPosition = new(-Space.XL - Ui.ControlHeight - Space.M, -Space.L - Ui.ControlHeight - Space.L);
        RebuyBtn.Node.Active = false;
        table.Node.AddChild(RebuyBtn.Node);
        RoundListBtn = Ui.IconButton(Icon.History, ShowRoundListDialog).Named("RoundListBtn");
        table.Node.AddChild(RoundListBtn.Node);
        RoundListBtn.Node.AnchorMin = RoundListBtn.Node.AnchorMax = RoundListBtn.Node.Pivot = new(1, 1);
        RoundListBtn.Node.AnchoredPosition = new(-Space.XL, -Space.L - Ui.ControlHeight - Space.L);
        RoundListBtn.Node.Active = Type == RoomTypes.Invitation;
        if (table.RoomInfoRoot is { } info)
            (info.Get<Button>() ?? info.Add(new Button())).OnClick.Add(ShowRecordDialog);
    }

    // ---- the all-in tip ----

    private void OnNotifyDezhouAllinRateHighTip() => _roomAllinRateHigh = true;

    /// <summary>After an own fold before the flop with someone all in, a run of such folds offers a calmer table.</summary>
    private void CountFoldAgainstAllIn()
    {
        if (Board is { ShownCards.Count: > 0 } || !Piles.Any(pile => pile.IsAllIn))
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

    private void OpenAllInTipDialog(TipItem tip)
    {
        if (AllinRateHighTipDialog.CreateAndShow() is not { } dialog)
            return;
        dialog.OnChoose = () =>
        {
            _allinToDiscardCount.Clear();
            if (_allInTip is { IsAlive: true } shown)
                shown.Close();
        };
    }

    // ---- rebuy ----

    /// <summary>A private room's rebuy: asks with the count left, then buys the room's buy-in, or the quick-buy when short.</summary>
    public void Rebuy()
    {
        if (OwnSeat is not { } seat || Room?.RoomSession is not { } session)
            return;
        if (session.MaxSupplyCount > 0 && seat.SupplyCount >= session.MaxSupplyCount)
        {
            UIUtil.ShowTip(ConstMessage.NO_REBUYS, duration: RebuyTipSeconds);
            return;
        }
        var text = string.Format("You can rebuy {0} times".Translate(), session.MaxSupplyCount - seat.SupplyCount);
        ShowAlert(text, () => ConfirmRebuy(session), showCancel: true);
    }

    private void ConfirmRebuy(Session session)
    {
        if (Instance?.OwnSeat is not { } seat)
            return;
        if (session.MaxSupplyCount > 0 && seat.SupplyCount >= session.MaxSupplyCount)
        {
            UIUtil.ShowTip(ConstMessage.NO_REBUYS, duration: RebuyTipSeconds);
            return;
        }
        if (session.AutoSupply > 0 && seat.PlayerScore > session.AutoSupply)
        {
            UIUtil.ShowTip(ConstMessage.TOO_MUCH_BALANCE);
            return;
        }
        if (!string.IsNullOrEmpty(session.ScoreSourceCurrencyType))
        {
            var price = session.ScoreSourceCurrencyRate == 0 ? 0 : session.InitScore / session.ScoreSourceCurrencyRate;
            if (seat.GetWalletAmount(session.ScoreSourceCurrencyType) < price)
            {
                OpenQuickBuyPanel(price, session.ScoreSourceCurrencyType, "rebuy");
                return;
            }
        }
        RoomNet.RefreshPlayer(new RefreshPlayerPara { AddAmount = session.InitScore });
    }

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
        var session = Room?.RoomSession;
        RebuyBtn?.Node.Active = Type == RoomTypes.Invitation && OwnSeat is { } seat && session is not null
            && seat.OriginScore <= session.AutoSupply && seat.SupplyCount < session.MaxSupplyCount;
    }

    /// <summary>The stakes read as the blinds: the basic point is the small blind, twice it the big one.</summary>
    public override void SetRoomInfo()
    {
        base.SetRoomInfo();
        RoundListBtn?.Node.Active = Type == RoomTypes.Invitation;
        _table?.SetBasicPoint(2L * BasicPoint);
    }

    public override void SetRoomUI(RoomUI roomUi)
    {
        base.SetRoomUI(roomUi);
        _table?.SetBasicPoint(2L * BasicPoint);
        switch (roomUi)
        {
            case RoomUI.Enter or RoomUI.Matching:
                RebuyBtn?.Node.Active = false;
                break;
            case RoomUI.Preparing or RoomUI.Playing:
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
