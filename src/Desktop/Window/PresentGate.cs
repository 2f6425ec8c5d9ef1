using System.Diagnostics;

namespace Desktop.Window;

/// <summary>
/// Keeps the last whole frame on the screen while a new screen's pictures are drawn. When the atlas is emptied (a scene change, or
/// pictures dropped to stay within budget) every picture is drawn again on workers, and the frames painted meanwhile would show the
/// new screen's texts on the bare background. Those frames are painted but not shown, until frames in a row ask for no picture that
/// is still being drawn, or until the patience runs out, so that a slow screen still shows. Only showing waits: updates, input and
/// the network go on.
/// </summary>
internal sealed class PresentGate(TimeSpan patience)
{
    /// <summary>
    /// A new screen's first frame may ask for nothing yet, its pictures being laid out and asked for a frame later: one quiet frame
    /// does not end the wait.
    /// </summary>
    private const int QuietFrames = 2;

    private int? _generation;
    private long _holdingSince = -1;
    private int _quiet;

    /// <summary>True while frames are being held back.</summary>
    public bool IsHolding => _holdingSince >= 0;

    /// <summary>
    /// Whether the frame just painted may be shown, given the atlas's generation after painting it, whether pictures that it asked
    /// for are still being drawn, and the time it is now, as a stopwatch timestamp.
    /// </summary>
    public bool MayShow(int generation, bool drawing, long now)
    {
        // The first frame has waited for its pictures already, and shows whatever it has.
        if (_generation is null)
        {
            _generation = generation;
            return true;
        }
        // A second emptying while holding keeps the first one's start, so that scene after scene cannot hold the screen for good.
        if (generation != _generation)
        {
            _generation = generation;
            if (_holdingSince < 0)
                _holdingSince = now;
            _quiet = 0;
        }
        if (_holdingSince < 0)
            return true;
        _quiet = drawing ? 0 : _quiet + 1;
        if (_quiet < QuietFrames && Stopwatch.GetElapsedTime(_holdingSince, now) < patience)
            return false;
        _holdingSince = -1;
        return true;
    }
}
