namespace Engine;

/// <summary>A host without a window, which records what would have left the program.</summary>
public sealed class HeadlessHost(TimeProvider clock, string dataDirectory) : IHost
{
    public TimeProvider Clock => clock;
    public string DataDirectory => dataDirectory;
    public string AssetDirectory { get; init; } = AssetKey.ShippedDirectory;
    public IReadOnlyList<string> Arguments { get; init; } = [];
    public string Clipboard { get; set; } = "";
    public List<Uri> OpenedAddresses { get; } = [];
    public bool HasQuit { get; private set; }
    public Vector2 DisplayPixels { get; init; } = new(1920, 1080);
    public bool IsFullScreen { get; private set; }

    /// <summary>The window size last asked for, for tests of the screen-mode switch.</summary>
    public Vector2 WindowPixels { get; private set; } = new(1280, 720);

    /// <summary>False plays a machine without a browser.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool OpenAddress(Uri address)
    {
        if (HasBrowser)
            OpenedAddresses.Add(address);
        return HasBrowser;
    }

    public void Quit() => HasQuit = true;

    public void SetScreenMode(bool fullScreen, Vector2 windowPixels) => (IsFullScreen, WindowPixels) = (fullScreen, fullScreen ? DisplayPixels : windowPixels);
}
