/*
 * Checks how one scene replaces another: the order of destruction and creation, what survives, and
 * how requests report their result. Scenes.Load only files a request, and a later tick carries it
 * out, so the tests load, tick, and then read the load object, the state of Scenes and the
 * journal. The two templates at the end supply the scenes, each with a probe whose tag shows in
 * the journal which scene a hook belongs to.
 */
using Microsoft.Extensions.Time.Testing;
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
        // Only the first four lines matter: both lines of the old scene's end must come before the
        // new scene's creation. Start and update lines follow them.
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
        // Read after the picture went in, so that a difference below can come only from loading
        // the second scene.
        var generation = atlas.Generation;

        Scenes.Load("test/table");
        Tick();

        Assert.Empty(atlas.Pages);
        Assert.NotEqual(generation, atlas.Generation);
    }

    [Fact]
    public void TheHostHearsOfEachLoadBetweenTheOldScenesEndAndTheNewOnesStart()
    {
        var host = new ClearingHost(new HeadlessHost(new FakeTimeProvider(), Path.GetTempPath()));
        using var stage = new Stage(host, typeof(StageTest).Assembly);
        // Set only now because the callback needs the stage, which in turn needs the host. Until
        // then SceneCleared finds null and does nothing.
        host.Heard = () => stage.Service<Journal>().Lines.Add("host cleared");
        // Scenes is static and the base class has a stage of its own, so the loads are posted to
        // this second stage instead of being called directly.
        stage.Post(() => Scenes.Load("test/lobby"));
        stage.Tick(Frame);
        stage.Post(() => Scenes.Load("test/table"));
        stage.Tick(Frame);
        stage.Tick(Frame);

        var heard = stage.Service<Journal>().Lines.Where(line => line.EndsWith("create", StringComparison.Ordinal)
            || line.EndsWith("destroy", StringComparison.Ordinal) || line == "host cleared");
        // The host is told on the first load too, though no scene came before it.
        Assert.Equal(["host cleared", "lobby create", "lobby destroy", "host cleared", "table create"], heard);
    }

    /// <summary>A headless host that reports each cleared scene.</summary>
    private sealed class ClearingHost(IHost inner) : IHost
    {
        public Action? Heard { get; set; }
        public TimeProvider Clock => inner.Clock;
        public string DataDirectory => inner.DataDirectory;
        public string AssetDirectory => inner.AssetDirectory;
        public IReadOnlyList<string> Arguments => inner.Arguments;

        public string Clipboard
        {
            get => inner.Clipboard;
            set => inner.Clipboard = value;
        }

        public bool OpenAddress(Uri address) => inner.OpenAddress(address);

        public void Quit() => inner.Quit();

        public void SceneCleared() => Heard?.Invoke();
    }

    [Fact]
    public void OfOverlappingRequestsTheLastWinsAndAllComplete()
    {
        var done = new List<string>();
        // ToList is needed because Select is lazy: without it, nothing would be requested before
        // the tick.
        var loads = new[] { "test/lobby", "test/table", "test/lobby" }.Select(key => Scenes.Load(key, load => done.Add(load.Key))).ToList();

        Tick();

        Assert.All(loads, load => Assert.True(load is { IsDone: true, Succeeded: true }));
        Assert.Equal(["test/lobby", "test/table", "test/lobby"], done);
        // The scene requested in between leaves no trace ahead of the last one, although its load
        // reports success and its callback runs in its turn.
        Assert.Equal(["lobby create", "lobby enable"], TakeHeard().Take(2));
        Assert.Single(Scenes.Root.Children);
        Assert.Equal("test/lobby", Scenes.Current);
    }

    [Fact]
    public void LoadingTheSameSceneAgainStartsItAfreshAndItsCallbackSeesTheNewObjects()
    {
        Scenes.Load("test/lobby");
        Tick();
        var old = Scenes.Find("lobby");
        TakeHeard();
        Node? seen = null;

        // The callback looks the scene up by name while the load completes, so it would catch the
        // old node if it ran before the exchange.
        Scenes.Load("test/lobby", _ => seen = Scenes.Find("lobby"));
        Tick();

        Assert.False(old!.IsAlive);
        Assert.NotNull(seen);
        Assert.NotSame(old, seen);
        Assert.True(seen.IsAlive);
        Assert.Single(Scenes.Root.Children);
        Assert.Equal(["lobby disable", "lobby destroy", "lobby create", "lobby enable", "lobby start"], TakeHeard().Take(5));
    }

    [Fact]
    public void ANumberedSceneLoadsByItsNumberAndAHeldLoadWaitsAtNineTenthsUntilAllowed()
    {
        Scenes.Numbered = ["test/lobby", "test/table"];
        Scenes.Load(0);
        Tick();
        Assert.Equal((0, "lobby"), (Scenes.CurrentIndex, Scenes.CurrentName));

        var held = Scenes.Load(1);
        // Must be set before the next tick, since a load that is not held completes in a single
        // one.
        held.AllowActivation = false;
        Tick(3);
        Assert.Equal((false, 0.9f, 0), (held.IsDone, held.Progress, Scenes.CurrentIndex));

        held.AllowActivation = true;
        Tick(2);
        Assert.Equal((true, 1f, 1, "table"), (held.Succeeded, held.Progress, Scenes.CurrentIndex, Scenes.CurrentName));
        Assert.Single(Heard, "table create");

        // The valid numbers are 0 and 1. A number past the end has failed as soon as Load returns,
        // without a tick, and logs an error.
        Assert.False(Scenes.Load(2).Succeeded);
        Assert.Contains("number 2", Assert.Single(TakeErrors()).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnknownSceneFailsTheLoadAndLeavesTheSceneAsItIs()
    {
        Scenes.Load("test/lobby");
        Tick();

        var load = Scenes.Load("test/nowhere");
        Tick();

        Assert.True(load is { IsDone: true, Succeeded: false });
        // A failed load must not tear down the running scene: its key and its nodes stay.
        Assert.Equal("test/lobby", Scenes.Current);
        Assert.NotNull(Scenes.Find("lobby"));
        Assert.Contains("\"test/nowhere\"", Assert.Single(TakeErrors()).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The node is given no name here, yet the tests find it as "lobby", the last part of the key.
    /// </summary>
    [Template("test/lobby")]
    internal static Node Lobby(Probe probe)
    {
        probe.Tag = "lobby";
        return new Node();
    }

    [Template("test/table")]
    internal static Node Table(Probe probe)
    {
        probe.Tag = "table";
        return new Node();
    }
}
