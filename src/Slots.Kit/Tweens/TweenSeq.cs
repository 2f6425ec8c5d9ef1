namespace Slots.Kit;

/// <summary>
/// Steps run one after another; a step is handed the continuation it must call once when it is done. Breaking a sequence starts
/// nothing more, but leaves the tweens of a running step to whoever started them.
/// </summary>
public class TweenSeq
{
    public readonly List<Action<Action>> seqL = [];
    public readonly List<Action> callBackL = [];
    public Action? fullComplete;
    public Action? complCallBack;
    public bool breakSeq;

    public bool IsComplete { get; private set; }

    public void Add(Action<Action> step) => seqL.Add(step);

    public void Remove(Action<Action> step) => seqL.Remove(step);

    public void Clear()
    {
        seqL.Clear();
        callBackL.Clear();
    }

    public void OnComplete(Action? callback) => complCallBack = callback;

    public void Start()
    {
        breakSeq = false;
        IsComplete = false;
        fullComplete = () => IsComplete = true;
        if (seqL.Count == 0)
        {
            fullComplete();
            complCallBack?.Invoke();
            return;
        }
        Chain();
    }

    /// <summary>Runs the steps over and over, the completion callback after each pass, until broken.</summary>
    public void StartCycle()
    {
        fullComplete = () =>
        {
            if (!breakSeq && callBackL.Count > 0)
                callBackL[0]();
        };
        if (!breakSeq && seqL.Count > 0)
            Chain();
    }

    public void Break()
    {
        breakSeq = true;
        seqL.Clear();
        callBackL.Clear();
        IsComplete = true;
    }

    private void Chain()
    {
        callBackL.Clear();
        var count = seqL.Count;
        Action last = () =>
        {
            if (breakSeq)
                return;
            fullComplete?.Invoke();
            if (!breakSeq)
                complCallBack?.Invoke();
        };
        var links = new Action[count];
        for (var k = count - 1; k >= 0; k--)
        {
            var index = k;
            var next = k == count - 1 ? last : links[k + 1];
            links[k] = () =>
            {
                if (breakSeq || index >= seqL.Count)
                    return;
                seqL[index](next);
            };
        }
        callBackL.AddRange(links);
        callBackL[0]();
    }
}
