using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>
/// The player's action bar: fold, check or call with what the call costs, quick raises, a raise panel with a slider and fixed
/// amounts, and all in; between turns, choices that act by themselves. It sends nothing by itself: the table binds the buttons and
/// learns of the action only from the server's push.
/// </summary>
public sealed partial class MainCardPile : Component
{
    /// <summary>The fixed raises of the panel, in basic points, from the largest.</summary>
    private static readonly long[] FixedRaises = [100, 50, 25, 10, 5];

    public Node? OperBtns { get; set; }
    public Node? NormalBtns { get; set; }
    public Button? GiveupBtn { get; set; }
    public Button? CheckBtn { get; set; }
    public Button? FollowBetBtn { get; set; }
    public Label? FollowBetText { get; set; }

    /// <summary>Opens the raise panel.</summary>
    public Button? AddBetBtnNormal { get; set; }

    /// <summary>Sends the raise the panel stands on; its caption shows the amount.</summary>
    public Button? AddBetBtn { get; set; }
    public Label? RaiseText { get; set; }
    public Button? AllInBtn { get; set; }

    /// <summary>All in from the raise panel; the table runs the slider to its end first.</summary>
    public Button? AllInBtn1 { get; set; }
    public Node? AddBtns { get; set; }
    public Button? AddBtn1 { get; set; }
    public Button? AddBtn2 { get; set; }
    public Button? AddBtn3 { get; set; }
    public Button? AddBtn4 { get; set; }
    public Button? AddBut5 { get; set; }
    public Button? RaiseHalfBtn { get; set; }
    public Button? RaiseQuarterBtn { get; set; }
    /// <summary>The slider's frame; its child "Effect" is the glow of the slider's end.</summary>
    public Node? BetSlider { get; set; }
    public Slider? Slider { get; set; }

    /// <summary>The raise panel's opening: the slider's row slides in, and the all-in button pops up beside it.</summary>
    public AuthoredTween? SliderAnimation { get; set; }
    public AuthoredTween? AllInBtnAnimation { get; set; }

    /// <summary>Lights up when the slider reaches its end, where the raise becomes all the chips.</summary>
    public Node? SliderEffect { get; set; }
    public Node? PresetAddBtns { get; set; }
    public Button? PresetAddButton1 { get; set; }
    public Button? PresetAddButton2 { get; set; }
    public Button? PresetAddButton3 { get; set; }
    public long PresetAddAmount1 { get; private set; }
    public long PresetAddAmount2 { get; private set; }
    public long PresetAddAmount3 { get; private set; }
    public Node? PresetBtns { get; set; }
    public Toggle? CheckOrFoldToggle { get; set; }
    public Toggle? CallAnyOrAllInToggle { get; set; }
    public Toggle? CheckOrCallToggle { get; set; }
    public Button? ShowdownBtn { get; set; }

    /// <summary>Says that the own folded cards were shown.</summary>
    public Node? HasShowdownMark { get; set; }

    /// <summary>Raised with the amount of a raise button.</summary>
    public Action<long>? OnRaiseEvent { get; set; }

    /// <summary>Raised by the show-cards button.</summary>
    public Action? OnShowdownEvent { get; set; }

    /// <summary>How far below its place a row of the bar waits while away, and how long it takes to rise.</summary>
    public const float SlideDrop = 120;

    public const float SlideSeconds = 0.2f;

    private long _minRaiseAmount;
    private long _maxRaiseAmount;
    private long _basicBetAmount = 1;
    private long _leftAmount;

    /// <summary>What a call cost when the presets were last laid out; a check/call chosen for one amount does not call another.</summary>
    private long _lastFollowAmount = -1;

    /// <summary>The raise the slider stands on: a whole number of basic points, yet never below the least legal raise.</summary>
    public long RaiseAmount { get; private set; }

    /// <summary>Whether the own turn's buttons are up.</summary>
    public bool IsShown => OperBtns is { Active: true } && NormalBtns is { Active: true };

    /// <summary>Whether the raise panel is open.</summary>
    public bool IsBetContainerShown => AddBtns is { Active: true };

