/*
 * Checks tweens and sequences by running them on a stage whose frames last a quarter second, then
 * comparing exact values, callbacks and end times. Most value tweens come from the To helper,
 * which moves one slot of _values to 1 in a straight line, so a one-second tween adds 0.25 a
 * frame. Node moves cover targets, relative ends and destruction. Nothing advances until Tick is
 * called, so what is asserted before a Tick is what the call itself did at once.
 */
using System.Collections;
using Engine.Animation;
using Engine.Tests.Scene;

namespace Engine.Tests.Animation;

public sealed class TweenTests : StageTest
{
    /// <summary>
    /// One slot for each tween that a test runs side by side. The test class is created anew for
    /// each test, so the slots start at 0.
    /// </summary>
    private readonly float[] _values = new float[3];

    [Fact]
    public void AJoinedStepStartsWithThePreviousOneAndItsDelayCountsFromThere()
    {
        var calls = new List<string>();
        // The joined step starts at 0 with the first, waits 0.5 and ends at 1.5. The call and the
        // last step follow that later end, not the first step's, so the whole lasts 1.5 + 1 = 2.5
        // seconds.
        var sequence = new Sequence()
            .Append(To(0, 1))
            .Join(To(1, 1).Delay(0.5f))
            .AppendCall(() => calls.Add($"call at {Stage.Elapsed}"))
            .Append(To(2, 1))
            .OnComplete(() => calls.Add($"done at {Stage.Elapsed}"));

        var seen = new List<string>();
        // The limit of 12 frames keeps a sequence that never ends from hanging the test; a right
        // one stops after 10.
        for (var frame = 0; frame < 12 && !sequence.IsDone; frame++)
        {
            Tick();
            seen.Add(string.Join(" ", _values.Select(v => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture))));
        }

