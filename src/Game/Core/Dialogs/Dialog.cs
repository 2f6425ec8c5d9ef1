using System.Collections;
using Engine.Animation;
using Engine.Graphics;

namespace Game.Core;

/// <summary>
/// The base of every panel and pop-up. Each dialog draws on its own canvas, and the stack of shown dialogs decides which is on top:
/// the top one takes the clicks, the one it covers is paused until it leaves.
/// </summary>
public class Dialog : Component
{
    /// <summary>The sorting order of the bottom place of the stack; each place above adds <see cref="SortingStep"/>.</summary>
    public const int InitSortingOrder = 1000;

    /// <summary>The order of a dialog that is shown on an empty stack.</summary>
    public const int AloneSortingOrder = InitSortingOrder + 1;

    public const int SortingStep = 10;

    /// <summary>How long a dialog whose pictures are still being drawn waits for them before it appears without them.</summary>
    public const float PicturesPatience = 3;

    public const string ShowTween = "show";
    public const string CloseTween = "close";

    public delegate bool OnShow(Dialog dialog);

    public delegate bool OnClose(Dialog dialog);

    [NotCopied]
    private Canvas? _canvas;

    [NotCopied]
    private bool _paused = true;

    [NotCopied]
    private bool _closing;

    [NotCopied]
    private Routine? _picturesRoutine;

    [NotCopied]
    private Routine? _revealRoutine;

    /// <summary>While the dialog is shown but not yet taking clicks, a clear layer in its place takes the clicks meant for it.</summary>
    [NotCopied]
    private Node? _clickShield;

    /// <summary>A full-screen dialog above played this one's close animation; it plays "show" again once none is above.</summary>
    [NotCopied]
    private bool _hiddenByCover;

    /// <summary>Asked before a show; false cancels it.</summary>
    public OnShow? Showed { get; set; }

    /// <summary>Asked before a close; false cancels it. Holders also use it as the notice that the dialog is closing.</summary>
    public OnClose? Closed { get; set; }

    public bool DestroyOnClose { get; set; }

    /// <summary>Covers the whole screen, so that the dialog beneath plays its close and show animations when covered and uncovered.</summary>
    public bool IsFull { get; set; }

    /// <summary>The template brought its own canvas, whose order the stack leaves alone.</summary>
    public bool CustomCanvas { get; private set; }

    /// <summary>
    /// Whether the dialog appears only once its pictures are drawn. An overlay that must cover the screen at once (the loading one)
    /// says no.
    /// </summary>
    protected virtual bool WaitsForPictures => true;

    /// <summary>Shown, but kept from view while its pictures are drawn.</summary>
    public bool IsWaitingForPictures => _picturesRoutine is { IsDone: false };

    /// <summary>Shown, but kept from taking clicks for now: out of view for its pictures, or before its content appears.</summary>
    public bool IsHeldBack => IsShown && (IsWaitingForPictures || _revealRoutine is { IsDone: false });

    /// <summary>A result that the dialog leaves for whoever holds it; the base never reads it.</summary>
    public object? DialogData { get; set; }

    /// <summary>The shown dialogs of the running client, bottom first.</summary>
    public static IReadOnlyList<Dialog> Stack => Dialogs;

    public static Dialog? Top => Dialogs is [.., var top] ? top : null;

    /// <summary>Not on top of the stack, or not shown.</summary>
    public bool IsPaused => _paused;

    /// <summary>Shown: active with its canvas on.</summary>
    public bool IsShown => Node.Active && Canvas.Enabled;

    public Canvas Canvas => _canvas ??= Node.GetOrAdd<Canvas>();

    private static List<Dialog> Dialogs => Stage.Current.Service<DialogStack>().Dialogs;

    /// <summary>Shows the dialog on top of the stack, unless it is shown already. <paramref name="silent"/> is for subclasses.</summary>
    public virtual void Show(bool silent = true)
    {
        if (IsShown || Showed?.Invoke(this) == false)
            return;
        (_paused, _closing, _hiddenByCover) = (false, false, false);

        var dialogs = Dialogs;
        dialogs.RemoveAll(static d => !d.IsAlive);
        if (dialogs.Count == 0)
        {
            dialogs.Add(this);
            Canvas.OverrideSorting = true;
            Canvas.SortingOrder = AloneSortingOrder;
            Reveal();
            return;
        }

        var covered = dialogs[^1];
        dialogs.Remove(this);
        dialogs.Add(this);
        Reveal();
        PlaceStack(dialogs);
        if (covered.IsAlive && covered != this)
        {
            covered._paused = true;
            covered.OnPause(this);
        }
    }

