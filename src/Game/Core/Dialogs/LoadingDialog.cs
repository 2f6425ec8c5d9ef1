using System.Collections;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>
/// The overlay over a scene change or a blocking request. After <see cref="RetryAfter"/> seconds it offers Retry, which loads the
/// scene again; a waiting overlay gives up waiting then instead. Over a scene change it stays, over the backdrop, until the new scene
/// is built and shows every picture it asks for (<see cref="CloseWhenSceneReady"/>), so that a slow machine never shows a table
/// of empty plates or lets it take clicks.
/// </summary>
public partial class LoadingDialog : Dialog
{
    /// <summary>Seconds after which Retry is offered.</summary>
    public const float RetryAfter = 10;

    [NotCopied]
    private Routine? _retryRoutine;

    [NotCopied]
    private Routine? _waitRoutine;

    [NotCopied]
    private Action? _doAction;

    /// <summary>Updates in a row without a painted frame after which a new scene is no longer waited for.</summary>
    private const int UnpaintedUpdates = 30;

    [NotCopied]
    private Routine? _readyRoutine;

    public Button? RetryBtn { get; set; }
    public Button? SupportBtn { get; set; }

    /// <summary>The backdrop over the whole window, which hides a new scene until its pictures are drawn.</summary>
    public Node? Cover { get; set; }

    /// <summary>The overlay covers the screen the moment it is asked for, with whatever of it is drawn.</summary>
    protected override bool WaitsForPictures => false;

    /// <summary>Whether the overlay hides a new scene that is still getting its pictures.</summary>
    public bool IsCoveringScene => _readyRoutine is { IsDone: false };

    /// <summary>Shows the overlay and starts the wait for Retry, unless it shows already.</summary>
    public void Show()
    {
        if (Node.Active && Canvas.Enabled)
            return;
        Show(true);
        if (RetryBtn is not null)
        {
            RetryBtn.Node.Active = false;
            RetryBtn.OnClick.Set(() =>
            {
                if (GlobalVariable.IsOnSlot)
                {
                    Close();
                    RetryMachine();
                    return;
                }
                ResUtil.ReloadScene();
                Close();
            });
        }
        _retryRoutine?.Stop();
        _retryRoutine = Run(OfferRetry());
    }

    /// <summary>Waits for <paramref name="waitUntil"/>, then runs <paramref name="doAction"/> and closes; the button cancels.</summary>
    public void Show(Func<bool> waitUntil, Action? doAction, bool showCancel, Action? onCancel)
    {
        Show();
        _doAction = doAction;
        _waitRoutine = Run(WaitFor(waitUntil));
        if (RetryBtn is null)
            return;
        RetryBtn.Node.Active = showCancel;
        RetryBtn.OnClick.Set(() =>
        {
            Close();
            onCancel?.Invoke();
        });
    }

    public override void Close()
    {
        base.Close();
        _waitRoutine?.Stop();
        _readyRoutine?.Stop();
    }

    /// <summary>
    /// For a scene just loaded: covers it with the backdrop and closes once it is built and a frame of it has been painted that
    /// missed no picture. On a stage that nothing paints, pictures are never asked for, and the overlay closes at once.
    /// </summary>
    public void CloseWhenSceneReady()
    {
        _readyRoutine?.Stop();
        if (Painter.Current.PaintedFrames == 0)
        {
            Hide();
            return;
        }
        Cover?.Active = true;
        _readyRoutine = Run(WaitForScene(Painter.Current));
    }

    /// <summary>Whether the overlay is still waiting for its condition.</summary>
    public bool IsWaiting => _waitRoutine is { IsDone: false };

    protected override void OnCreate()
    {
        base.OnCreate();
        SupportBtn?.Node.Active = true;
        if (RetryBtn is null)
            return;
        RetryBtn.Node.Active = false;
        RetryBtn.OnClick.Set(() =>
        {
            if (GlobalVariable.IsOnSlot)
                RetryMachine();
            else
                ResUtil.ReloadScene();
        });
    }

    /// <summary>A machine's scene is only whole with its server's state, so it is entered again rather than loaded again.</summary>
    private static void RetryMachine() => Slots.SlotManager.Refresh(Slots.SlotManager.LastMachineId);

    private IEnumerator OfferRetry()
    {
        yield return Wait.Seconds(RetryAfter);
        RetryBtn?.Node.Active = true;
        if (SupportBtn is not null && _waitRoutine is not null)
        {
            SupportBtn.Node.Active = true;
            _waitRoutine.Stop();
        }
    }

    /// <summary>
    /// Frames are painted after each update, so each new one says whether the scene, as it stood at the last update, missed a
    /// picture, and the scene is asked for what it would show if all of it were shown; only frames painted after the scene said it
    /// was built count. One that missed none with every picture drawn ends the
    /// wait; so do three in a row that missed none while pictures at new sizes were still being drawn, since those have older sizes
    /// to show meanwhile.
    /// </summary>
    private IEnumerator WaitForScene(Painter painter)
    {
        var (seen, built, whole, unpainted) = (painter.PaintedFrames, false, 0, 0);
        while (true)
        {
            yield return Wait.NextFrame;
            // A stage that is no longer painted (a minimised window's) asks for no picture: the overlay does not wait for it.
            if (painter.PaintedFrames == seen && ++unpainted >= UnpaintedUpdates)
                break;
            if (painter.PaintedFrames != seen)
            {
                unpainted = 0;
                seen = painter.PaintedFrames;
                // What the scene keeps hidden or faded out for now (a felt that fades in once the room is known) is asked for too.
                var waiting = painter.IsMissingPictures | painter.Prepare(Scenes.Root);
                whole = built && !waiting ? whole + 1 : 0;
                if (whole >= 3 || (whole > 0 && !painter.IsBusy))
                    break;
            }
            built = !Scenes.IsBuilding(Stage.Current);
        }
        Hide();
    }

    private void Hide()
    {
        if (UIUtil.Loading == this)
            UIUtil.HideLoading();
        else
            Close();
    }

    private IEnumerator WaitFor(Func<bool> waitUntil)
    {
        while (!waitUntil())
            yield return Wait.NextFrame;
        _doAction?.Invoke();
        Close();
    }
}
