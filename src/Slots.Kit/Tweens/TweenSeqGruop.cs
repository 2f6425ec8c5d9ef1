namespace Slots.Kit;

/// <summary>Sequences run one after another; their own completion callbacks are replaced by the chain's.</summary>
public class TweenSeqGruop
{
    public readonly List<TweenSeq> tSqL = [];
    public Action? complCallBack;

    public void Add(TweenSeq sequence) => tSqL.Add(sequence);

    public void OnComplete(Action? callback) => complCallBack = callback;

    public void Start()
    {
        if (tSqL.Count == 0)
            return;
        for (var i = 0; i < tSqL.Count - 1; i++)
            tSqL[i].OnComplete(tSqL[i + 1].Start);
        tSqL[^1].OnComplete(() => complCallBack?.Invoke());
        tSqL[0].Start();
    }
}
