using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;

namespace Game.Games.TeenPatti;

/// <summary>One face of a bet button: its rate label, its amount and the glyph of what the table is played for.</summary>
public record struct BetDetailContainer(Node? Root, Label? LabelText, Label? BetAmountText, Image? CurrencyGlyph = null)
{
    public readonly string BetAmount
    {
        get => BetAmountText?.Text ?? "";
        set => BetAmountText?.Text = value;
    }
}

/// <summary>A bet button at one rate, with its face for a player who has seen the cards and its face for a blind one.</summary>
public record struct BetContainer(Button? BetBtn, BetDetailContainer Watched, BetDetailContainer UnWatch)
{
    public int Rate { get; set; }

    public readonly bool IsWatched
    {
        set
        {
            Watched.Root?.Active = value;
            UnWatch.Root?.Active = !value;
        }
    }

    public readonly BetDetailContainer GetBetDetailContainer(bool isWatched) => isWatched ? Watched : UnWatch;
}

/// <summary>
/// The own action bar: pack, show or side show, the bet buttons at the rates the server offers, the gold table's raise panel and
/// auto-follow, and the see-cards button. It decides nothing about the game; the table shows it with the server's limits.
/// </summary>
public sealed partial class MainOperManager : Component
{
    private const float HideDelay = 0.2f;
    private const float HideSeconds = 0.5f;

    public CanvasGroup? BaseBtnsRoot { get; set; }
    public Button? CompareBtn { get; set; }
    public Node? ShowText { get; set; }
    public Node? SideShowText { get; set; }
    public Button? GiveupBtn { get; set; }
    public Button? WatchBtn { get; set; }
    public BetContainer FollowBtn { get; set; }
    public BetContainer DoubleBtn { get; set; }
    public BetContainer RaiseBtn { get; set; }
    public Node? RaiseBtnRoot { get; set; }
    public BetContainer[] RaiseBtns { get; set; } = [];
    public BetContainer AutoFollowBtn { get; set; }
    public Node? AutoFollowBtn2 { get; set; }
    public CanvasGroup? AutoFollowGroup { get; set; }

    public bool IsAutoFollow { get; private set; }

    /// <summary>The bar is up for the own turn (the fade-out of the last turn counts as down).</summary>
    public bool IsShown => BaseBtnsRoot is { } root && root.Node.Active && _baseBtnHideTweener is null;

    /// <summary>The bet buttons of the round's variant, in rate order; an empty entry has no button.</summary>
    public BetContainer[] BetBtns => _betBtns;

    private BetContainer[] _betBtns = [];
    private Tween? _baseBtnHideTweener;
    private Tween? _autoFollowHideTweener;

    protected override void OnCreate()
    {
        Hide(false);
        RaiseBtn.BetBtn?.OnClick.Set(() => ShowRaiseBtn(RaiseBtnRoot is not { Active: true }));
        AutoFollowBtn.BetBtn?.OnClick.Set(() => SetAutoFollow(!IsAutoFollow));
        SetAutoFollow(false);
    }

    public void SetAutoFollow(bool isOn)
    {
        IsAutoFollow = isOn;
        foreach (var face in new[] { AutoFollowBtn.Watched.Root, AutoFollowBtn.UnWatch.Root })
            face?.Find("Toggle/Check")?.Active = isOn;
    }

    public void Setup(string? judgeId, List<int> rates)
    {
        SetAutoFollow(false);
        if (TeenpattiRules.IsGold(judgeId))
        {
            DoubleBtn.BetBtn?.Node.Active = false;
            RaiseBtn.BetBtn?.Node.Active = true;
            _betBtns = new BetContainer[RaiseBtns.Length + 1];
            _betBtns[0] = FollowBtn;
            for (var k = 1; k - 1 < RaiseBtns.Length && k < rates.Count; k++)
            {
                var entry = RaiseBtns[k - 1];
                entry.Watched.LabelText?.Text = "Chaal".Translate() + "×" + rates[k];
                entry.UnWatch.LabelText?.Text = "Blind".Translate() + "×" + rates[k];
                _betBtns[k] = entry;
            }
            ShowAutoFollowBtn(true, false);
        }
        else
        {
            ShowAutoFollowBtn(false, false);
            DoubleBtn.BetBtn?.Node.Active = true;
            RaiseBtn.BetBtn?.Node.Active = false;
            _betBtns = [FollowBtn, DoubleBtn];
        }
    }

