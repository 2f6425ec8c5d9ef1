/*
 * Throws copies of coin prefabs out of the node it sits on, in one of two ways. Jump scatters them
 * and runs one coroutine per coin, which moves it along a ballistic arc and then destroys it;
 * MoveToTarget pops them up in turn and flies them to the target by tweens. Both start with
 * MakeCoins, which puts a fresh batch in coinsL. Coins of an earlier batch carry on under their
 * own coroutines and tweens, so the callbacks check that a coin is still alive before touching it.
 */
using System.Collections;

namespace Slots.Kit;

/// <summary>A coin fountain: throws a handful of coins on arcs that fall under gravity, or pops them and flies them to a target.</summary>
public class CoinProcAnim : Component
{
    public float coinScale = 1;
    public int coinsCount = 5;
    public float maxDelay = 1;
    public float gravity = 9.8f;
    public float lifeTime = 4;
    /// <summary>
    /// With V02, the two corners from which each coin's starting velocity is drawn, axis by axis;
    /// equal corners give every coin the same throw.
    /// </summary>
    public Vector3 V01 = new(1, 2, 0);
    public Vector3 V02 = new(1, 2, 0);
    public Node[] coinPrefab = [];
    public float radius = 1;
    public bool autoJump;
    public float autoJumpdelay;
    public Node? target;
    public float moveTime = 1;
    public Vector2 maxOffset;
    public float randomSpeed = 1;
    public EaseAnim ease = EaseAnim.EaseLinear;
    public Signal startEvent = new();
    public Signal endEvent = new();
    public List<Node> coinsL = [];

    public void Jump()
    {
        Log.Info("jump");
        if (!MakeCoins())
            return;
        foreach (var coin in coinsL)
        {
            // The radius is half the side of a square, not of a circle: 1 gives x and y from -1 to
            // 1.
            coin.LocalPosition = new(Rng.Range(-radius, radius), Rng.Range(-radius, radius), 0);
            coin.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(Rng.Range(-30f, 30f)));
            coin.LocalScale *= coinScale;
            Run(JumpC(coin, Rng.Range(0, maxDelay), lifeTime, () =>
            {
                if (coin.IsAlive)
                    coin.Destroy();
            }));
        }
    }

    public void MoveToTarget()
    {
        Log.Info("Move to target");
        if (target is null || !MakeCoins())
            return;
        var d = Rng.Range(0, maxDelay);
        foreach (var coin in coinsL)
        {
            coin.LocalPosition = new(Rng.Range(-maxOffset.X, maxOffset.X), Rng.Range(0, maxOffset.Y), 0);
            // The full size has to be read before the scale is zeroed, or the coin would never
            // grow; the pop ends at 1.2 times it.
            var s = coin.LocalScale * coinScale;
            coin.LocalScale = Vector3.Zero;
            SimpleTween.Value(coin, 0, 1.2f, 0.1f).SetDelay(d).SetEase(EaseAnim.EaseOutBounce).SetOnUpdate((float v) =>
            {
                if (coin.IsAlive)
                    coin.LocalScale = s * v;
            });
            MoveRandomTween(coin, randomSpeed, 10);
            d += 0.03f;
        }
        // The delay runs on from the first loop, so no coin flies before all have popped: five
        // coins from a delay of 0 pop at 0 to 0.12 s and leave at 0.25, 0.40 and so on to 0.85 s.
        foreach (var coin in coinsL)
        {
            MoveToTarget(coin, target, d + 0.1f, moveTime, () =>
            {
                if (coin.IsAlive)
                    coin.Destroy();
            });
            d += 0.15f;
        }
    }

    /// <summary>Flies <paramref name="source"/> from the fountain to <paramref name="target"/>, telling the scene as it starts and ends.</summary>
    public void MoveToTarget(Node? source, Node? target, float delay, float time, Action? completeCallBack)
    {
        if (source is null || target is null)
        {
            // Without both ends the callback still comes, at once, but neither event is raised.
            completeCallBack?.Invoke();
            return;
        }
        TweenExt.DelayAction(source, delay, startEvent.Invoke);
        // Both ends are fixed at the call, before the delay, so a target that moves later is not
        // followed.
        var (from, to) = (Node.Position, target.Position);
        SimpleTween.Value(source, 0, 1, time).SetDelay(delay).SetEase(ease)
            .SetOnUpdate((float v) =>
            {
                if (source.IsAlive)
                    source.Position = Vector3.Lerp(from, to, v);
            })
            .AddCompleteCallBack(() =>
            {
                endEvent.Invoke();
                completeCallBack?.Invoke();
            });
    }

    /// <summary>Drifts an item one way for the first half of the time and back for the second.</summary>
    public void MoveRandomTween(Node item, float speed, float rMoveTime)
    {
        var dir = Rng.Range(0, 2) == 0 ? -1 : 1;
        SimpleTween.Value(item, 0, 1, rMoveTime).SetOnUpdate(v =>
        {
            if (!item.IsAlive)
                return;
            // The step is added at each update without regard to frame time, so the drift's length
            // depends on the frame rate.
            var step = speed * dir * (v < 0.5f ? 1 : -1);
            item.LocalPosition += new Vector3(step, step, 0);
        });
    }

    public static Vector3 RandomRange(Vector3 a, Vector3 b) => new(Rng.Range(a.X, b.X), Rng.Range(a.Y, b.Y), Rng.Range(a.Z, b.Z));

    /// <summary>The jump by itself, after its wait.</summary>
    public IEnumerator JumpC()
    {
        yield return Wait.Seconds(autoJumpdelay);
        Jump();
    }

    /// <summary>One coin's arc: after the delay it leaves its place at a random speed and falls, until its time is up.</summary>
    public IEnumerator JumpC(Node t, float delay, float time, Action? completeCallBack)
    {
        yield return Wait.Seconds(delay);
        var a = new Vector3(0, -gravity, 0);
        var v = RandomRange(V01, V02);
        var p = t.LocalPosition;
        var e = 0f;
        while (e < time)
        {
            yield return Wait.EndOfFrame;
            e += Time.Delta;
            // Worked out from the start place rather than added up, so the arc doesn't depend on
            // frame rate: with v (1, 2, 0) and gravity 9.8, the coin is at (1, -2.9) from its
            // start after 1 s.
            if (t.IsAlive)
                t.LocalPosition = p + v * e + a * e * e / 2;
        }
        completeCallBack?.Invoke();
    }

    protected override void OnStart()
    {
        if (autoJump)
            Run(JumpC());
    }

    private bool MakeCoins()
    {
        if (coinPrefab is not { Length: > 0 })
            return false;
        coinsL = [];
        // Prefabs are taken in rotation: two prefabs and five coins give 0, 1, 0, 1, 0.
        for (var i = 0; i < coinsCount; i++)
            coinsL.Add(coinPrefab[i % coinPrefab.Length].Copy(Node));
        return true;
    }
}
