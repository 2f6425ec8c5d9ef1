/*
 * Files colliders by layer, to find those that hold a point and those a moving body runs into. A
 * fixed step takes the bodies one at a time: the body moves, then the running colliders of its
 * node are checked against the layers theirs do not ignore. Overlaps push the body out, and
 * colliders not touched at the previous check raise contact events on both sides. The scratch
 * lists are shared by these checks, so one step must not start inside another.
 */
namespace Engine.Physics;

/// <summary>A stage's colliders, filed by layer, and its bodies, which it moves at every fixed step.</summary>
internal sealed class PhysicsWorld : IStageSystem
{
    /// <summary>
    /// Layers are tested as bits of a uint, so there can be at most 32: a shift by 32 would wrap
    /// round to bit 0.
    /// </summary>
    private readonly List<Collider2D>[] _layers = [.. Enumerable.Range(0, Collider2D.Layers).Select(_ => new List<Collider2D>())];
    private readonly List<Body2D> _bodies = [];
    private readonly Dictionary<Collider2D, HashSet<Collider2D>> _contacts = [];
    private readonly List<Collider2D> _touched = [];
    private readonly List<Collider2D> _own = [];
    private readonly List<Collider2D> _fresh = [];
    private long _joined;

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Bit b of entry a says that layer a ignores layer b.</summary>
    public uint[] Ignored { get; } = new uint[Collider2D.Layers];

    public void Join(Collider2D collider)
    {
        // The count only grows, so a collider that leaves and joins again sorts behind the others
        // at its depth.
        collider.Order = ++_joined;
        _layers[collider.Layer].Add(collider);
    }

    public void Leave(Collider2D collider)
    {
        // Looks only in the list of the collider's present layer, so the layer must still be the
        // one it joined with.
        _layers[collider.Layer].Remove(collider);
        _contacts.Remove(collider);
    }

    public void Join(Body2D body) => _bodies.Add(body);

    public void Leave(Body2D body) => _bodies.Remove(body);

    public List<(Collider2D Collider, float Z)> HitsAt(Vector2 point, uint layerMask)
    {
        var hits = new List<(Collider2D Collider, float Z)>();
        for (var layer = 0; layer < Collider2D.Layers; layer++)
        {
            if ((layerMask & (1u << layer)) == 0)
                continue;
            foreach (var collider in _layers[layer])
            {
                if (collider.Contains(point, out var z))
                    hits.Add((collider, z));
            }
        }
        // List.Sort is not stable, so equal depths need the joining order: of two hits at z 1 with
        // orders 7 and 3, the one with 3 comes first.
        hits.Sort(static (a, b) => a.Z != b.Z ? a.Z.CompareTo(b.Z) : a.Collider.Order.CompareTo(b.Collider.Order));
        return hits;
    }

    public void FixedStep(float step)
    {
        // A callback may switch bodies and colliders, so the lists are read by index and afresh.
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.Move(step, Gravity);
            _own.Clear();
            var components = body.Node.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Collider2D { IsRunning: true } collider)
                    _own.Add(collider);
            }
            foreach (var collider in _own)
                Collide(body, collider);
        }
    }

    private void Collide(Body2D body, Collider2D own)
    {
        _touched.Clear();
        for (var layer = 0; layer < Collider2D.Layers; layer++)
        {
            if ((Ignored[own.Layer] & (1u << layer)) != 0)
                continue;
            var others = _layers[layer];
            var mine = own.WorldBounds();
            for (var i = 0; i < others.Count; i++)
            {
                var other = others[i];
                if (other.Node == own.Node)
                    continue;
                var theirs = other.WorldBounds();
                if (!mine.Overlaps(theirs))
                    continue;
                _touched.Add(other);
                body.PushOut(mine, theirs);
                // The push may have moved the body, so the next collider must be tested against
                // the new bounds.
                mine = own.WorldBounds();
            }
        }

        // A collider with an earlier record goes on even when it touches nothing now, so that the
        // record is emptied and a later touch counts as new.
        if (_touched.Count == 0 && !_contacts.ContainsKey(own))
            return;
        if (!_contacts.TryGetValue(own, out var before))
            _contacts[own] = before = new(ReferenceEqualityComparer.Instance);
        _fresh.Clear();
        foreach (var other in _touched)
        {
            if (!before.Contains(other))
                _fresh.Add(other);
        }
        // The record is replaced before the callbacks run. With A and B before and B and C now,
        // only C is fresh, and A is forgotten.
        before.Clear();
        before.UnionWith(_touched);
        foreach (var other in _fresh.ToArray())
        {
            Log.Guard(() => own.OnContact.Invoke(other), own);
            Log.Guard(() => other.OnContact.Invoke(own), other);
        }
    }
}
