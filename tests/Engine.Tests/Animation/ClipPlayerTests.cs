/*
 * Checks how a clip player steps, queues, triggers and tints. The constructor gives it two clips
 * that both write _height and log to _events, so each test drives the player, ticks the stage and
 * reads those two fields back.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Tests.Scene;

namespace Engine.Tests.Animation;

public sealed class ClipPlayerTests : StageTest
{
    private readonly List<string> _events = [];
    private readonly ClipPlayer _player;
    private float _height;

    public ClipPlayerTests()
    {
        // Frames of a quarter second.
        var win = new Clip("win", 1).Track(v => _height = v, (0, 0), (1, 10)).At(0.5f, () => _events.Add("win half"));
        var idle = new Clip("idle", 0.5f) { Loops = true }.Track(v => _height = v, (0, -1), (0.5f, -2)).At(0.5f, () => _events.Add("idle loop"));
        _player = Node.Create("Character").Add(new ClipPlayer().With(win, idle));
    }

    [Fact]
    public void AClipPlaysOnceHoldsItsLastPoseAndTheQueuedOneFollowsLooped()
    {
        Assert.True(_player.Has("win") && !_player.Has("lose"));
        _player.Play("win", loop: false);
        Tick(6);
        Assert.Equal(10, _height);
        Assert.False(_player.IsPlaying);

        _player.Play("win");
        _player.Enqueue("idle", loop: true);
        Tick(3);
        Assert.Equal("win", _player.Current!.Name);
        Tick(5);

        Assert.Equal("idle", _player.Current!.Name);
        Assert.True(_player.IsPlaying);
        // Win logs once in each of its two plays. The last eight frames are 2 seconds: one of win,
        // then two rounds of the half-second idle, whose event sits at its very end.
        Assert.Equal(["win half", "win half", "idle loop", "idle loop"], _events);
    }

    [Fact]
    public void ATriggerStartsItsClipAndSpeedScalesTimeAndEvents()
    {
        _player.OnTrigger("Result", "win").OnTrigger("Idle", "idle");
        _player.Speed = 2;

        Assert.False(_player.SetTrigger("Bet"));
        Assert.True(_player.SetTrigger("Result"));
        // At double speed a quarter-second frame covers half a second of clip, so one tick reaches
        // the event and two reach the end.
        Tick();
        Assert.Equal(["win half"], _events);
        Tick();
        Assert.Equal(10, _height);

        _player.SetTrigger("Idle");
        // No tick comes between, so starting a clip must apply its first pose at once.
        Assert.Equal(-1, _height);
    }

    [Fact]
    public void ATintColoursEveryGraphicBelowFromItsOwnColour()
    {
        var red = _player.Node.AddChild(new Node("Body")).Add(new Image { Color = new(1, 0, 0) });
        var hidden = _player.Node.AddChild(new Node("Cape") { Active = false }).Add(new Image { Color = new(0, 0, 1, 0.5f) });

        _player.Tint = new(0.5f, 0.5f, 0.5f);
        // Setting the same tint twice must not compound: red stays at 0.5 and does not fall to
        // 0.25.
        _player.Tint = new(0.5f, 0.5f, 0.5f);
        Assert.Equal(new Color(0.5f, 0, 0), red.Color);
        Assert.Equal(new Color(0, 0, 0.5f, 0.5f), hidden.Color);

        _player.Tint = Color.White;
        Assert.Equal(new Color(1, 0, 0), red.Color);
    }
}
