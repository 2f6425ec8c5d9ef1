/*
 * Checks that a drawing parsed from SVG text is kept as a file and drawn the same when read back,
 * and that the root tag's size and detail are read straight from the text. The drawing tests go
 * through static calls on Drawings, which has one open folder and one running count of parses, so
 * they compare that count with a value taken after opening. Each test gets its own temporary
 * folder, and Dispose closes Drawings before deleting it.
 */
using System.Numerics;
using Engine.Graphics;
using SkiaSharp;

namespace Engine.Tests.Graphics;

/// <summary>
/// The open folder and the parse count are static, so a test running beside these could change
/// either in the middle of a check.
/// </summary>
[CollectionDefinition(nameof(DrawingsTests), DisableParallelization = true)]
public sealed class DrawingsCollection;

/// <summary>Drawings kept in the data folder between runs, and the root of a shipped file read without the XML library.</summary>
[Collection(nameof(DrawingsTests))]
public sealed class DrawingsTests : IDisposable
{
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" width="32" height="32"><defs><linearGradient id="a" x1="0" y1="0" x2="0" y2="1">
        <stop offset="0" stop-color="#FFE9A8"/><stop offset="1" stop-color="#E0A93B"/></linearGradient></defs>
        <rect width="32" height="32" rx="6" fill="url(#a)"/><circle cx="16" cy="16" r="7" fill="#1B1740" fill-opacity="0.6"/></svg>
        """;

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("zenthra-drawings-");

    public void Dispose()
    {
        Drawings.Close();
        _data.Delete(recursive: true);
    }

    [Fact]
    public async Task A_drawing_made_once_is_read_back_as_it_was_drawn_and_a_damaged_one_is_made_again()
    {
        // With no folder open, the reference picture comes from the text itself, and its parse
        // falls before the count is taken below.
        Drawings.Close();
        using var parsed = Drawings.FromSvg(Art)!;
        await Drawings.Open(_data.FullName);

        var before = Drawings.Parsed;
        using (var first = Drawings.FromSvg(Art))
            Assert.Equal(Pixels(parsed), Pixels(first!));
        var kept = Assert.Single(Directory.GetFiles(_data.FullName, "*.skp", SearchOption.AllDirectories));
        using (var again = Drawings.FromSvg(Art))
            Assert.Equal(Pixels(parsed), Pixels(again!));
        // Two calls raised the count by one, so the second picture came from the kept file.
        Assert.Equal(before + 1, Drawings.Parsed);

        // Three bytes are no picture, so the next call has to parse again. The call after that
        // leaves the count at two, which shows that the damaged file was replaced.
        File.WriteAllBytes(kept, [1, 2, 3]);
        using (var mended = Drawings.FromSvg(Art))
            Assert.Equal(Pixels(parsed), Pixels(mended!));
        Assert.Equal(before + 2, Drawings.Parsed);
        using (var read = Drawings.FromSvg(Art))
            Assert.Equal(Pixels(parsed), Pixels(read!));
        Assert.Equal(before + 2, Drawings.Parsed);

        Assert.Null(Drawings.FromSvg("not a drawing"));
        // Text that gives no drawing leaves no file of any kind behind.
        Assert.Single(Directory.GetFiles(_data.FullName, "*", SearchOption.AllDirectories));

        var other = Art.Replace("#1B1740", "#C62F45", StringComparison.Ordinal);
        // KeepAhead returns how many drawings it had to make: Art is kept already, so only the
        // recoloured one counts, and a second call makes none.
        Assert.Equal(1, Drawings.KeepAhead([Art, other]));
        Assert.Equal(0, Drawings.KeepAhead([Art, other]));
        Assert.Equal(2, Directory.GetFiles(_data.FullName, "*.skp", SearchOption.AllDirectories).Length);
        Assert.Equal(before + 3, Drawings.Parsed);
    }

    [Fact]
    public async Task Another_builds_drawings_are_let_go_when_the_folder_is_opened()
    {
        var other = Directory.CreateDirectory(Path.Combine(_data.FullName, "drawings", "older"));
        File.WriteAllBytes(Path.Combine(other.FullName, "0.skp"), [0]);

        await Drawings.Open(_data.FullName);

        // DirectoryInfo remembers what it last saw of the disk, so Exists could still be true
        // without this.
        other.Refresh();
        Assert.False(other.Exists);
        Assert.Single(Directory.GetDirectories(Path.Combine(_data.FullName, "drawings")));
    }

    /// <summary>
    /// The cases cover an svg tag inside a comment, a px suffix, either kind of quote and blanks
    /// around the equals sign. A missing width or height reads as 100, even with a viewBox, and a
    /// missing detail as 1; a detail of 2 comes back as 1.
    /// </summary>
    [Theory]
    [InlineData("<?xml version=\"1.0\"?>\n<!-- the <svg> of a test -->\n<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40px\" height='20' data-detail=\"0.5\"><rect/></svg>", 40, 20, 0.5f)]
    [InlineData("<svg viewBox=\"0 0 1 1\"></svg>", 100, 100, 1)]
    [InlineData("<!DOCTYPE svg><svg width = \"12\" data-detail=\"2\"/>", 12, 100, 1)]
    [InlineData("<svg\twidth=\"7.5\"\nheight=\"3\" data-detail=\"1\">", 7.5f, 3, 1)]
    public void The_roots_size_and_detail_are_read_from_its_start_tag(string svg, float width, float height, float detail) =>
        Assert.Equal((new Vector2(width, height), detail), Sprites.ReadRoot(svg));

    [Theory]
    [InlineData("")]
    [InlineData("no markup")]
    [InlineData("<!-- never closed <svg width=\"1\">")]
    [InlineData("<svg width=40>")]
    [InlineData("<svg width=\"40\"")]
    [InlineData("<svg width>")]
    public void A_root_that_cannot_be_read_is_a_format_error(string svg) => Assert.Throws<FormatException>(() => Sprites.ReadRoot(svg));

    private static byte[] Pixels(SKPicture picture)
    {
        // The size matches the 32 by 32 drawing, and the fixed colour layout lets two pictures be
        // compared byte by byte.
        using var bitmap = new SKBitmap(new SKImageInfo(32, 32, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        return bitmap.Bytes;
    }
}
