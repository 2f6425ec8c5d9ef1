namespace Engine.Graphics;

/// <summary>
/// Particles (chips, coins, sparkles) thrown from a point and simulated on the CPU, each a sprite of this node: they fly, fall, spin,
/// shrink and fade, or, with an attractor, are pulled into it after a moment, and each one that reaches it is reported.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const float ArriveDistance = 40;

    private Node[] _nodes = [];
    private Image[] _images = [];
    private Particle[] _particles = [];
    private float _clock;
    private int _emitted;
    private bool _playing;

    /// <summary>The pictures the particles take, in turn.</summary>
    public IReadOnlyList<Sprite> Sprites { get; set; } = [];

    /// <summary>Those of <see cref="Sprites"/> that add their light to what lies behind, as sparkles do, rather than cover it.</summary>
    public IReadOnlyCollection<Sprite> Glowing { get; set; } = [];

    public int Count { get; set; } = 16;

    /// <summary>Over how long the particles leave the origin; 0 throws them all at once.</summary>
    public float EmitSeconds { get; set; }

    public float MinLife { get; set; } = 0.9f;
    public float MaxLife { get; set; } = 1.4f;
    public float MinSpeed { get; set; } = 500;
    public float MaxSpeed { get; set; } = 1100;

    /// <summary>The mean direction, in degrees from the right, counter-clockwise (y is up), and how far either side it may stray.</summary>
    public float Direction { get; set; } = 90;

    public float Spread { get; set; } = 180;
    public Vector2 Gravity { get; set; } = new(0, -1600);
    public float MinSize { get; set; } = 40;
    public float MaxSize { get; set; } = 64;

    /// <summary>The size a particle ends at, as a share of its start.</summary>
    public float EndScale { get; set; } = 0.4f;

    public float MaxSpin { get; set; } = 360;

    /// <summary>Where the particles start, in this node's space.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>Pulls the particles into this node once they have flown for <see cref="AttractAfter"/> seconds; none lets them fall.</summary>
    public Node? Attractor { get; set; }

    public float AttractAfter { get; set; } = 0.35f;
    public float AttractSpeed { get; set; } = 1800;

    /// <summary>Once for each particle that reaches the attractor.</summary>
    public event Action? Arrived;

    public bool IsPlaying => _playing;

    /// <summary>Shows the node and throws a new set of particles, ending any earlier set.</summary>
    public void Play()
    {
        Node.Active = true;
        Grow();
        for (var i = 0; i < _nodes.Length; i++)
            _nodes[i].Active = false;
        _clock = 0;
        _emitted = 0;
        _playing = true;
    }

    public void Stop()
    {
        _playing = false;
        foreach (var node in _nodes)
            node.Active = false;
    }

    /// <summary>Ends the listening of earlier plays: the next arrivals go to <paramref name="arrived"/> only.</summary>
    public void ReplaceArrived(Action? arrived)
    {
        Arrived = null;
        if (arrived is not null)
            Arrived += arrived;
    }

    protected override void OnUpdate()
    {
        if (!_playing)
            return;
        var delta = Time.Delta;
        _clock += delta;
        var due = EmitSeconds <= 0 ? _particles.Length : Math.Min(_particles.Length, (int)MathF.Ceiling(_clock / EmitSeconds * _particles.Length));
        while (_emitted < due)
            Emit(_emitted++);

        Vector2? target = Attractor is { IsAlive: true, ActiveInScene: true } attractor ? Flat(Node.ToLocal(attractor.Position)) : null;
        var alive = _emitted < _particles.Length;
        for (var i = 0; i < _emitted; i++)
        {
            ref var particle = ref _particles[i];
            if (particle.Done)
                continue;
            alive = true;
            particle.Age += delta;
            if (target is { } goal && particle.Age >= AttractAfter)
                Pull(ref particle, goal, delta, i);
            else
                particle.Velocity += Gravity * delta;
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
            if (target is null && particle.Age >= particle.Life)
                particle.Done = true;
            Draw(i);
        }
        if (!alive)
            _playing = false;
    }

    protected override void OnDisable() => Stop();

    private void Grow()
    {
        if (_nodes.Length == Count)
            return;
        foreach (var old in _nodes)
            old.Destroy();
        _nodes = new Node[Count];
        _images = new Image[Count];
        _particles = new Particle[Count];
        for (var i = 0; i < Count; i++)
        {
            var node = new Node("Particle") { Active = false };
            var sprite = Sprites.Count > 0 ? Sprites[i % Sprites.Count] : null;
            var blend = sprite is not null && Glowing.Contains(sprite) ? BlendMode.Additive : BlendMode.Normal;
            _images[i] = node.Add(new Image { Sprite = sprite, Blend = blend, RaycastTarget = false });
            Node.AddChild(node);
            _nodes[i] = node;
        }
    }

    private void Emit(int index)
    {
        var random = Stage.Current.Random;
        float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
        var angle = (Direction + Between(-Spread, Spread)) * MathF.PI / 180;
        _particles[index] = new Particle
        {
            Position = Origin,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Between(MinSpeed, MaxSpeed),
            Life = Between(MinLife, MaxLife),
            Size = Between(MinSize, MaxSize),
            Spin = Between(-MaxSpin, MaxSpin),
        };
        var node = _nodes[index];
        node.SizeDelta = new(_particles[index].Size);
        node.Active = true;
    }

    // The pull turns the flight towards the goal, ever harder, so every particle gets there whatever its first heading.
    private void Pull(ref Particle particle, Vector2 goal, float delta, int index)
    {
        var toGoal = goal - particle.Position;
        var distance = toGoal.Length();
        if (distance <= ArriveDistance || Vector2.Dot(toGoal, toGoal - particle.Velocity * delta) <= 0)
        {
            particle.Done = true;
            _nodes[index].Active = false;
            Arrived?.Invoke();
            return;
        }
        var wanted = toGoal / distance * AttractSpeed;
        var grip = Math.Min(1, (particle.Age - AttractAfter + 0.1f) * 6 * delta);
        particle.Velocity = Vector2.Lerp(particle.Velocity, wanted, grip);
    }

    private void Draw(int index)
    {
        ref var particle = ref _particles[index];
        var node = _nodes[index];
        if (particle.Done)
        {
            node.Active = false;
            return;
        }
        var share = Attractor is null ? Math.Clamp(particle.Age / particle.Life, 0, 1) : 0;
        var scale = 1 + (EndScale - 1) * share;
        node.LocalPosition = new(particle.Position, 0);
        node.LocalScale = new(scale, scale, 1);
        node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, particle.Angle * MathF.PI / 180);
        _images[index].Color = _images[index].Color with { A = share > 0.7f ? (1 - share) / 0.3f : 1 };
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Angle;
        public float Spin;
        public bool Done;
    }
}
