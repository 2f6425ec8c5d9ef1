/*
 * Pins down the order in which RoomTaskQueue runs its tasks. Untagged tasks form the main line,
 * each waiting for what was queued before it, while tagged ones form side lines that wait for
 * earlier untagged tasks and for their own tag. The tests queue routines that write to a shared
 * trace, step frames with Tick, then compare the whole trace, so a missing entry counts as much as
 * a wrong order.
 */
using Game.Room;

namespace Game.Tests.Room;

public sealed class RoomTaskQueueTests : StageTest
{
    private readonly List<string> _trace = [];
    private readonly RoomTaskQueue _queue = new();

    /// <summary>Writes "name+" on its first step and "name-" after <paramref name="frames"/> frames.</summary>
    private IEnumerator Step(string name, int frames)
    {
        _trace.Add(name + "+");
        for (var i = 0; i < frames; i++)
            yield return null;
        _trace.Add(name + "-");
    }

    [Fact]
    public void Ids_start_at_two_and_an_action_on_an_idle_queue_runs_before_enqueue_returns()
    {
        var first = _queue.Enqueue(() => _trace.Add("a"));

        Assert.Equal(["a"], _trace);
        Assert.Equal(2, first);
        Assert.Equal(3, _queue.Enqueue(() => _trace.Add("b")));
    }

    [Fact]
    public void Tagged_tasks_of_two_players_wait_for_the_untagged_one_then_run_side_by_side()
    {
        // A and B both start once "deal" ends, so "B+" comes before "A-", and "end" waits until
        // both side lines are done.
        _queue.Enqueue(Step("deal", 3));
        _queue.Enqueue(Step("A", 3), "A");
        _queue.Enqueue(Step("B", 3), "B");
        _queue.Enqueue(Step("end", 1));
        Tick(12);

        Assert.Equal(["deal+", "deal-", "A+", "B+", "A-", "B-", "end+", "end-"], _trace);
    }

    [Fact]
    public void A_tagged_task_on_an_idle_queue_starts_at_once_and_the_same_tag_runs_in_order()
    {
        _queue.Enqueue(Step("A1", 2), "A");
        _queue.Enqueue(Step("A2", 1), "A");
        _queue.Enqueue(Step("main", 1));
        // Only A1 has begun, inside Enqueue itself: A2 waits behind it on the same tag, and "main"
        // waits for both.
        Assert.Equal(["A1+"], _trace);
        Tick(8);

        Assert.Equal(["A1+", "A1-", "A2+", "A2-", "main+", "main-"], _trace);
    }

    [Fact]
    public void Remove_withdraws_a_waiting_task_everywhere_but_not_the_running_one()
    {
        var running = _queue.Enqueue(Step("one", 2));
        var waiting = _queue.Enqueue(Step("two", 1));
        _queue.Enqueue(Step("A", 1), "A");
        // A was queued behind "two" and must still run once that is withdrawn. Removing the
        // running id or the unknown id 999 changes nothing.
        _queue.Remove(waiting);
        _queue.Remove(running);
        _queue.Remove(999);
        Tick(8);

        Assert.Equal(["one+", "one-", "A+", "A-"], _trace);
    }

    [Fact]
    public void A_side_line_already_waiting_for_a_withdrawn_task_moves_on()
    {
        _queue.Enqueue(Step("m", 1));
        _queue.Enqueue(Step("a1", 1), "A");
        // Eight frames keep b1 running to the end of the test, so "two" is still waiting when it
        // is removed and "b1-" stays out of the trace. Line A, idle after a1, must then start a2
        // without waiting for b1.
        _queue.Enqueue(Step("b1", 8), "B");
        var withdrawn = _queue.Enqueue(Step("two", 1));
        _queue.Enqueue(Step("a2", 1), "A");
        Tick(4);
        _queue.Remove(withdrawn);
        Tick(3);

        Assert.Equal(["m+", "m-", "a1+", "b1+", "a1-", "a2+", "a2-"], _trace);
    }

    [Fact]
    public void A_failed_task_calls_the_handler_once_and_blocks_its_line_until_stopped()
    {
        ExpectExceptions = true;
        var failures = new List<Exception>();
        _queue.ExceptionHandler = failures.Add;

        _queue.Enqueue(Step("one", 1));
        _queue.Enqueue(Fail());
        _queue.Enqueue(() => _trace.Add("later"));
        _queue.Enqueue(Step("A", 1), "A");
        // Ten frames would be plenty for the remaining tasks, so the absence of "later" and "A+"
        // shows that the failure holds back the main line and the side line alike.
        Tick(10);

        Assert.Equal("boom", Assert.Single(failures).Message);
        Assert.Equal(["one+", "one-"], _trace);
        Assert.Single(Logged(LogLevel.Exception));

        static IEnumerator Fail()
        {
            // Yielding first makes the exception come from a resumed step rather than from the
            // routine's first one.
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_throwing_action_is_logged_and_handed_over()
    {
        ExpectExceptions = true;
        Exception? failure = null;
        _queue.ExceptionHandler = e => failure = e;

        // The queue is idle, so the action throws inside Enqueue. The exception goes to the
        // handler and the log, not to the caller, and no Tick is needed.
        _queue.Enqueue(() => throw new InvalidOperationException("bad push"));

        Assert.Equal("bad push", failure?.Message);
        Assert.Single(Logged(LogLevel.Exception));
    }

    [Fact]
    public void Stop_ends_a_routine_at_its_next_step_quietly()
    {
        var handled = false;
        _queue.ExceptionHandler = _ => handled = true;
        _queue.Enqueue(Step("long", 5));
        _queue.Enqueue(Step("A", 1), "A");
        Tick();

        // "long" has frames left and A is still waiting. Neither "long-" nor "A+" may follow, and
        // stopping does not count as a failure for the handler.
        _queue.Stop();
        Tick(8);

        Assert.Equal(["long+"], _trace);
        Assert.False(handled);
    }
}
