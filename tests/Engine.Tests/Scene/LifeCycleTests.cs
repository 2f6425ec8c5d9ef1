/*
 * Fixes the order of the component hooks: create and enable run as soon as a node is live and
 * active, start waits for a frame, then fixed steps and updates follow, and disable comes before
 * destroy. Most tests build nodes with Probes, advance frames with Tick and compare the journal;
 * TakeHeard empties it, so each comparison covers only what happened since the last one. Pulse and
 * Stepper keep their own records instead.
 */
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
        // Each node is created and enabled before its child is, whereas in the frame below all
        // starts run before the first update.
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
        // The node goes inactive inside its creation hook, so enable, start and update all stay
        // away for two frames.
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

        // Only the copy is activated. The original toast stays inactive and uncreated, so the
        // journal holds a single create.
        toast.Copy().Active = true;
        Assert.Equal(["toast create", "toast enable"], TakeHeard());

        kept.DestroyNow();
        // A component that was never created gets neither a disable nor a destroy hook.
        Assert.Empty(Heard);
        Assert.False(kept.IsAlive);
    }

    [Fact]
    public void AComponentAddedByCodeIsCreatedAtOnceAndStartsOnceThoughDisabledMeanwhile()
    {
        var node = Node.Create("Seat");
        var probe = node.Add(new Probe { Tag = "seat" });
        Assert.Equal(["seat create", "seat enable"], TakeHeard());

        // Toggling before the first frame repeats disable and enable but leaves the start pending.
        // The later toggle, through the node, comes after the start and does not bring a second
        // one.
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

        // The whole subtree is disabled before anything in it is destroyed, so a destroy hook here
        // runs when parent and child are both disabled already.
        Assert.Equal(["table disable", "chip disable", "table destroy", "chip destroy"], TakeHeard());
        Assert.All(table.Subtree(includeInactive: true), node => Assert.False(node.IsAlive));
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        Node.Create("Broken").Add(new Probe { Tag = "broken", WhenUpdated = () => throw new InvalidOperationException("Broken.") });
        Node.Create("Sound").Add(new Probe { Tag = "sound" });

        Tick(2);

        // The exception stops neither the other component nor the broken one, which is called
        // again in the second frame and so logs two errors.
        Assert.Equal(2, Heard.Count(line => line == "sound update"));
        Assert.Equal(2, Heard.Count(line => line == "broken update"));
        Assert.Equal(2, TakeErrors().Count);
    }

    [Fact]
    public void StartsFollowTheStartOrderThenTheOrderOfEnablingAndSeeFieldsSetAfterAdding()
    {
        var machine = Node.Create("Machine");
        machine.Add(new Probe { Tag = "display", StartOrder = 20 });
        machine.Add(new Probe { Tag = "cell a" });
        machine.Add(new Probe { Tag = "controller", StartOrder = 10 });
        machine.Add(new Probe { Tag = "cell b" });
        machine.Add(new Probe { Tag = "purse", StartOrder = -5 });
        var late = machine.Add(new Probe());
        late.Tag = "late";
        TakeHeard();

        Tick();

        // Components that set no StartOrder fall between -5 and 10 and keep the order in which
        // they were added. "late start" shows that the tag set after Add is in place by then.
        Assert.Equal(
            ["purse start", "cell a start", "cell b start", "late start", "controller start", "display start"],
            TakeHeard().Where(line => line.EndsWith(" start", StringComparison.Ordinal)));
    }

    [Fact]
    public void FixedStepsRunBeforeTheUpdatesAtTheFixedRateOfGameTimeAndCatchUpOnlySoFar()
    {
        Stage.FixedDelta = 0.05f;
        var stepper = Node.Create("Coin").Add(new Stepper());
        var idle = Node.Create("Idle").Add(new Stepper { Enabled = false });

        Tick();
        // A frame of 0.25 s holds five steps of 0.05 s. At scale 1.2 it becomes 0.3 s of game
        // time, hence six steps in the next frame.
        Assert.Equal(["start", "fixed", "fixed", "fixed", "fixed", "fixed", "update"], stepper.Heard);
        Time.Scale = 1.2f;
        Tick();
        Assert.Equal(5 + 6, stepper.Heard.Count(line => line == "fixed"));

        // A frame of ten seconds catches up a third of a second.
        Stage.Tick(10);
        // A third of a second holds six whole steps. The limit applies after the scale: scaled by
        // 1.2 it would be 0.4 s and give eight.
        Assert.Equal(11 + 6, stepper.Heard.Count(line => line == "fixed"));
        Assert.Empty(idle.Heard);
    }

    [Fact]
    public void WhatIsDestroyedBeforeItsFirstFrameEndsNeverStarts()
    {
        var host = Node.Create("Host");
        Node.Create("Spawner").Add(new Probe
        {
            Tag = "spawner",
            WhenUpdated = () =>
            {
                // The popup is gone when its frame ends, so the second frame finds no child and
                // makes and destroys another one.
                if (host.ChildCount > 0)
                    return;
                var popup = host.AddChild(new Node("Popup"));
                popup.Add(new Probe { Tag = "popup" });
                popup.AddChild(new Node("Label")).Add(new Probe { Tag = "label" });
                popup.Destroy();
            },
        });

        Tick(2);

        // The popup was created and enabled within the update, but its end is booked before its
        // start is due, and the same holds for the label under it.
        Assert.DoesNotContain(Heard, line => line is "popup start" or "label start");
        Assert.Contains("popup destroy", Heard);
        Assert.Contains("label destroy", Heard);
    }

    /// <summary>
    /// The old pulse resets the tile's scale to 1 when it is destroyed at the end of the frame. A
    /// fresh pulse that starts in that same frame still records 1.1; one that asks for the next
    /// frame records 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1.1f)]
    [InlineData(true, 1f)]
    public void WhatIsMadeDuringAFrameStartsThenOrOnAskingAfterWhatThatFrameDestroyedHasGone(bool nextFrame, float recorded)
    {
        var tile = Node.Create("Tile");
        var old = tile.AddChild(new Node("Old pulse")).Add(new Pulse());
        Tick();
        tile.LocalScale = new(1.1f, 1.1f, 1);
        Pulse? fresh = null;
        Node.Create("Win show").Add(new Probe
        {
            Tag = "show",
            WhenUpdated = () =>
            {
                // Without this guard the second frame would replace the pulse whose record is
                // checked.
                if (fresh is not null)
                    return;
                old.Node.Destroy();
                fresh = tile.AddChild(new Node("New pulse")).Add(new Pulse { StartsInNextFrame = nextFrame });
            },
        });

        Tick(2);

        Assert.Equal(recorded, fresh!.Recorded);
    }

    private sealed class Pulse : Component
    {
        public float? Recorded { get; private set; }

        protected override void OnStart() => Recorded = Node.Parent!.LocalScale.X;

        /// <summary>
        /// The new value reaches the parent only if there still is one; OnStart, by contrast,
        /// relies on having a parent.
        /// </summary>
        protected override void OnDestroy() => Node.Parent?.LocalScale = System.Numerics.Vector3.One;
    }

    private sealed class Stepper : Component
    {
        /// <summary>
        /// A list per stepper keeps the idle one's silence apart from the steps of the other.
        /// </summary>
        public List<string> Heard { get; } = [];

        protected override void OnStart() => Heard.Add("start");

        protected override void OnFixedUpdate() => Heard.Add("fixed");

        protected override void OnUpdate() => Heard.Add("update");
    }
}
