namespace Desktop.Tests;

/// <summary>Starts the real program on a virtual display and looks at what it shows.</summary>
public sealed class WindowTests
{
    /// <summary>Only a guard against a program that hangs; a healthy one shows its first frame within a few seconds.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>
    /// The screen is read as often as it can be from the start, since a first frame drawn at the window library's own starting size
    /// (800x480) rather than the window's showed, cut to that corner with black beside it, until the next frame was drawn; and a first
    /// frame drawn before the loading screen's pictures were there showed its text alone on the bare background. On a screen smaller
    /// than the window's usual size the window starts at the largest size of its shape that fits.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1024, 768, 1024, 576)]
    public void The_game_opens_a_window_that_fits_the_screen_and_draws_in_it_whole_from_the_first_frame(
        int screenWidth, int screenHeight, int windowWidth, int windowHeight)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(VirtualDisplay.IsInstalled, "Xvfb is needed; scripts/test installs it.");

        using var display = new VirtualDisplay(screenWidth, screenHeight);
        using var game = new GameProcess(display.Name);
        var deadline = DateTime.UtcNow + Patience;
        var shown = Watch(display, game, windowWidth, () => DateTime.UtcNow >= deadline, whole: (windowWidth, windowHeight));

        Assert.True(shown.LooksLikeAFrame(windowWidth, windowHeight), $"After {Patience.TotalSeconds} s the screen shows {shown}.\n{game.Errors}");
        Assert.True(shown.Width == windowWidth && shown.Height == windowHeight, $"The window is drawn {shown.Width}x{shown.Height}.");

        // The start goes on to the lobby with a new player's sign-in over it, a new screen and a frosted dialog, which were once seen
        // drawn into an 800x480 corner: every frame up to it is whole too.
        var until = DateTime.UtcNow + WatchedAfterTheFirstFrame;
        shown = Watch(display, game, windowWidth, () => DateTime.UtcNow >= until);
        Assert.True(shown.LooksLikeAFrame(windowWidth, windowHeight), $"The screen shows {shown}.");
    }

    /// <summary>Past the loading screen, into the lobby and its first dialog.</summary>
    private static readonly TimeSpan WatchedAfterTheFirstFrame = TimeSpan.FromSeconds(5);

    /// <summary>Reads the screen as often as it can until <paramref name="done"/>, or a whole frame shows, failing on a cut or bare one.</summary>
    private static Drawing Watch(VirtualDisplay display, GameProcess game, int windowWidth, Func<bool> done, (int Width, int Height)? whole = null)
    {
        Drawing shown;
        do
        {
            Assert.False(game.HasExited, $"The game ended with {(game.HasExited ? game.ExitCode : 0)}:\n{game.Errors}");
            // Each read takes the whole screen's pixels, long enough between two; the game's threads only need a turn.
            Thread.Yield();
            shown = Drawing.Of(display.Capture());
            Assert.False(shown.IsCut(windowWidth), $"A frame showed cut: {shown}.");
            Assert.False(shown.IsBare, $"A frame showed on the bare background, without its pictures: {shown}.");
        }
        while (!(whole is var (width, height) && shown.IsWhole(width, height)) && !done());
        return shown;
    }

    [Theory]
    [InlineData(1920, 1080, 1280, 720)] // room to spare
    [InlineData(1280, 720, 1280, 720)] // just fits
    [InlineData(1024, 768, 1024, 576)] // too narrow
    [InlineData(1366, 600, 1066, 600)] // too low, under a panel
    [InlineData(800, 600, 800, 450)]
    [InlineData(0, 0, 1280, 720)] // the display is not known
    public void A_window_larger_than_the_screen_shrinks_to_fit_it_keeping_its_shape(int usableWidth, int usableHeight, int width, int height) =>
        Assert.Equal(new Microsoft.Xna.Framework.Point(width, height),
            Window.HostWindow.Fit(Window.HostWindow.StartSize, new(usableWidth, usableHeight)));

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_two()
    {
        using var game = new GameProcess(display: null);

        Assert.True(game.WaitForExit(Patience), "The game kept running without a display.");
        Assert.Equal(2, game.ExitCode);
        Assert.Single(game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_second_window_on_a_data_folder_in_use_says_so_in_one_line_and_exits_with_two()
    {
        var folder = Directory.CreateTempSubdirectory("zenthra-in-use-");
        try
        {
            using (Launch.DataFolderLock.TryTake(folder.FullName))
            {
                Assert.Null(Launch.DataFolderLock.TryTake(folder.FullName));
                using var second = new GameProcess(display: null, folder.FullName, []);
                Assert.True(second.WaitForExit(Patience), "The second window kept running on a folder in use.");
                Assert.Equal(2, second.ExitCode);
                Assert.Contains("is in use", Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
            }

            // Once the first lets go, the folder is free again.
            using var free = Launch.DataFolderLock.TryTake(folder.FullName);
            Assert.NotNull(free);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>What the screen holds beside its black background, and the box that holds all of it.</summary>
    private readonly record struct Drawing(int Lit, int Bare, int Colours, int Width, int Height)
    {
        /// <summary>The colour that the renderer clears the window to, under everything the game draws.</summary>
        private const int Background = 0x0A0C14;

        /// <summary>A window of that size, nearly all of it drawn on, in more than a flat colour or two.</summary>
        public bool LooksLikeAFrame(int width, int height) => Lit >= width * height * 9 / 10 && Colours >= 16;

        /// <summary>
        /// A frame that fills the window. One read while it is being put on the screen has only its top rows, and on a busy machine
        /// nine tenths of them: it is read again rather than taken for a window of that height.
        /// </summary>
        public bool IsWhole(int width, int height) => LooksLikeAFrame(width, height) && Width == width && Height == height;

        /// <summary>
        /// Something is drawn, but in less than the window's width. A frame being put on the screen as it is read fills rows from the
        /// top, each of them whole, so only a frame drawn smaller than the window is narrower.
        /// </summary>
        public bool IsCut(int width) => Lit > 0 && Width < width;

        /// <summary>Most of what is drawn is the bare background: text, say, with no backdrop behind it yet.</summary>
        public bool IsBare => Lit > 0 && Bare > Lit / 2;

        public static Drawing Of((int Width, int Height, int[] Pixels) screen)
        {
            var (left, top, right, bottom, lit, bare) = (screen.Width, screen.Height, -1, -1, 0, 0);
            for (var y = 0; y < screen.Height; y++)
            {
                for (var x = 0; x < screen.Width; x++)
                {
                    var pixel = screen.Pixels[y * screen.Width + x];
                    if (pixel == 0)
                        continue;
                    lit++;
                    if (pixel == Background)
                        bare++;
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                }
            }
            return new(lit, bare, lit == 0 ? 0 : screen.Pixels.Distinct().Count(), right - left + 1, bottom - top + 1);
        }

        public override string ToString() => $"{Lit} lit pixels ({Bare} of them bare background) in {Colours} colours, within {Width}x{Height}";
    }
}