    public void ShowBaseBtns(bool canCompare, bool canCall, long callAmount, List<int> rates, int maxRaiseRate, long maxBetAmount, bool watched,
        Action<int, long> onBet, Action onCompare, bool showAnim)
    {
        ShowBaseBtns();
        BaseBtnsRoot?.Node.Active = true;
        GiveupBtn?.Interactable = true;
        RaiseBtn.BetBtn?.Interactable = true;
        CompareBtn?.Interactable = canCompare;
        CompareBtn?.OnClick.Set(onCompare);
        ShowBetBtns(canCall, callAmount, rates, maxRaiseRate, maxBetAmount, watched, onBet);
        SetAutoFollow(false);
        if (BaseBtnsRoot is { } root)
        {
            root.Node.LocalScale = showAnim ? new(0.9f, 0.9f, 1) : Vector3.One;
            root.Alpha = showAnim ? 0 : 1;
            if (showAnim)
            {
                root.Node.ScaleTo(1, 0.2f).Eased(Ease.OutBack);
                root.FadeTo(1, 0.2f);
            }
        }
    }

    /// <summary>Ends a running fade-out at once: the bar is hidden and back at full opacity.</summary>
    public void ShowBaseBtns()
    {
        var running = _baseBtnHideTweener;
        _baseBtnHideTweener = null;
        running?.Complete();
    }

    public void ShowBetBtns(bool canCall, long callAmount, List<int> rates, int maxRaiseRate, long maxBetAmount, bool watched, Action<int, long> onBet)
    {
        var raise = RaiseBtn;
        raise.IsWatched = watched;
        for (var i = 0; i < _betBtns.Length && i < rates.Count; i++)
        {
            var entry = _betBtns[i];
            if (entry.BetBtn is not { } button)
                continue;
            entry.IsWatched = watched;
            entry.Rate = rates[i];
            _betBtns[i] = entry;
            button.Interactable = canCall && rates[i] <= maxRaiseRate;
            var (rate, amount) = TeenpattiRules.CappedBet(callAmount, rates[i], maxBetAmount);
            var face = entry.GetBetDetailContainer(watched);
            face.BetAmount = FormatUtil.Format(amount);
            face.CurrencyGlyph?.Sprite = Ui.IconSprite(AmountGlyph);
            button.OnClick.Set(() => onBet(rate, amount));
        }
    }

    /// <summary>A bet's amount reads in the table's currency: a chip for chips, a star for a room played for points.</summary>
    public static Icon AmountGlyph => TableCurrencyIcon.OfRoom == CurrencyIcon.Score ? Icon.Star : Icon.Chip;

    public void HideBaseBtns(bool showAnim)
    {
        if (!showAnim || BaseBtnsRoot is not { Node.Active: true } root)
        {
            ShowBaseBtns();
            HideNow();
            return;
        }
        if (_baseBtnHideTweener is not null)
            return;
        _baseBtnHideTweener = root.FadeTo(0, HideSeconds).Delay(HideDelay).OnComplete(() =>
        {
            _baseBtnHideTweener = null;
            HideNow();
        });
    }

    private void HideNow()
    {
        BaseBtnsRoot?.Node.Active = false;
        BaseBtnsRoot?.Alpha = 1;
        RaiseBtnRoot?.Active = false;
    }

    public void Hide(bool showAnim)
    {
        HideBaseBtns(showAnim);
        ShowAutoFollowBtn(false, showAnim);
        ShowWatchBtn(false);
    }

    public void DisableBaseBtns()
    {
        CompareBtn?.Interactable = false;
        GiveupBtn?.Interactable = false;
        RaiseBtn.BetBtn?.Interactable = false;
        foreach (var entry in _betBtns)
            entry.BetBtn?.Interactable = false;
    }

    public void ShowAutoFollowBtn(bool show, bool showAnim)
    {
        AutoFollowBtn.BetBtn?.Interactable = show;
        _autoFollowHideTweener?.Kill();
        _autoFollowHideTweener = null;
        if (show || !showAnim || AutoFollowGroup is not { } group)
        {
            AutoFollowBtn.BetBtn?.Node.Active = show;
            AutoFollowBtn2?.Active = show;
            AutoFollowGroup?.Alpha = 1;
            return;
        }
        _autoFollowHideTweener = group.FadeTo(0, HideSeconds).Delay(HideDelay).OnComplete(() =>
        {
            AutoFollowBtn.BetBtn?.Node.Active = false;
            AutoFollowBtn2?.Active = false;
            group.Alpha = 1;
        });
    }

    public void ShowWatchBtn(bool show)
    {
        WatchBtn?.Node.Active = show;
        var toggle = AutoFollowBtn;
        toggle.IsWatched = !show;
    }

    /// <summary>Moves the see-cards button out of the bar to a place of the table, by the own cards.</summary>
    public void PlaceWatchBtn(Node layer, Vector2 place)
    {
        if (WatchBtn?.Node is not { } button)
            return;
        button.SetParent(layer);
        button.Get<LayoutItem>()?.Ignore = true;
        button.AnchorMin = button.AnchorMax = button.Pivot = new(0.5f);
        button.AnchoredPosition = place;
        button.SizeDelta = new(200, Game.Theme.Ui.ControlHeight);
    }

    public void ShowRaiseBtn(bool show) => RaiseBtnRoot?.Active = show;

    public void SetCompareText(bool isSide)
    {
        SideShowText?.Active = isSide;
        ShowText?.Active = !isSide;
    }
}
