namespace Slots.Kit;

/// <summary>A delayed call and a colour fade, both as tweens of a node, so cancelling the node's tweens cancels them too.</summary>
public static class TweenExt
{
    public static SimpleTweenObject DelayAction(Node? g, float delay, Action? completeCallBack) =>
        SimpleTween.Value(g, 0, 1, delay).AddCompleteCallBack(completeCallBack);

    public static SimpleTweenObject TweenColor(Node? g, Color start, Color end, float tweenTime, float delayTime, Action<Color>? onUpdate,
        Action? completeCallBack) =>
        SimpleTween.Value(g, 0, 1, tweenTime).SetDelay(delayTime).AddCompleteCallBack(completeCallBack).SetOnUpdate(value =>
        {
            var v = Math.Clamp(value, 0, 1);
            onUpdate?.Invoke(new(start.R + (end.R - start.R) * v, start.G + (end.G - start.G) * v, start.B + (end.B - start.B) * v,
                start.A + (end.A - start.A) * v));
        });
}
