using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Graphics;

/// <summary>
/// Makes drawings from vector art, and keeps each one made in the data folder under a digest of the art's text, so that a later
/// run reads it back instead of parsing the art again. A run that finds everything it shows there never loads the vector library,
/// the XML reader under it or their compiled code, which a returning player's memory and start-up then do without. A missing,
/// damaged or unreadable drawing is made again from the text and kept anew; the folder is only ever a shortcut.
/// </summary>
public static class Drawings
{
    private const string FolderName = "drawings";
    private const string Extension = ".skp";

    /// <summary>More drawings than this in the folder when a run opens it, and it is emptied: art drawn at every window size adds up.</summary>
    private const int MostKept = 4096;

    private static string? _folder;
    private static int _parsed;

    /// <summary>How many drawings this process has made by parsing art, rather than reading them back.</summary>
    internal static int Parsed => Volatile.Read(ref _parsed);

    /// <summary>Raised on the parsing thread before art is parsed, that is, before the vector library is first needed.</summary>
    public static event Action? Parsing;

    /// <summary>
    /// Keeps drawings under <paramref name="dataDirectory"/> from now on, in a folder of this build's own: the drawings of another
    /// build, whose libraries may draw differently, are deleted on a worker, as is a folder that has grown past its bound.
    /// </summary>
    /// <returns>The tidying, which nothing needs to wait for.</returns>
    public static Task Open(string dataDirectory)
    {
        var root = Path.Combine(dataDirectory, FolderName);
        var folder = Path.Combine(root, typeof(Drawings).Module.ModuleVersionId.ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Drawings are not kept: {e.Message}");
            return Task.CompletedTask;
        }
        Volatile.Write(ref _folder, folder);
        return Task.Run(() => Tidy(root, folder));
    }

    /// <summary>Stops keeping drawings; they are made from their art each time.</summary>
    internal static void Close() => Volatile.Write(ref _folder, null);

    /// <summary>The drawing of an SVG text, kept or made; null when the text is no drawing.</summary>
    public static SKPicture? FromSvg(string svg)
    {
        if (Volatile.Read(ref _folder) is not { } folder)
            return Parse(svg);

        var path = PathOf(folder, svg);
        if (Read(path) is { } kept)
            return kept;
        var made = Parse(svg);
        if (made is not null)
            Keep(made, path);
        return made;
    }

    /// <summary>
    /// Makes and keeps, on the calling thread, the drawings of the art that are not kept yet: art that a run may come to show by
    /// chance, such as the portraits that other players wear, which would otherwise load the vector library in a run that found
    /// everything else kept. Nothing is done while no folder is open. Gives how many were made.
    /// </summary>
    public static int KeepAhead(IEnumerable<string> art)
    {
        if (Volatile.Read(ref _folder) is not { } folder)
            return 0;
        var made = 0;
        foreach (var svg in art)
        {
            var path = PathOf(folder, svg);
            if (File.Exists(path))
                continue;
            using var picture = Parse(svg);
            if (picture is null)
                continue;
            Keep(picture, path);
            made++;
        }
        return made;
    }

    private static string PathOf(string folder, string svg) =>
        Path.Combine(folder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(svg))) + Extension);

    private static SKPicture? Read(string path)
    {
        try
        {
            return File.Exists(path) ? SKPicture.Deserialize(File.ReadAllBytes(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the drawing beside its place and moves it there, so that a run stopped midway leaves no half a drawing.</summary>
    private static void Keep(SKPicture picture, string path)
    {
        var writing = $"{path}.{Guid.NewGuid():N}.part";
        try
        {
            using (var data = picture.Serialize())
            using (var file = File.Create(writing))
                data.SaveTo(file);
            File.Move(writing, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(writing);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing is lost: the drawing is made again next time.
            }
        }
    }

    private static void Tidy(string root, string current)
    {
        try
        {
            foreach (var other in Directory.EnumerateDirectories(root))
            {
                if (!string.Equals(other, current, StringComparison.Ordinal))
                    Directory.Delete(other, recursive: true);
            }
            if (Directory.EnumerateFiles(current).Skip(MostKept).Any())
            {
                foreach (var file in Directory.EnumerateFiles(current))
                    File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another window may be using the same folder; what stays is tidied by a later start.
        }
    }

    private static SKPicture? Parse(string svg)
    {
        Parsing?.Invoke();
        try
        {
            var picture = ParseWithLibrary(svg);
            if (picture is not null)
                Interlocked.Increment(ref _parsed);
            return picture;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>
    /// Kept apart, so that only a drawing that has to be made loads the vector library: its assemblies load as this method is
    /// readied, which is after <see cref="Parsing"/> is raised. The document is not disposed: that would dispose the drawing it hands
    /// out.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    [SuppressMessage("Reliability", "CA2000", Justification = "The document owns the drawing that is returned.")]
    private static SKPicture? ParseWithLibrary(string svg) => SKSvg.CreateFromSvg(svg).Picture;
}
