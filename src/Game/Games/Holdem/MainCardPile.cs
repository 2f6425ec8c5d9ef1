using Engine.Graphics;
using Engine.Widgets;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>
/// The player's action bar: fold, check or call with what the call costs, a raise chosen on a slider, and all in. It sends nothing by
/// itself; the table binds the buttons and learns of the action only from the server's push.
/// </summary>
public sealed partial class MainCardPile : Component
{
    public Node? OperBtns { get; set; }
    public Button? GiveupBtn { get; set; }
    public Button? CheckBtn { get; set; }
    public Button? FollowBetBtn { get; set; }
    public Label? FollowBetText { get; set; }
    public Button? RaiseBtn { get; set; }
    public Label? RaiseText { get; set; }
    public Button? AllInBtn { get; set; }
    public Slider? Slider { get; set; }
    public Node? RaiseBox { get; set; }
    public Node? PresetBtns { get; set; }
    public Button? PresetAddButton1 { get; set; }
    public Button? PresetAddButton2 { get; set; }
    public Button? PresetAddButton3 { get; set; }
    public long PresetAddAmount1 { get; private set; }
    public long PresetAddAmount2 { get; private set; }
    public long PresetAddAmount3 { get; private set; }
    public Toggle? CheckOrFoldToggle { get; set; }
    public Toggle? CallAnyOrAllInToggle { get; set; }
    public Toggle? CheckOrCallToggle { get; set; }
    public Button? ShowdownBtn { get; set; }

    /// <summary>Raised with the amount the raise button shows.</summary>
    public Action<long>? OnRaiseEvent { get; set; }

    private long _minRaiseAmount;
    private long _maxRaiseAmount;
    private long _basicBetAmount;

    /// <summary>What a call cost when the presets were last laid out; a check/call chosen for one amount does not call another.</summary>
    private long _lastFollowAmount;

    /// <summary>The raise the slider stands on: a whole number of basic points, yet never below the least legal raise.</summary>
    public long RaiseAmount { get; private set; }

    public bool IsShown => OperBtns is { Active: true };

    /// <summary>
    /// Lays the bar out for a turn: on the own turn the buttons the turn allows, on another player's turn the choices that act by
    /// themselves when the own turn comes.
    /// </summary>
    public void EnableBtns(bool show, NextPlayerAction next, long basicBetAmount, long followAmount, long leftAmount, long lastBetAmount = 0)
    {
        OperBtns?.Active = show;
        PresetBtns?.Active = !show;
        if (followAmount > 0 && followAmount != _lastFollowAmount)
            CheckOrCallToggle?.SetWithoutNotify(false);
        _lastFollowAmount = followAmount;
        if (!show)
            return;
        _basicBetAmount = Math.Max(basicBetAmount, 1);
        CheckBtn?.Node.Active = next.CanCheck;
        FollowBetBtn?.Node.Active = next.CanCall && !next.CanCheck;
        FollowBetText?.Text = string.Format("Call {0}".Translate(), FormatUtil.Format(next.CallAmount));

        _minRaiseAmount = next.MinRaiseAmount;
        _maxRaiseAmount = next.MaxRaiseAmount;
        ShowPresetAddBtns(_basicBetAmount, lastBetAmount);
        var canRaise = _maxRaiseAmount > _minRaiseAmount && _minRaiseAmount > 0;
        RaiseBtn?.Node.Active = canRaise;
        RaiseBox?.Active = false;
        Slider?.SetWithoutNotify(0);
        SetRaiseAmount(0);
        RaiseText?.Text = "Raise".Translate();
    }

    /// <summary>The first click opens the slider at the least raise; the next sends the amount the button shows.</summary>
    public void OnRaiseClick()
    {
        if (RaiseBox is { Active: false } box)
        {
            box.Active = true;
            SetRaiseAmount(Slider?.Normalized ?? 0);
            return;
        }
        OnRaiseEvent?.Invoke(RaiseAmount);
    }

    /// <summary>
    /// Takes the slider's place from 0 to 1 as a raise amount: whole basic points, up to the largest raise rounded up to a whole
    /// basic point, and never below the least raise the turn allows.
    /// </summary>
    public void SetRaiseAmount(float normalized)
    {
        var top = Math.Max(_minRaiseAmount, (_maxRaiseAmount + _basicBetAmount - 1) / _basicBetAmount * _basicBetAmount);
        var span = top - _minRaiseAmount;
        var amount = _minRaiseAmount + (long)Math.Round(span * (double)Math.Clamp(normalized, 0, 1), MidpointRounding.ToEven);
        RaiseAmount = Math.Max(amount / _basicBetAmount * _basicBetAmount, _minRaiseAmount);
        RaiseText?.Text = string.Format("Raise {0}".Translate(), FormatUtil.Format(RaiseAmount));
    }

    public void Hide() => OperBtns?.Active = false;

    /// <summary>Quick raises of six and eight basic points and of the pot, each usable only within the turn's bounds.</summary>
    private void ShowPresetAddBtns(long basicAmount, long lastAmount)
    {
        (PresetAddAmount1, PresetAddAmount2, PresetAddAmount3) = (6 * basicAmount, 8 * basicAmount, lastAmount);
        Lay(PresetAddButton1, PresetAddAmount1, "{0}");
        Lay(PresetAddButton2, PresetAddAmount2, "{0}");
        Lay(PresetAddButton3, PresetAddAmount3, "Pot {0}");

        void Lay(Button? button, long amount, string caption)
        {
            if (button is null)
                return;
            button.Interactable = amount >= _minRaiseAmount && amount <= _maxRaiseAmount;
            button.Node.Find("Caption")?.Get<Label>()?.Text = string.Format(caption.Translate(), FormatUtil.Format(amount));
        }
    }

    /// <summary>Puts the presets away, and with <paramref name="reset"/> turns all three off.</summary>
    public void HidePresetBtns(bool reset)
    {
        PresetBtns?.Active = false;
        if (!reset)
            return;
        foreach (var toggle in new[] { CheckOrFoldToggle, CallAnyOrAllInToggle, CheckOrCallToggle })
            toggle?.SetWithoutNotify(false);
    }

    /// <summary>Hides every part of the bar, as between rounds.</summary>
    public void HideAll()
    {
        Hide();
        HidePresetBtns(true);
        ShowdownBtn?.Node.Active = false;
        _lastFollowAmount = 0;
    }
}
