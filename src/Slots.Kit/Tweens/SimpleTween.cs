namespace Slots.Kit;

/// <summary>
/// The host of the kit's tweens: one per stage, made by the first tween, advancing the pool once a frame by the frame's time. By
/// default it goes with the scene that made it, and the next scene starts with an empty pool; a machine that wants its tweens to
/// outlive scene loads says so with <see cref="KeepAcrossScenes"/>. A kept host still lets go of the tweens of a scene that has gone:
/// a tween of an object destroyed during a scene runs on, but none of a machine that is no longer there.
/// </summary>
public class SimpleTween : Component
{
    public const float PI = 3.1415927f;
    public const float PId2 = 1.5707964f;

    /// <summary>Above this many records, one free record leaves the pool each frame.</summary>
    private const int KeptRecords = 50;

    private List<SimpleTweenObject> _pool = [];
    private int length;
    private int freeInd = -1;
    private bool _sceneGone;

    /// <summary>What becomes of the current value when a tween is cancelled.</summary>
    public enum CancelCondition
    {
        SetStartValue = 0,
        SetEndValue = 1,
        AsIs = 2,
    }

    public static SimpleTween? Instance => Singletons.Get<SimpleTween>();

    /// <summary>The current host's pool, running and free records alike; empty before the first tween.</summary>
    public static IReadOnlyList<SimpleTweenObject> tweenObjects => Instance?._pool ?? [];

    /// <summary>Whether a new host survives scene loads (the local machines) or goes with its scene (the hall's machines).</summary>
    public static bool KeepAcrossScenes
    {
        get => Stage.Current.Service<Settings>().Keep;
        set => Stage.Current.Service<Settings>().Keep = value;
    }

    public static SimpleTweenObject Value(Node? gO, float start, float end, float time) =>
        Take(gO, SimpleTweenObject.STT.FloatTween, start, end, default, default, time);

    public static SimpleTweenObject Value(Node? gO, Vector3 startPosition, Vector3 endPosition, float time) =>
        Take(gO, SimpleTweenObject.STT.Vector3Tween, 0, 0, startPosition, endPosition, time);

    public static SimpleTweenObject Move(Node? gO, Vector3 startPosition, Vector3 endPosition, float time) =>
        Take(gO, SimpleTweenObject.STT.Vector3TweenMove, 0, 0, startPosition, endPosition, time);

    public static void Cancel(Node? gO, bool onComplete) => Cancel(gO, onComplete, CancelCondition.AsIs);

    public static void Cancel(Node? gO, bool onComplete, CancelCondition cancelCondition)
    {
        foreach (var tween in Bound(gO))
            tween.Cancel(onComplete, cancelCondition);
    }

    public static void Cancel(Node? gO, bool onComplete, float val)
    {
        foreach (var tween in Bound(gO))
            tween.Cancel(onComplete, val);
    }

    public static void Cancel(Node? gO, bool onComplete, Vector3 val)
    {
        foreach (var tween in Bound(gO))
            tween.Cancel(onComplete, val);
    }

    public static void Cancel(int id, bool onComplete) => Cancel(id, onComplete, CancelCondition.AsIs);

    public static void Cancel(int id, bool onComplete, CancelCondition cancelCondition)
    {
        foreach (var tween in tweenObjects)
        {
            if (tween.ID == id)
            {
                tween.Cancel(onComplete, cancelCondition);
                return;
            }
        }
    }

    public static void ForceCancel(Node? gO) => Cancel(gO, false);

    public static void ForceCancelAll()
    {
        foreach (var tween in tweenObjects.ToArray())
            tween.Cancel(false, CancelCondition.AsIs);
    }

    /// <summary>Takes the last record of that identifier out of the pool.</summary>
    public static void Remove(int id)
    {
        if (Instance?._pool is not { } pool)
            return;
        var index = pool.FindLastIndex(t => t.ID == id);
        if (index >= 0)
            pool.RemoveAt(index);
    }

    protected override void OnUpdate()
    {
        if (_sceneGone)
            ForgetGoneScene();
        length = _pool.Count;
        if (length == 0)
            return;
        freeInd = -1;
        var dt = Time.Delta;
        for (var i = 0; i < length && i < _pool.Count; i++)
        {
            _pool[i].Step(dt);
            if (i < _pool.Count && _pool[i].IsFree)
                freeInd = i;
        }
        if (length > KeptRecords && freeInd >= 0 && freeInd < _pool.Count)
            _pool.RemoveAt(freeInd);
    }

    protected override void OnDestroy() => Singletons.Release(this);

    private static SimpleTween Host()
    {
        if (Instance is { } host)
            return host;
        var node = Node.Create("SimpleTween", Stage.Current.Scene);
        host = node.Add<SimpleTween>();
        Singletons.Claim(host);
        if (KeepAcrossScenes)
        {
            node.KeepAcrossScenes();
            host.WatchScene();
        }
        return host;
    }

    private void WatchScene() => Node.Create("SimpleTween scene", Stage.Current.Scene).Add(new SceneWatch { host = this });

    private void ForgetGoneScene()
    {
        _sceneGone = false;
        foreach (var tween in _pool)
        {
            if (tween.gameObject is { IsAlive: false })
                tween.Drop();
        }
        WatchScene();
    }

    private static SimpleTweenObject Take(Node? gO, SimpleTweenObject.STT kind, float start, float end, Vector3 from, Vector3 to, float time)
    {
        var pool = Host()._pool;
        var tween = pool.Find(static t => t.IsFree);
        if (tween is null)
        {
            tween = new SimpleTweenObject();
            pool.Add(tween);
        }
        tween.Build(gO, kind, start, end, from, to, time);
        return tween;
    }

    private static SimpleTweenObject[] Bound(Node? gO)
    {
        if (gO is not { IsAlive: true } || Instance?._pool is not { } pool)
            return [];
        return pool.FindAll(t => t.gameObject == gO).ToArray();
    }

    /// <summary>Tells a kept host that the scene it watched has been cleared.</summary>
    private sealed class SceneWatch : Component
    {
        public SimpleTween? host;

        protected override void OnDestroy()
        {
            if (host is { IsAlive: true })
                host._sceneGone = true;
        }
    }

    private sealed class Settings
    {
        public bool Keep { get; set; }
    }
}
