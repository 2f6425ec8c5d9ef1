namespace Game.Lobby;

/// <summary>How a download of a key's dependencies ended; none while it runs.</summary>
public enum DownloadStatus { None, Succeeded, Failed }

/// <summary>A download of the assets that a key depends on, with its share done from 0 to 1.</summary>
public sealed class DownloadOperation(string key)
{
    public string Key { get; } = key;
    public DownloadStatus Status { get; set; }
    public float PercentComplete { get; set; }
    public bool IsReleased { get; private set; }
    public bool IsDone => Status != DownloadStatus.None;

    public void Release() => IsReleased = true;
}

/// <summary>
/// The asset system's downloads of what a scene needs beyond the installed game. Everything ships with the game, so every size is 0
/// and a download succeeds at once; tests put in sizes and downloads of their own.
/// </summary>
public static class AssetDownloads
{
    /// <summary>The bytes that a key still needs to download.</summary>
    public static Func<string, long> SizeOf { get; set; } = _ => 0;

    /// <summary>Starts downloading what a key depends on; the operation is kept after it ends.</summary>
    public static Func<string, DownloadOperation> Start { get; set; } =
        key => new DownloadOperation(key) { Status = DownloadStatus.Succeeded, PercentComplete = 1 };

    /// <summary>Forgets what was downloaded for a key.</summary>
    public static Action<string> ClearCache { get; set; } = _ => { };
}
