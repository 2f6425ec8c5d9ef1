namespace Slots.Kit;

/// <summary>Steps started together, with one completion once the last has said it is done. A group runs once.</summary>
public class ParallelTween
{
    public readonly List<Action<Action>> seqL = [];
    public int count;
    public int ended;

    public void Add(Action<Action> step)
    {
        seqL.Add(step);
        count++;
    }

    public void Start(Action? completeAction)
    {
        if (seqL.Count == 0)
        {
            completeAction?.Invoke();
            return;
        }
        void Done()
        {
            if (++ended == count)
                completeAction?.Invoke();
        }
        foreach (var step in seqL.ToArray())
            step(Done);
    }
}
