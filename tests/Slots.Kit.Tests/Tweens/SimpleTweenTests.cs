/*
 * Exercises SimpleTween, which runs values and node moves over time from a shared pool of records.
 * A test starts a tween, attaches update and completion callbacks, and calls Tick to advance
 * frames of 0.1 s unless it gives another length. Finished or cancelled records become free and
 * are used again, so several tests check that a callback or an old identifier can't disturb the
 * record's next tween. The host that drives the tweens and the KeepAcrossScenes switch are static
 * state, which decides what outlives a scene.
 */
namespace Slots.Kit.Tests.Tweens;

public class SimpleTweenTests : KitTest
{
    [Fact]
    public void A_tween_of_no_length_reports_its_end_once_then_completes()
    {
        var heard = new List<string>();
        // The lambda names its parameter type because SetOnUpdate also accepts a Vector3 listener.
        // The start value 3 is not reported.
        SimpleTween.Value(null, 3, 7, 0).SetOnUpdate((float v) => heard.Add($"{v}")).AddCompleteCallBack(() => heard.Add("done"));
        Tick(3);

        Assert.Equal(["7", "done"], heard);
    }

    [Fact]
    public void A_tween_reports_its_curve_each_frame_and_ends_exactly_on_its_end()
    {
        var heard = new List<float>();
        SimpleTween.Value(null, 10, 20, 0.4f).SetEase(EaseAnim.EaseInQuad).SetOnUpdate(heard.Add);
        Tick(6);

        // At a quarter of the time the curve gives 10 + 10 * 0.25^2 = 10.625. The two extra frames
        // add no reports.
        Assert.Equal([10.625f, 12.5f, 15.625f, 20f], heard.Select(v => MathF.Round(v, 3)));
    }

    /// <summary>
    /// The delay of 0.05 s uses up the whole first frame of 0.1 s and the rest is not carried over.
    /// The second frame therefore reports 0.1 / 0.2 = 0.5 rather than 0.75.
    /// </summary>
    [Fact]
    public void A_delay_costs_whole_frames_and_reports_nothing_while_it_runs()
    {
        var heard = new List<float>();
        SimpleTween.Value(null, 0, 1, 0.2f).SetDelay(0.05f).SetOnUpdate(heard.Add);
        Tick();
        Assert.Empty(heard);
        Tick();
        Assert.Equal([0.5f], heard);
    }

    [Fact]
    public void A_cycled_tween_completes_every_pass_restarts_without_its_delay_and_stops_when_cancelled_from_its_completion()
    {
        var passes = 0;
        var heard = new List<float>();
        // Declared before it is assigned because the completion callback captures the variable and
        // reads it only when a pass ends.
        SimpleTweenObject? tween = null;
        tween = SimpleTween.Value(null, 0, 1, 0.2f).SetDelay(0.3f).SetCycled().SetOnUpdate(heard.Add).AddCompleteCallBack(() =>
        {
            if (++passes == 3)
                tween!.Cancel(false);
        });
        Tick(12);

        Assert.Equal(3, passes);
        // Three frames go to the delay and two to each pass. The seventh value comes with the
        // cancel, which reports once more but does not complete, so passes stays at 3.
        Assert.Equal([0.5f, 1, 0.5f, 1, 0.5f, 1, 1], heard);
        Assert.True(tween.IsFree);
    }

    [Fact]
    public void Cancelling_a_move_at_its_end_places_the_node_reports_it_then_completes_and_a_second_cancel_does_nothing()
    {
        var node = Node.Create("coin", Stage.Scene);
        var heard = new List<string>();
        var tween = SimpleTween.Move(node, Vector3.Zero, new(10, 0, 0), 1)
            .SetOnUpdate((Vector3 v) => heard.Add($"at {v.X} node {node.Position.X}")).AddCompleteCallBack(() => heard.Add("done"));
        Tick(2);
        heard.Clear();

        SimpleTween.Cancel(node, true, SimpleTween.CancelCondition.SetEndValue);
        SimpleTween.Cancel(node, true, SimpleTween.CancelCondition.SetEndValue);
        tween.Cancel(true);

        // The listener already sees the node at 10, so the node is placed before the report. Both
        // later cancels find the tween finished and add nothing.
        Assert.Equal(["at 10 node 10", "done"], heard);
    }

    [Fact]
    public void Cancelling_to_a_value_reports_it_once_without_completion_and_a_destroyed_node_cancels_nothing()
    {
        var node = Node.Create("label", Stage.Scene);
        var heard = new List<string>();
        SimpleTween.Value(node, 0, 1, 1).SetOnUpdate((float v) => heard.Add($"{v}")).AddCompleteCallBack(() => heard.Add("done"));
        SimpleTween.Cancel(node, false, 0.5f);
        Assert.Equal(["0.5"], heard);

        var gone = Node.Create("gone", Stage.Scene);
        var running = SimpleTween.Value(gone, 0, 1, 1);
        gone.DestroyNow();
        // Once its node is destroyed, a tween can't be cancelled through that node, and it keeps
        // its record.
        SimpleTween.ForceCancel(gone);
        Assert.False(running.IsFree);
    }

