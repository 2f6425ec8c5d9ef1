/*
 * Ticks a stage frame by frame to check the two clocks of Time and what follows each, then checks
 * the random draws of Rng. Game time is real time multiplied by Time.Scale: waits, delayed calls
 * and tweens follow it, while sounds keep to real time. Scale and seed are static state, so a test
 * sets the one it needs before it ticks or draws.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Sound;

namespace Engine.Tests.Scene;

public sealed class TimeTests : StageTest
{
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(100f, 100f)]
    [InlineData(250f, 100f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void GameTimeRunsAtTheScaleWithinItsBoundsWhileRealTimeKeepsItsPace(float asked, float scale)
    {
        // The scale is held between 0 and 100, so 250 ends as 100 and -1 as 0, while NaN ends as
        // 1.
        Time.Scale = asked;
        Tick(4);

        Assert.Equal(scale, Time.Scale);
        Assert.Equal(Frame * scale, Time.Delta, 4);
        Assert.Equal(4 * Frame * scale, Time.Elapsed, 3);
        Assert.Equal(Frame, Time.UnscaledDelta);
        Assert.Equal(4 * Frame, Time.UnscaledElapsed, 4);
    }

    [Fact]
    public void WaitsCallsAndTweensFollowGameTimeAndSoundsRealTime()
    {
        var owner = Node.Create("Owner").Add(new Probe());
        var clip = new SoundClip(2f, () => throw new InvalidOperationException("Nothing is listening."));
        var sound = Audio.Mixer.Play(new SoundItem("reel", clip));
        var value = 0f;
        Tween.Value(0, 1, 4, v => value = v).Eased(Ease.Linear);
        var called = false;
        owner.After(4, () => called = true);
        var routine = owner.Run(Steps());
        Time.Scale = 8;

        Tick(2);

        // Half a second of real time is four seconds of game time.
        Assert.True(routine.IsDone && called);
        Assert.Equal(1, value);
        Assert.True(sound.IsPlaying);
        // Eight quarter-second frames have now passed, which is the clip's whole two seconds of
        // real time.
        Tick(6);
        Assert.False(sound.IsPlaying);

        static IEnumerator Steps()
        {
            yield return Wait.Seconds(4);
        }
    }

    [Fact]
    public void ASeededSourceRepeatsItsDrawsAndKeepsThemInRange()
    {
        Rng.Seed(7);
        var first = Draws();
        Rng.Seed(7);
        var again = Draws();

        Assert.Equal(first.Integers, again.Integers);
        Assert.Equal(first.Floats, again.Floats);
        Assert.Equal(first.Turns, again.Turns);
        // The upper bound is left out for integers: Range(3, 6) gives 3, 4 or 5. An empty range
        // such as (4, 4) gives its lower bound.
        Assert.All(first.Integers, n => Assert.InRange(n, 3, 5));
        Assert.Contains(5, first.Integers);
        Assert.All(first.Floats, f => Assert.InRange(f, -2f, 2f));
        Assert.All(first.Turns, q => Assert.Equal(1, q.Length(), 4));
        Assert.Equal(4, Rng.Range(4, 4));

        // Each list is drawn to its end before the next begins, so both calls use up the source in
        // the same order.
        static (List<int> Integers, List<float> Floats, List<Quaternion> Turns) Draws() =>
            (Enumerable.Range(0, 50).Select(_ => Rng.Range(3, 6)).ToList(),
             Enumerable.Range(0, 50).Select(_ => Rng.Range(-2f, 2f)).ToList(),
             Enumerable.Range(0, 20).Select(_ => Rng.Rotation).ToList());
    }

    [Fact]
    public void RandomTurnsPointEveryWay()
    {
        Rng.Seed(1);
        var ups = Enumerable.Range(0, 400).Select(_ => Vector3.Transform(Vector3.UnitY, Rng.Rotation)).ToList();

        // Uniform directions average to nothing, and as many point down as up.
        Assert.InRange(ups.Aggregate(Vector3.Zero, (sum, up) => sum + up).Length() / ups.Count, 0, 0.12f);
        // About 200 of 400 should point down, with a standard deviation of 10, so the band allows
        // four deviations either way.
        Assert.InRange(ups.Count(up => up.Y < 0), 160, 240);
    }
}
