using Engine.Animation;

namespace Game.Room;

/// <summary>A smooth path placed in a template, through points in its object's space, along which objects are moved.</summary>
public sealed class BezierSpline : Component
{
    private Spline? _path;
    private Vector3[] _points = [];

    public Vector3[] Points
    {
        get => _points;
        set => (_points, _path) = (value, null);
    }

    /// <summary>The world point at a fraction of the path's length.</summary>
    public Vector3 At(float fraction)
    {
        if (_points.Length == 0)
            return Node.Position;
        _path ??= new Spline(_points.Length == 1 ? [_points[0], _points[0]] : _points);
        return Node.ToWorld(_path.At(fraction));
    }

    /// <summary>Moves <paramref name="node"/> along the path over <paramref name="duration"/>, its progress shaped by <paramref name="ease"/>.</summary>
    public Tween<float> Move(Node node, float duration, Easing? ease = null) =>
        Tween.Value(0, 1, duration, p => node.Position = At(p), node).Eased(ease ?? Ease.Linear);
}
