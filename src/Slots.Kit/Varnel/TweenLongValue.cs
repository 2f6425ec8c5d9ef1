namespace Varnel;

/// <summary>The standalone machine's counter: the same count-up, with labels that keep their size.</summary>
public class TweenLongValue : Slots.Kit.TweenLongValue
{
    public TweenLongValue(Node? g, long initValue, float minTweenTime, float maxTweenTime, bool onlyPositive, Action<long>? onUpdate)
        : base(g, initValue, minTweenTime, maxTweenTime, onlyPositive, onUpdate) => pulse = false;
}
