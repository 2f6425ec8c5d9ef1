using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>
/// A message with OK, optionally cancel and support; or two messages; or a count-down; or, from its own template, two choices.
/// </summary>
public partial class AlertDialog : Dialog
{
    public const string OkLabelName = "OK";
    public const string CancelLabelName = "Cancel";

    public Label? Message { get; set; }
    public Label? Sub1Message { get; set; }
    public Label? Sub2Message { get; set; }

    /// <summary>The OK button, with two label children named "OK" and "Cancel", one of them shown.</summary>
    public Button? YesBtn { get; set; }

    public Label? YesCustomText { get; set; }
    public Button? NoBtn { get; set; }
    public Button? Type1 { get; set; }
    public Label? Type1Text { get; set; }
    public Button? Type2 { get; set; }
    public Label? Type2Text { get; set; }
    public Button? ServicesBtn { get; set; }
    public Timer? CountDownText { get; set; }

    /// <summary>Whether a button click closes the alert; cleared for alerts that must stay, such as a required update.</summary>
    public bool CloseOnClick { get; set; } = true;

    /// <summary>Shows this text on the OK button in place of its own labels.</summary>
    public string CustomYesText
    {
        set
        {
            if (string.IsNullOrEmpty(value))
                return;
            if (YesCustomText is not null)
            {
                YesCustomText.Text = value;
                YesCustomText.Node.Active = true;
            }
            YesLabel(OkLabelName)?.Active = false;
            YesLabel(CancelLabelName)?.Active = false;
        }
    }

    /// <summary>Labels the OK button "Cancel", for an OK that gives up.</summary>
    public bool ShowCancelText
    {
        set
        {
            YesLabel(OkLabelName)?.Active = !value;
            YesLabel(CancelLabelName)?.Active = value;
        }
    }

    public void Show(string msg, Action? clicked, bool showCancel, Action? onCancel, bool showServices)
    {
        Show(true);
        Message?.Text = msg;
        if (YesBtn is not null)
        {
            YesBtn.Node.Active = true;
            YesBtn.OnClick.Set(() => Answer(clicked));
        }
        ShowCancelText = false;
        ShowNo(showCancel, onCancel);
        ServicesBtn?.Node.Active = showServices;
    }

    /// <summary>The two-choice form, which hides OK and support.</summary>
    public void Show(string msg, Action<AlertDialog>? selected1, Action<AlertDialog>? selected2, string text1, string text2, bool showCancel)
    {
        Show(true);
        Message?.Text = msg;
        YesBtn?.Node.Active = false;
        Choice(Type1, Type1Text, text1, selected1);
        Choice(Type2, Type2Text, text2, selected2);
        ShowNo(showCancel, null);
        ServicesBtn?.Node.Active = false;
    }

    /// <summary>The OK form with a count-down, which hides itself at 0 but never closes the alert.</summary>
    public void Show(string msg, Action? clicked, bool showCountDown, int leftTime)
    {
        Show(msg, clicked, showCancel: false, onCancel: null, showServices: false);
        if (CountDownText is not { } timer)
            return;
        var holder = timer.Node.Parent ?? timer.Node;
        holder.Active = showCountDown;
        timer.StartCount(leftTime, left =>
        {
            if (left <= 0)
                holder.Active = false;
        });
    }

    /// <summary>The two-message form.</summary>
    public void Show(string msg1, string msg2, Action? clicked, bool showCancel, Action? onCancel, bool showServices)
    {
        Show("", clicked, showCancel, onCancel, showServices);
        Message?.Node.Active = false;
        if (Sub1Message is not null)
        {
            Sub1Message.Text = msg1;
            Sub1Message.Node.Active = true;
        }
        if (Sub2Message is not null)
        {
            Sub2Message.Text = msg2;
            Sub2Message.Node.Active = true;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Sub1Message?.Node.Active = false;
        Sub2Message?.Node.Active = false;
    }

    private static void ClickSound()
    {
        if (GlobalVariable.Initialized)
            Audio.Play(UiSounds.ButtonClick);
    }

    private Node? YesLabel(string name) => YesBtn?.Node.Find(name) ?? YesBtn?.Node.Subtree(true).FirstOrDefault(n => n.Name == name);

    private void ShowNo(bool showCancel, Action? onCancel)
    {
        if (NoBtn is null)
            return;
        NoBtn.Node.Active = showCancel;
        if (!showCancel)
            return;
        NoBtn.OnClick.Set(() =>
        {
            ClickSound();
            onCancel?.Invoke();
            Close();
        });
    }

    private void Answer(Action? clicked)
    {
        ClickSound();
        clicked?.Invoke();
        if (CloseOnClick)
            Close();
    }

    private void Choice(Button? button, Label? label, string text, Action<AlertDialog>? selected)
    {
        if (button is null)
            return;
        button.Node.Active = true;
        label?.Text = text;
        button.OnClick.Set(() =>
        {
            ClickSound();
            selected?.Invoke(this);
            if (CloseOnClick)
                Close();
        });
    }
}
