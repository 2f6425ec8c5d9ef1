using System.Diagnostics;
using Desktop.Hosting;
using Desktop.Input;
using Desktop.Rendering;
using Desktop.Sound;
using Engine;
using Engine.Graphics;
using Engine.Sound;
using Engine.Widgets;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Window;

/// <summary>
/// The window and main loop of a program on the engine: input in, one stage frame, sound out, the frame drawn. The program names the
/// window, its first scene and the picture that every screen stands on.
/// </summary>
internal sealed class HostWindow : Microsoft.Xna.Framework.Game, IWindow
{
    public static readonly Point StartSize = new(1280, 720);
    private static readonly Point MinimumSize = new(320, 180);

    /// <summary>How long the first frame waits for its pictures before it shows with what it has.</summary>
    private static readonly TimeSpan FirstFramePatience = TimeSpan.FromSeconds(1);

    /// <summary>A picture may lay out anew once drawn and ask for another; a few passes settle it.</summary>
    private const int FirstFramePasses = 3;

    /// <summary>How long a new screen may keep the last frame on the screen while its pictures are drawn.</summary>
    private static readonly TimeSpan NewScreenPatience = TimeSpan.FromSeconds(1);

    private readonly string _firstScene;
    private readonly string? _backdropKey;
    private readonly Func<IHost, Stage> _makeStage;
    private readonly GraphicsDeviceManager _graphics;
    private readonly Task<SoundOutput> _opening;
    private bool _uncapped;
    private Stage? _stage;
    private InputPump? _input;
    private SoundOutput? _sound;
    private FrameRenderer? _renderer;
    private bool _minimized;
    private FrameWork _work;
    private long _started;
    private DrawList? _painted;
    private Point _paintedSize;
    private readonly PresentGate _gate = new(NewScreenPatience);
    private bool _held;

    // A changed frame was painted but not shown: the next one that may show is drawn even if nothing changed since.
    private bool _owed;
    private bool _collectionDue;

    /// <summary>
    /// Frames in a row, after a scene load's collection, in which no picture is drawn before memory is given back once more: two
    /// seconds at the window's pace, so that the screen's dialogs built ahead have been drawn too.
    /// </summary>
    private const int SettledFrames = 60;

    /// <summary>
    /// How many settled frames before that collection the atlas is packed again with only what the screen showed in the frames
    /// before (see <see cref="Painter.ShedUnseen"/>), so that the collection also finds the old pages' textures gone.
    /// </summary>
    private const int ShedFrames = 30;

    // Counts the settled frames down to that collection; negative when none is due.
    private int _settleIn = -1;

    // Whether the count-down follows a scene load, which collects at its end, rather than only a screen's letting go of pictures.
    private bool _afterLoad;

    // Whether the packing at the count-down's middle lets go of large pictures at every size.
    private bool _lettingGo;

    /// <summary>
    /// Frames after a screen has settled before the C library's free pages are given back once more: the drawing objects that the
    /// settling let go of free their native memory from the collector's finalizer thread, after the collection that found them.
    /// </summary>
    private const int TrimFrames = 10;

    // Counts the frames down to that trim; negative when none is due.
    private int _trimIn = -1;

    /// <param name="title">The window's title.</param>
    /// <param name="firstScene">The scene loaded once the stage is made.</param>
    /// <param name="makeHost">Makes the host, given the window it runs in.</param>
    /// <param name="makeStage">Makes the stage on the host, with the program's services in place.</param>
    /// <param name="backdropKey">The picture that every screen stands on, kept at the window's size across scene loads; none when null.</param>
    /// <param name="uncapped">Starts <see cref="Uncapped"/>.</param>
    public HostWindow(string title, string firstScene, Func<IWindow, IHost> makeHost, Func<IHost, Stage> makeStage, string? backdropKey = null,
        bool uncapped = false)
    {
        _firstScene = firstScene;
        _backdropKey = backdropKey;
        // The sound device opens on a worker while the window and the graphics device are made.
        _opening = Task.Run(() => new SoundOutput());
        _makeStage = makeStage;
        Host = makeHost(this);
        // The window library starts with the game, so the display can be asked about once the graphics manager is there.
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = false, GraphicsProfile = GraphicsProfile.HiDef };
        var start = FitOnScreen(StartSize);
        (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = (start.X, start.Y);
        // Until the first frame is shown, each update is followed by a frame: a slow first update would otherwise be caught up by a
        // run of updates with no frame between them, in which the start-up could pass the loading screen before it was ever drawn.
        IsFixedTimeStep = false;
        _uncapped = uncapped;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => FollowWindow();
    }

    public IHost Host { get; }