    [Fact]
    public void Cancelling_by_a_stale_identifier_leaves_the_tween_now_in_that_record_alone()
    {
        var first = SimpleTween.Value(null, 0, 1, 0.1f);
        var staleId = first.ID;
        Tick(2);
        var second = SimpleTween.Value(null, 0, 1, 1);

        SimpleTween.Cancel(staleId, false);

        // The same object now serves another tween. Only the new ID tells them apart, so a kept ID
        // protects where a kept reference would not.
        Assert.Same(first, second);
        Assert.False(second.IsFree);
        Assert.NotEqual(staleId, second.ID);
    }

    [Fact]
    public void A_completion_that_cancels_its_own_tween_and_starts_another_in_its_record_does_not_lose_the_new_one()
    {
        var heard = new List<float>();
        SimpleTweenObject? first = null;
        // The cancel frees the record while its completion is still running, and the new tween can
        // take it at once. Clean-up after the callback must not free it a second time.
        first = SimpleTween.Value(null, 0, 1, 0.1f).AddCompleteCallBack(() =>
        {
            first!.Cancel(false);
            SimpleTween.Value(null, 5, 6, 0.2f).SetOnUpdate(heard.Add);
        });
        Tick(4);

        Assert.Equal([5.5f, 6], heard);
    }

    /// <summary>
    /// Every tween ends in the first frame. With 53 records the pool holds 52 after that frame and
    /// then shrinks to 50, where it stays.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(53, 50)]
    public void A_pool_above_fifty_loses_one_free_record_a_frame(int tweens, int left)
    {
        for (var i = 0; i < tweens; i++)
            SimpleTween.Value(null, 0, 1, 0.05f);
        Tick();
        Assert.Equal(Math.Max(tweens - 1, 50), SimpleTween.tweenObjects.Count);
        Tick(5);
        Assert.Equal(left, SimpleTween.tweenObjects.Count);
    }

    [Fact]
    public void The_host_goes_with_its_scene_and_the_next_scene_starts_with_an_empty_pool_unless_kept()
    {
        var heard = 0;
        SimpleTween.Value(null, 0, 1, 5).SetOnUpdate((float _) => heard++);
        Tick();
        Stage.Scene.DestroyChildren();
        Tick(3);
        // One report comes before the scene is destroyed and one in the frame at whose end it
        // goes.
        Assert.Equal(2, heard);
        Assert.Null(SimpleTween.Instance);

        SimpleTween.KeepAcrossScenes = true;
        SimpleTween.Value(null, 0, 1, 5).SetOnUpdate((float _) => heard++);
        Stage.Scene.DestroyChildren();
        Tick(3);
        Assert.Equal(5, heard);
        Assert.Single(SimpleTween.tweenObjects);
    }

    /// <summary>
    /// Tweens on a scene node end with the scene, while those on a kept node or on no node run on.
    /// Destroying a single node does not free its tween; that happens only when the whole scene
    /// goes.
    /// </summary>
    [Fact]
    public void A_kept_host_lets_the_tweens_of_a_gone_scene_go_and_keeps_the_rest()
    {
        SimpleTween.KeepAcrossScenes = true;
        var (inScene, kept) = (Node.Create("reel", Stage.Scene), Node.Create("loader", Stage.Kept));
        var heard = new Dictionary<string, int> { ["scene"] = 0, ["kept"] = 0, ["free"] = 0 };
        SimpleTween.Value(inScene, 0, 1, 5).SetOnUpdate((float _) => heard["scene"]++);
        SimpleTween.Value(kept, 0, 1, 5).SetOnUpdate((float _) => heard["kept"]++);
        SimpleTween.Value(null, 0, 1, 5).SetOnUpdate((float _) => heard["free"]++);
        var lone = Node.Create("coin", Stage.Scene);
        var outlives = SimpleTween.Value(lone, 0, 1, 5);
        Tick();
        lone.Destroy();
        Tick(2);
        Assert.False(outlives.IsFree);

        Stage.Scene.DestroyChildren();
        Tick(3);

        // The scene goes at the end of the first of the three frames.
        Assert.Equal((4, 6, 6), (heard["scene"], heard["kept"], heard["free"]));
        Assert.True(outlives.IsFree);
        Assert.NotNull(Stage.Scene.Find("SimpleTween scene"));
    }
}
