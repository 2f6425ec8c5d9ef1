using System.Diagnostics;

namespace Desktop.Window;

/// <summary>
/// What one frame took on the main thread, phase by phase, in stopwatch ticks: the stage's update (input, the stage's frame, sound),
/// painting the scene into triangles, handing them and new pictures to the device, and presenting, which waits for the device to
/// finish drawing. Also what the main thread allocated in the first three.
/// </summary>
public readonly record struct FrameWork(long Update, long Paint, long Render, long Present, long UpdateBytes, long PaintBytes, long RenderBytes)
{
    /// <summary>The frame's own work, milliseconds: everything but presenting.</summary>
    public double OwnMs => Milliseconds(Update + Paint + Render);

    public long Bytes => UpdateBytes + PaintBytes + RenderBytes;

    /// <summary>
    /// Frames were painted and held back before this one while a new screen's pictures were drawn, so the time since the frame shown
    /// before includes that wait.
    /// </summary>
    public bool AfterHold { get; init; }

    public static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
