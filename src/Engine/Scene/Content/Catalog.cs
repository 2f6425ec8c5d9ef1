using System.Reflection;

namespace Engine;

/// <summary>Finds the static methods that a stage's assemblies register by attribute, so that no central list has to be kept.</summary>
public sealed class Catalog
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Task<MethodInfo[]> _methods;

    /// <summary>
    /// Reads the assemblies on a thread of its own: that takes about a tenth of a second, which the window spends meanwhile on the
    /// rest of its start. The first question waits for the reading to end.
    /// </summary>
    public Catalog(IEnumerable<Assembly> assemblies)
    {
        var all = assemblies.ToArray();
        _methods = Task.Factory.StartNew(
            () => all.SelectMany(a => a.GetTypes()).SelectMany(type => type.GetMethods(Statics)).ToArray(),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public IEnumerable<(TAttribute Attribute, MethodInfo Method)> Marked<TAttribute>() where TAttribute : Attribute =>
        from method in _methods.GetAwaiter().GetResult()
        from attribute in method.GetCustomAttributes<TAttribute>(inherit: false)
        select (attribute, method);
}
