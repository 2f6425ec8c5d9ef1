namespace Game.Player.Settings;

/// <summary>Full screen or a window, kept on this device so that the next start opens the same way.</summary>
public static class ScreenMode
{
    public const string FullScreenKey = "screen_full";
    public const string WindowWidthKey = "screen_window_width";
    public const string WindowHeightKey = "screen_window_height";

    public static readonly Vector2 DefaultWindow = new(1280, 720);

    /// <summary>The window's size from before the last switch to full screen.</summary>
    public static Vector2 LastWindow => new(PrefsUtil.GetFloat(WindowWidthKey, DefaultWindow.X), PrefsUtil.GetFloat(WindowHeightKey, DefaultWindow.Y));

    public static void Set(bool fullScreen, Vector2 window)
    {
        if (fullScreen)
        {
            PrefsUtil.SetFloat(WindowWidthKey, window.X);
            PrefsUtil.SetFloat(WindowHeightKey, window.Y);
        }
        PrefsUtil.SetInt(FullScreenKey, fullScreen ? 1 : 0);
        App.SetScreenMode(fullScreen, fullScreen ? App.DisplayPixels : window);
    }

    /// <summary>Opens in full screen when the player left it so.</summary>
    public static void Restore()
    {
        if (PrefsUtil.GetInt(FullScreenKey) == 1 && !App.IsFullScreen)
            App.SetScreenMode(true, App.DisplayPixels);
    }
}
