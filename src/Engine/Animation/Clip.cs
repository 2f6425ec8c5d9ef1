namespace Engine.Animation;

/// <summary>A named animation whose state is a function of its time, so that it can be played, held or scrubbed.</summary>
public sealed class Clip(string name, float length) : ICopiedWithNode
{
    private readonly List<Action<float>> _tracks = [];
    private readonly List<(float Time, Action Action)> _events = [];

    private Clip() : this("", 0) { }

    public string Name => name;
    public float Length => length;
    public bool Loops { get; init; }

    /// <summary>Adds a track that is told the time in seconds.</summary>
    public Clip Track(Action<float> show)
    {
        _tracks.Add(show);
        return this;
    }

    /// <summary>Adds a value that passes smoothly through keys.</summary>
    public Clip Track(Action<float> set, params (float Time, float Value)[] keys)
    {
        var curve = new Curve(keys);
        return Track(time => set(curve.Evaluate(time)));
    }

    public Clip Track(Action<Vector3> set, params (float Time, Vector3 Value)[] keys)
    {
        var (x, y, z) = (Along(0), Along(1), Along(2));
        return Track(time => set(new(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time))));

        Curve Along(int axis) => new([.. keys.Select(key => (key.Time, key.Value[axis]))]);
    }

    public Clip Move(Node node, params (float Time, Vector3 Value)[] keys) => Track(v => node.LocalPosition = v, keys);

    public Clip Turn(Node node, params (float Time, Vector3 Value)[] keys) => Track(v => node.LocalEuler = v, keys);

    public Clip Scale(Node node, params (float Time, float Value)[] keys) => Track(v => node.LocalScale = new(v), keys);

    public Clip Fade(IFaded target, params (float Time, float Value)[] keys) => Track(a => target.Alpha = a, keys);

    public Clip Fade(ITinted target, params (float Time, float Value)[] keys) => Track(a => target.Color = target.Color.WithAlpha(a), keys);

    /// <summary>Keeps a node active between two times, and inactive otherwise.</summary>
    public Clip Show(Node node, float from, float until = float.MaxValue) => Track(time => node.Active = time >= from && time < until);

    /// <summary>Calls <paramref name="action"/> whenever play passes that time.</summary>
    public Clip At(float time, Action action)
    {
        _events.Add((time, action));
        return this;
    }

    internal void Sample(float time)
    {
        foreach (var track in _tracks)
            track(time);
    }

    internal void RaiseEvents(float after, float upTo)
    {
        for (var i = 0; i < _events.Count; i++)
        {
            if (_events[i].Time > after && _events[i].Time <= upTo)
                _events[i].Action();
        }
    }
}