    /// <summary>
    /// Lifts a dialog that is shown to the top of the stack, above one that opened over it by itself (a table's squeeze view over
    /// an alert), so that it is readable and takes the clicks again. The dialog it now covers is paused. Does nothing for a dialog
    /// that is not shown or already on top.
    /// </summary>
    public void Raise()
    {
        var dialogs = Dialogs;
        if (!IsShown || dialogs is not [.., var top] || top == this || !dialogs.Remove(this))
            return;
        dialogs.Add(this);
        PlaceStack(dialogs);
        _paused = false;
        OnResume(top);
        if (top.IsAlive)
        {
            top._paused = true;
            top.OnPause(this);
        }
    }

    /// <summary>Gives each dialog of the stack the sorting order of its place.</summary>
    private static void PlaceStack(List<Dialog> dialogs)
    {
        for (var i = 0; i < dialogs.Count; i++)
        {
            if (dialogs[i] is { IsAlive: true, CustomCanvas: false } placed)
            {
                placed.Canvas.OverrideSorting = true;
                placed.Canvas.SortingOrder = InitSortingOrder + SortingStep * i;
                placed.PlaceShield();
            }
        }
    }

    /// <summary>Hides the dialog and takes it off the stack; only the top's leaving resumes the dialog beneath.</summary>
    public virtual void Close()
    {
        if (!(Node.Active || DestroyOnClose) || !Canvas.Enabled)
            return;
        if (Closed?.Invoke(this) == false)
            return;

        Canvas.Enabled = false;
        Canvas.Raycasting = false;
        StopWaitingForPictures();
        _paused = true;
        try
        {
            var dialogs = Dialogs;
            if (dialogs.Count > 0)
            {
                var top = dialogs[^1];
                dialogs.Remove(this);
                if (dialogs is [.., var next] && next != top && next.IsAlive)
                {
                    next._paused = false;
                    next.OnResume(top);
                }
                UncoverBare(dialogs);
            }
        }
        catch (Exception e)
        {
            Log.Warning($"{this}: {e.Message}");
        }
        if (DestroyOnClose)
            Node.Destroy();
    }

    public void Toggle()
    {
        if (IsShown)
            Close();
        else
            Show(true);
    }

    /// <summary>Keeps the dialog visible but deaf to clicks.</summary>
    public void DisableClick(bool disable) => Canvas.Raycasting = !disable;

    /// <summary>Shows at once, but lets the content appear and take clicks only after <paramref name="delay"/> seconds.</summary>
    public virtual void WaitAndShow(float delay)
    {
        Show(true);
        if (delay > 0)
            _revealRoutine = Run(RevealLater(delay));
    }

    /// <summary>Plays the close animation and closes after <paramref name="delay"/> seconds; a second call meanwhile does nothing.</summary>
    public void WaitAndClose(float delay)
    {
        if (_closing)
            return;
        _closing = true;
        PlayDialogAnimation(false);
        if (delay > 0)
            Run(CloseLater(delay));
    }

    public void CloseAndPlayAudio()
    {
        Audio.Play(UiSounds.ButtonClick);
        Close();
    }

    public void CloseAndPlayAudio(float delay)
    {
        Audio.Play(UiSounds.ButtonClick);
        PlayDialogAnimation(false);
        if (delay > 0)
            Run(CloseLater(delay));
    }

    /// <summary>Restarts the template's "show" or "close" tweens, anywhere in the dialog.</summary>
    public virtual void PlayDialogAnimation(bool show) => Node.RestartTweens(show ? ShowTween : CloseTween);

    /// <summary>This dialog has been covered by <paramref name="dialog"/>.</summary>
    public virtual void OnPause(Dialog? dialog)
    {
        if (dialog is not { IsAlive: true, IsFull: true })
            return;
        _hiddenByCover = true;
        PlayDialogAnimation(false);
    }

    /// <summary><paramref name="dialog"/>, which covered this one, has left the top.</summary>
    public virtual void OnResume(Dialog? dialog)
    {
        if (!_hiddenByCover)
            return;
        _hiddenByCover = false;
        PlayDialogAnimation(true);
    }