    /// <summary>
    /// Lays the bar out for a turn: on the own turn the buttons the turn allows, on another player's turn the choices that act by
    /// themselves when the own turn comes.
    /// </summary>
    public void EnableBtns(bool show, NextPlayerAction next, long basicBetAmount, long followAmount, long leftAmount, long lastBetAmount = 0,
        bool showAnimation = false)
    {
        _basicBetAmount = Math.Max(basicBetAmount, 1);
        _leftAmount = leftAmount;
        _minRaiseAmount = next.MinRaiseAmount;
        _maxRaiseAmount = next.MaxRaiseAmount;
        OperBtns?.Active = show;
        if (!show)
        {
            NormalBtns?.KillTweens();
            NormalBtns?.Active = false;
            PresetAddBtns?.Active = false;
            ShowPresetBtns(followAmount, showAnimation);
            HideBetContainer();
            return;
        }
        HidePresetBtns(false);
        HideBetContainer();
        ShowPresetAddBtns(_basicBetAmount, lastBetAmount);
        CheckBtn?.Node.Active = next.CanCheck;
        FollowBetBtn?.Node.Active = next.CanCall;
        FollowBetBtn?.Interactable = true;
        FollowBetText?.Text = string.Format("Call {0}".Translate(), FormatUtil.Format(next.CallAmount));
        GiveupBtn?.Node.Active = true;
        var canRaise = _minRaiseAmount < _maxRaiseAmount && _minRaiseAmount > 0;
        AddBetBtnNormal?.Node.Active = canRaise;
        AddBetBtnNormal?.Interactable = true;
        AddBetBtn?.Interactable = canRaise;
        AllInBtn?.Node.Active = !canRaise;
        var away = NormalBtns is { Active: false };
        NormalBtns?.Active = true;
        Slider?.SetWithoutNotify(0);
        SetRaiseAmount(0);
        if (away)
            SlideUp(NormalBtns, showAnimation, Ease.InCirc);
    }

    /// <summary>
    /// A row of the bar that was away rises to its place in the layout from <see cref="SlideDrop"/> below over
    /// <see cref="SlideSeconds"/>, or stands there at once without <paramref name="animate"/>. Called once the row's content is set,
    /// as a later change of its size lays it out again at its place.
    /// </summary>
    private static void SlideUp(Node? row, bool animate, Easing ease)
    {
        if (row is null)
            return;
        row.KillTweens(complete: true);
        if (!animate)
            return;
        Layout.Rebuild(row);
        var place = row.AnchoredPosition.Y;
        row.AnchoredPosition = new(row.AnchoredPosition.X, place - SlideDrop);
        row.MoveAnchoredTo(Axis.Y, place, SlideSeconds).Eased(ease);
    }

    /// <summary>
    /// The choices for the coming turn. They are laid out anew only when the call's cost changed: check/call then names the new
    /// cost and is cleared, and when the call would take all the chips, call-any becomes all in.
    /// </summary>
    public void ShowPresetBtns(long followAmount, bool showAnimation = false)
    {
        var away = PresetBtns is { Active: false };
        PresetBtns?.Active = true;
        LayPresetBtns(followAmount);
        if (away)
            SlideUp(PresetBtns, showAnimation, Ease.Default);
    }

    private void LayPresetBtns(long followAmount)
    {
        if (followAmount == _lastFollowAmount)
            return;
        var callable = followAmount < _leftAmount;
        if (followAmount > 0)
            CheckOrCallToggle?.SetWithoutNotify(false);
        CheckOrCallToggle?.Node.Active = followAmount <= 0 || callable;
        var call = followAmount > 0;
        CheckOrCallToggle?.Node.Find("Check")?.Active = !call;
        CheckOrCallToggle?.Node.Find("Call")?.Active = call;
        if (call)
            CheckOrCallToggle?.Node.Find("Call/" + AmountPath)?.Get<Label>()?.Text = string.Format("Call {0}".Translate(), FormatUtil.Format(followAmount));
        var allIn = call && !callable;
        CallAnyOrAllInToggle?.Node.Find("CallAny")?.Active = !allIn;
        CallAnyOrAllInToggle?.Node.Find("AllIn")?.Active = allIn;
        CallAnyOrAllInToggle?.Node.Active = true;
        _lastFollowAmount = followAmount;
    }

    /// <summary>Opens the raise panel at the least raise, with the fixed amounts and the half and quarter of the largest.</summary>
    public void ShowBetContainer()
    {
        PresetAddBtns?.Active = false;
        NormalBtns?.Active = false;
        AddBtns?.Active = true;
        AddBetBtnNormal?.Node.Active = false;
        Audio.Play("DezhouShowRaise");
        SliderAnimation?.Restart();
        AllInBtnAnimation?.Restart();
        RaiseHalfBtn?.Interactable = HalfOf(_maxRaiseAmount) >= _minRaiseAmount;
        RaiseQuarterBtn?.Interactable = QuarterOf(_maxRaiseAmount) >= _minRaiseAmount;
        Slider?.SetWithoutNotify(0);
        SetRaiseAmount(0);
        SetAddList();
    }

    /// <summary>Closes the raise panel; on the own turn the buttons and the quick raises come back in its place.</summary>
    public void HideBetContainer()
    {
        var wasOpen = IsBetContainerShown;
        AddBtns?.Active = false;
        SliderEffect?.Active = false;
        SliderAnimation?.Complete();
        AllInBtnAnimation?.Complete();
        if (wasOpen && OperBtns is { Active: true })
        {
            NormalBtns?.Active = true;
            PresetAddBtns?.Active = true;
        }
        if (NormalBtns is { Active: true })
            AddBetBtnNormal?.Node.Active = _minRaiseAmount < _maxRaiseAmount && _minRaiseAmount > 0;
    }

