/*
 * Wraps a TweenLongValue with its pulse off, widening amounts to long on the way in and casting
 * the counted value back to int on the way out.
 */
namespace Slots.Kit;

/// <summary>The 32-bit counter: the same count-up, without the pulse.</summary>
public class TweenIntValue
{
    private readonly TweenLongValue _counter;

    /// <summary>
    /// A null callback is passed on as null, not wrapped.
    /// </summary>
    public TweenIntValue(Node? g, int initValue, float minTweenTime, float maxTweenTime, bool onlyPositive, Action<int>? onUpdate) =>
        _counter = new(g, initValue, minTweenTime, maxTweenTime, onlyPositive, onUpdate is null ? null : v => onUpdate((int)v)) { pulse = false };

    public int value => (int)_counter.value;

    public int tweenId => _counter.tweenId;

    public void Tween(int newValue, int valuePerSecond) => _counter.Tween(newValue, valuePerSecond);
}
