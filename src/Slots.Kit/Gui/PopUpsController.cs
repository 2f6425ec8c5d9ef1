using Engine.Graphics;
using Engine.Sound;

namespace Slots.Kit;

/// <summary>
/// The base of every machine window: it opens once and closes once, through the fader on its node, with its sounds, and its
/// controls answer only while it stands open.
/// </summary>
public class PopUpsController : Component
{
    private const float SoundDelay = 0.2f;

    public string description = "";
    public SoundItem? openClip;
    public bool playOpen = true;
    public SoundItem? closeClip;
    public bool playClose = true;

    /// <summary>The hall's windows: destroy the window once it has closed, however it was opened.</summary>
    public bool isCloseDestory;

    /// <summary>The hall's windows: a close without arguments clicks first, as do the message buttons and a delayed close.</summary>
    public bool clickOnClose;

    [NotCopied]
    private bool open, close;

    public event Action<PopUpsController>? OpenEvent;
    public event Action<PopUpsController>? CloseEvent;

    public bool IsVisible { get; private set; }

    /// <summary>Fills the window's texts; called as it begins to open.</summary>
    public virtual void RefreshWindow() { }

    public void ShowWindow() => ShowWindow(playOpen);

    public void ShowWindow(bool playSound)
    {
        if (open)
            return;
        open = true;
        RefreshWindow();
        playOpen = playSound;
        if (playSound && SoundMaster.Instance is { } master)
            master.PlayClip(SoundDelay, openClip ?? master.openWindow);
        Fader(fader => fader.FadeIn(0, Opened), Opened);
    }

    public void CloseWindow()
    {
        if (clickOnClose && !close && SoundMaster.Instance is { } master)
            master.PlayClip(0, master.buttonClick);
        CloseWindow(playClose);
    }

    public void CloseWindow(bool playSound)
    {
        if (close)
            return;
        close = true;
        SetControlActivity(false);
        playClose = playSound;
        if (playSound && SoundMaster.Instance is { } master)
            master.PlayClip(SoundDelay, closeClip ?? master.closeWindow);
        Fader(fader => fader.FadeOut(0, Closed), Closed);
    }

    public void CloseWindow(float delay) => CloseWindow(delay, null);

    public void CloseWindow(float delay, Action? completeCallBack) =>
        TweenExt.DelayAction(GuiController.Instance?.Node ?? Node, delay, () =>
        {
            completeCallBack?.Invoke();
            if (clickOnClose)
                CloseWindow();
            else
                CloseWindow(playClose);
        });

    public PopUpsController? CreateWindow() => GuiController.Instance?.ShowPopUp(this);

    public void CreateWindowAndClose(float closeTime)
    {
        if (CreateWindow() is { } window && closeTime > 0)
            window.CloseWindow(closeTime);
    }

    public void PopUpInit(Action<PopUpsController>? openDel, Action<PopUpsController>? closeDel)
    {
        if (openDel is not null)
            OpenEvent += openDel;
        if (closeDel is not null)
            CloseEvent += closeDel;
    }

    public void SetControlActivity(bool activity) => GuiController.SetControls(Node, activity);

    public void SetTextString(Label? text, string value) => text?.Text = value;

    public void SetImageSprite(Image? image, Sprite? sprite) => image?.Sprite = sprite;

    public bool IsSceneObject() => false;

    private void Fader(Action<GuiFader_v2> run, Action without)
    {
        if (Node.Get<GuiFader_v2>() is { } fader)
            run(fader);
        else
            without();
    }

    private void Opened()
    {
        if (!IsAlive)
            return;
        SetControlActivity(true);
        IsVisible = true;
        OpenEvent?.Invoke(this);
    }

    private void Closed()
    {
        if (!IsAlive)
            return;
        IsVisible = false;
        CloseEvent?.Invoke(this);
        if (isCloseDestory && Node.IsAlive)
            Node.Destroy();
    }
}
