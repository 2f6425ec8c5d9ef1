using Engine.Graphics;
using Engine.Video;

namespace Game.Lobby;

/// <summary>
/// Plays a film on its own node and hands over to a second player on <see cref="GameObjVP"/>: the second starts
/// <see cref="AddedFrames"/> frames before the first ends, so that when the first stops its picture is already moving.
/// </summary>
public sealed class VideoLoopController : Component
{
    private VideoPlayer? _first;
    private VideoPlayer? _second;

    /// <summary>Shown once the first frame has arrived, so that the film never opens on an empty picture.</summary>
    public Image? OwnRawImage { get; set; }

    public Node? GameObjVP { get; set; }
    public Image? RawImageOther { get; set; }
    public Action? OnFinish { get; set; }

    /// <summary>The first player's frame at which the second player starts.</summary>
    public int NormalLoopDuration { get; set; } = 478;

    /// <summary>The first frames during which a second player that is still running is left alone.</summary>
    public int AddedFrames { get; set; } = 32;

    protected override void OnCreate()
    {
        _first = Node.Get<VideoPlayer>();
        _second = GameObjVP?.Get<VideoPlayer>();
        OwnRawImage?.Enabled = false;
    }

    protected override void OnStart()
    {
        if (_first is null)
            return;
        _first.FrameShown.Add(frame => Transition(_first, frame));
        // The second picture waits on its first frame rather than on an empty image.
        _second?.Prepare();
        _first.Prepare();
        _first.Play();
    }

    public void Transition(VideoPlayer player, int frame)
    {
        OwnRawImage?.Enabled = true;
        if (frame < AddedFrames && _second is { IsPlaying: true })
            return;
        if (frame == NormalLoopDuration && _second is { IsPlaying: false })
        {
            _second.Play();
            Log.Info("transition p1 raised");
        }
        if (player.FrameCount == frame + 1)
        {
            RawImageOther?.Node.BringToFront();
            player.Stop();
            player.Prepare();
            Log.Info("transition p2 raised");
            OnFinish?.Invoke();
        }
    }
}
