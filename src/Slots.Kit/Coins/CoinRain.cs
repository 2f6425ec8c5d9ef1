using System.Collections;
using Engine.Graphics;
using Engine.Physics;
using Engine.Sound;

namespace Slots.Kit;

/// <summary>
/// A shower of coins over a big win: they drop in batches of ten, then fly one after another to the balance display, each
/// reporting its share of the win as it arrives, so that the shares add up to the win.
/// </summary>
public class CoinRain : Component
{
    /// <summary>The physics layer the rain's coins fall on; coins of it pass through one another and land on the floor.</summary>
    public const int CoinLayer = 30;

    public CoinFly? CoinPrefab;
    public Camera? Camera;
    public SoundItem? RainAudio;
    public Vector3 targetPos1, targetPos2;
    public readonly List<CoinFly> _coins = [];

    /// <summary>
    /// The hall's machines drop their coins from lower and nearer and land them on the display's own corners; the local engine's
    /// carry the landing line from the main camera's view into the rain's camera.
    /// </summary>
    public bool hallMachine;

    public long Score { get; set; }

    public long Count { get; set; } = 1;

    public Node? Target { get; set; }

    public Action? OnFlyFirstReach { get; set; }

    public Action<long>? OnFlyReach { get; set; }

    public Routine? Wait { get; private set; }

    public void Run() => Wait = Run(Spawn());

    public IEnumerator Spawn()
    {
        if (Target is { } target)
        {
            var corners = target.WorldCorners();
            var y = (corners[0].Y + corners[1].Y) / 2;
            var z = target.Position.Z;
            (targetPos1, targetPos2) = (new(corners[0].X, y, z), new(corners[2].X, y, z));
            if (!hallMachine && Engine.Graphics.Camera.Main is { } main && Camera is { } own)
            {
                targetPos1 = Engine.Graphics.Camera.Convert(targetPos1, main, own, main.WorldToScreen(targetPos1).Z);
                targetPos2 = Engine.Graphics.Camera.Convert(targetPos2, main, own, main.WorldToScreen(targetPos2).Z);
            }
        }
        SoundMaster.Instance?.PlayClip(0, RainAudio);
        var count = Math.Max(Count, 1);
        var share = Score / count;
        var remainder = Score % count;
        Physics2D.IgnoreLayerCollision(CoinLayer, CoinLayer);
        for (var left = count; left > 0; left -= 10)
        {
            for (var i = 0; i < Math.Min(10, left); i++)
                MakeCoin(share);
            yield return Engine.Wait.Seconds(0.1f);
        }
        if (_coins.Count == 0)
            yield break;
        var first = _coins[0];
        first.OnReach = s =>
        {
            OnFlyFirstReach?.Invoke();
            OnFlyReach?.Invoke(s);
        };
        _coins[^1].Score += remainder;
        yield return Engine.Wait.Seconds(0.5f);

        SoundMaster.Instance?.StopClips(RainAudio);
        var lastArrived = false;
        for (var i = 0; i < _coins.Count; i++)
        {
            var coin = _coins[i];
            if (!coin.IsAlive)
                continue;
            var point = targetPos1 + (targetPos2 - targetPos1) * Rng.Value;
            var flight = coin.Fly(point, i * 0.005f, EaseAnim.EaseLinear, i % 40 == 0);
            if (i == _coins.Count - 1)
                flight.AddCompleteCallBack(() => lastArrived = true);
            var (turnFrom, turnTo, scaleFrom) = (coin.Node.LocalRotation, Rng.Rotation, coin.Node.LocalScale);
            SimpleTween.Value(coin.Node, 0, 1, 0.5f).SetDelay(i * 0.01f).SetOnUpdate(v =>
            {
                if (!coin.IsAlive)
                    return;
                coin.Node.LocalRotation = Quaternion.Slerp(turnFrom, turnTo, v);
                coin.Node.LocalScale = Vector3.Lerp(scaleFrom, new(0.4f), v);
            });
        }
        yield return Engine.Wait.Until(() => lastArrived || !_coins[^1].IsAlive);
        if (!hallMachine)
            Log.Info("222");
    }

    protected override void OnStart() => Node.Destroy(30);

    protected override void OnDestroy() => SoundMaster.Instance?.StopClips(RainAudio);

    private void MakeCoin(long share)
    {
        if (CoinPrefab is null)
            return;
        var coin = Node.Copy(CoinPrefab, Node);
        coin.Node.LocalPosition = hallMachine
            ? new(Rng.Range(-15f, 18f), 10, 0)
            : new(Rng.Range(-15f, 18f), 21, Rng.Range(18f, 25f));
        coin.Node.LocalRotation = Rng.Rotation;
        coin.Node.LocalScale = new(0.5f);
        coin._rigidbody ??= coin.Get<Body2D>();
        if (coin._rigidbody is { } body)
            body.UseGravity = true;
        coin.Score = share;
        coin.OnReach = OnFlyReach;
        if (coin.Get<Collider2D>() is { } collider)
            collider.Layer = CoinLayer;
        _coins.Add(coin);
    }
}