    /// <summary>Half and a quarter of the largest raise, rounded down.</summary>
    public static long HalfOf(long maxRaise) => maxRaise / 2;

    public static long QuarterOf(long maxRaise) => maxRaise / 4;

    /// <summary>The panel's fixed raises, 100, 50, 25, 10 and 5 basic points, each usable only within the turn's bounds.</summary>
    public void SetAddList()
    {
        Button?[] buttons = [AddBtn1, AddBtn2, AddBtn3, AddBtn4, AddBut5];
        for (var i = 0; i < buttons.Length; i++)
            Lay(buttons[i], FixedRaises[i] * _basicBetAmount);
    }

    /// <summary>
    /// Takes the slider's place from 0 to 1 as a raise amount: whole basic points, up to the largest raise rounded up to a whole
    /// basic point, and never below the least raise the turn allows. At the end of the slider it lights up.
    /// </summary>
    public void SetRaiseAmount(float normalized)
    {
        var top = Math.Max(_minRaiseAmount, (_maxRaiseAmount + _basicBetAmount - 1) / _basicBetAmount * _basicBetAmount);
        var span = top - _minRaiseAmount;
        var amount = _minRaiseAmount + (long)Math.Round(span * (double)Math.Clamp(normalized, 0, 1), MidpointRounding.ToEven);
        RaiseAmount = Math.Max(amount / _basicBetAmount * _basicBetAmount, _minRaiseAmount);
        RaiseText?.Text = string.Format("Raise {0}".Translate(), FormatUtil.Format(RaiseAmount));
        var atEnd = normalized >= 1 && IsBetContainerShown;
        if (atEnd && SliderEffect is { Active: false })
            Audio.Play("DezhouAllIn");
        SliderEffect?.Active = atEnd;
    }

    /// <summary>Sends the raise the panel stands on.</summary>
    public void SendRaise() => OnRaiseEvent?.Invoke(RaiseAmount);

    public void Hide() => OperBtns?.Active = false;

    /// <summary>At the round's end the call and the raise stop reacting and the call's cost goes.</summary>
    public void DisActivedBtns()
    {
        FollowBetBtn?.Interactable = false;
        AddBetBtnNormal?.Interactable = false;
        AddBetBtn?.Interactable = false;
        FollowBetText?.Text = "Call".Translate();
    }

    /// <summary>Quick raises of six and eight basic points and of the pot, each usable only within the turn's bounds.</summary>
    private void ShowPresetAddBtns(long basicAmount, long lastAmount)
    {
        (PresetAddAmount1, PresetAddAmount2, PresetAddAmount3) = (6 * basicAmount, 8 * basicAmount, lastAmount);
        Lay(PresetAddButton1, PresetAddAmount1);
        Lay(PresetAddButton2, PresetAddAmount2);
        Lay(PresetAddButton3, PresetAddAmount3, "Pot {0}");
        PresetAddBtns?.Active = true;
    }

    /// <remarks>Without a caption the button shows the bare amount; a bare "{0}" would be read as a table of languages.</remarks>
    private void Lay(Button? button, long amount, string? caption = null)
    {
        if (button is null)
            return;
        button.Interactable = amount >= _minRaiseAmount && amount <= _maxRaiseAmount;
        var shown = FormatUtil.Format(amount);
        button.Node.Find("Caption")?.Get<Label>()?.Text = caption is null ? shown : string.Format(caption.Translate(), shown);
        button.OnClick.Set(() => OnRaiseEvent?.Invoke(amount));
    }

    /// <summary>Puts the presets away and clears check/call; with <paramref name="reset"/> all three are cleared.</summary>
    public void HidePresetBtns(bool reset)
    {
        PresetBtns?.KillTweens(complete: true);
        PresetBtns?.Active = false;
        CheckOrCallToggle?.SetWithoutNotify(false);
        if (!reset)
            return;
        CheckOrFoldToggle?.SetWithoutNotify(false);
        CallAnyOrAllInToggle?.SetWithoutNotify(false);
    }

    public void ShowShowdownBtn() => ShowdownBtn?.Node.Active = true;

    public void HideShowdownBtn() => ShowdownBtn?.Node.Active = false;

    public void ShowHasShowdownMark() => HasShowdownMark?.Active = true;

    /// <summary>Hides every part of the bar, as between rounds.</summary>
    public void HideAll()
    {
        Hide();
        HidePresetBtns(true);
        HideShowdownBtn();
        HasShowdownMark?.Active = false;
        _lastFollowAmount = -1;
    }
}
