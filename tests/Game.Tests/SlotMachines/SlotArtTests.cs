/*
 * Checks the slot machines' drawn symbols and their sounds. Symbols lists each theme and symbol
 * pair for the picture test, which looks both pictures up in Sprites and then has Coverage paint
 * the SVG source and measure it. Keys that belong to no strip must find nothing. The sound test
 * brings up the sound library first and then asks Audio for the names the machines use.
 */
using Engine.Graphics;
using Engine.Sound;
using Game.Theme.Slots;
using SkiaSharp;
using Slots.Kit;
using Svg.Skia;
using Vector2 = System.Numerics.Vector2;

namespace Game.Tests.SlotMachines;

/// <summary>The slot hall's pictures and sounds: every symbol of every machine is drawn sharp and blurred, and every sound is made.</summary>
public sealed class SlotArtTests : StageTest
{
    /// <summary>
    /// Built from SlotArt's own lists, so a symbol added there is tested without a change here.
    /// </summary>
    public static TheoryData<string, string> Symbols()
    {
        var data = new TheoryData<string, string>();
        foreach (var theme in SlotArt.Themes)
        {
            foreach (var id in SlotArt.Symbols(theme))
                data.Add(theme, id);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Symbols))]
    public void EverySymbolHasASharpAndABlurredPicture(string theme, string id)
    {
        var sharp = Sprites.Find(SlotArt.SymbolKey(theme, id));
        var blurred = Sprites.Find(SlotArt.BlurredSymbolKey(theme, id));

        Assert.NotNull(sharp);
        Assert.NotNull(blurred);
        Assert.Equal(id, sharp.Name);
        Assert.Equal(new Vector2(SymbolArt.Size), sharp.Size);
        Assert.Equal(sharp.Size, blurred.Size);

        // Drawn, centred, and clear of the square's edges, so that nothing of it is cut off on a reel.
        foreach (var svg in new[] { SymbolArt.Svg(theme, id, blurred: false), SymbolArt.Svg(theme, id, blurred: true) })
        {
            var (drawn, centre, edge) = Coverage(svg!);
            Assert.True(drawn > 0.2f, $"{theme} {id}: only {drawn:P0} of the square is drawn");
            Assert.True(Vector2.Distance(centre, new(0.5f)) < 0.08f, $"{theme} {id}: the middle of what is drawn lies at {centre}");
            Assert.True(edge < 0.2f, $"{theme} {id}: {edge:P0} of the outermost ring is drawn");
        }
    }

    /// <summary>
    /// Three keys ask a theme for a symbol it lacks, one of them blurred. The last has only the
    /// blur suffix, leaving no symbol name at all.
    /// </summary>
    [Theory]
    [InlineData("Game/Slots/Egypt/Symbols/dragon")]
    [InlineData("Game/Slots/China/Symbols/scarab_blur")]
    [InlineData("Game/Slots/Greek/Symbols/seven")]
    [InlineData("Game/Slots/Halloween/Symbols/_blur")]
    public void ASymbolOfNoStripHasNoPicture(string key) => Assert.Null(Sprites.Find(key));

    [Fact]
    public void EverySoundTheMachinesNameIsMadeAndTheLoopsLoop()
    {
        // The library has to be in the scene, with a frame run, before Audio is asked for any
        // name.
        Templates.Instantiate(global::Game.Theme.SoundLibrary.TemplateKey, Stage.Scene);
        Tick();

        var missing = SlotSounds.All.Where(name => !Audio.IsKnown(name)).ToList();
        Assert.True(missing.Count == 0, "Not made: " + string.Join(", ", missing));
        foreach (var name in SlotArt.Themes.Select(SlotSounds.Music).Append(SlotSounds.ReelWhir))
            Assert.True(Audio.Mixer.Find(name)!.Loop, $"{name} does not loop");
        Assert.Equal(SoundItem.MusicCategory, Audio.Mixer.Find(SlotSounds.Music("Egypt"))!.Category);
    }

    /// <summary>
    /// How much of the picture has paint, the middle of the box around its paint as a fraction of its side, and how much of its outermost ring of
    /// pixels has any paint.
    /// </summary>
    private static (float Drawn, Vector2 Centre, float Edge) Coverage(string svg)
    {
        const int side = 96;
        using var drawing = SKSvg.CreateFromSvg(svg);
        using var pixels = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear(SKColors.Transparent);
            // Shrinks the symbol's square to fill the 96-pixel bitmap exactly, so the bitmap's
            // border is the symbol's border.
            canvas.Scale(side / SymbolArt.Size);
            canvas.DrawPicture(drawing.Picture);
        }

        // The box starts inside out, low at the far corner and high at zero, so the first painted
        // pixel sets both.
        var (drawn, low, high, edge, edgeCount) = (0, new Vector2(side), Vector2.Zero, 0, 0);
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var alpha = pixels.GetPixel(x, y).Alpha / 255f;
                // Only pixels more than half opaque count, so a blur's faint fringe does not widen
                // the box.
                if (alpha > 0.5f)
                    (drawn, low, high) = (drawn + 1, Vector2.Min(low, new(x, y)), Vector2.Max(high, new(x + 1, y + 1)));
                // The ring uses a lower threshold, since even faint paint there would show as a
                // cut edge. It has 4 * 96 - 4 = 380 pixels.
                if (x is 0 or side - 1 || y is 0 or side - 1)
                    (edge, edgeCount) = (edge + (alpha > 0.1f ? 1 : 0), edgeCount + 1);
            }
        }
        // An empty picture gives a centre of (96 + 0) / 2 / 96 = 0.5, which looks perfect; only
        // the drawn share reveals it.
        return ((float)drawn / (side * side), (low + high) / 2 / side, (float)edge / edgeCount);
    }
}
