using System.Collections;

namespace Engine;

/// <summary>Work on the thread that owns the scene, timed by the stage's clock. Only <see cref="Post"/> is for other threads.</summary>
public static class MainLoop
{
    private static Scheduler Scheduler => Stage.Current.Scheduler;

    /// <summary>Runs the action at the start of the next frame.</summary>
    public static void Post(Action action) => Scheduler.Post(action);

    /// <summary>Runs a routine that belongs to no component and so outlives scenes.</summary>
    public static Routine Run(IEnumerator steps) => Scheduler.Start(new(steps, owner: null));

    public static DelayedCall After(float seconds, Action action, ILiving? owner = null) =>
        Scheduler.Add(new(action, Stage.Current.Elapsed + seconds, interval: null, owner));

    public static DelayedCall Every(float interval, Action action, ILiving? owner = null, float? firstAfter = null) =>
        Scheduler.Add(new(action, Stage.Current.Elapsed + (firstAfter ?? interval), interval, owner));

    public static Task Delay(float seconds, CancellationToken cancellation = default)
    {
        var due = Stage.Current.Elapsed + seconds - Time.Tolerance;
        return Until(() => Stage.Current.Elapsed >= due, cancellation);
    }

    public static Task NextFrame(CancellationToken cancellation = default)
    {
        var frame = Time.Frame;
        return Until(() => Time.Frame > frame, cancellation);
    }

    /// <summary>Tests the condition now and then once a frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default)
    {
        var done = new TaskCompletionSource();
        Run(Watch());
        return done.Task;

        IEnumerator Watch()
        {
            yield return Wait.Until(() => cancellation.IsCancellationRequested || condition());
            if (cancellation.IsCancellationRequested)
                done.SetCanceled(cancellation);
            else
                done.SetResult();
        }
    }

    /// <summary>Lets a task run unawaited: a failure is logged and a cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Its owner has gone.
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