        Assert.Equal(2.5f, sequence.Duration);
        Assert.Equal(
            ["0.25 0 0", "0.5 0 0", "0.75 0.25 0", "1 0.5 0", "1 0.75 0", "1 1 0", "1 1 0.25", "1 1 0.5", "1 1 0.75", "1 1 1"],
            seen);
        Assert.Equal(["call at 1.5", "done at 2.5"], calls);
    }

    [Fact]
    public void RelativeSpeedBasedFromAndCurvedMovesEndWhereAndWhenTheySay()
    {
        var (row, coin, banner, light) = (Node.Create("Row"), Node.Create("Coin"), Node.Create("Banner"), Node.Create("Light"));
        row.LocalPosition = new(10, 0, 0);
        row.MoveBy(new(-4, 0, 0), 1).Delay(0.5f).Eased(Ease.Linear);
        // The row is moved after its tween was made but before the delay is over. The tween must
        // read its start only then, so it ends at 20 - 4 = 16 and not at 6.
        row.LocalPosition = new(20, 0, 0);
        // By speed, the 2 is units per second: 6 units take 3 seconds, which is the Duration
        // checked below and why 12 frames are run.
        var flight = coin.MoveLocalTo(new(0, 6, 0), 2).BySpeed().Eased(Ease.Linear);
        banner.MoveLocalTo(new(0, 0, 0), 1).From(new(0, 5, 0)).Eased(Ease.Linear);
        var curve = new Curve((0, 0), (0.5f, 2), (1, 1));
        light.ScaleTo(3, 1).Eased(curve.Evaluate);

        // From puts the banner at its start without waiting for a frame.
        Assert.Equal(5, banner.LocalPosition.Y);
        Tick(2);
        Assert.Equal(2.5f, banner.LocalPosition.Y, 3);
        // Halfway the curve gives 2, so the scale overshoots to 1 + 2 * (3 - 1) = 5 before it
        // settles at 3.
        Assert.Equal(1 + 2 * 2, light.LocalScale.X, 3);
        Tick(10);

        Assert.Equal(16, row.LocalPosition.X, 3);
        Assert.Equal(3, flight.Duration);
        Assert.Equal(6, coin.LocalPosition.Y);
        Assert.Equal(0, banner.LocalPosition.Y);
        Assert.Equal(3, light.LocalScale.X);
    }

    [Fact]
    public void KillStopsWhereItIsWhileCompleteJumpsToTheEndAndCallsBackAtOnce()
    {
        var heard = new List<string>();
        var killed = To(0, 1).OnComplete(() => heard.Add("killed done"));
        var completed = To(1, 1).Delay(1).OnComplete(() => heard.Add("completed done"));
        var sequence = new Sequence().Append(To(2, 1).OnComplete(() => heard.Add("step done"))).OnComplete(() => heard.Add("sequence done"));
        Tick(2);

        killed.Kill();
        completed.Complete();
        sequence.Complete();
        // The second tween was still waiting out its delay, yet Complete skips that too. A
        // sequence finishes its steps before it reports its own end.
        Assert.Equal(["completed done", "step done", "sequence done"], heard);
        Tick(4);

        Assert.Equal([0.5f, 1, 1], _values);
        Assert.True(killed.IsDone && completed.IsDone && sequence.IsDone);
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void KillAllFindsOnlyTheTweensOfThatTarget()
    {
        var (chip, card) = (Node.Create("Chip"), Node.Create("Card"));
        var chipMove = chip.MoveLocalTo(new(100, 0, 0), 1);
        // A value tween has no node of its own; For ties it to the chip so that KillTweens finds
        // it.
        var chipFade = To(0, 1).For(chip);
        var cardMove = card.MoveLocalTo(new(100, 0, 0), 1);
        Tick();

        Assert.True(Tween.IsTweening(chip));
        chip.KillTweens(complete: true);

        Assert.False(Tween.IsTweening(chip));
        Assert.True(chipMove.IsDone && chipFade.IsDone && !cardMove.IsDone);
        Assert.Equal(100, chip.LocalPosition.X);
        Assert.Equal(1, _values[0]);
        Tick(3);
        Assert.Equal(100, card.LocalPosition.X);
    }

    [Theory]
    [InlineData(false, 5, 0.25f)]
    [InlineData(true, 5, 0.75f)]
    [InlineData(false, 12, 1f)]
    [InlineData(true, 12, 0f)]
    public void LoopsRestartOrRunBackAndForth(bool yoyo, int frames, float expected)
    {
        var loops = 0;
        var tween = To(0, 1).Loop(yoyo ? 2 : 3, yoyo).OnLoop(() => loops++);

        Tick(frames);

        Assert.Equal(expected, _values[0], 3);
        // OnLoop also counts the last round. Five frames are 1.25 seconds, so one round is over: a
        // restart stands at 0.25, a yoyo on its way back at 0.75.
        Assert.Equal(frames < 8 ? 1 : yoyo ? 2 : 3, loops);
        Assert.Equal(frames >= 12, tween.IsDone);
    }

    [Fact]
    public void AnEndlessLoopGoesOnThroughCompleteUntilKilled()
    {
        var tween = To(0, 1).Loop();
        Tick(6);
        tween.Complete();
        Tick();

        // Six frames leave the second round at 0.5. Complete has no end to jump to, so the next
        // frame simply goes on to 0.75.
        Assert.Equal(0.75f, _values[0], 3);
        tween.Kill();
        Tick();
        Assert.Equal(0.75f, _values[0], 3);
    }

    [Fact]
    public void ATweenOnADestroyedTargetEndsQuietly()
    {
        var card = Node.Create("Card");
        var done = false;
        var move = card.MoveLocalTo(new(100, 0, 0), 1).OnComplete(() => done = true);
        // The sequence is given the card as its own target, and its step has the same one. Both
        // completions set the same flag, so it stays false only if neither is called.
        var inSequence = new Sequence(card).Append(card.ScaleTo(2, 1)).OnComplete(() => done = true);
        Tick();
        var x = card.LocalPosition.X;

        card.DestroyNow();
        Tick(8);

        Assert.True(move.IsDone && inSequence.IsDone);
        Assert.False(done);
        Assert.Equal(x, card.LocalPosition.X);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 2)]
    public void AZeroDurationTweenEndsInTheFrameItsDelayPasses(float delay, int frames)
    {
        var done = 0;
        var tween = To(0, 0).Delay(delay).OnComplete(() => done++);

        Tick(frames - 1);
        Assert.Equal(0, _values[0]);
        Tick(frames);

        Assert.Equal(1, _values[0]);
        Assert.Equal(1, done);
        Assert.True(tween.IsDone);
        // With a zero duration the fraction cannot come from dividing time by duration; it must
        // still read 1 at the end.
        Assert.Equal(1, tween.Fraction);
    }

    [Fact]
    public void ACountEndsExactlyOnALargeNumberAndTheLaterOfTwoTweensWins()
    {
        long shown = 0;
        // This is 2^53 + 1, which a double cannot hold, so the count has to land on the end value
        // itself and not on one interpolated in floating point.
        Tween.Count(0, 9_007_199_254_740_993, 1, value => shown = value);
        To(0, 1);
        Tween.Value(() => _values[0], v => _values[0] = v, -1f, 1).Eased(Ease.Linear);

        // The later tween reads its start after the earlier one's first step (0.25) and overrides it from then on.
        Tick(2);
        Assert.Equal(0.25f - (1.25f * 0.5f), _values[0], 3);
        Tick(2);

        Assert.Equal(9_007_199_254_740_993, shown);
        Assert.Equal(-1, _values[0]);
    }

    [Fact]
    public void ARoutineThatYieldsATweenWaitsForItsEnd()
    {
        var owner = Node.Create("Owner").Add(new Probe());
        var move = To(0, 1);
        owner.Run(Steps());
        Tick(4);
        Assert.True(move.IsDone);
        Assert.DoesNotContain("moved", Heard);

        // Routines step before tweens in a frame, so the routine sees the end in the next one.
        Tick();
        Assert.Contains("moved", Heard);

        IEnumerator Steps()
        {
            yield return move;
            Journal.Write("moved");
        }
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(1f, float.NaN)]
    [InlineData(-1f, -1f)]
    public void ANonsenseDurationOrDelayEndsTheTweenAtOnceInsteadOfNever(float duration, float delay)
    {
        var tween = To(0, duration).Delay(delay);

        // NaN > 0 is false, so the NaN and negative durations get a single frame. The valid
        // duration with a NaN delay gets its full second.
        Tick(duration > 0 ? 4 : 1);

        Assert.True(tween.IsDone);
        Assert.Equal(1, _values[0]);
    }

    /// <summary>
    /// The start is read through the getter and not passed in, so a tween begins from whatever the
    /// slot holds when it starts.
    /// </summary>
    private Tween<float> To(int index, float duration) =>
        Tween.Value(() => _values[index], v => _values[index] = v, 1f, duration).Eased(Ease.Linear);
}
