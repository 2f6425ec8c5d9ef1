using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Loader;

namespace Engine;

/// <summary>Finds the static methods that a stage's assemblies register by attribute, so that no central list has to be kept.</summary>
public sealed class Catalog
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The top byte of a method definition's token.
    private const int MethodTokens = 0x06000000;

    private readonly List<Assembly> _assemblies = [];
    private readonly List<Task<(Attribute Attribute, MethodInfo Method)[]>> _parts = [];

    /// <summary>
    /// Reads the assemblies and every static method's attributes on a thread of its own: that takes over a tenth of a second, which
    /// the window spends meanwhile on the rest of its start. The first question waits for the reading to end.
    /// </summary>
    public Catalog(IEnumerable<Assembly> assemblies)
    {
        var all = assemblies.ToArray();
        _assemblies.AddRange(all);
        _parts.Add(Task.Factory.StartNew(
            () => Read(all), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
    }

    /// <summary>Grows with every assembly that <see cref="Include"/> adds, so that what was read from the catalogue can be read again.</summary>
    public int Version => _parts.Count;

    /// <summary>The methods marked with <typeparamref name="TAttribute"/>, in the order of the assemblies and their metadata.</summary>
    public IEnumerable<(TAttribute Attribute, MethodInfo Method)> Marked<TAttribute>() where TAttribute : Attribute =>
        from part in _parts.ToArray()
        from marked in part.GetAwaiter().GetResult()
        where marked.Attribute is TAttribute
        select ((TAttribute)marked.Attribute, marked.Method);

    /// <summary>
    /// Adds the marked methods of an assembly that the program finds by name (with or without ".dll"), such as a module that only
    /// some scenes use; null, and a warning, when there is no such assembly. Adding one twice changes nothing.
    /// </summary>
    public Assembly? Include(string assemblyName)
    {
        var name = assemblyName.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? assemblyName[..^4] : assemblyName;
        var assembly = _assemblies.Find(known => known.GetName().Name == name) ?? Load(name);
        if (assembly is null || _assemblies.Contains(assembly))
            return assembly;

        _assemblies.Add(assembly);
        _parts.Add(Task.FromResult(Read([assembly])));
        return assembly;
    }

    private static Assembly? Load(string name)
    {
        try
        {
            // The engine's own load context, where a host that runs several copies of the program in one process keeps each copy's.
            var context = AssemblyLoadContext.GetLoadContext(typeof(Catalog).Assembly) ?? AssemblyLoadContext.Default;
            if (context.Assemblies.FirstOrDefault(assembly => assembly.GetName().Name == name) is { } loaded)
                return loaded;
            try
            {
                return context.LoadFromAssemblyName(new AssemblyName(name));
            }
            catch (FileNotFoundException) when (File.Exists(Beside(name)))
            {
                // A module that ships beside the program without being referenced is not in the program's list of dependencies.
                return context.LoadFromAssemblyPath(Beside(name));
            }
        }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException or ArgumentException)
        {
            Log.Warning($"There is no module \"{name}\".");
            return null;
        }
    }

    private static string Beside(string name) => Path.Combine(AppContext.BaseDirectory, name + ".dll");

    private static (Attribute Attribute, MethodInfo Method)[] Read(Assembly[] assemblies) =>
        (from method in assemblies.SelectMany(MarkedStatics)
         from attribute in Attribute.GetCustomAttributes(method, inherit: false)
         select (attribute, method)).ToArray();

    /// <summary>
    /// The static methods of an assembly that carry attributes, in the order of its metadata. They are found in the metadata that the
    /// runtime holds and described one by one: asking each type for its methods describes every method of every type, some 13 MB of
    /// allocation for the game's while it starts, which the collector then stops the start for. An assembly whose metadata cannot be
    /// read so is asked type by type.
    /// </summary>
    private static unsafe IEnumerable<MethodInfo> MarkedStatics(Assembly assembly)
    {
        if (assembly.IsDynamic || !assembly.TryGetRawMetadata(out var blob, out var length)
            || MarkedMethods.Rows(new ReadOnlySpan<byte>(blob, length)) is not { } rows)
            return from type in assembly.GetTypes() from method in type.GetMethods(Statics) select method;

        var module = assembly.ManifestModule;
        List<MethodInfo> marked = [];
        foreach (var row in rows)
        {
            // A static constructor resolves to no method.
            if (module.ResolveMethod(MethodTokens | row) is MethodInfo method)
                marked.Add(method);
        }
        return marked;
    }
}
