using System.Buffers.Binary;
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>An Xvfb server on a free display, whose screen can be read back from the file it keeps it in.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;
    private readonly DirectoryInfo _screenFolder = Directory.CreateTempSubdirectory("zenthra-screen-");

    public VirtualDisplay(int width = 1920, int height = 1080)
    {
        // Xvfb picks a free number itself and writes it to the descriptor named; 1 is the pipe read here.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-br", "-nolisten", "tcp", "-fbdir", _screenFolder.FullName })
            start.ArgumentList.Add(argument);
        _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb named no display.");
        Name = ":" + number.Trim();
    }

    /// <summary>The value of DISPLAY for programs that are to draw here.</summary>
    public string Name { get; }

    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, "Xvfb")));

    /// <summary>The screen's pixels now, as 0xRRGGBB, row after row from the top.</summary>
    public (int Width, int Height, int[] Pixels) Capture()
    {
        var file = File.ReadAllBytes(Path.Combine(_screenFolder.FullName, "Xvfb_screen0"));
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(index * 4));

        // The window-dump header: its size, then format fields, of which these are read by their place.
        var (headerSize, width, height, lsbFirst) = ((int)Field(0), (int)Field(4), (int)Field(5), Field(7) == 0);
        var (bytesPerPixel, bytesPerLine, colours) = ((int)Field(11) / 8, (int)Field(12), (int)Field(19));
        var start = headerSize + colours * 12;
        var pixels = new int[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = file.AsSpan(start + y * bytesPerLine + x * bytesPerPixel, 4);
                var value = lsbFirst ? BinaryPrimitives.ReadUInt32LittleEndian(at) : BinaryPrimitives.ReadUInt32BigEndian(at);
                pixels[y * width + x] = (int)(value & 0xFFFFFF);
            }
        }
        return (width, height, pixels);
    }

    public void Dispose()
    {
        if (!_server.HasExited)
            _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
        _screenFolder.Delete(recursive: true);
    }
}
