using Engine.Physics;
using Engine.Sound;

namespace Slots.Kit;

/// <summary>One coin: it falls under extra gravity and, when asked, flies to a point, bursts there and goes.</summary>
public class CoinFly : Component
{
    public Node? Explosion;
    public Node? Missile;
    public float LifeTime;
    public Action<long>? OnReach;
    public long Score;

    /// <summary>How many times the world's gravity is added on top of it while the coin falls; the hall's machines use 260.</summary>
    public float gravityFactor = 10;

    public Body2D? _rigidbody;

    /// <summary>A flight to a scene object, ending in a burst, reporting nothing.</summary>
    public void Fly(Node target)
    {
        var to = target.Position;
        Flight(to, 0, EaseAnim.EaseLinear).AddCompleteCallBack(() =>
        {
            Burst(unitScale: false);
            Node.Destroy();
        });
    }

    /// <summary>A flight to a point after a delay; at its end the coin reports its share and goes. The flight's tween is returned.</summary>
    public SimpleTweenObject Fly(Vector3 pos, float delay, EaseAnim ease, bool showExplosion) =>
        Flight(pos, delay, ease).AddCompleteCallBack(() =>
        {
            if (showExplosion)
                Burst(unitScale: true);
            OnReach?.Invoke(Score);
            Node.Destroy();
        });

    protected override void OnCreate() => _rigidbody ??= Get<Body2D>();

    protected override void OnUpdate() => LifeTime += Time.Delta;

    protected override void OnFixedUpdate()
    {
        if (_rigidbody is { UseGravity: true } body)
            body.Accelerate(Physics2D.Gravity * gravityFactor);
    }

    private SimpleTweenObject Flight(Vector3 to, float delay, EaseAnim ease)
    {
        var started = false;
        var from = Vector3.Zero;
        return SimpleTween.Value(Node, 0, 1, 0.5f).SetDelay(delay).SetEase(ease).SetOnUpdate((float v) =>
        {
            if (!IsAlive)
                return;
            if (!started)
            {
                started = true;
                from = Node.Position;
                Begin();
            }
            Node.Position = Vector3.Lerp(from, to, v);
        });
    }

    private void Begin()
    {
        if (Missile is { IsAlive: true })
            Missile.Active = true;
        if (_rigidbody is { IsAlive: true } body)
        {
            body.UseGravity = false;
            body.Velocity = Vector2.Zero;
        }
        if (Get<Collider2D>() is { } collider)
            collider.Enabled = false;
    }

    private void Burst(bool unitScale)
    {
        if (Explosion is null || !IsAlive)
            return;
        var burst = Explosion.Copy(Node.Parent);
        if (unitScale)
            burst.LocalScale = Vector3.One;
        burst.Position = Node.Position;
    }
}

/// <summary>Clinks when its coin lands on the floor, the object named "Plane".</summary>
public class CoinCollider : Component
{
    public SoundItem? DropAudio;

    protected override void OnStart() => Get<Collider2D>()?.OnContact.Add(other =>
    {
        if (other.Name == "Plane")
            SoundMaster.Instance?.PlayClip(0, DropAudio);
    });
}
