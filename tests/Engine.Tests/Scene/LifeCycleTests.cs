namespace Engine.Tests.Scene;

public sealed class LifeCycleTests : StageTest
{
    [Fact]
    public void CreationRunsInsideInstantiateWithFieldsSetAndStartWaitsForTheFirstFrame()
    {
        var template = Template.Of<Probe>(probe =>
        {
            probe.Tag = "panel";
            var child = new Node("Child");
            child.Add(new Probe { Tag = "child" });
            return new Node("Panel").With(child);
        });

        template.Instantiate();
        Assert.Equal(["panel create", "panel enable", "child create", "child enable"], TakeHeard());

        Tick();
        Assert.Equal(["panel start", "child start", "panel update", "child update"], TakeHeard());
        Tick();
        Assert.Equal(["panel update", "child update"], TakeHeard());
    }

    [Fact]
    public void ACreationHookThatDeactivatesItsNodeDefersEnableAndStartToShow()
    {
        var dialog = Template.Of<Probe>(probe =>
        {
            (probe.Tag, probe.DeactivateOnCreate) = ("dialog", true);
            return new Node("Dialog");
        }).Instantiate<Probe>();
        Tick(2);
        Assert.Equal(["dialog create"], TakeHeard());

        dialog.DeactivateOnCreate = false;
        dialog.Node.Active = true;
        Assert.Equal(["dialog enable"], TakeHeard());
        Tick();
        Assert.Equal(["dialog start", "dialog update"], TakeHeard());
    }

    [Fact]
    public void AnInactiveCopyIsCreatedOnlyOnActivationAndAnUncreatedOneIsDestroyedSilently()
    {
        var toast = new Node("Toast") { Active = false };
        toast.Add(new Probe { Tag = "toast" });
        var kept = new Node("Kept") { Active = false };
        kept.Add(new Probe { Tag = "kept" });
        Stage.Scene.With(toast, kept);

        toast.Copy().Active = true;
        Assert.Equal(["toast create", "toast enable"], TakeHeard());

        kept.DestroyNow();
        Assert.Empty(Heard);
        Assert.False(kept.IsAlive);
    }

    [Fact]
    public void AComponentAddedByCodeIsCreatedAtOnceAndStartsOnceThoughDisabledMeanwhile()
    {
        var node = Node.Create("Seat");
        var probe = node.Add(new Probe { Tag = "seat" });
        Assert.Equal(["seat create", "seat enable"], TakeHeard());

        probe.Enabled = false;
        probe.Enabled = true;
        Tick();
        node.Active = false;
        node.Active = true;
        Tick();

        Assert.Equal(
            ["seat disable", "seat enable", "seat start", "seat update", "seat disable", "seat enable", "seat update"],
            TakeHeard());
    }

    [Fact]
    public void DestroyDisablesThenDestroysChildrenToo()
    {
        var table = Node.Create("Table");
        table.Add(new Probe { Tag = "table" });
        table.AddChild(new Node("Chip")).Add(new Probe { Tag = "chip" });
        Tick();
        TakeHeard();

        table.DestroyNow();

        Assert.Equal(["table disable", "chip disable", "table destroy", "chip destroy"], TakeHeard());
        Assert.All(table.Subtree(includeInactive: true), node => Assert.False(node.IsAlive));
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        Node.Create("Broken").Add(new Probe { Tag = "broken", WhenUpdated = () => throw new InvalidOperationException("Broken.") });
        Node.Create("Sound").Add(new Probe { Tag = "sound" });

        Tick(2);

        Assert.Equal(2, Heard.Count(line => line == "sound update"));
        Assert.Equal(2, Heard.Count(line => line == "broken update"));
        Assert.Equal(2, TakeErrors().Count);
    }
}
