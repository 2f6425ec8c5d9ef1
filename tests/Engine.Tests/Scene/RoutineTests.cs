/*
 * Checks how routines, delays and delayed calls advance and end, frame by frame. Each test starts
 * work on a probe component, moves the stage with Tick, a quarter of a second at a time, and
 * compares the state of the routine or task with the lines that hooks and iterators wrote to the
 * journal. The tests share an owner that the constructor makes anew for each. Errors that a test
 * provokes must be taken with TakeErrors, or the base class fails it on disposal.
 */
using System.Collections;

namespace Engine.Tests.Scene;

public sealed class RoutineTests : StageTest
{
    private readonly Probe _owner;

    public RoutineTests()
    {
        _owner = Node.Create("Owner").Add(new Probe());
        // This frame brings out the probe's create, enable and start lines, which are then
        // dropped, because the exact comparisons below need an empty journal.
        Tick();
        TakeHeard();
    }

    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstWaitThenWaitsFramesSecondsAndNestedSteps()
    {
        var routine = _owner.Run(Steps());
        Assert.Equal(["begun"], TakeHeard());

        var heardByFrame = new List<string>();
        // The limit makes a routine that does not end fail the comparison below instead of hanging
        // the test.
        for (var frame = 1; !routine.IsDone && frame <= 20; frame++)
        {
            Tick();
            heardByFrame.AddRange(TakeHeard().Where(line => !line.EndsWith("update", StringComparison.Ordinal)).Select(line => $"{frame} {line}"));
        }

        // Frames of a quarter second: two frames, then one second, then the nested steps at once, and a routine that it waits for,
        // which it sees done in the next frame.
        Assert.Equal(["2 two frames", "6 one second", "6 nested begun", "7 nested done", "9 other done", "10 end"], heardByFrame);
        Assert.Null(routine.Error);

        static IEnumerator Steps()
        {
            Journal.Write("begun");
            yield return Wait.Frames(2);
            Journal.Write("two frames");
            yield return Wait.Seconds(1);
            Journal.Write("one second");
            yield return Nested();
            yield return MainLoop.Run(Other());
            Journal.Write("end");
        }

        static IEnumerator Nested()
        {
            Journal.Write("nested begun");
            yield return null;
            Journal.Write("nested done");
        }

        static IEnumerator Other()
        {
            yield return Wait.Seconds(0.5f);
            Journal.Write("other done");
        }
    }

    [Fact]
    public void StopEndsOneOrAllAndDisposesTheirSteps()
    {
        var one = _owner.Run(Forever("one"));
        var two = _owner.Run(Forever("two"));
        Tick();
        // Stop disposes the iterator, which is suspended inside its try block, so its finally
        // block runs and writes to the journal.
        one.Stop();
        Tick();
        Assert.Equal(["one finally"], TakeHeard().Where(line => line.EndsWith("finally", StringComparison.Ordinal)));
        Assert.True(one.IsDone);
        Assert.False(two.IsDone);

        // No tick is needed before StopAll, as Run has already taken the steps into their try
        // block. An iterator not yet begun would be disposed without running its finally.
        _owner.Run(Forever("three"));
        _owner.StopAll();
        Tick();

        Assert.Equal(["two finally", "three finally"], TakeHeard().Where(line => line.EndsWith("finally", StringComparison.Ordinal)));
    }

    [Fact]
    public void StopByNameEndsOnlyThatComponentsRoutinesOfThatName()
    {
        var other = Node.Create("Other").Add(new Probe());
        // Names need not be unique: Stop must end both of these, yet spare the routine of the same
        // name on the other component.
        var fountains = new[] { _owner.Run(Forever(), "FountainC"), _owner.Run(Forever(), "FountainC") };
        var glow = _owner.Run(Forever(), "Glow");
        var elsewhere = other.Run(Forever(), "FountainC");

        _owner.Stop("FountainC");

        Assert.All(fountains, routine => Assert.True(routine.IsDone));
        Assert.False(glow.IsDone);
        Assert.False(elsewhere.IsDone);
        Assert.Equal("Glow", glow.Name);

        static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void WaitingOnAnotherComponentsRoutineEndsWhenThatComponentIsDestroyed()
    {
        var window = Node.Create("Window").Add(new Probe());
        var closing = window.Run(Forever());
        // Forever has no end of its own, so the waiter can go on only because destroying the
        // window's node ends the routine it waits for.
        var waiter = _owner.Run(WaitFor(closing));
        Tick(2);
        Assert.False(waiter.IsDone);

        window.Node.DestroyNow();
        Tick(2);

        Assert.True(waiter.IsDone);
        Assert.Contains("window gone", Heard);

        static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }

        static IEnumerator WaitFor(Routine other)
        {
            yield return other;
            Journal.Write("window gone");
        }
    }

