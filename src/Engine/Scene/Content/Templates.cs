using System.Reflection;

namespace Engine;

/// <summary>The templates registered with <see cref="TemplateAttribute"/>.</summary>
public static class Templates
{
    /// <summary>Every key that names one template rather than a family.</summary>
    public static IEnumerable<string> Keys => Current.Exact.Keys;

    // Read again once the catalogue has taken in another assembly.
    private static Registry Current
    {
        get
        {
            var registry = Stage.Current.Service<Registry>();
            if (registry.Version != Stage.Current.Catalog.Version)
                registry.Read(Stage.Current.Catalog);
            return registry;
        }
    }

    /// <summary>Null for an unknown key.</summary>
    public static Template? Find(string? key)
    {
        if (AssetKey.Normalize(key) is not { } name)
            return null;

        var registry = Current;
        if (registry.Exact.TryGetValue(name, out var builder))
            return new(() => Build(builder, name, name)!);

        foreach (var (prefix, family) in registry.Families)
        {
            // Only the builder knows its members, so one is built to find out, and kept for the first use.
            if (name.StartsWith(prefix, StringComparison.Ordinal) && Build(family, name, name[prefix.Length..]) is { } first)
                return new(() => Interlocked.Exchange(ref first, null) ?? Build(family, name, name[prefix.Length..])!);
        }
        return null;
    }

    /// <summary>Builds the template under <paramref name="parent"/>; an unknown key gives null, and a warning that names it.</summary>
    public static Node? Instantiate(string key, Node? parent = null)
    {
        if (Find(key) is { } template)
            return template.Instantiate(parent);
        Log.Warning($"There is no template \"{key}\".");
        return null;
    }

    private static Node? Build(MethodInfo builder, string key, string argument)
    {
        var arguments = Array.ConvertAll(
            builder.GetParameters(),
            parameter => parameter.ParameterType == typeof(string) ? argument : Activator.CreateInstance(parameter.ParameterType));
        var built = builder.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        if ((built as Node ?? (built as Component)?.Node) is not { } root)
            return null;

        root.Name = key[(key.LastIndexOf('/') + 1)..];
        foreach (var component in arguments.OfType<Component>())
            Template.PutOnRoot(component, root);
        return root;
    }

    private sealed class Registry
    {
        public int Version { get; private set; } = -1;

        public void Read(Catalog catalog)
        {
            (Version, Exact, Families) = (catalog.Version, [], []);
            foreach (var (attribute, method) in catalog.Marked<TemplateAttribute>())
            {
                if (attribute.Key[^1] is '/' or '*')
                    Families.Add((attribute.Key.TrimEnd('*'), method));
                else if (!Exact.TryAdd(attribute.Key, method))
                    Log.Error($"Two templates have the key \"{attribute.Key}\".");
            }
        }

        public Dictionary<string, MethodInfo> Exact { get; private set; } = [];
        public List<(string Prefix, MethodInfo Builder)> Families { get; private set; } = [];
    }
}
