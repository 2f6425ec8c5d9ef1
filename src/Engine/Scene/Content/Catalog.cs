using System.Reflection;

namespace Engine;

/// <summary>Finds the static methods that a stage's assemblies register by attribute, so that no central list has to be kept.</summary>
public sealed class Catalog
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Task<(Attribute Attribute, MethodInfo Method)[]> _marked;

    /// <summary>
    /// Reads the assemblies and every static method's attributes on a thread of its own: that takes over a tenth of a second, which
    /// the window spends meanwhile on the rest of its start. The first question waits for the reading to end.
    /// </summary>
    public Catalog(IEnumerable<Assembly> assemblies)
    {
        var all = assemblies.ToArray();
        _marked = Task.Factory.StartNew(
            () => (from type in all.SelectMany(assembly => assembly.GetTypes())
                   from method in type.GetMethods(Statics)
                   from attribute in Attribute.GetCustomAttributes(method, inherit: false)
                   select (attribute, method)).ToArray(),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>The methods marked with <typeparamref name="TAttribute"/>, in the order of the assemblies and their metadata.</summary>
    public IEnumerable<(TAttribute Attribute, MethodInfo Method)> Marked<TAttribute>() where TAttribute : Attribute =>
        from marked in _marked.GetAwaiter().GetResult()
        where marked.Attribute is TAttribute
        select ((TAttribute)marked.Attribute, marked.Method);
}
