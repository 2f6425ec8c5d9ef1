/*
 * Checks copying a node tree and finding templates by key. The copy test builds a small tree whose
 * holder refers both into the tree and out of it, then compares the copy's references and
 * placement. The lookup tests collect the stage's log messages, because an unknown key or module
 * yields null and a warning, which the base class does not count as an error.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Scene;

public sealed class TemplateTests : StageTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyRepointsReferencesIntoItselfAndKeepsLocalOrWorldPlacement(bool keepWorld)
    {
        var outside = Node.Create("Outside");
        var reel = Node.Create("Reel");
        reel.LocalPosition = new(10, 0, 0);
        reel.LocalScale = new(2);
        var row = reel.AddChild(new Node("Row"));
        var tiles = new[] { row.AddChild(new Node("Tile 0")).Add(new Probe()), row.AddChild(new Node("Tile 1")).Add(new Probe()) };
        var owner = reel.Add(new Holder { Row = row, Tiles = [.. tiles], Outside = outside });
        var machine = Node.Create("Machine");
        machine.LocalPosition = new(-5, 3, 0);
        machine.LocalScale = new(0.5f);

        var copy = Node.Copy(owner, machine, keepWorld);

        Assert.NotSame(owner, copy);
        Assert.Same(machine, copy.Node.Parent);
        Assert.Same(copy.Node.Find("Row"), copy.Row);
        Assert.Equal(["Tile 0", "Tile 1"], copy.Tiles.Select(tile => tile.Name));
        Assert.All(copy.Tiles, tile => Assert.True(tile.Node.IsWithin(copy.Node)));
        Assert.Same(outside, copy.Outside);
        // Under the machine, x becomes -5 + 10 * 0.5 = 0, y is 3 and the scale 2 * 0.5 = 1. With
        // keepWorld the copy stays at the reel's (10, 0, 0) with scale 2.
        Assert.Equal(keepWorld ? reel.Position : new Vector3(0, 3, 0), copy.Node.Position);
        Assert.Equal(keepWorld ? new Vector3(2) : new Vector3(1), copy.Node.WorldScale);
    }

    [Fact]
    public void AnUnknownKeyGivesNothingAndAWarningThatNamesIt()
    {
        var warnings = new List<string>();
        Stage.Logged += entry => warnings.Add(entry.Message);

        Assert.Null(Templates.Instantiate("Game/Slots/Nowhere"));
        Assert.Null(Templates.Find("Game/Slots/Nowhere"));

        // Two lookups of the same key give one warning between them.
        Assert.Single(warnings, message => message.Contains("\"Game/Slots/Nowhere\"", StringComparison.Ordinal));
        Assert.NotNull(Templates.Instantiate("test/lobby"));
    }

    [Fact]
    public void AModuleFoundByNameLaterAddsItsTemplates()
    {
        using var stage = new Stage(new HeadlessHost(new FakeTimeProvider(), Path.GetTempPath()), typeof(Node).Assembly);
        var warnings = new List<string>();
        stage.Logged += entry => warnings.Add(entry.Message);
        // This stage starts with the engine's assembly alone, so the key is unknown until the
        // tests' own module is included.
        Assert.Null(Templates.Find("test/lobby"));

        var module = stage.Catalog.Include("Engine.Tests.dll");

        Assert.Same(typeof(TemplateTests).Assembly, module);
        Assert.NotNull(Templates.Find("test/lobby"));
        // The name works with or without the file extension, and including a module again returns
        // the same assembly.
        Assert.Same(module, stage.Catalog.Include("Engine.Tests"));
        Assert.Null(stage.Catalog.Include("Game.Nowhere"));
        Assert.Single(warnings, message => message.Contains("\"Game.Nowhere\"", StringComparison.Ordinal));
    }

    private sealed class Holder : Component
    {
        public Node? Row { get; set; }
        public List<Probe> Tiles { get; set; } = [];
        public Node? Outside { get; set; }
    }
}