    /// <summary>Raised on the main thread after each frame is shown, with the stage that drew it.</summary>
    public event Action<Stage>? FrameShown;

    /// <summary>Raised on the main thread after each update, whether or not a frame is drawn after it.</summary>
    public event Action<Stage>? Updated;

    /// <summary>
    /// Runs as fast as the machine can and draws every frame, changed or not, with the stage's time following the clock, for
    /// measuring what a frame costs. Otherwise the window runs at the stage's frame rate and draws only frames that show something
    /// new: a still screen keeps its last picture and costs its updates alone.
    /// </summary>
    public bool Uncapped
    {
        get => _uncapped;
        set
        {
            _uncapped = value;
            if (HasShownFrame)
                IsFixedTimeStep = !value;
        }
    }

    /// <summary>How many frames have been drawn and shown.</summary>
    public int ShownFrames { get; private set; }

    /// <summary>What the frame just shown took on the main thread, phase by phase; read it in <see cref="FrameShown"/>.</summary>
    public FrameWork LastWork => _work;

    /// <summary>True once the first frame has been drawn, for the caller to tell a start-up failure from a later one.</summary>
    public bool HasShownFrame { get; private set; }

    public System.Numerics.Vector2 DisplayPixels =>
        new(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Width, GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height);

    /// <summary>Full screen as the window system has it: asked for, and taken up, which a bare X server or a refusing one never does.</summary>
    public bool IsFullScreen => _graphics.IsFullScreen && Sdl.IsFullScreen(Window.Handle) != false;

    /// <summary>
    /// Full screen is a borderless window over the display, which leaves the display's mode alone. Where nothing makes the window
    /// cover the display (a bare X server has no window manager to do it), the window keeps its size and the game stays laid out
    /// for it.
    /// </summary>
    public void SetScreenMode(bool fullScreen, System.Numerics.Vector2 windowPixels)
    {
        var size = fullScreen ? new Point((int)DisplayPixels.X, (int)DisplayPixels.Y)
            : FitOnScreen(new Point((int)Math.Max(windowPixels.X, MinimumSize.X), (int)Math.Max(windowPixels.Y, MinimumSize.Y)));
        _graphics.HardwareModeSwitch = false;
        _graphics.IsFullScreen = fullScreen;
        _graphics.PreferredBackBufferWidth = size.X;
        _graphics.PreferredBackBufferHeight = size.Y;
        _graphics.ApplyChanges();
        FollowWindow();
    }

    /// <summary>
    /// The size asked for, or where the display's usable area is smaller, the largest size of the same shape that fits in it, so that
    /// no edge of the window starts off the screen.
    /// </summary>
    internal static Point Fit(Point wanted, Point usable)
    {
        if (usable.X <= 0 || usable.Y <= 0 || (wanted.X <= usable.X && wanted.Y <= usable.Y))
            return wanted;
        var scale = Math.Min((double)usable.X / wanted.X, (double)usable.Y / wanted.Y);
        return new((int)(wanted.X * scale), (int)(wanted.Y * scale));
    }

    private static Point FitOnScreen(Point wanted) =>
        Sdl.UsableDisplay() is var (width, height) ? Fit(wanted, new(width, height)) : wanted;

    public void Quit() => Exit();

    public void CollectAfterLoad() => _collectionDue = true;

    /// <summary>
    /// True from a scene load until the memory that the old scene held has been given back, the second time once settled, and from a
    /// screen's letting go of pictures until they are given back.
    /// </summary>
    public bool IsGivingMemoryBack => _collectionDue || _settleIn >= 0 || _trimIn >= 0;

    /// <summary>
    /// Gives the old scene's memory back once the new scene is built and its first frame has asked for its pictures, a pause that the
    /// workers spend drawing them while the frames are held for them anyway. Collecting in the load itself would put the pause in
    /// front of the new scene's building, and the pictures, which are asked for only then, would wait for both.
    /// </summary>
    private void CollectIfDue(Stage stage)
    {
        if (!_collectionDue || Scenes.IsBuilding(stage))
            return;
        _collectionDue = false;
        DesktopHost.ReturnFreedMemory();
        (_settleIn, _afterLoad) = (SettledFrames, true);
    }

