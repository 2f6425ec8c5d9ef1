/*
 * Steps a VideoPlayer through three sprites and compares the order of its events with the sprite
 * shown by the Image on its node. Player sets the rate so that one stage tick is one video frame,
 * and logs the events in _events. Play prepares the player if needed and shows frame 0 at once;
 * the ticks after that move it on, and passing the last frame raises Finished.
 */
using Engine.Graphics;
using Engine.Tests.Scene;
using Engine.Video;

namespace Engine.Tests.Video;

public sealed class VideoPlayerTests : StageTest
{
    /// <summary>
    /// Shared by the tests and told apart by reference, which is why they use Assert.Same.
    /// </summary>
    private static readonly Sprite[] Frames =
        [.. Enumerable.Range(0, 3).Select(i => Sprite.FromSvg($"Tests/Frame{i}", "<svg xmlns='http://www.w3.org/2000/svg'/>", new(10, 10)))];

    private readonly List<string> _events = [];

    /// <summary>A player of three frames at one frame per stage tick.</summary>
    private VideoPlayer Player(bool looping = false)
    {
        var player = Node.Create("Splash").Add(new VideoPlayer { Frames = Frames, FrameRate = 1 / Frame, Looping = looping });
        player.Prepared.Add(_ => _events.Add("prepared"));
        player.FrameShown.Add(frame => _events.Add($"frame {frame}"));
        player.Finished.Add(_ => _events.Add("finished"));
        return player;
    }

    /// <summary>
    /// Null as long as the node has no Image or the Image has no sprite, as before Prepare.
    /// </summary>
    private static Sprite? Shown(VideoPlayer player) => player.Node.Get<Image>()?.Sprite;

    [Fact]
    public void PreparingShowsTheFirstFrameAndPlayingStepsThroughToTheEnd()
    {
        var player = Player();
        Assert.Null(Shown(player));
        player.Prepare();
        Assert.Equal((true, false, 3, 0), (player.IsPrepared, player.IsPlaying, player.FrameCount, player.Frame));
        Assert.Same(Frames[0], Shown(player));

        player.Play();
        Tick();
        Assert.Same(Frames[1], Shown(player));
        // Runs well past the end, so that a second "finished" or a further frame would show up in
        // the log.
        Tick(5);
        Assert.Equal(["prepared", "frame 0", "frame 1", "frame 2", "finished"], _events);
        Assert.False(player.IsPlaying);
        Assert.Same(Frames[2], Shown(player));

        // Playing again after the end starts from the beginning.
        _events.Clear();
        player.Play();
        // Both events come from Play itself, before a tick. After a finished pass it prepares
        // anew, whereas after Stop it raises only the frame.
        Assert.Equal(["prepared", "frame 0"], _events);
        Assert.Same(Frames[0], Shown(player));
    }

    [Fact]
    public void ALoopingPlayerFinishesEachPassAndALongStepReportsEveryFrame()
    {
        var player = Player(looping: true);
        player.Play();
        // One step of four frames from frame 0: it shows 1 and 2, finishes the pass, then shows 0
        // and 1.
        Stage.Tick(Frame * 4);
        Assert.Equal(["prepared", "frame 0", "frame 1", "frame 2", "finished", "frame 0", "frame 1"], _events);
        Assert.True(player.IsPlaying);
        Assert.Equal(1, player.Frame);
    }

    [Fact]
    public void StopGoesBackToTheStartAndPlayBeginsAgain()
    {
        var player = Player();
        player.Play();
        Tick();
        player.Stop();
        Tick(3);
        Assert.Equal((false, 0), (player.IsPlaying, player.Frame));
        Assert.Same(Frames[0], Shown(player));

        _events.Clear();
        player.Play();
        Tick();
        Assert.Equal(["frame 0", "frame 1"], _events);
    }

    [Fact]
    public void NothingToPlayFinishesAtOnceAndABadRateIsIgnored()
    {
        var player = Player();
        player.FrameRate = float.NaN;
        player.FrameRate = 0;
        // NaN and 0 are both dropped, and the rate set before them stays.
        Assert.Equal(1 / Frame, player.FrameRate);

        player.Frames = [];
        player.Play();
        Tick();
        // Without frames the player still prepares and finishes, but reports no frame.
        Assert.Equal(["prepared", "finished"], _events);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void AListenerMayStopThePlayerAtTheEndOfAPass()
    {
        var player = Player(looping: true);
        // Added after the logging listener, so "finished" is logged before the stop. The stop must
        // hold back the next pass: no second "frame 0" follows, though the player is back at frame
        // 0.
        player.Finished.Add(_ => player.Stop());
        player.Play();
        Tick(5);
        Assert.Equal(["prepared", "frame 0", "frame 1", "frame 2", "finished"], _events);
        Assert.Equal((false, 0), (player.IsPlaying, player.Frame));
    }
}
