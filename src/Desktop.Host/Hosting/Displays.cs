namespace Desktop.Hosting;

/// <summary>What a program on the window checks and chooses about the display before and after it opens its window.</summary>
internal static class Displays
{
    /// <summary>On X alone, trying other back ends first only adds their complaints to a failure's one line.</summary>
    public static void ChooseVideoDriver()
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
            Sdl.Hint("SDL_VIDEODRIVER", "x11");
    }

    /// <summary>
    /// Why the window library, unable to reach the display, fell back to drawing nowhere; null when it found one, or was told to draw
    /// nowhere on purpose.
    /// </summary>
    public static string? NoWindowSystem()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")) || Sdl.VideoDriver is not ("offscreen" or "dummy"))
            return null;
        return $"no display to open a window on ({Environment.GetEnvironmentVariable("DISPLAY")} cannot be reached)";
    }

    /// <summary>Why no window can open here, found before the window library tries; null when a display is named.</summary>
    public static string? NoDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return null;
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "no display to open a window on (DISPLAY is not set)"
            : null;
    }
}
