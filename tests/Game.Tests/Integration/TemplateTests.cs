using Game.Tests.Lobby;

namespace Game.Tests.Integration;

/// <summary>
/// Every template the client can ask for builds, wakes up and lives a moment on the stage without an error. Some, such as the start-up,
/// set process-wide switches, so these run on their own and put the switches back.
/// </summary>
[Collection(nameof(TemplateTests))]
public sealed class TemplateTests : LobbyTest, IDisposable
{
    private readonly bool _logging = Debuger.EnableLog;

    public new void Dispose()
    {
        Debuger.EnableLog = _logging;
        base.Dispose();
    }

    public static TheoryData<string> Keys()
    {
        using var probe = new ProbeStage();
        return [.. Templates.Keys.Order(StringComparer.Ordinal)];
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryTemplateBuildsAndStartsQuietly(string key)
    {
        var node = Templates.Instantiate(key, Stage.Scene);
        Assert.NotNull(node);
        Tick(3);
        node.Destroy();
        Tick();
    }

    /// <summary>A stage of its own, only to read the catalogue of templates.</summary>
    private sealed class ProbeStage : Core.KitTest;
}

[CollectionDefinition(nameof(TemplateTests), DisableParallelization = true)]
public sealed class TemplateTestsCollection;
