using Engine.Graphics;

namespace Engine.Video;

/// <summary>
/// Plays a sequence of pictures into its node's <see cref="Image"/> at a steady rate, like a short film. Frames are counted from 0; a
/// frame skipped by a long step is still reported, so listeners that count frames stay in step.
/// </summary>
public sealed class VideoPlayer : Component
{
    private IReadOnlyList<Sprite> _frames = [];
    private float _time;
    private bool _ended;

    /// <summary>The pictures in the order they are shown. Setting them returns the player to the unprepared start.</summary>
    public IReadOnlyList<Sprite> Frames
    {
        get => _frames;
        set
        {
            _frames = value ?? [];
            (IsPrepared, IsPlaying, Frame, _time, _ended) = (false, false, 0, 0, false);
        }
    }

    /// <summary>Frames a second; a value that is not a positive number is ignored.</summary>
    public float FrameRate
    {
        get;
        set
        {
            if (value > 0 && float.IsFinite(value))
                field = value;
        }
    } = 30;

    /// <summary>Starts again from the first frame on reaching the end.</summary>
    public bool Looping { get; set; }

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }
    public int FrameCount => _frames.Count;

    /// <summary>The frame shown now.</summary>
    public int Frame { get; private set; }

    /// <summary>Raised once the first frame is in the image and playing can start at once.</summary>
    public Signal<VideoPlayer> Prepared { get; } = new();

    /// <summary>Raised with each frame's number as it is shown, the first one included.</summary>
    public Signal<int> FrameShown { get; } = new();

    /// <summary>Raised each time the last frame has had its time, on every pass when looping.</summary>
    public Signal<VideoPlayer> Finished { get; } = new();

    /// <summary>Puts the first frame in the image, so that playing starts without a blank picture.</summary>
    public void Prepare()
    {
        (Frame, _time) = (0, 0);
        Show();
        IsPrepared = true;
        Prepared.Invoke(this);
    }

    /// <summary>
    /// Plays from the frame shown now, or from the start once the end has been reached; a player that was not prepared prepares first.
    /// </summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        if (!IsPrepared || _ended)
            Prepare();
        _ended = false;
        if (FrameCount == 0)
        {
            Finished.Invoke(this);
            return;
        }
        IsPlaying = true;
        _time = Frame / FrameRate;
        FrameShown.Invoke(Frame);
    }

    /// <summary>Stops and goes back to the first frame.</summary>
    public void Stop()
    {
        (IsPlaying, Frame, _time, _ended) = (false, 0, 0, false);
        if (IsPrepared)
            Show();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        _time += Time.Delta;
        var reached = (int)MathF.Floor(_time * FrameRate);
        while (IsPlaying && Frame < reached)
        {
            if (Frame == FrameCount - 1)
            {
                if (!Looping)
                {
                    (IsPlaying, _ended) = (false, true);
                    Finished.Invoke(this);
                    return;
                }
                Finished.Invoke(this);
                // A listener may have stopped the player or changed its frames.
                if (!IsPlaying || FrameCount == 0)
                    return;
                (Frame, _time, reached) = (0, _time - FrameCount / FrameRate, reached - FrameCount);
            }
            else
            {
                Frame++;
            }
            Show();
            FrameShown.Invoke(Frame);
        }
    }

    private void Show()
    {
        if (Frame < FrameCount)
            Node.GetOrAdd<Image>().Sprite = _frames[Frame];
    }
}
