namespace Desktop.Tests;

/// <summary>Starts the real program on a virtual display and looks at what it shows.</summary>
public sealed class WindowTests
{
    /// <summary>Only a guard against a program that hangs; a healthy one shows its first frame within a few seconds.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [Fact]
    public void The_game_opens_a_window_and_draws_in_it()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(VirtualDisplay.IsInstalled, "Xvfb is needed; scripts/test installs it.");

        using var display = new VirtualDisplay();
        using var game = new GameProcess(display.Name);
        var deadline = DateTime.UtcNow + Patience;
        Drawing shown;
        do
        {
            Assert.False(game.HasExited, $"The game ended with {(game.HasExited ? game.ExitCode : 0)}:\n{game.Errors}");
            Thread.Sleep(250);
            shown = Drawing.Of(display.Capture());
        }
        while (!shown.LooksLikeAFrame && DateTime.UtcNow < deadline);

        Assert.True(shown.LooksLikeAFrame, $"After {Patience.TotalSeconds} s the screen shows {shown}.\n{game.Errors}");
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_two()
    {
        using var game = new GameProcess(display: null);

        Assert.True(game.WaitForExit(Patience), "The game kept running without a display.");
        Assert.Equal(2, game.ExitCode);
        Assert.Single(game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>What the screen holds beside its black background.</summary>
    private readonly record struct Drawing(int Lit, int Colours)
    {
        /// <summary>A 1280x720 window, nearly all of it drawn on, in more than a flat colour or two.</summary>
        public bool LooksLikeAFrame => Lit >= 1280 * 720 * 9 / 10 && Colours >= 16;

        public static Drawing Of((int Width, int Height, int[] Pixels) screen) =>
            new(screen.Pixels.Count(static pixel => pixel != 0), screen.Pixels.Distinct().Count());

        public override string ToString() => $"{Lit} lit pixels in {Colours} colours";
    }
}
