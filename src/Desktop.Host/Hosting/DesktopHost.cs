using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Desktop.Hosting;

/// <summary>The machine as the game sees it when it runs in a window.</summary>
internal sealed class DesktopHost(string dataDirectory, IReadOnlyList<string> arguments, IWindow window) : IHost
{
    private const int StartupLoads = 2;
    private const int OpenerVerdictMilliseconds = 1500;

    private int _scenesCleared;

    public TimeProvider Clock => TimeProvider.System;
    public string DataDirectory => dataDirectory;
    public string AssetDirectory => AssetKey.ShippedDirectory;
    public IReadOnlyList<string> Arguments => arguments;

    public string Clipboard
    {
        get => Sdl.Clipboard;
        set => Sdl.Clipboard = value;
    }

    /// <summary>
    /// Hands the address to the system's opener as one argument. No shell sees it, so nothing in it can run. A desktop without any
    /// opener, or whose opener finds no browser, answers false, and the caller offers the address another way.
    /// </summary>
    public bool OpenAddress(Uri address)
    {
        if (BrowserOpener.Find() is not { } opener)
            return false;
        var start = new ProcessStartInfo(opener.Program) { UseShellExecute = false };
        foreach (var argument in opener.Arguments)
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            // An opener that finds no browser says so at once; one still running after a moment has handed the address on.
            using var process = Process.Start(start);
            return process is not null && (!process.WaitForExit(OpenerVerdictMilliseconds) || process.ExitCode == 0);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info($"The opener {opener.Program} did not start for {address.Host}: {e.Message}");
            return false;
        }
    }

    public void Quit() => window.Quit();

    /// <summary>
    /// The old scene's objects and pictures are garbage now: the window collects them once the new scene is under way (see
    /// <see cref="ReturnFreedMemory"/>). The first loads are the start-up's own (from nothing to the start-up scene, and from that to
    /// the first screen); the little they leave is not worth a pause that would keep the first screen waiting, since no load hides it.
    /// </summary>
    public void SceneCleared()
    {
        if (++_scenesCleared > StartupLoads)
            window.CollectAfterLoad();
    }

    /// <summary>Collects every garbage object, compacting, and hands the freed pages back to the system.</summary>
    public static void ReturnFreedMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBack();
    }

    public Vector2 DisplayPixels => window.DisplayPixels;

    public bool IsFullScreen => window.IsFullScreen;

    public void SetScreenMode(bool fullScreen, Vector2 windowPixels) => window.SetScreenMode(fullScreen, windowPixels);
}
