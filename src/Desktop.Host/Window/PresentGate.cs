using System.Diagnostics;

namespace Desktop.Window;

/// <summary>
/// Keeps the last whole frame on the screen while the pictures of what is new in the next one are drawn. When the atlas is emptied (a
/// scene change, or pictures dropped to stay within budget) every picture is drawn again on workers, and when a dialog or a screen
/// opens its pictures are drawn for the first time: the frames painted meanwhile would show their texts on the bare background.
/// Those frames are painted but not shown, until frames in a row ask for no picture that is still to come, or until the patience runs
/// out, so that a slow screen still shows. A new screen that builds itself over several updates (a table) is held the same way while it
/// says it is building, since its bare backdrop misses no picture. Only showing waits: updates, input and the network go on.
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
    private bool _emptied;
    private bool _spent;
    private int _quiet;

    /// <summary>True while frames are being held back.</summary>
    public bool IsHolding => _holdingSince >= 0;

    /// <summary>
    /// Whether the frame just painted may be shown, given the atlas's generation after painting it, whether pictures are still being
    /// drawn, whether the frame left out pictures that have nothing to stand in for them yet, whether the scene is still building, and
    /// the time it is now, as a stopwatch timestamp.
    /// </summary>
    public bool MayShow(int generation, bool drawing, bool missing, long now, bool building = false)
    {
        // The first frame has waited for its pictures already, and shows whatever it has.
        if (_generation is null)
        {
            _generation = generation;
            return true;
        }
        // A new screen has a patience of its own, even when a dialog's wait was running (the loading overlay that a scene change
        // shows first); a second emptying while holding for one keeps its start, so that scene after scene cannot hold the screen
        // for good.
        if (generation != _generation)
        {
            _generation = generation;
            if (!_emptied)
                _holdingSince = now;
            (_emptied, _spent, _quiet) = (true, false, 0);
        }
        // A picture that never comes in time has had its patience: the frames go on showing until one misses nothing.
        if (!missing)
            _spent = false;
        else if (!_spent)
            Hold(now);
        if (_holdingSince < 0)
            return true;
        // After an emptying every picture is being drawn again, and the frames between may not have asked for theirs yet.
        _quiet = missing || (_emptied && (drawing || building)) ? 0 : _quiet + 1;
        if (_quiet < QuietFrames && Stopwatch.GetElapsedTime(_holdingSince, now) < patience)
            return false;
        _spent = missing;
        (_holdingSince, _emptied) = (-1, false);
        return true;
    }

    private void Hold(long now)
    {
        if (_holdingSince < 0)
            (_holdingSince, _quiet) = (now, 0);
    }
}
