using System.Reflection;
using Engine.Graphics;
using Game.Tests.Lobby;

namespace Game.Tests.Integration;

/// <summary>
/// An image without a picture draws its whole rectangle in its colour, which on screen is a white box. Every template and every
/// screen sample, once built and settled, shows pictures only: a plain colour fill says so by wearing <see cref="Game.Theme.Surface.Solid"/>,
/// and an image that only takes clicks is clear.
/// </summary>
[Collection(nameof(TemplateTests))]
public sealed class WhiteBoxTests : LobbyTest, IDisposable
{
    private const int SettleFrames = 30;

    private readonly bool _logging = Debuger.EnableLog;

    public new void Dispose()
    {
        Debuger.EnableLog = _logging;
        base.Dispose();
    }

    public static TheoryData<string> Exhibits()
    {
        using var probe = new ProbeStage();
        var samples = probe.Samples.Select(marked => marked.Attribute.Name).ToHashSet(StringComparer.Ordinal);
        return [.. samples.Concat(Templates.Keys.Where(key => !samples.Contains(key))).Order(StringComparer.Ordinal)];
    }

    [Theory]
    [MemberData(nameof(Exhibits))]
    public void NothingVisibleIsAnImageWithoutAPicture(string name)
    {
        var sample = Stage.Catalog.Marked<SampleAttribute>().FirstOrDefault(marked => marked.Attribute.Name == name).Method;
        var shown = sample is null ? Templates.Instantiate(name, Stage.Scene) : Build(sample);
        Assert.NotNull(shown);
        if (shown is { Active: false })
            shown.Active = true;
        Tick(SettleFrames);

        var boxes = Stage.Scene.Subtree().Concat(Stage.Kept.Subtree())
            .SelectMany(node => node.GetAll<Image>())
            .Where(image => image.Enabled && image.ActiveSprite is null && image.Color.A > 0 && !image.Node.Rect.IsEmpty)
            .Select(image => image.Node.Path)
            .ToList();
        Assert.True(boxes.Count == 0, "Drawn as boxes:\n" + string.Join('\n', boxes));
    }

    private Node? Build(MethodInfo sample)
    {
        object?[] arguments = sample.GetParameters() is [{ ParameterType: var type }] && type == typeof(Stage) ? [Stage] : [];
        var shown = sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null) switch
        {
            Node node => node,
            Component component => component.Node,
            _ => null,
        };
        if (shown is { Parent: null })
            Stage.Scene.AddChild(shown);
        return shown;
    }

    /// <summary>A stage of its own, only to read the catalogue.</summary>
    private sealed class ProbeStage : Core.KitTest
    {
        public IEnumerable<(SampleAttribute Attribute, MethodInfo Method)> Samples => Stage.Catalog.Marked<SampleAttribute>();
    }
}