    [Fact]
    public void ARoutineMayStopItselfFromInside()
    {
        Routine? self = null;
        self = _owner.Run(StopsItself());
        Tick(2);

        Assert.True(self.IsDone);
        Assert.DoesNotContain("after stop", Heard);

        IEnumerator StopsItself()
        {
            // Run executes the steps up to this yield before it returns, and self is null until
            // then. Without this wait the call to Stop would fail on null.
            yield return null;
            self!.Stop();
            yield return null;
            Journal.Write("after stop");
        }
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    [InlineData("disabled only")]
    public void RoutinesEndWithTheirNodesActivityButNotWithTheComponentsSwitch(string what)
    {
        var routine = _owner.Run(Forever("work"));
        Tick();

        if (what == "deactivated")
            _owner.Node.Active = false;
        else if (what == "destroyed")
            _owner.Node.Destroy();
        else
            _owner.Enabled = false;
        // Destroy takes effect at the end of a frame, so the destroyed case can be judged only
        // after this tick.
        Tick();

        Assert.Equal(what != "disabled only", routine.IsDone);
        Assert.Equal(what != "disabled only", Heard.Contains("work finally"));
        if (what == "deactivated")
        {
            _owner.Node.Active = true;
            Tick();
            Assert.True(routine.IsDone);
        }
    }

    [Fact]
    public void ARoutineOnAnInactiveNodeDoesNotStart()
    {
        _owner.Node.Active = false;
        // Run still returns a routine here, but one that is already done and whose steps were not
        // entered.
        var routine = _owner.Run(Forever("never"));

        Assert.True(routine.IsDone);
        Assert.DoesNotContain("never step", Heard);
    }

    [Fact]
    public void AnExceptionInANestedRoutineEndsTheWholeRoutineWithTheError()
    {
        var routine = _owner.Run(Outer());
        Tick(2);

        Assert.True(routine.IsDone);
        Assert.IsType<InvalidOperationException>(routine.Error);
        // Run writes the first two lines, and the first tick resumes the inner steps, which throw.
        // Their finally runs first, then that of the outer steps, which are ended at their yield
        // and so skip "outer after".
        Assert.Equal(["outer", "inner", "inner finally", "outer finally"], Heard.Where(line => !line.EndsWith("update", StringComparison.Ordinal)));
        Assert.Single(TakeErrors(), entry => entry.Exception is InvalidOperationException);

        // The frame and the owner go on.
        Tick();
        Assert.True(_owner.IsRunning);
        Assert.EndsWith("update", Heard[^1], StringComparison.Ordinal);

        static IEnumerator Outer()
        {
            try
            {
                Journal.Write("outer");
                yield return Inner();
                Journal.Write("outer after");
            }
            finally
            {
                Journal.Write("outer finally");
            }
        }

        static IEnumerator Inner()
        {
            try
            {
                Journal.Write("inner");
                yield return null;
                throw new InvalidOperationException("The seat is taken.");
            }
            finally
            {
                Journal.Write("inner finally");
            }
        }
    }

    [Fact]
    public void AFailedTaskFailsTheRoutineThatWaitsForIt()
    {
        var reply = new TaskCompletionSource();
        var routine = _owner.Run(Steps());
        Tick();
        reply.SetException(new TimeoutException("No reply."));
        Tick();

        Assert.True(routine.IsDone);
        // IsType asks for the exact type, so the task's own exception must arrive, not an
        // AggregateException around it.
        Assert.IsType<TimeoutException>(routine.Error);
        Assert.DoesNotContain("after reply", Heard);
        Assert.Single(TakeErrors(), entry => entry.Exception is TimeoutException);

        IEnumerator Steps()
        {
            yield return reply.Task;
            Journal.Write("after reply");
        }
    }

    [Fact]
    public void MainLoopDelaysFollowTheStageClockAndEndWithTheirOwnersLifetime()
    {
        var delay = MainLoop.Delay(1);
        var owned = MainLoop.Delay(10, _owner.Lifetime);
        // One second is four frames, so the delay is open after three and ends with the fourth.
        // The owned delay would need 40, so here only its owner's lifetime can end it.
        Tick(3);
        Assert.False(delay.IsCompleted);
        Tick();
        Assert.True(delay.IsCompletedSuccessfully);

        // Destroyed at the end of one frame, the delay sees its cancellation in the next.
        _owner.Node.Destroy();
        Tick(2);
        Assert.True(owned.IsCanceled);
    }

    [Fact]
    public void DelayedCallsAreCancelledByNameAndEndWithTheirComponent()
    {
        var ticks = 0;
        _owner.After(0.5f, () => Journal.Write("named"), "countdown");
        _owner.After(0.5f, () => Journal.Write("other"));
        _owner.Every(0.25f, () => ticks++);
        _owner.Cancel("countdown");
        Assert.False(_owner.IsPending("countdown"));
        Tick(4);

        Assert.Contains("other", Heard);
        Assert.DoesNotContain("named", Heard);
        Assert.Equal(4, ticks);

        _owner.Node.Destroy();
        Tick(4);
        // The destroyed node lives to the end of the next frame, which gives the fifth call; the
        // other three ticks add none.
        Assert.Equal(5, ticks);
    }

    [Fact]
    public void AWaitOfNaNSecondsLastsOneFrameRatherThanForever()
    {
        // Comparisons with NaN are false, so a wait that asked whether enough time had passed
        // would not end.
        var routine = _owner.Run(Steps());
        Tick(2);

        Assert.True(routine.IsDone);

        static IEnumerator Steps()
        {
            yield return Wait.Seconds(float.NaN);
        }
    }

    /// <summary>
    /// Makes both running and ending audible: a step line at each resumption, and the finally line
    /// only when the iterator is disposed.
    /// </summary>
    private static IEnumerator Forever(string name)
    {
        try
        {
            while (true)
            {
                Journal.Write($"{name} step");
                yield return null;
            }
        }
        finally
        {
            Journal.Write($"{name} finally");
        }
    }
}
