using System.Collections;
using Engine.Graphics;
using Engine.Transport;

namespace Game.Core;

/// <summary>
/// Fills the image of its node from an address: "res://" names a shipped picture, "oss://" a picture on the operator's storage, and
/// anything else a web address. Downloads are kept on disk and in memory, so a picture is fetched once a device, and the
/// placeholder shows meanwhile.
/// </summary>
public sealed partial class AutoLoadImage : Component
{
    public const string ResPrefix = "res://";
    public const string OssPrefix = "oss://";
    public const string PlaceholderKey = "Common/Sprites/Img_Placeholder.png";
    public const string CacheFolder = "imageCache";

    /// <summary>Requests sent in all before a download without any answer gives up.</summary>
    public const int MaxTries = 10;

    private static readonly (string Prefix, string Folder)[] ResFolders =
    [
        ("header", "Common/Headers/"),
        ("shop", "Common/Shops/"),
        ("sale", "Common/Sales/"),
    ];

    [NotCopied]
    private bool _loaded;

    [NotCopied]
    private Routine? _loadingRoutine;

    public Image? Content { get; set; }

    /// <summary>The address to show; set in the template or by <see cref="Load"/>.</summary>
    public string? Url { get; set; }

    /// <summary>Called after a picture has been put into the image.</summary>
    public Action<Image?>? OnLoad { get; set; }

    /// <summary>The current address has been shown from a shipped picture, the disk or a download.</summary>
    public bool IsLoaded => _loaded;

    private static Dictionary<string, WeakReference<Sprite>> Cache => Stage.Current.Service<MemoryCache>().Sprites;

    public void Load(string? url)
    {
        Url = url;
        _loaded = false;
        if (IsRunning)
            Show();
    }

    public void SetSprite(Sprite? sprite)
    {
        try
        {
            Content?.Sprite = sprite;
        }
        catch (Exception e)
        {
            Log.Warning($"{this}: {e.Message}");
        }
    }

    /// <summary>The cache file of an address (after "oss://" is replaced).</summary>
    public static string CachePath(string address) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/I_{1}", Path.Combine(App.DataDirectory, CacheFolder), Hash(address));

    /// <summary>The 32-bit hash that names the cache files; it may be negative.</summary>
    public static int Hash(string text)
    {
        unchecked
        {
            int h1 = 5381, h2 = 5381;
            for (var i = 0; i < text.Length; i++)
            {
                if (i % 2 == 0)
                    h1 = (h1 * 33) ^ text[i];
                else
                    h2 = (h2 * 33) ^ text[i];
            }
            return h1 + h2 * 1566083941;
        }
    }

    /// <summary>
    /// The asset key of a "res://" name, or null for one that would leave the asset folder: such names come from the server and
    /// from other players, so they are no way into the rest of the disk.
    /// </summary>
    public static string? ResKey(string name)
    {
        var key = name.Contains('/')
            ? name
            : (Array.Find(ResFolders, f => name.StartsWith(f.Prefix, StringComparison.Ordinal)).Folder ?? "Common/Others/") + name;
        if (!key.EndsWith(".png", StringComparison.Ordinal) && !key.EndsWith(".jpg", StringComparison.Ordinal))
            key += ".png";
        return AssetKey.IsSafe(key) ? key : null;
    }

    /// <summary>
    /// The shipped picture that a "res://" address shows, held by <paramref name="owner"/>: the placeholder for a name that finds
    /// none; null for any other address.
    /// </summary>
    public static Sprite? Shipped(string? url, Node owner)
    {
        if (url is null || !url.StartsWith(ResPrefix, StringComparison.Ordinal))
            return null;
        // A name that finds no picture of ours shows the placeholder: an image without one would draw as a white box.
        var key = ResKey(url[ResPrefix.Length..]);
        return (key is null ? null : ResUtil.LoadOtherAsset<Sprite>(key, owner)) ?? ResUtil.LoadOtherAsset<Sprite>(PlaceholderKey, owner);
    }

    protected override void OnCreate() => Content ??= Get<Image>();

    protected override void OnEnable() => Show();

    private void Show()
    {
        if (string.IsNullOrEmpty(Url) || _loaded)
            return;
        _loadingRoutine?.Stop();

        if (Cache.TryGetValue(Url, out var weak) && weak.TryGetTarget(out var cached))
        {
            SetSprite(cached);
            OnLoad?.Invoke(Content);
            return;
        }
        if (!Url.StartsWith(ResPrefix, StringComparison.Ordinal))
        {
            var address = Url.StartsWith(OssPrefix, StringComparison.Ordinal) ? GlobalVariable.OSS_URL + Url[OssPrefix.Length..] : Url;
            _loadingRoutine = Run(Download(Url, address));
            return;
        }

        SetSprite(Shipped(Url, Node));
        OnLoad?.Invoke(Content);
        _loaded = true;
    }

    private IEnumerator Download(string url, string address)
    {
        var file = CachePath(address);
        if (FromDisk(url, file))
            yield break;

        if (ResUtil.LoadOtherAsset<Sprite>(PlaceholderKey, Node) is { } placeholder)
            SetSprite(placeholder);

        for (var tries = 0; tries < MaxTries; tries++)
        {
            var call = HttpTransport.Get(address);
            yield return call;
            if (call.State != HttpState.Finished)
                continue;
            if (call.StatusCode is not (>= 200 and < 300))
                yield break;

            if (Sprite.FromBytes(address, call.Data) is { } sprite)
                Put(url, sprite);
            try
            {
                SafeFile.Write(file, call.Data);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debuger.LogWarning($"{this}: {e.Message}");
            }
            yield break;
        }
    }

    private bool FromDisk(string url, string file)
    {
        try
        {
            if (SafeFile.Read(file) is { } bytes && Sprite.FromBytes(url, bytes) is { } sprite)
            {
                Put(url, sprite);
                return Content is not null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debuger.LogWarning($"{this}: {e.Message}");
        }
        return false;
    }

    private void Put(string url, Sprite sprite)
    {
        Cache[url] = new(sprite);
        if (Content is null)
            return;
        SetSprite(sprite);
        OnLoad?.Invoke(Content);
        _loaded = true;
    }

    private sealed class MemoryCache
    {
        public Dictionary<string, WeakReference<Sprite>> Sprites { get; } = [];
    }
}
