namespace Engine.Storage;

/// <summary>
/// Writes whole files behind their caller, on a worker, so that a save costs the main thread nothing. Each file has one writer at a
/// time, which writes the newest content asked for and skips what a later request has overtaken; every write goes beside the file and
/// is swapped in (<see cref="SafeFile.Write"/>), so a file is always one whole version. Reading a file waits for its writes
/// (<see cref="Wait"/>), and the process waits for all of them before it ends.
/// </summary>
public static class WriteBehind
{
    private static readonly Dictionary<string, Pending> Files = new(StringComparer.Ordinal);

    static WriteBehind() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();

    /// <summary>
    /// Has the file at <paramref name="path"/> hold what <paramref name="content"/> makes, or removed when it makes null. The
    /// content is made on the worker, from data the caller no longer changes.
    /// </summary>
    public static void Write(string path, Func<byte[]?> content)
    {
        path = Path.GetFullPath(path);
        // A failure is told on the stage that asked, on its own thread, as the caller's own write would have told it.
        var stage = Stage.CurrentOrNull;
        lock (Files)
        {
            if (Files.TryGetValue(path, out var pending))
            {
                pending.Next = (content, stage);
                return;
            }
            Files[path] = new Pending { Next = (content, stage) };
        }
        ThreadPool.UnsafeQueueUserWorkItem(static path => Drain(path), path, preferLocal: false);
    }

    /// <summary>Returns once every write asked for the file at <paramref name="path"/> so far is on disk.</summary>
    public static void Wait(string path)
    {
        path = Path.GetFullPath(path);
        lock (Files)
        {
            while (Files.ContainsKey(path))
                Monitor.Wait(Files);
        }
    }

    /// <summary>Returns once every write asked for so far is on disk.</summary>
    public static void Flush()
    {
        lock (Files)
        {
            while (Files.Count > 0)
                Monitor.Wait(Files);
        }
    }

    private static void Drain(string path)
    {
        while (true)
        {
            (Func<byte[]?> Content, Stage? Stage) next;
            lock (Files)
            {
                var pending = Files[path];
                if (pending.Next is not { } due)
                {
                    Files.Remove(path);
                    Monitor.PulseAll(Files);
                    return;
                }
                (next, pending.Next) = (due, null);
            }
            try
            {
                if (next.Content() is { } bytes)
                    SafeFile.Write(path, bytes);
                else if (File.Exists(path))
                    File.Delete(path);
            }
            catch (Exception e)
            {
                // Whatever went wrong, the writer goes on: the content stays in memory, and the next write of the file carries it.
                var message = $"{Path.GetFileName(path)} could not be saved: {e.Message}";
                if (next.Stage is { } stage)
                    stage.Post(() => Log.Warning(message));
                else
                    Console.Error.WriteLine(message);
            }
        }
    }

    private sealed class Pending
    {
        public (Func<byte[]?> Content, Stage? Stage)? Next;
    }
}
