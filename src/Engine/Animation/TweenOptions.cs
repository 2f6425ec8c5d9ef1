namespace Engine.Animation;

/// <summary>Chained settings of a tween, given before its first frame.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        public T Delay(float seconds) => tween.With(t => t.StartDelay = Time.NonNegative(seconds));

        public T Eased(Easing easing) => tween.With(t => t.Easing = easing);

        /// <summary>Plays <paramref name="count"/> times; with <paramref name="yoyo"/> every second one runs backwards.</summary>
        public T Loop(int count = Tween.Forever, bool yoyo = false) =>
            tween.With(t => (t.Loops, t.Yoyo) = (count < 0 ? Tween.Forever : Math.Max(count, 1), yoyo));

        /// <summary>Ties the tween to a target: it ends with it, and is found by it.</summary>
        public T For(object target) => tween.With(t => t.Target = target);

        /// <summary>Keeps the tween after its end, so that it can be restarted or played backwards.</summary>
        public T Keep() => tween.With(t => t.Kept = true);

        public T Paused() => tween.With(t => t.Pause());

        public T OnStart(Action action) => tween.With(t => t.Started += action);

        public T OnUpdate(Action action) => tween.With(t => t.Updated += action);

        public T OnLoop(Action action) => tween.With(t => t.Looped += action);

        public T OnComplete(Action action) => tween.With(t => t.Completed += action);

        private T With(Action<Tween> change)
        {
            change(tween);
            return tween;
        }
    }
}
