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

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);

    public void Quit() => HasQuit = true;
}
