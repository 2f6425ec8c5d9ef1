namespace Engine;

/// <summary>The running program, as its components see it.</summary>
public static class App
{
    public static IReadOnlyList<string> Arguments => Host.Arguments;
    public static string DataDirectory => Host.DataDirectory;
    public static string Clipboard { get => Host.Clipboard; set => Host.Clipboard = value; }

    private static IHost Host => Stage.Current.Host;

    /// <summary>
    /// Opens an absolute http or https address in the browser. Anything else could start a program, and is refused. On a machine
    /// without a browser the address goes to the clipboard instead, so that the player can take it elsewhere.
    /// </summary>
    public static AddressOpening OpenAddress(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return AddressOpening.Refused;
        if (Host.OpenAddress(uri))
            return AddressOpening.Opened;
        Host.Clipboard = uri.AbsoluteUri;
        return AddressOpening.Copied;
    }

    public static void Quit() => Host.Quit();

    /// <inheritdoc cref="IHost.DisplayPixels" />
    public static Vector2 DisplayPixels => Host.DisplayPixels;

    /// <inheritdoc cref="IHost.IsFullScreen" />
    public static bool IsFullScreen => Host.IsFullScreen;

    /// <inheritdoc cref="IHost.SetScreenMode" />
    public static void SetScreenMode(bool fullScreen, Vector2 windowPixels) => Host.SetScreenMode(fullScreen, windowPixels);
}
