using System.Collections;

namespace Engine;

/// <summary>
/// Work that spans frames. A step may yield null (the next frame), a <see cref="Wait"/>, a task, anything <see cref="IWaitable"/>
/// (another routine, a tween, a load) or an enumerator, which runs nested; an exception in nested steps or a failed task ends the whole routine.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly Component? _owner;
    private object? _awaited;
    private double _wakeTime;
    private long _wakeFrame;
    private bool _stepping;

    internal Routine(IEnumerator steps, Component? owner)
    {
        _stack.Push(steps);
        _owner = owner;
    }

    public bool IsDone { get; private set; }

    /// <summary>What its component ran it under, if anything.</summary>
    public string? Name { get; init; }

    /// <summary>What ended the routine, if it failed. It has been logged already.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Ends the routine; safe to call from inside it.</summary>
    public void Stop()
    {
        IsDone = true;
        while (!_stepping && _stack.TryPop(out var steps))
        {
            if (steps is IDisposable disposable)
                Log.Guard(disposable.Dispose);
        }
    }

    internal void Advance(Stage stage, bool endOfFrame)
    {
        if (IsDone || _stepping)
            return;

        _stepping = true;
        try
        {
            if (IsDue(stage, endOfFrame))
            {
                // A failed task fails the routine that waits for it, as its own steps' exceptions do, rather than pass for done.
                if (_awaited is Task { IsFaulted: true, Exception: { } failure })
                    throw failure.InnerExceptions is [var single] ? single : failure;
                StepUntilWait(stage);
            }
        }
        catch (Exception e)
        {
            (Error, IsDone) = (e, true);
            Log.Exception(e, _owner);
        }
        _stepping = false;
        if (IsDone)
            Stop();
    }

    private bool IsDue(Stage stage, bool endOfFrame)
    {
        if (_awaited is Wait { AtEndOfFrame: true })
            return endOfFrame;
        return !endOfFrame && stage.Frame >= _wakeFrame && stage.Elapsed >= _wakeTime && IsOver(_awaited);
    }

    private static bool IsOver(object? awaited) => awaited switch
    {
        IWaitable waitable => waitable.IsDone,
        Task task => task.IsCompleted,
        Wait { Condition: { } condition } => condition(),
        _ => true,
    };

    private void StepUntilWait(Stage stage)
    {
        while (!IsDone)
        {
            var steps = _stack.Peek();
            if (!steps.MoveNext())
            {
                _stack.Pop();
                IsDone |= _stack.Count == 0;
            }
            else if (steps.Current is IEnumerator nested)
            {
                _stack.Push(nested);
            }
            else if (steps.Current is not (Routine { IsDone: true } or Wait { Condition: not null }) || !IsOver(steps.Current))
            {
                _awaited = steps.Current;
                var wait = _awaited as Wait;
                _wakeFrame = stage.Frame + (wait?.FrameCount ?? 1);
                _wakeTime = stage.Elapsed + (wait?.Duration ?? 0) - Time.Tolerance;
                return;
            }
        }
    }
}