    /// <summary>
    /// Shows again every dialog that a full-screen one hid and that no full-screen one covers any more. The one that hid it may leave
    /// from beneath the top, or a small dialog may have come and gone over it: without this the hidden dialog would stay on the stack,
    /// shrunk into the middle of the window, taking the clicks there and showing nothing to press.
    /// </summary>
    private static void UncoverBare(List<Dialog> dialogs)
    {
        var covered = false;
        for (var i = dialogs.Count - 1; i >= 0; i--)
        {
            if (dialogs[i] is not { IsAlive: true } dialog)
                continue;
            if (dialog._hiddenByCover && !covered)
            {
                dialog._hiddenByCover = false;
                dialog.PlayDialogAnimation(true);
            }
            covered |= dialog.IsFull;
        }
    }

    protected override void OnCreate()
    {
        Node.Name = GetType().Name;
        CustomCanvas = Node.Get<Canvas>() is not null;
        _canvas = Node.GetOrAdd<Canvas>();
        Node.Active = false;
    }

    protected override void OnDestroy() => Stage.CurrentOrNull?.Service<DialogStack>().Dialogs.Remove(this);

    private void Reveal()
    {
        // A closed dialog stays active, so its "show" does not play by itself again; without it, a dialog that faded out as it
        // closed would come back invisible and still take every click.
        var kept = Node.Active;
        Canvas.Enabled = true;
        Canvas.Raycasting = true;
        Node.Active = true;
        Engine.Widgets.Layout.Rebuild(Node);
        if (kept)
            PlayDialogAnimation(true);
        WaitForPictures();
    }

    /// <summary>
    /// Keeps a dialog whose pictures are not all drawn yet from view until they are, its "show" played as it appears. The frames
    /// are held for a new dialog's pictures only for a moment, and on a slow machine they would then show its texts on nothing; a
    /// dialog whose pictures are drawn already, as on a fast machine or built ahead, appears at once.
    /// </summary>
    private void WaitForPictures()
    {
        StopWaitingForPictures();
        var painter = Painter.Current;
        if (!WaitsForPictures || !painter.Prepare(Node))
            return;
        Canvas.Withheld = true;
        _picturesRoutine = Run(AppearWhenDrawn(painter));
        HoldClicks();
    }

    /// <summary>
    /// A dialog held back takes no pointer, so without this the second click of a double click, or any click in the moment before
    /// the dialog appears, would reach the screen beneath it: the button that opened it opens a second copy.
    /// </summary>
    private void HoldClicks()
    {
        if (_clickShield.OrNull() is not null)
            return;
        var shield = Node.Create(Node.Name + "ClickShield", Node.Parent).FillParent();
        shield.Add(new Canvas { OverrideSorting = true });
        shield.Add(new Image { Color = Color.Clear, RaycastTarget = true });
        shield.Add(new ShieldWatch { Owner = this });
        _clickShield = shield;
        PlaceShield();
    }

    private void PlaceShield()
    {
        if (_clickShield.OrNull()?.Get<Canvas>() is { } shield)
            (shield.SortingLayer, shield.SortingOrder) = (Canvas.SortingLayer, Canvas.SortingOrder);
    }

    private IEnumerator AppearWhenDrawn(Painter painter)
    {
        var until = Time.Elapsed + PicturesPatience;
        do
            yield return Wait.NextFrame;
        while (Time.Elapsed < until && painter.Prepare(Node));
        Canvas.Withheld = false;
        // Its controls come up only now, over what the player may be clicking.
        foreach (var control in Node.GetAllInChildren<Engine.Widgets.Control>())
            control.RestartClickGuard();
        PlayDialogAnimation(true);
    }

    private void StopWaitingForPictures()
    {
        _picturesRoutine?.Stop();
        _picturesRoutine = null;
        Canvas.Withheld = false;
    }

    private IEnumerator RevealLater(float delay)
    {
        DisableClick(true);
        HoldClicks();
        var content = Node.ChildCount > 0 ? Node.Children[0] : null;
        content?.Active = false;
        yield return Wait.Seconds(delay);
        DisableClick(false);
        content?.Active = true;
        PlayDialogAnimation(true);
    }

    private IEnumerator CloseLater(float delay)
    {
        yield return Wait.Seconds(delay);
        Close();
    }

    /// <summary>Takes the shield away once its dialog takes clicks itself, or has closed or gone.</summary>
    private sealed class ShieldWatch : Component
    {
        public Dialog? Owner { get; init; }

        protected override void OnLateUpdate()
        {
            if (Owner is not { IsAlive: true, IsHeldBack: true } owner || !owner.Node.ActiveInScene)
                Node.Destroy();
        }
    }

    private sealed class DialogStack
    {
        public List<Dialog> Dialogs { get; } = [];
    }
}
