using System.Collections;
using Engine.Widgets;

namespace Game.Core;

/// <summary>
/// The overlay over a scene change or a blocking request. After <see cref="RetryAfter"/> seconds it offers Retry, which loads the
/// scene again; a waiting overlay gives up waiting then instead.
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

    public Button? RetryBtn { get; set; }
    public Button? SupportBtn { get; set; }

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
        RetryBtn.OnClick.Set(() => ResUtil.ReloadScene());
    }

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

    private IEnumerator WaitFor(Func<bool> waitUntil)
    {
        while (!waitUntil())
            yield return Wait.NextFrame;
        _doAction?.Invoke();
        Close();
    }
}