    /// <summary>
    /// Collects and trims once more when the new screen has settled. The collection at the load comes while the new screen is still
    /// being built and its pictures drawn: what that leaves (the parsed drawings' objects and the native memory they hold, the
    /// dialogs built ahead, the workers' freed pixels) would otherwise stay resident, some twenty megabytes after a table. The pause
    /// comes once per screen, on a still one. A second before it, the atlas lets go of the sizes and pictures the screen has not
    /// shown for a second, and long sounds that nothing plays any more (the music of a table that was left) let go of their samples.
    /// The packing also comes, unasked and without the collection, once a screen has let go of a page of the atlas's pictures, as
    /// when a dialog with large art closes (see <see cref="Painter.ShowsLess"/>), and then the large pictures not shown go at every
    /// size: they would otherwise hold the device's memory until the next scene load, and are drawn again should the dialog open
    /// again. The collection's pause is kept for scene loads, which hide it; every count-down ends with the C library's free pages
    /// given back a few frames later (see <see cref="TrimFrames"/>).
    /// </summary>
    private void CollectWhenSettled(Painter painter)
    {
        if (_settleIn < 0)
        {
            if (!painter.ShowsLess)
                return;
            (_settleIn, _afterLoad) = (SettledFrames, false);
        }
        // A dialog that closes while a scene load's count-down runs is let go of as well.
        _lettingGo |= painter.ShowsLess;
        if (painter.IsBusy)
        {
            _settleIn = SettledFrames;
            return;
        }
        if (--_settleIn == ShedFrames)
        {
            painter.ShedUnseen(SettledFrames - ShedFrames, everySize: _lettingGo);
            _lettingGo = false;
        }
        if (_settleIn > 0)
            return;
        _settleIn = -1;
        _trimIn = TrimFrames;
        if (!_afterLoad)
            return;
        _stage?.Service<Mixer>().ForgetIdle();
        Painter.ForgetCaches();
        DesktopHost.ReturnFreedMemory();
    }

    /// <summary>Gives the C library's free pages back a few frames after a screen settled (see <see cref="TrimFrames"/>).</summary>
    private void TrimWhenDue()
    {
        if (_trimIn < 0 || --_trimIn > 0)
            return;
        _trimIn = -1;
        NativeHeap.GiveBack();
    }

    protected override void Initialize()
    {
        base.Initialize();
        var stage = _stage = _makeStage(Host);
        // Every screen stands on the backdrop: it is drawn once at the window's size rather than again after each scene load.
        if (_backdropKey is not null)
            Painter.Of(stage).KeepAcrossScenes(_backdropKey);
        WindowIcon.Apply(Window.Handle, stage);
        _renderer = new FrameRenderer(GraphicsDevice);
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / stage.TargetFrameRate);
        _input = new InputPump(stage.Service<InputFeed>(), Window, () => GraphicsDevice.PresentationParameters.BackBufferHeight);
        _sound = _opening.GetAwaiter().GetResult();
        _sound.Start(stage.Service<Mixer>());
        Activated += (_, _) => stage.SetFocused(true);
        Deactivated += (_, _) => stage.SetFocused(false);

        if (Templates.Find(_firstScene) is not null)
            Scenes.Load(_firstScene);
        else
            ShowBackdrop();
        // Painting once now asks for the first screen's pictures, which the workers then draw during the first update, the start-up's
        // longest, rather than after it, while the first frame waits for them.
        FrameRenderer.Paint(stage, new Point(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight));

