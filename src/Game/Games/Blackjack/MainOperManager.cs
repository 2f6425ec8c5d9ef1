using Engine.Animation;
using Engine.Widgets;

namespace Game.Games.Blackjack;

/// <summary>
/// The player's three panels at the table: the stakes, the insurance question and the actions. It slides them in and out and fills
/// the stake buttons; which actions are offered comes from the server, and the room handler checks the chips when one is pressed.
/// </summary>
public sealed partial class MainOperManager : Component
{
    public const string Key = "Game/Blackjack/Prefabs/OperBtns";

    private const float ShowSeconds = 0.3f;
    private const float HideSeconds = 0.2f;
    private const float HiddenDrop = -200;
    private const float InsureLift = 200;
    private const float ActivedLift = 40;

    public Node? InsureDialog { get; set; }
    public Button? InsureYesBtn { get; set; }
    public Button? InsureNoBtn { get; set; }
    public Node? BetBtns { get; set; }
    public Node? BetNormalBtns { get; set; }
    public Button? MinBetBtn { get; set; }
    public Button? MaxBetBtn { get; set; }
    public Button? LastBetBtn { get; set; }
    public Button? DoubleBetBtn { get; set; }
    public Node? NormalBtns { get; set; }
    public Button? HitBtn { get; set; }
    public Button? StandBtn { get; set; }
    public Button? DoubleBtn { get; set; }
    public Button? SplitBtn { get; set; }

    private readonly Slide _bet = new();
    private readonly Slide _normal = new();
    private readonly Slide _insure = new();

    /// <summary>The amount each shown stake button bets, in display order.</summary>
    public List<long> BetAmounts { get; } = [];

    /// <summary>The bet panel is up, or on its way up; a panel sliding out does not count.</summary>
    public bool IsBetShown => _bet.IsUp;

    public bool IsNormalShown => _normal.IsUp;
    public bool IsInsureShown => _insure.IsUp;

    /// <summary>The panels come up from the template as they are, and go down at once by their slide.</summary>
    protected override void OnCreate()
    {
        _bet.Begin(BetBtns);
        _normal.Begin(NormalBtns);
        _insure.Begin(InsureDialog);
        Hide();
    }

    public void Hide()
    {
        HideBetBtns();
        HideNormalBtns();
        HideInsureDialog();
    }

    /// <summary>Offers the stakes; a panel already up stays as it is.</summary>
    public void ShowBetBtns(string[] rates, long basicPoint, long lastBetAmount, Action<long> onBet)
    {
        if (BetBtns is not { } panel || !_bet.BeginShow())
            return;
        Audio.Play("DezhouDing");
        BlackjackVoiceManager.Play(VoiceEvent.EVENT_PLAYER_START_BET);
        SetBetList(rates, basicPoint, lastBetAmount, onBet);
        _bet.SlideIn(panel, 0);
    }

    public void HideBetBtns()
    {
        if (BetBtns is { } panel)
            _bet.SlideOut(panel, HiddenDrop);
    }

    /// <summary>Offers the actions, Double and Split as the server allows; a panel already up keeps its flags.</summary>
    public void ShowNormalBtns(bool canDouble, bool canSplit)
    {
        if (NormalBtns is not { } panel || !_normal.BeginShow())
            return;
        SplitBtn?.Interactable = canSplit;
        DoubleBtn?.Interactable = canDouble;
        _normal.SlideIn(panel, 0);
    }

    public void HideNormalBtns()
    {
        if (NormalBtns is { } panel)
            _normal.SlideOut(panel, HiddenDrop);
    }

    /// <summary>Asks the insurance question; the dealer says it each time, the panel shows once.</summary>
    public void ShowInsureDialog()
    {
        BlackjackVoiceManager.Play(VoiceEvent.EVENT_PLAYER_CAN_INSURE);
        if (InsureDialog is not { } panel || !_insure.BeginShow())
            return;
        _insure.SlideIn(panel, 0);
        if (BetBtns is { } bets && !_bet.IsShown)
            bets.MoveAnchoredTo(Axis.Y, InsureLift, ShowSeconds).Eased(Ease.InCirc);
    }

    public void HideInsureDialog()
    {
        if (InsureDialog is { } panel)
            _insure.SlideOut(panel, HiddenDrop);
    }

    /// <summary>Fills the stake buttons from the table's rates times the basic point; no balance is checked here.</summary>
    public void SetBetList(string[] rates, long basicPoint, long lastBetAmount, Action<long> onBet)
    {
        if (rates.Length == 0 || BetNormalBtns is null)
            return;
        var minAmount = basicPoint * Rate(rates[0]);
        var maxAmount = basicPoint * Rate(rates[^1]);
        BetAmounts.Clear();
        var buttons = BetNormalBtns.Children.Where(child => child.Active).ToList();
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (i >= rates.Length)
            {
                button.Active = false;
                continue;
            }
            var amount = basicPoint * Rate(rates[i]);
            BetAmounts.Add(amount);
            button.Find("Content/Text")?.Get<Engine.Graphics.Label>()?.Text = FormatUtil.Format(amount);
            button.Find("Content/Chip")?.Get<Engine.Graphics.Image>()?.Sprite = Game.Theme.ArtSprites.Chip(amount);
            button.Get<Button>()?.OnClick.Set(() => onBet(amount));
            var actived = amount == lastBetAmount;
            if (button.Find("Content") is { } content)
                content.AnchoredPosition = content.AnchoredPosition with { Y = actived ? ActivedLift : 0 };
            button.Find("Content/Actived")?.Active = actived;
        }
        MinBetBtn?.OnClick.Set(() => onBet(minAmount));
        MaxBetBtn?.OnClick.Set(() => onBet(maxAmount));
        DoubleBetBtn?.Interactable = lastBetAmount != 0 && maxAmount >= 2 * lastBetAmount;
        DoubleBetBtn?.OnClick.Set(() => onBet(2 * lastBetAmount));
        LastBetBtn?.Interactable = lastBetAmount != 0;
        LastBetBtn?.OnClick.Set(() => onBet(lastBetAmount));
    }

    private static long Rate(string rate) => long.TryParse(rate.Trim(), out var value) ? value : 0;

    /// <summary>
    /// One panel's state. A show during the slide of a hide takes the panel back instead of being lost when the hide ends, so the
    /// player is never left without buttons; a show on a panel fully up does nothing.
    /// </summary>
    private sealed class Slide
    {
        private Tween? _tween;
        private bool _hiding;

        public bool IsShown { get; private set; }

        public bool IsUp => IsShown && !_hiding;

        public void Begin(Node? panel) => IsShown = panel?.Active == true;

        public bool BeginShow()
        {
            if (IsShown && !_hiding)
                return false;
            _tween?.Kill();
            _hiding = false;
            return true;
        }

        public void SlideIn(Node panel, float y)
        {
            IsShown = true;
            panel.Active = true;
            _tween = panel.MoveAnchoredTo(Axis.Y, y, ShowSeconds).Eased(Ease.InCirc);
        }

        public void SlideOut(Node panel, float y)
        {
            if (!IsShown || _hiding)
                return;
            _hiding = true;
            _tween?.Kill();
            _tween = panel.MoveAnchoredTo(Axis.Y, y, HideSeconds).Eased(Ease.InCirc).OnComplete(() =>
            {
                _hiding = false;
                IsShown = false;
                panel.Active = false;
            });
        }
    }
}
