/*
 * Pins down when destroyed nodes and components really go. Destroy and Remove only book the end,
 * which comes when the frame closes, while DestroyNow acts at once. Probes write their hooks to
 * the journal, and the tests read it through Heard, or through TakeHeard, which also empties it.
 */
namespace Engine.Tests.Scene;

public sealed class DestroyTests : StageTest
{
    [Fact]
    public void ADestroyedNodeIsStillCountedThatFrameAndGoneAfterIt()
    {
        var seats = Node.Create("Seats");
        var seat = seats.AddChild(new Node("Seat"));
        // The value -1 means not yet counted, and the guard below uses it to destroy the seat only
        // once.
        var countSeenAfterDestroy = -1;
        var driver = Node.Create("Driver").Add(new Probe
        {
            Tag = "driver",
            WhenUpdated = () =>
            {
                if (!seat.IsAlive || countSeenAfterDestroy >= 0)
                    return;
                seat.Destroy();
                countSeenAfterDestroy = seats.ChildCount;
            },
        });
        // Made after the driver, this probe updates later in the same frame and so sees the seat
        // after Destroy was called on it.
        var late = Node.Create("Late").Add(new Probe { Tag = "late", WhenUpdated = () => Journal.Write($"seat alive {seat.IsAlive}") });

        Tick();

        Assert.Equal(1, countSeenAfterDestroy);
        Assert.Contains("seat alive True", Heard);
        Assert.False(seat.IsAlive);
        Assert.Equal(0, seats.ChildCount);
        Assert.Null(seats.Find("Seat"));
        Assert.True(driver.IsAlive && late.IsAlive);
    }

    [Fact]
    public void DestroyAfterADelayWaitsForTheFrameInWhichItHasPassed()
    {
        var toast = Node.Create("Toast");
        toast.Add(new Probe { Tag = "toast" });
        toast.Destroy(delay: 1);

        // A frame lasts 0.25 s: three make 0.75 s, short of the delay, and the fourth reaches 1 s.
        Tick(3);
        Assert.True(toast.IsAlive);
        Tick();
        Assert.False(toast.IsAlive);
        Assert.Equal("toast destroy", Heard[^1]);
    }

    [Fact]
    public void RemovingAComponentAtTheEndOfTheFrameLeavesItsNode()
    {
        var node = Node.Create("Badge");
        var probe = node.Add(new Probe { Tag = "badge" });
        probe.Remove();
        Assert.Same(probe, node.Get<Probe>());

        Tick();

        Assert.Null(node.Get<Probe>());
        Assert.False(probe.IsAlive);
        Assert.True(node.IsAlive);
        // The removed probe still starts and updates in its last frame, and is disabled before it
        // is destroyed.
        Assert.Equal(["badge create", "badge enable", "badge start", "badge update", "badge disable", "badge destroy"], Heard);
    }

    [Fact]
    public void DestroyingTwiceRunsTheHooksOnce()
    {
        var node = Node.Create("Twice");
        node.Add(new Probe { Tag = "twice" });
        node.Destroy();
        node.Destroy();
        Tick();
        // By now the node is dead, so this third call must not run the hooks again either.
        node.DestroyNow();

        Assert.Single(Heard, "twice destroy");
    }

    [Fact]
    public void ADestroyedObjectTestsAsAbsentAndWhatIsStillCalledOnItIsHarmless()
    {
        var window = Node.Create("Window");
        var probe = window.Add(new Probe { Tag = "window" });
        var label = window.AddChild(new Node("Label"));
        Tick();
        window.DestroyNow();
        // Emptying the journal here drops the lines of the window's own life, so that the final
        // check hears only what the calls below cause.
        TakeHeard();

        window.LocalPosition = new(1, 2, 3);
        label.LocalScale = new(2, 2, 2);
        window.Active = true;
        window.SetParent(Stage.Scene);
        var late = window.Add(new Probe { Tag = "late" });
        var routine = probe.Run(Forever());
        var called = false;
        probe.After(0, () => called = true);
        Engine.Animation.NodeTweens.MoveTo(window, new(5, 5, 0), 1);
        // Six frames make 1.5 s, longer than the tween of 1 s and the callback with no delay, so
        // either would have shown itself.
        Tick(6);

        Assert.False(window.Exists() || label.Exists() || probe.Exists() || late.Exists());
        Assert.Null(probe.OrNull());
        Assert.True(routine.IsDone);
        Assert.False(called);
        Assert.Empty(Heard);
        Assert.DoesNotContain(window, Stage.Scene.Children);

        // It never ends by itself, so IsDone can only be true because the dead probe does not keep
        // it running.
        static System.Collections.IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }
}