        // The window library makes the window at a size of its own and the graphics device on it, and only then gives the window the
        // size asked for (and the first scene may ask for full screen). A software driver goes on drawing into buffers of the old size
        // until the next present, so the first frame, laid out for the window's real size, would show cut to the old one with black
        // beside it until the second. One present now, while the window is still hidden and nothing of it is seen, moves the driver on
        // to the real size.
        GraphicsDevice.Present();
    }

    private void ShowBackdrop()
    {
        Log.Error($"There is no \"{_firstScene}\" scene; showing the backdrop.");
        var backdrop = Node.Create("Backdrop");
        backdrop.Add<Canvas>();
        backdrop.Add(new Image { Sprite = Sprites.Find(_backdropKey) });
        backdrop.FillParent();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_stage is not { } stage)
            return;

        var minimized = Sdl.IsMinimized(Window.Handle);
        if (minimized != _minimized)
            stage.SetPaused(_minimized = minimized);

        var frame = 1f / stage.TargetFrameRate;
        var wanted = TimeSpan.FromSeconds(frame);
        if (TargetElapsedTime != wanted)
            TargetElapsedTime = wanted;

        _work = default;
        _started = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        _input!.Update(IsActive);
        Screen.Resize(new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight));
        stage.Tick((float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, 0.25));
        _sound!.Fill();
        base.Update(gameTime);
        _work = _work with { Update = Stopwatch.GetTimestamp() - _started, UpdateBytes = GC.GetAllocatedBytesForCurrentThread() - bytes };
        Updated?.Invoke(stage);
    }

    /// <summary>
    /// Paints the frame. The first one waits for its pictures: the loading screen's backdrop and logo are rasterised on workers, a
    /// few tens of milliseconds' work, and a first frame shown before them would be its text alone on a bare background. After a new
    /// screen has emptied the atlas, or while a frame leaves out pictures that have just been asked for (a dialog opening), frames are
    /// painted but not shown until its pictures are there (see <see cref="PresentGate"/>),
    /// without waiting here, so that the updates go on meanwhile.
    /// </summary>
    protected override bool BeginDraw()
    {
        if (Paints() && base.BeginDraw())
            return true;
        RestUntilNextFrame();
        return false;
    }

    /// <summary>Paints the frame and tells whether it is to be drawn and shown.</summary>
    private bool Paints()
    {
        if (_minimized || _stage is not { } stage)
            return false;
        var size = _paintedSize = new Point(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        var start = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        _painted = FrameRenderer.Paint(stage, size);
        var painter = Painter.Of(stage);
        var changed = painter.Changed;
        for (var pass = 0; !HasShownFrame && painter.IsBusy && pass < FirstFramePasses; pass++)
        {
            painter.Finish(FirstFramePatience - Stopwatch.GetElapsedTime(start));
            _painted = FrameRenderer.Paint(stage, size);
            changed |= painter.Changed;
        }
        CollectIfDue(stage);
        CollectWhenSettled(painter);
        TrimWhenDue();
        _work = _work with { Paint = Stopwatch.GetTimestamp() - start, PaintBytes = GC.GetAllocatedBytesForCurrentThread() - bytes };
        _owed |= changed;
        if (!_gate.MayShow(painter.Atlas.Generation, painter.IsBusy, painter.IsMissingPictures, Stopwatch.GetTimestamp(),
                Scenes.IsBuilding(stage)))
        {
            _held = true;
            return false;
        }
        // Nothing on the screen would change: the last picture stays, and neither the device nor the window does any work for it.
        var exposed = _input!.TakeExposed();
        if (!_owed && !exposed && HasShownFrame && !_uncapped)
            return false;
        (_work, _held, _owed) = (_work with { AfterHold = _held }, false, false);
        return true;
    }

    /// <summary>
    /// Sleeps out what is left of the frame at the window's own pace. The window library waits for the next update by spinning, a
    /// millisecond's sleep at a time and not at all in the last two milliseconds, which on a still screen cost the processor more
    /// than the frame's own work; waking a little late only shortens the next wait.
    /// </summary>
    private void RestUntilNextFrame()
    {
        if (_uncapped || !HasShownFrame)
            return;
        var left = TargetElapsedTime - Stopwatch.GetElapsedTime(_started);
        if (left > TimeSpan.Zero)
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Ceiling(left.TotalMilliseconds)));
    }

    protected override void Draw(GameTime gameTime)
    {
        var start = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        _renderer!.Render(_painted!, _paintedSize);
        base.Draw(gameTime);
        _work = _work with { Render = Stopwatch.GetTimestamp() - start, RenderBytes = GC.GetAllocatedBytesForCurrentThread() - bytes };
        if (!HasShownFrame)
            IsFixedTimeStep = !_uncapped;
        HasShownFrame = true;
        ShownFrames++;
    }

    protected override void EndDraw()
    {
        var start = Stopwatch.GetTimestamp();
        base.EndDraw();
        _work = _work with { Present = Stopwatch.GetTimestamp() - start };
        if (_stage is { } stage)
            FrameShown?.Invoke(stage);
        RestUntilNextFrame();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _input?.Dispose();
            // A window that never ran still closes the device that was opened for it, when the opening is done.
            (_sound ?? (_opening.IsCompletedSuccessfully ? _opening.Result : null))?.Dispose();
            _renderer?.Dispose();
            _stage?.Dispose();
        }
        base.Dispose(disposing);
    }

    /// <summary>
    /// Keeps the back buffer, and with it the layout, at the size the window really has, which is not always the size last asked for:
    /// a window manager may refuse or delay it, and without one full screen changes nothing.
    /// </summary>
    private void FollowWindow()
    {
        if (GraphicsDevice?.PresentationParameters is not { } buffer)
            return;
        var (width, height) = Sdl.WindowSize(Window.Handle) ?? (Window.ClientBounds.Width, Window.ClientBounds.Height);
        // The framework may have taken the new size into the buffer's parameters already, without the driver having seen it.
        var known = width == buffer.BackBufferWidth && height == buffer.BackBufferHeight
            && width == _graphics.PreferredBackBufferWidth && height == _graphics.PreferredBackBufferHeight;
        if (width <= 0 || height <= 0 || known)
            return;
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
    }
}
