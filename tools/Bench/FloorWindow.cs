/*
 * Draws a fixed scene of a backdrop and cards and times it, giving the figures that the client's
 * own are divided by. LoadContent fills the textures in memory, Draw repeats the same picture, and
 * EndDraw counts frames and moves the run through its phases: 60 frames of warm-up, 600 recorded
 * uncapped, then a settling second and at least six measured seconds at 30 frames a second. Each
 * phase adds its values to Figures, and the last one exits the game.
 */
using System.Diagnostics.CodeAnalysis;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Bench;

/// <summary>
/// The floor that the client is measured against: the bare graphics library, uncapped, drawing one backdrop and 100 card sprites at
/// 1280x720 with its own sprite batch, and nothing else.
/// </summary>
internal sealed class FloorWindow : Microsoft.Xna.Framework.Game
{
    public const int Width = 1280;
    public const int Height = 720;
    private const int Cards = 100;
    private const int CardWidth = 126;
    private const int CardHeight = 176;
    private const int WarmFrames = 60;
    private const int MeasuredFrames = 600;
    /// <summary>
    /// Over 600 recorded frames this leaves about the six slowest above the reported value.
    /// </summary>
    private const double WorstFraction = 0.99;

    /// <summary>After its uncapped frames, the floor runs at 30 frames a second, settles, and measures its processor time.</summary>
    private const int PacedRate = 30;
    private const double PacedSettleSeconds = 1;
    private const double PacedSeconds = 6;

    private readonly FrameClock _clock = new();
    private SpriteBatch? _batch;
    private Texture2D? _backdrop;
    private Texture2D? _card;
    private int _frames;
    /// <summary>
    /// Start of the current paced stage: first of settling, then of measuring.
    /// </summary>
    private long _pacedSince = -1;
    private double _pacedCpu;

    [SuppressMessage("Reliability", "CA2000", Justification = "A game disposes the device manager that it registers.")]
    public FloorWindow()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // Both this and the vertical sync setting must be off for uncapped frames, as either one
        // would hold a frame back to a set rate.
        IsFixedTimeStep = false;
        // Without this the game sleeps between frames while its window lacks focus, which would
        // lengthen the measured times.
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = "Zenthra bench floor";
        _clock.Prepare("floor");
    }

    /// <summary>
    /// Null until the first frame is presented, then filled in phase by phase, so it is complete
    /// only once the game exits by itself.
    /// </summary>
    public FloorFigures? Figures { get; private set; }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _backdrop = Filled(Width, Height, (x, y) =>
        {
            var t = (float)y / Height;
            return new Color(Lerp(0x1B, 0x0B, t), Lerp(0x17, 0x0A, t), Lerp(0x40, 0x1F, t));
        });
        _card = Filled(CardWidth, CardHeight, (x, y) =>
        {
            // Distance to the nearest side: 0, 1 and 2 give a border three pixels wide, and 3 or
            // more the card's face.
            var edge = Math.Min(Math.Min(x, CardWidth - 1 - x), Math.Min(y, CardHeight - 1 - y));
            return edge < 3 ? new Color(0x8A, 0x5A, 0x14) : new Color(0xFF, 0xFB, 0xEE);
        });
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        _batch.Draw(_backdrop, Vector2.Zero, Color.White);
        for (var i = 0; i < Cards; i++)
        {
            // Twenty overlapping cards to a row, in five rows. Card 47 is in column 7 of row 2, so
            // it lies at (460, 300), turned by (5 - 3) * 0.05 = 0.1 radians about its top left
            // corner.
            var place = new Vector2(40 + i % 20 * 60, 60 + i / 20 * 120);
            _batch.Draw(_card, place, null, Color.White, (i % 7 - 3) * 0.05f, Vector2.Zero, 1, SpriteEffects.None, 0);
        }
        _batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _frames++;
        if (_frames == 1)
            Figures = new FloorFigures { FirstFrameSeconds = FrameClock.SinceProcessStart() };
        // Set before the tick, so that frames 61 to 660 are the ones recorded.
        _clock.Recording = _frames > WarmFrames && _frames <= WarmFrames + MeasuredFrames ? "floor" : null;
        _clock.Tick();
        if (_frames < WarmFrames + MeasuredFrames)
            return;
        if (_frames == WarmFrames + MeasuredFrames)
        {
            // Runs before the cap is set and the settling time starts, so the cost of sorting the
            // samples stays out of the paced measurement.
            MeasureFrames();
            (IsFixedTimeStep, TargetElapsedTime) = (true, TimeSpan.FromSeconds(1.0 / PacedRate));
            _pacedSince = System.Diagnostics.Stopwatch.GetTimestamp();
            return;
        }
        MeasurePaced();
    }

    /// <summary>Once settled at 30 frames a second, measures the processor seconds per second that the whole process uses.</summary>
    private void MeasurePaced()
    {
        var seconds = System.Diagnostics.Stopwatch.GetElapsedTime(_pacedSince).TotalSeconds;
        // CpuPerSecond also marks the stage: NaN while settling, 0 while measuring, then the
        // result.
        if (double.IsNaN(Figures!.CpuPerSecond))
        {
            if (seconds < PacedSettleSeconds)
                return;
            (_pacedSince, _pacedCpu) = (System.Diagnostics.Stopwatch.GetTimestamp(), FrameClock.ProcessCpuSeconds());
            Figures = Figures with { CpuPerSecond = 0 };
            return;
        }
        if (seconds < PacedSeconds)
            return;
        // Divides by the time that really passed, since the frame that ends the stage comes
        // somewhat after six seconds.
        Figures = Figures with { CpuPerSecond = (FrameClock.ProcessCpuSeconds() - _pacedCpu) / seconds };
        Exit();
    }

    private void MeasureFrames()
    {
        var frames = _clock.Of("floor").Select(frame => frame.Ms).ToArray();
        Figures = Figures! with
        {
            FrameMs = FrameClock.Median(frames),
            WorstFrameMs = FrameClock.Percentile(frames, WorstFraction),
            ResidentMb = FrameClock.ResidentMb(),
        };
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _batch?.Dispose();
            _backdrop?.Dispose();
            _card?.Dispose();
        }
        base.Dispose(disposing);
    }

    private Texture2D Filled(int width, int height, Func<int, int, Color> colour)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = colour(x, y);
        }
        var texture = new Texture2D(GraphicsDevice, width, height);
        texture.SetData(pixels);
        return texture;
    }

    private static int Lerp(int from, int to, float t) => (int)(from + (to - from) * t);
}

/// <summary>What the floor measured.</summary>
internal sealed record FloorFigures
{
    public double FirstFrameSeconds { get; init; }
    public double FrameMs { get; init; }

    /// <summary>The floor's own 99th-percentile frame: what the machine's load alone does to the worst frames.</summary>
    public double WorstFrameMs { get; init; } = double.NaN;

    public double ResidentMb { get; init; }

    /// <summary>Processor seconds per second of the whole process at 30 frames a second.</summary>
    public double CpuPerSecond { get; init; } = double.NaN;
}
