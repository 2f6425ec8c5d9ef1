using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Treats a destroyed object like an absent one.</summary>
public static class Living
{
    public static bool Exists([NotNullWhen(true)] this ILiving? thing) => thing is { IsAlive: true };

    public static T? OrNull<T>(this T? thing) where T : class, ILiving => thing is { IsAlive: true } ? thing : null;
}
