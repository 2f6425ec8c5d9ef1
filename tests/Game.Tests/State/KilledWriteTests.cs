/*
 * Starts this test assembly as a child process that writes without pause, kills it after a drawn
 * number of reported writes and reads its files back. WriterProcess reports a count only after
 * flushing it, so each reported count must be found on disk.
 */
using System.Diagnostics;
using CsCheck;
using Engine.Storage;

namespace Game.Tests.State;

/// <summary>A real process, killed while it writes: everything it had written before stays readable.</summary>
public sealed class KilledWriteTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zenthra-killed-");

    /// <summary>
    /// The samples share one folder, so they run on one thread.
    /// </summary>
    [Fact]
    public void Killing_the_process_at_any_moment_of_a_write_loses_no_earlier_value() =>
        Gen.Int[1, 60].Sample(target =>
        {
            var written = RunAndKill(target);

            var preferences = new Preferences(_folder.FullName);
            var save = new SaveFile(Path.Combine(_folder.FullName, "game.sav"), Cipher.FromPassword("pw"));
            Assert.Equal(("yes", "yes"), (preferences.GetString(WriterProcess.Kept), save.Get(WriterProcess.Kept)));
            // The writer may have got further than its last report, so a higher count is fine.
            // After a report of 5, 5 or 6 passes and 4 means a lost write.
            Assert.InRange(int.Parse(preferences.GetString("count")!, System.Globalization.CultureInfo.InvariantCulture), written, int.MaxValue);
            Assert.InRange(int.Parse(save.Get("count")!, System.Globalization.CultureInfo.InvariantCulture), written, int.MaxValue);
            Assert.Empty(_folder.GetFiles("*" + SafeFile.DamagedSuffix));
        }, iter: 10, threads: 1);

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Starts the writer and kills it once it reports <paramref name="target"/> finished writes; gives the last it reported.</summary>
    private int RunAndKill(int target)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in new[] { "exec", typeof(WriterProcess).Assembly.Location, WriterProcess.Command, _folder.FullName })
            start.ArgumentList.Add(argument);

        using var writer = Process.Start(start)!;
        var reported = 0;
        // If the writer ends early, ReadLine gives null and the assertion below fails instead of
        // the loop hanging.
        while (reported < target && writer.StandardOutput.ReadLine() is { } line)
            reported = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
        writer.Kill();
        // Kill does not wait for the end; the files are read only once the process is gone.
        writer.WaitForExit();
        Assert.Equal(target, reported);
        return reported;
    }
}
