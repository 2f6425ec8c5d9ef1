/*
 * Tests the classes that join steps into sequences, parallel groups and chains of sequences, along
 * with two tween helpers. A step is an action that receives a done callback and must call it for
 * the chain to move on. The steps made here write their start and end to _heard, so each test
 * compares one ordered log that also holds the completions.
 */
namespace Slots.Kit.Tests.Tweens;

public class TweenChainTests : KitTest
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// Returns a step that logs its start at once, runs an empty tween for the given time, then
    /// logs its end before calling done. That order puts a step's end ahead of whatever done sets
    /// off, such as the next start.
    /// </summary>
    private Action<Action> Step(string name, float seconds) => done =>
    {
        _heard.Add($"start {name}");
        SimpleTween.Value(null, 0, 1, seconds).AddCompleteCallBack(() =>
        {
            _heard.Add($"end {name}");
            done();
        });
    };

    [Fact]
    public void A_sequence_runs_its_steps_in_turn_then_completes()
    {
        var sequence = new TweenSeq();
        sequence.Add(Step("a", 0.2f));
        sequence.Add(Step("b", 0.1f));
        sequence.OnComplete(() => _heard.Add("complete"));

        sequence.Start();
        // The first step starts inside Start, before any frame.
        Assert.Equal(["start a"], _heard);
        Tick(5);

        Assert.Equal(["start a", "end a", "start b", "end b", "complete"], _heard);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void An_empty_sequence_completes_inside_start()
    {
        var sequence = new TweenSeq();
        sequence.OnComplete(() => _heard.Add("complete"));
        sequence.Start();

        Assert.Equal(["complete"], _heard);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_sequence_broken_during_a_step_starts_nothing_more()
    {
        var sequence = new TweenSeq();
        sequence.Add(Step("a", 0.2f));
        sequence.Add(Step("b", 0.1f));
        sequence.OnComplete(() => _heard.Add("complete"));
        sequence.Start();
        Tick();
        sequence.Break();
        Tick(5);

        // Break can't stop the tween already under way, so "end a" still appears. Neither the next
        // step nor the completion follows, yet IsComplete is true.
        Assert.Equal(["start a", "end a"], _heard);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_cycled_sequence_starts_each_pass_before_its_completion_runs_until_broken()
    {
        var sequence = new TweenSeq();
        sequence.Add(Step("a", 0.1f));
        sequence.OnComplete(() =>
        {
            _heard.Add("pass");
            if (_heard.Count(h => h == "pass") == 2)
                sequence.Break();
        });
        sequence.StartCycle();
        Tick(6);

        // The step started before the break still ends; it starts nothing.
        Assert.Equal(["start a", "end a", "start a", "pass", "end a", "start a", "pass", "end a"], _heard);
        sequence.StartCycle();
        // A broken sequence does not cycle again: a restart would have logged a ninth entry at
        // once.
        Assert.Equal(8, _heard.Count);
    }

    [Fact]
    public void A_parallel_group_completes_once_after_its_slowest_step()
    {
        var group = new ParallelTween();
        group.Add(Step("slow", 0.3f));
        group.Add(Step("fast", 0.1f));
        group.Add(Step("mid", 0.2f));
        group.Start(() => _heard.Add("complete"));
        Tick(6);

        Assert.Equal(["end fast", "end mid", "end slow", "complete"], _heard.Where(h => !h.StartsWith("start")));
        // With no steps to wait for, the group completes inside Start.
        new ParallelTween().Start(() => _heard.Add("empty"));
        Assert.Equal("empty", _heard[^1]);
    }

    [Fact]
    public void A_chain_of_sequences_runs_them_in_turn_then_its_own_completion()
    {
        var (first, second) = (new TweenSeq(), new TweenSeq());
        first.Add(Step("a", 0.1f));
        second.Add(Step("b", 0.1f));
        var chain = new TweenSeqGruop();
        chain.Add(first);
        chain.Add(second);
        chain.OnComplete(() => _heard.Add("complete"));
        chain.Start();
        Tick(4);

        Assert.Equal(["start a", "end a", "start b", "end b", "complete"], _heard);
    }

    [Fact]
    public void A_delayed_action_goes_with_its_node_tweens_and_a_colour_fades_channel_by_channel()
    {
        var node = Node.Create("n", Stage.Scene);
        TweenExt.DelayAction(node, 0.2f, () => _heard.Add("late"));
        // The delay runs as a tween on the node, so cancelling the node's tweens drops the action
        // too.
        SimpleTween.ForceCancel(node);
        var colours = new List<Color>();
        TweenExt.TweenColor(null, new(0, 0, 0, 0), new(1, 0.5f, 0, 1), 0.2f, 0, colours.Add, () => _heard.Add("faded"));
        Tick(4);

        Assert.Equal(["faded"], _heard);
        // Two frames give two reports, each a whole colour with its four channels moved by the
        // same fraction.
        Assert.Equal([new(0.5f, 0.25f, 0, 0.5f), new(1, 0.5f, 0, 1)], colours);
    }
}
