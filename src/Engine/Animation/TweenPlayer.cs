/*
 * Holds the tweens that add themselves on construction, advances them and then drops those that
 * ended.
 */
namespace Engine.Animation;

/// <summary>Moves a stage's tweens on, in the order they were made.</summary>
internal sealed class TweenPlayer : IStageSystem
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>
    /// Compares by reference; null finds none.
    /// </summary>
    public List<Tween> Of(object? target) => _tweens.FindAll(tween => target is not null && tween.Target == target && !tween.Nested);

    public void Animate(float delta)
    {
        // The count is taken first, so tweens added by callbacks wait for the next call.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            try
            {
                if (!_tweens[i].Nested)
                    _tweens[i].Advance(delta);
            }
            catch (Exception e)
            {
                // Killing it gets it removed below, so it cannot throw again.
                _tweens[i].Kill();
                Log.Exception(e, _tweens[i].Target);
            }
        }
        _tweens.RemoveAll(static tween => tween.Nested || tween.IsGone || (tween.IsDone && !tween.Kept));
    }
}
