namespace Engine;

/// <summary>Euler angles in degrees: the turn about z comes first, then x, then y.</summary>
public static class Angles
{
    private const float ToRadians = MathF.PI / 180;

    public static Quaternion ToRotation(Vector3 euler) =>
        Quaternion.CreateFromYawPitchRoll(euler.Y * ToRadians, euler.X * ToRadians, euler.Z * ToRadians);

    /// <summary>Each angle comes back in 0..360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var radians = MathF.Abs(m.M32) < 0.999999f
            ? new Vector3(MathF.Asin(-m.M32), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(MathF.CopySign(MathF.PI / 2, -m.M32), MathF.Atan2(-m.M13, m.M11), 0);
        return Wrap(radians / ToRadians);
    }

    public static float Wrap(float degrees)
    {
        var wrapped = degrees - 360 * MathF.Floor(degrees / 360);
        return wrapped > 359.999f ? 0 : wrapped;
    }

    public static Vector3 Wrap(Vector3 euler) => new(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));

    /// <summary>The shorter turn between two angles, in -180..180.</summary>
    public static float Delta(float from, float to) => Wrap(to - from) is var turn && turn > 180 ? turn - 360 : turn;

    public static Vector3 Delta(Vector3 from, Vector3 to) => new(Delta(from.X, to.X), Delta(from.Y, to.Y), Delta(from.Z, to.Z));

    /// <summary>The shortest turn that carries the direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from == Vector3.Zero || to == Vector3.Zero)
            return Quaternion.Identity;
        (from, to) = (Vector3.Normalize(from), Vector3.Normalize(to));
        var cos = Vector3.Dot(from, to);
        if (cos > 0.999999f)
            return Quaternion.Identity;
        if (cos < -0.999999f)
        {
            // Opposite directions: half a turn about any axis across them.
            var across = Vector3.Cross(Vector3.UnitX, from);
            across = across.LengthSquared() > 1e-6f ? across : Vector3.Cross(Vector3.UnitY, from);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(across), MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.Acos(cos));
    }
}
