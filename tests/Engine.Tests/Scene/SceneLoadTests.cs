namespace Engine.Tests.Scene;

public sealed class SceneLoadTests : StageTest
{
    [Fact]
    public void TheOldSceneIsDestroyedBeforeTheNewOnesCreationAndKeptNodesStay()
    {
        var overlay = Node.Create("Overlay");
        overlay.Add(new Probe { Tag = "overlay" });
        overlay.KeepAcrossScenes();
        Scenes.Load("test/lobby");
        Tick();
        TakeHeard();

        var load = Scenes.Load("test/table");
        Assert.True(Scenes.IsLoading);
        Tick();

        Assert.True(load is { IsDone: true, Succeeded: true });
        Assert.Equal("test/table", Scenes.Current);
        Assert.Equal(["lobby disable", "lobby destroy", "table create", "table enable"], TakeHeard().Take(4));
        Assert.NotNull(Scenes.Find("table"));
        Assert.Null(Scenes.Find("lobby"));
        Assert.True(overlay.IsAlive);
        Assert.False(Scenes.IsLoading);
    }

    [Fact]
    public void ANewSceneDropsTheOldOnesPictures()
    {
        var atlas = Engine.Graphics.Painter.Current.Atlas;
        Scenes.Load("test/lobby");
        Tick();
        using (var picture = new SkiaSharp.SKBitmap(64, 64))
            atlas.Add(picture);
        var generation = atlas.Generation;

        Scenes.Load("test/table");
        Tick();

        Assert.Empty(atlas.Pages);
        Assert.NotEqual(generation, atlas.Generation);
    }

    [Fact]
    public void OfOverlappingRequestsTheLastWinsAndAllComplete()
    {
        var done = new List<string>();
        var loads = new[] { "test/lobby", "test/table", "test/lobby" }.Select(key => Scenes.Load(key, load => done.Add(load.Key))).ToList();

        Tick();

        Assert.All(loads, load => Assert.True(load is { IsDone: true, Succeeded: true }));
        Assert.Equal(["test/lobby", "test/table", "test/lobby"], done);
        Assert.Equal(["lobby create", "lobby enable"], TakeHeard().Take(2));
        Assert.Single(Scenes.Root.Children);
        Assert.Equal("test/lobby", Scenes.Current);
    }

    [Fact]
    public void AnUnknownSceneFailsTheLoadAndLeavesTheSceneAsItIs()
    {
        Scenes.Load("test/lobby");
        Tick();

        var load = Scenes.Load("test/nowhere");
        Tick();

        Assert.True(load is { IsDone: true, Succeeded: false });
        Assert.Equal("test/lobby", Scenes.Current);
        Assert.NotNull(Scenes.Find("lobby"));
        Assert.Single(TakeErrors());
    }

    [Template("test/lobby")]
    private static Node Lobby(Probe probe)
    {
        probe.Tag = "lobby";
        return new Node();
    }

    [Template("test/table")]
    private static Node Table(Probe probe)
    {
        probe.Tag = "table";
        return new Node();
    }
}
