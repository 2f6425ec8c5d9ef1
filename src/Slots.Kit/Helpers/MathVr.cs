namespace Slots.Kit;

/// <summary>Interpolation for count-ups and the angle of a direction.</summary>
public static class MathVr
{
    /// <summary>Rounded half to even and exact: t = 1 gives <paramref name="b"/> however far apart the ends are.</summary>
    public static int Lerp(int a, int b, float t) => (int)Lerp((long)a, b, t);

    /// <inheritdoc cref="Lerp(int, int, float)"/>
    public static long Lerp(long a, long b, float t)
    {
        var clamped = (decimal)Math.Clamp(t, 0f, 1f);
        return (long)Math.Round(a + ((decimal)b - a) * clamped, MidpointRounding.ToEven);
    }

    public static double Lerp(double a, double b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static decimal Lerp(decimal a, decimal b, float t) => a + (b - a) * (decimal)Math.Clamp(t, 0f, 1f);

    /// <summary>Degrees counter-clockwise from the x axis to <paramref name="v"/>, from 0 up to 360; 0 for a null vector.</summary>
    public static float GetFullAngleOX(Vector2 v)
    {
        var length = v.Length();
        var angle = length < 1e-15f ? 0f : MathF.Acos(Math.Clamp(v.X / length, -1f, 1f)) * 57.29578f;
        return v.Y >= 0 ? angle : 360f - angle;
    }
}
