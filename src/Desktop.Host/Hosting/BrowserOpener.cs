namespace Desktop.Hosting;

/// <summary>The program that hands a web address to the player's browser on this desktop, if it has one.</summary>
internal sealed record BrowserOpener(string Program, IReadOnlyList<string> Arguments)
{
    // Tried in order on Linux: the desktop's own opener first, then the distributions' browser links.
    private static readonly BrowserOpener[] LinuxOpeners =
    [
        new("xdg-open", []), new("gio", ["open"]), new("sensible-browser", []), new("x-www-browser", []),
    ];

    /// <summary>The first opener found on the search path; Windows and macOS always have theirs.</summary>
    public static BrowserOpener? Find() => Find(Environment.GetEnvironmentVariable("PATH"));

    public static BrowserOpener? Find(string? searchPath)
    {
        if (OperatingSystem.IsWindows())
            return new("explorer.exe", []);
        if (OperatingSystem.IsMacOS())
            return new("open", []);
        var folders = (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        foreach (var opener in LinuxOpeners)
        {
            foreach (var folder in folders)
            {
                var path = Path.Combine(folder, opener.Program);
                if (File.Exists(path) && (File.GetUnixFileMode(path) & Runnable) != 0)
                    return opener;
            }
        }
        return null;
    }

    private const UnixFileMode Runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
}
