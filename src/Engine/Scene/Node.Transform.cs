namespace Engine;

// The world has x to the right, y up and z away from the viewer.
public sealed partial class Node
{
    private float _z;
    private Vector3 _scale = Vector3.One;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3? _euler = Vector3.Zero;
    private Matrix4x4 _world;
    private bool _worldStale = true;

    /// <summary>The pivot's place in the parent's space, whose origin is the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, _z);
        set
        {
            (_anchoredPosition, _z) = (value.AsVector2() - AnchorPoint, value.Z);
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => _scale;
        set
        {
            _scale = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _rotation;
        set
        {
            (_rotation, _euler) = (Quaternion.Normalize(value), null);
            Moved();
        }
    }

    /// <summary>Degrees, read back in 0..360.</summary>
    public Vector3 LocalEuler
    {
        get => _euler ??= Angles.ToEuler(_rotation);
        set
        {
            (_rotation, _euler) = (Angles.ToRotation(value), Angles.Wrap(value));
            Moved();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _rotation : Parent.Rotation * _rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.ToRotation(value);
    }

    /// <summary>The product of the scales down to this node; exact unless a turned node has an unevenly scaled parent.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? _scale : Parent.WorldScale * _scale;
        set
        {
            var outer = Parent?.WorldScale ?? Vector3.One;
            if (outer.X * outer.Y * outer.Z != 0)
                LocalScale = value / outer;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldStale)
            {
                var local = Matrix4x4.CreateScale(_scale) * Matrix4x4.CreateFromQuaternion(_rotation);
                local.Translation = LocalPosition;
                _world = Parent is null ? local : local * Parent.WorldMatrix;
                _worldStale = false;
            }
            return ref _world;
        }
    }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing has no local space; every point then maps to its origin.</summary>
    public Vector3 ToLocal(Vector3 world) => Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : default;

    /// <summary>Turns the node so that its forward axis points at a world position.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = Vector3.Normalize(target - Position);
        Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), -MathF.Asin(direction.Y), 0);
    }

    private void Moved()
    {
        if (_worldStale)
            return;
        _worldStale = true;
        foreach (var child in _children)
            child.Moved();
    }
}
