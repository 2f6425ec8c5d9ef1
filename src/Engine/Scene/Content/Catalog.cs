using System.Reflection;

namespace Engine;

/// <summary>Finds the static methods that a stage's assemblies register by attribute, so that no central list has to be kept.</summary>
public sealed class Catalog(IEnumerable<Assembly> assemblies)
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly MethodInfo[] _methods = [.. assemblies.SelectMany(a => a.GetTypes()).SelectMany(type => type.GetMethods(Statics))];

    public IEnumerable<(TAttribute Attribute, MethodInfo Method)> Marked<TAttribute>() where TAttribute : Attribute =>
        from method in _methods
        from attribute in method.GetCustomAttributes<TAttribute>(inherit: false)
        select (attribute, method);
}
