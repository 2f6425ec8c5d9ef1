/*
 * Build arms a pooled record, the chained setters tune it, and Step advances it by each frame's
 * time until it ends or is cancelled. Step works out the current value, Report hands it on as stt
 * directs, and RunCompletion calls the completion callbacks. IsFree marks a record as done, while
 * ID tells one use from the next, since a callback may rebuild the record in the middle of a Step.
 * Setters must come after Build, which wipes callbacks, delay and easing.
 */
namespace Slots.Kit;

/// <summary>One tween of the pool: a number or a point from a start to an end, reported each frame, with completion callbacks.</summary>
public sealed class SimpleTweenObject
{
    /// <summary>
    /// Incremented before it is read, so the first tween gets 2, and 0 stays the ID of a record not
    /// yet built.
    /// </summary>
    private static int lastID = 1;

    public Node? gameObject;
    public EaseAnim easeAnim;
    public float startValue, endValue, dValue, currValue;
    public Vector3 startPosition, endPosition, dPosition, currPosition;
    public float tweenTime;
    public float currTime;
    public float delay;
    public readonly List<Action> completeCallBack = [];
    public Action<float>? UpdateCallBack;
    public Action<Vector3>? UpdateCallBackV3;
    public EaseFunc EaseFunc = Eases.Linear;
    public STT stt;
    /// <summary>
    /// True once the time has run out; it does not hold the time remaining.
    /// </summary>
    public bool timeLeft;

    /// <summary>What a tween does with its value: reports a number, reports a point, or also moves its node there.</summary>
    public enum STT
    {
        FloatTween = 0,
        Vector3Tween = 1,
        Vector3TweenMove = 2,
    }

    /// <summary>Unique for each use of the record; an identifier is never handed out twice.</summary>
    public int ID { get; private set; }

    /// <summary>
    /// Set before the callbacks of a cancel, but only after those of a natural end.
    /// </summary>
    public bool IsFree { get; private set; }

    public bool IsCycled { get; private set; }

    /// <summary>The standalone machine's name for <see cref="gameObject"/>.</summary>
    public Node? boundObject
    {
        get => gameObject;
        set => gameObject = value;
    }

    public SimpleTweenObject SetEase(EaseAnim ease)
    {
        easeAnim = ease;
        EaseFunc = Eases.Get(ease);
        return this;
    }

    public SimpleTweenObject SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>
    /// Holds a single callback, so a second call replaces the first; only a FloatTween reports
    /// through it.
    /// </summary>
    public SimpleTweenObject SetOnUpdate(Action<float>? callback)
    {
        UpdateCallBack = callback;
        return this;
    }

    public SimpleTweenObject SetOnUpdate(Action<Vector3>? callback)
    {
        UpdateCallBackV3 = callback;
        return this;
    }

    /// <summary>
    /// Callbacks accumulate and run in the order added; null is ignored, so callers can pass an
    /// optional callback straight through.
    /// </summary>
    public SimpleTweenObject AddCompleteCallBack(Action? callback)
    {
        if (callback is not null)
            completeCallBack.Add(callback);
        return this;
    }

    public SimpleTweenObject SetCycled()
    {
        IsCycled = true;
        return this;
    }

    public void Cancel(bool onComplete) => Cancel(onComplete, SimpleTween.CancelCondition.AsIs);

    /// <summary>
    /// On a point tween this changes only the number fields, and the final report still sends
    /// currPosition.
    /// </summary>
    public void Cancel(bool onComplete, float val)
    {
        if (IsFree)
            return;
        (startValue, endValue, currValue) = (val, val, val);
        Cancel(onComplete, SimpleTween.CancelCondition.AsIs);
    }

    public void Cancel(bool onComplete, Vector3 val)
    {
        if (IsFree)
            return;
        currPosition = val;
        Cancel(onComplete, SimpleTween.CancelCondition.AsIs);
    }

