namespace Desktop.Launch;

/// <summary>
/// One window per data folder: a window holds a lock file in its folder for as long as it runs, so that a second window on the same
/// folder, which would write over the first one's saves, can see that it is in use and stop before it touches anything.
/// </summary>
internal static class DataFolderLock
{
    public const string FileName = "zenthra.lock";

    /// <summary>The held lock, to be disposed when the run ends; null when another process or window holds it.</summary>
    public static IDisposable? TryTake(string folder)
    {
        try
        {
            // Open without sharing: another holder, in this process or another, makes this open fail until it lets go.
            return new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
