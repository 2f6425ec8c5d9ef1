using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;
using Game.Slots;

namespace Game.Lobby;

/// <summary>
/// A machine's tile: its picture and free-spin badge, and a tap that enters the machine. When the machine's scene needs a download
/// first, the tap asks before it fetches, and shows the progress.
/// </summary>
public sealed class SlotGameItemView : Component
{
    private const string SpinesName = "Spines";
    private const float CheckSeconds = 0.1f;
    private const long BytesPerMegabyte = 1_048_576;

    private static readonly Color Waiting = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Dictionary<string, long> _downloadSizeDict = [];
    private static readonly Dictionary<string, DownloadOperation> _downloadOpDict = [];

    private long _downloadSize = -1;
    private DownloadOperation? _downloadOp;

    /// <summary>The machine's row in the hall's table, 0 to 3.</summary>
    public int MachineIndex { get; set; }

    public Node? DownloadObj { get; set; }
    public Node? DownloadingObj { get; set; }
    public Slider? DownloadProgressSlider { get; set; }
    public Label? DownloadProgressText { get; set; }
    public Node? FreeSpinsCountObj { get; set; }
    public Label? FreeSpinsCountText { get; set; }

    /// <summary>Read from the table row, so that a tile that was hidden before it came to life still knows its machine.</summary>
    public string Scene => SlotManager.SCENES[MachineIndex];

    public string MachineId => SlotManager.MACHINE_IDS[MachineIndex];

    private IEnumerable<Image> Pictures => Node.Find(SpinesName)?.Children.Where(child => child.Active).SelectMany(child => child.GetAllInChildren<Image>()) ?? [];

    protected override void OnCreate()
    {
        if (Node.Find(SpinesName) is not { } spines)
            return;
        for (var i = 0; i < spines.ChildCount; i++)
            spines.Children[i].Active = i == MachineIndex;
    }

    protected override void OnStart()
    {
        foreach (var node in new[] { DownloadObj, DownloadingObj, DownloadProgressSlider?.Node, DownloadProgressText?.Node, FreeSpinsCountObj })
            node?.Active = false;
        Tint(Waiting);
        Get<Button>()?.OnClick.Add(Enter);
        _downloadSize = 0;
        OnDownloadComplete();
    }

    /// <summary>Enters the machine, or first offers or waits for the download its scene needs.</summary>
    public void Enter()
    {
        // A tile asked to enter before it started has learnt no size yet, and needs no download for all it knows.
        if (_downloadSize < 0)
            _downloadSize = 0;
        if (_downloadSize != 0 && (_downloadOp is null || _downloadOp.Status == DownloadStatus.Failed))
        {
            var question = string.Format(CultureInfo.InvariantCulture, "Will download {0}MB resources".Translate(), _downloadSize / BytesPerMegabyte);
            UIUtil.ShowAlert(question, Download, showCancel: true);
            return;
        }
        if (_downloadSize != 0 && _downloadOp is { IsDone: false })
            return;
        SlotManager.LoadGame(Scene, MachineId);
    }

    /// <summary>Learns how much the machine's scene needs to download, and shows the tile as needing it or ready.</summary>
    public void CheckDownloadSize()
    {
        Debuger.Log("CheckDownloadSize " + Scene);
        if (!_downloadSizeDict.TryGetValue(Scene, out var size))
            _downloadSizeDict[Scene] = size = AssetDownloads.SizeOf(Scene);
        _downloadSize = size;
        if (size != 0)
            ShowDownloadNeeded();
        else
            OnDownloadComplete();
    }

    public void CancelDownload() => _downloadOp?.Release();

    public void ClearCache() => AssetDownloads.ClearCache(Scene);

    private void Download()
    {
        Debuger.Log("Download " + Scene);
        _downloadOpDict[Scene] = _downloadOp = AssetDownloads.Start(Scene);
        Run(ShowProgress(_downloadOp), nameof(ShowProgress));
        After(CheckSeconds, CheckDownloadOp);
    }

    private System.Collections.IEnumerator ShowProgress(DownloadOperation operation)
    {
        DownloadingObj?.Active = true;
        DownloadProgressSlider?.Node.Active = true;
        DownloadProgressText?.Node.Active = true;
        if (DownloadProgressSlider is { } slider)
            (slider.Min, slider.Max) = (0, 1);
        Tint(Waiting);
        while (!operation.IsDone)
        {
            DownloadProgressSlider?.Value = operation.PercentComplete;
            DownloadProgressText?.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(operation.PercentComplete * 100));
            yield return null;
        }
    }

    private void CheckDownloadOp()
    {
        if (_downloadOp is not { } operation)
            return;
        if (!operation.IsDone)
        {
            After(CheckSeconds, CheckDownloadOp);
            return;
        }
        Debuger.Log("Download Completed ");
        Debuger.Log("Download Status " + operation.Status);
        Stop(nameof(ShowProgress));
        if (operation.Status == DownloadStatus.Succeeded)
            OnDownloadComplete();
        else
            UIUtil.ShowAlert("Failed to update resources".Translate(), ShowDownloadNeeded);
    }

    private void ShowDownloadNeeded()
    {
        DownloadObj?.Active = true;
        DownloadingObj?.Active = false;
        DownloadProgressSlider?.Node.Active = false;
        DownloadProgressText?.Node.Active = false;
        Tint(Color.White);
    }

    private void OnDownloadComplete()
    {
        foreach (var node in new[] { DownloadObj, DownloadingObj, DownloadProgressSlider?.Node, DownloadProgressText?.Node })
            node?.Active = false;
        Tint(Color.White);
        var count = SlotManager.GetFreeSpinCount(MachineId);
        FreeSpinsCountObj?.Active = count > 0;
        if (count > 0)
            FreeSpinsCountText?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    private void Tint(Color color)
    {
        foreach (var picture in Pictures)
            picture.Color = color;
    }
}
