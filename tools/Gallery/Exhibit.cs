using System.Reflection;
using Engine;

namespace Gallery;

/// <summary>
/// One picture of the gallery: a sample, or a template that has none, how to build it on a stage, and how many seconds it runs before
/// the picture is taken.
/// </summary>
internal sealed record Exhibit(string Name, Func<Stage, Node?> Build, float SettleSeconds)
{
    /// <summary>Three seconds: dialogs pop in within a fifth of one, and a sample's counts and deals have come to rest.</summary>
    private const float SampleSeconds = 3;

    /// <summary>
    /// A template without a sample is mostly an effect that plays once when made and fades within two or three seconds: one second
    /// shows it at its height.
    /// </summary>
    private const float TemplateSeconds = 1;

    /// <summary>
    /// The samples of the client's assemblies, then every template that no sample shows, in name order. A sample shows the template
    /// that it is named after, or one of its states when named "key-state"; the bare template, without the data that a player's
    /// screen has, would only add an empty picture beside it.
    /// </summary>
    public static List<Exhibit> All(Stage stage)
    {
        var samples = stage.Catalog.Marked<SampleAttribute>()
            .Select(marked => new Exhibit(marked.Attribute.Name, on => FromSample(marked.Method, on), SampleSeconds))
            .ToList();
        var templates = Templates.Keys.Where(key => !samples.Exists(sample => sample.Shows(key))).Select(key => new Exhibit(key, on => FromTemplate(key, on), TemplateSeconds));
        return [.. samples.Concat(templates).OrderBy(exhibit => exhibit.Name, StringComparer.Ordinal)];
    }

    private bool Shows(string key) =>
        Name.StartsWith(key, StringComparison.Ordinal) && (Name.Length == key.Length || Name[key.Length] == '-');

    public bool Matches(string? filter) => filter is null || Name.Contains(filter, StringComparison.OrdinalIgnoreCase);

    /// <summary>The file of this exhibit below <paramref name="folder"/>; the name's slashes become folders, and nothing leads outside.</summary>
    public string PathIn(string folder, string suffix)
    {
        var parts = Name.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => string.Concat(part.Select(c => Path.GetInvalidFileNameChars().Contains(c) ? '_' : c)))
            .Select(part => part is "." or ".." ? "_" : part);
        return Path.Combine([folder, .. parts]) + suffix + ".png";
    }

    private static Node? FromSample(MethodInfo method, Stage stage)
    {
        object?[] arguments = method.GetParameters() is [{ ParameterType: var type }] && type == typeof(Stage) ? [stage] : [];
        var shown = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null) switch
        {
            Node node => node,
            Component component => component.Node,
            _ => null,
        };
        if (shown is { Parent: null })
            stage.Scene.AddChild(shown);
        return shown;
    }

    private static Node? FromTemplate(string key, Stage stage)
    {
        var shown = Templates.Instantiate(key, stage.Scene);

        // Dialogs hide themselves until shown.
        if (shown is { Active: false })
            shown.Active = true;
        return shown;
    }
}
