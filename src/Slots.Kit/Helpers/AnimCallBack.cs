namespace Slots.Kit;

/// <summary>Says when its node's animation has ended; the animation calls <see cref="EndCallBack"/>.</summary>
public class AnimCallBack : Component
{
    public Action? cBack;

    public void SetEndCallBack(Action? callback) => cBack = callback;

    public void EndCallBack() => cBack?.Invoke();
}
