using System.Reflection;
using System.Runtime.Loader;

namespace Journeys.Harness;

/// <summary>
/// A fresh copy of the client's assemblies, and so of its static state, as a restarted program would have. The test framework and
/// the .NET libraries stay shared, so that failed assertions and clocks pass between the copies unchanged.
/// </summary>
internal sealed class Isolation() : AssemblyLoadContext("client", isCollectible: false)
{
    private static readonly string[] SharedPrefixes = ["xunit", "System.", "Microsoft."];

    public Assembly Journeys => LoadFromAssemblyName(typeof(Isolation).Assembly.GetName());

    protected override Assembly? Load(AssemblyName name)
    {
        if (SharedPrefixes.Any(prefix => name.Name!.StartsWith(prefix, StringComparison.Ordinal)))
            return null;
        var path = Path.Combine(AppContext.BaseDirectory, name.Name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}