    public void Cancel(bool onComplete, SimpleTween.CancelCondition cancelCondition)
    {
        if (IsFree)
            return;
        // Freed before any callback runs, so a callback that cancels this tween again returns at
        // the guard above.
        IsFree = true;
        IsCycled = false;
        switch (cancelCondition)
        {
            case SimpleTween.CancelCondition.SetEndValue:
                (currValue, currPosition) = (endValue, endPosition);
                break;
            case SimpleTween.CancelCondition.SetStartValue:
                (currValue, currPosition) = (startValue, startPosition);
                break;
        }
        // The last value is reported even when onComplete is false.
        Report();
        if (onComplete)
            RunCompletion();
    }

    /// <summary>Frees the record without a word: no report, no completion.</summary>
    internal void Drop() => (IsFree, IsCycled, gameObject) = (true, false, null);

    /// <summary>
    /// Differences are signed: from 10 to 4, dValue is -6 and the same formula counts down.
    /// </summary>
    internal void Build(Node? bound, STT kind, float start, float end, Vector3 from, Vector3 to, float time)
    {
        ID = Interlocked.Increment(ref lastID);
        gameObject = bound;
        stt = kind;
        (startValue, endValue, dValue, currValue) = (start, end, end - start, start);
        (startPosition, endPosition, dPosition, currPosition) = (from, to, to - from, from);
        tweenTime = time;
        (currTime, delay, timeLeft) = (0, 0, false);
        completeCallBack.Clear();
        (UpdateCallBack, UpdateCallBackV3) = (null, null);
        easeAnim = EaseAnim.EaseLinear;
        EaseFunc = Eases.Linear;
        (IsFree, IsCycled) = (false, false);
    }

    internal void Step(float dt)
    {
        if (IsFree)
            return;
        // The frame that uses up the delay does not move the tween, and its surplus is lost: a
        // delay of 0.25 with steps of 0.1 takes three frames, and the fourth is the first to
        // advance.
        if (delay > 0)
        {
            delay -= dt;
            return;
        }
        currTime += dt;
        // At the end the exact end value replaces the eased one, so a tween of zero time finishes
        // on its first undelayed step without calling EaseFunc.
        timeLeft = currTime >= tweenTime;
        if (timeLeft)
            (currValue, currPosition) = (endValue, endPosition);
        else if (stt == STT.FloatTween)
            currValue = startValue + EaseFunc(currTime, dValue, tweenTime);
        else
            currPosition = startPosition + new Vector3(
                EaseFunc(currTime, dPosition.X, tweenTime), EaseFunc(currTime, dPosition.Y, tweenTime), EaseFunc(currTime, dPosition.Z, tweenTime));

        // Remembered because an update callback may rebuild this record; the new tween must not
        // then be completed by the old one's step.
        var id = ID;
        Report();
        if (!timeLeft || ID != id)
            return;
        RunCompletion();
        // A callback may have cancelled this tween and started another in its place; that one is left to run.
        if (ID != id || IsFree)
            return;
        if (IsCycled)
            Restart();
        else
            IsFree = true;
    }

    /// <summary>
    /// Time beyond tweenTime is dropped, and the delay is waited only before the first pass.
    /// Callbacks stay, so completion runs after each pass.
    /// </summary>
    private void Restart()
    {
        (currTime, delay) = (0, 0);
        (dValue, currValue) = (endValue - startValue, startValue);
        (dPosition, currPosition) = (endPosition - startPosition, startPosition);
    }

    private void Report()
    {
        switch (stt)
        {
            case STT.FloatTween:
                UpdateCallBack?.Invoke(currValue);
                break;
            case STT.Vector3TweenMove:
                // The node moves before the callback, which therefore sees it in place; a dead
                // node is skipped but the callback still runs.
                if (gameObject is { IsAlive: true } moved)
                    moved.Position = currPosition;
                UpdateCallBackV3?.Invoke(currPosition);
                break;
            default:
                UpdateCallBackV3?.Invoke(currPosition);
                break;
        }
    }

    private void RunCompletion()
    {
        // Copied, as a callback may rebuild this record for a new tween.
        switch (completeCallBack.Count)
        {
            case 0:
                return;
            // A lone callback needs no copy, as the list is not read after the call.
            case 1:
                completeCallBack[0]();
                return;
        }
        foreach (var callback in completeCallBack.ToArray())
            callback();
    }
}
