/*
 * Decides at startup whether the stored database can be used, and leaves a usable file at the path
 * that Prepare returns. Prepare checks the log first and then the database, since the second check
 * opens the file with SQLite, which reads and may clear away the log. A damaged log costs only its
 * own transactions, but a damaged database is moved away with its companions and replaced by an
 * empty file. The two checks return a reason in words, or null when they find nothing wrong.
 */
using System.Buffers.Binary;
using System.Text;
using Microsoft.Data.Sqlite;

namespace PracticeServer;

/// <summary>
/// Looks at the database file and its write-ahead log before the server opens them. A damaged file is set aside under a new name,
/// never written over, and the server says in one line what it found and where the old file now is.
/// </summary>
internal static class DatabaseCheck
{
    public const string FileName = "practice.db";
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const int HeaderSize = 100;
    private const int WalHeaderSize = 32;
    private const int WalFrameHeaderSize = 24;
    /// <summary>
    /// The last bit is left out here: a log may begin with this number or the next one, and that
    /// bit gives the byte order of the checksums.
    /// </summary>
    private const uint WalMagic = 0x377f0682;
    private static readonly byte[] Signature = Encoding.ASCII.GetBytes("SQLite format 3\0");

    /// <summary>Makes the folder and an empty database readable by their owner only, and sets aside what cannot be read.</summary>
    public static string Prepare(string directory, DateTimeOffset now, Action<string> report)
    {
        // The overload that takes a Unix mode is not supported on Windows.
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(directory);
        else
            Directory.CreateDirectory(directory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var path = Path.Combine(directory, FileName);
        if (!File.Exists(path))
        {
            report($"No database was found, so a new one was made: {path}");
            Create(path);
            return path;
        }

        if (WalDamage(path + "-wal") is { } walDamage)
        {
            var aside = SetAside(path + "-wal", now);
            // The -shm file is an index into the log just moved, so it must not outlive it; SQLite
            // builds a new one. Deleting a file that does not exist is no error.
            File.Delete(path + "-shm");
            report($"The write-ahead log of {path} is damaged ({walDamage}); the transactions it held are not applied, and it was set aside as {aside}");
        }

        if (Damage(path) is { } damage)
        {
            var aside = SetAside(path, now);
            // The companions take the new name plus their own ending, so the old database keeps
            // its log beside it, and the new one does not meet a log that belongs to other pages.
            foreach (var companion in new[] { path + "-wal", path + "-shm" }.Where(File.Exists))
                File.Move(companion, aside + companion[path.Length..]);
            report($"The database {path} is damaged ({damage}); it was set aside as {aside} and a new one was made");
            Create(path);
            return path;
        }

        // Files that were already there may have wider permissions than those that Create gives.
        foreach (var file in new[] { path, path + "-wal", path + "-shm" }.Where(File.Exists))
            Restrict(file);
        return path;
    }

    /// <summary>What is wrong with the database file, or null when SQLite reads it whole.</summary>
    private static string? Damage(string path)
    {
        var header = new byte[HeaderSize];
        long length;
        // The block closes the file before SQLite opens it below.
        using (var file = File.OpenRead(path))
        {
            length = file.Length;
            if (length == 0)
                return "it is empty";
            if (file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize || !header.AsSpan(0, Signature.Length).SequenceEqual(Signature))
                return "it is no SQLite database";
        }

        // The page size is held in two bytes, where 65536 does not fit, so the format writes it as
        // 1.
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16)) is var size and not 1 ? size : 65536;
        var pages = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28));
        // A page count of 0 means that the header does not tell, so the length is not judged. With
        // 3 pages of 4096 bytes, a file of 10000 bytes is short of 12288. The cast to long keeps
        // the product from overflowing.
        if (pages > 0 && length < (long)pages * pageSize)
            return $"it is cut short at {length} of {(long)pages * pageSize} bytes";

        try
        {
            // ReadWrite does not create a missing file, and without pooling the handle is released
            // on return, so that Prepare can move the file.
            var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
            using var connection = new SqliteConnection(settings.ToString());
            connection.Open();
            using var command = new SqliteCommand("PRAGMA quick_check", connection);
            // A sound file gives the single row "ok"; otherwise the first row describes a problem,
            // and only the general reason is returned.
            return command.ExecuteScalar() is "ok" ? null : "its pages do not check out";
        }
        catch (SqliteException error)
        {
            return error.Message;
        }
    }

    /// <summary>
    /// What is wrong with the log, or null when it is absent or whole. Frames of an earlier generation may follow the last commit,
    /// but a frame of the log's own generation that fails its checksum holds transactions that SQLite would silently drop.
    /// </summary>
    private static string? WalDamage(string path)
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
            return null;

        var log = File.ReadAllBytes(path);
        if (log.Length < WalHeaderSize)
            return "its header is cut short";
        var magic = BinaryPrimitives.ReadUInt32BigEndian(log);
        if ((magic & ~1u) != WalMagic)
            return "its header is unreadable";

        var bigEndian = (magic & 1) == 1;
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(8));
        var salts = log.AsSpan(16, 8).ToArray();
        // The sums over the first 24 bytes must equal the two numbers stored after them. They are
        // kept, because the first frame's checksum continues from them.
        var (s0, s1) = Checksum(log.AsSpan(0, 24), bigEndian, 0, 0);
        if (s0 != BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(24)) || s1 != BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(28)))
            return "its header fails its checksum";

        // With pages of 4096 bytes a frame takes 4120, so frames start at bytes 32, 4152 and so
        // on.
        var frameSize = WalFrameHeaderSize + pageSize;
        for (var offset = WalHeaderSize; offset < log.Length; offset += frameSize)
        {
            var frame = log.AsSpan(offset, Math.Min(frameSize, log.Length - offset));
            // A frame belongs to this generation when its salts equal the header's. They end at
            // byte 16, so a shorter remnant cannot be told to be ours and ends the scan without a
            // complaint.
            var ours = frame.Length >= 16 && frame.Slice(8, 8).SequenceEqual(salts);
            if (frame.Length < frameSize)
                return ours ? $"its frame at byte {offset} is cut short" : null;
            // The first frame with other salts is left over from before the log was restarted, and
            // so is what follows it.
            if (!ours)
                return null;

            (s0, s1) = Checksum(frame[..8], bigEndian, s0, s1);
            (s0, s1) = Checksum(frame[WalFrameHeaderSize..], bigEndian, s0, s1);
            // The sums run on from frame to frame, over the first 8 header bytes and the page but
            // not the salts or the stored checksum. Frames can therefore be checked only in order,
            // from the first.
            if (s0 != BinaryPrimitives.ReadUInt32BigEndian(frame[16..]) || s1 != BinaryPrimitives.ReadUInt32BigEndian(frame[20..]))
                return $"its frame at byte {offset} fails its checksum";
        }

        return null;
    }

    /// <summary>
    /// Adds up pairs of 32-bit words, starting from the sums passed in. Fewer than 8 bytes left at
    /// the end would be ignored.
    /// </summary>
    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian, uint s0, uint s1)
    {
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var (x0, x1) = bigEndian
                ? (BinaryPrimitives.ReadUInt32BigEndian(data[i..]), BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]))
                : (BinaryPrimitives.ReadUInt32LittleEndian(data[i..]), BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]));
            // The order matters, as s1 takes in the new s0. From 0 and 0, the words 1 and 2 give 1
            // and 3; the words 3 and 4 then give 7 and 14.
            s0 += x0 + s1;
            s1 += x1 + s0;
        }

        return (s0, s1);
    }

    /// <summary>
    /// Moves the file to a name with the UTC time in it and returns that name. If the name is
    /// taken, it tries the endings -2, -3 and so on, so an earlier copy is kept.
    /// </summary>
    private static string SetAside(string path, DateTimeOffset now)
    {
        var aside = $"{path}.damaged-{now.UtcDateTime:yyyyMMdd-HHmmss}";
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{path}.damaged-{now.UtcDateTime:yyyyMMdd-HHmmss}-{number}";
        File.Move(path, aside);
        return aside;
    }

    /// <summary>
    /// Makes an empty file, which SQLite accepts as a new database. The path must be free:
    /// CreateNew throws otherwise. Giving the mode at creation leaves no moment when others could
    /// open the file.
    /// </summary>
    private static void Create(string path)
    {
        if (OperatingSystem.IsWindows())
            File.Create(path).Dispose();
        else
            new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly }).Dispose();
    }

    private static void Restrict(string path)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, OwnerOnly);
    }
}
