using Engine.Animation;
using Engine.Graphics;

namespace Game.Room;

/// <summary>
/// Keeps a new table out of sight until its pictures are drawn. A scene starts with an empty atlas and its pictures are rasterised on
/// worker threads while text is ready at once, so for the first frames (seconds on a busy machine) a table would show only its labels
/// on black. The table (but for its spinner) is painted but transparent until the room is laid out and the painter has caught up, or
/// at most <see cref="MaxHiddenSeconds"/>, and then fades in.
/// </summary>
public sealed class TableReveal : Component
{
    public const float MaxHiddenSeconds = 4;
    private const float FadeSeconds = 0.15f;
    private const float LongestFrame = 1 / 15f;

    // The painter asks for a picture only when it first paints it, so it is not yet busy before the table's first frames.
    private const int FramesBeforeAsking = 2;

    private CanvasGroup? _group;
    private float _hidden;
    private int _frames;

    /// <summary>Whether pictures are still being drawn; the stage's painter by default.</summary>
    public Func<bool> PicturesPending { get; set; } = static () => Painter.Current.IsBusy;

    /// <summary>Whether the table is still held back.</summary>
    public bool IsHiding => _group is not null;

    /// <summary>
    /// Set while the room's record is on its way and the table is laid out from it: its seats, cards and chips ask for their pictures
    /// only then, so the wait for the painter starts afresh once it is cleared.
    /// </summary>
    public bool AwaitingRoom { get; set; }

    protected override void OnStart()
    {
        _group = Node.GetOrAdd<CanvasGroup>();
        _group.Alpha = 0;
    }

    protected override void OnUpdate()
    {
        if (_group is not { } group)
            return;
        // A frame that took long, such as the one that built the scene, counts as a short one: the wait is for pictures, not for it.
        _hidden += MathF.Min(Stage.Current.Delta, LongestFrame);
        if (AwaitingRoom && _hidden < MaxHiddenSeconds)
        {
            _frames = 0;
            return;
        }
        if (++_frames <= FramesBeforeAsking || (PicturesPending() && _hidden < MaxHiddenSeconds))
            return;
        _group = null;
        group.FadeTo(1, FadeSeconds).From(0);
        Enabled = false;
    }
}
