using Engine.Animation;
using Engine.Graphics;
using Engine.Sound;
using SkiaSharp;
using Svg.Skia;
using Vector2 = System.Numerics.Vector2;

namespace Slots.Kit.Tests.Art;

/// <summary>The slot hall's pictures and sounds: every symbol of every machine is drawn sharp and blurred, and every sound is made.</summary>
public sealed class SlotPictureTests() : KitTest(typeof(SlotArt).Assembly)
{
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

    [Theory]
    [InlineData("Game/Slots/Egypt/Symbols/dragon")]
    [InlineData("Game/Slots/China/Symbols/scarab_blur")]
    [InlineData("Game/Slots/Greek/Symbols/seven")]
    [InlineData("Game/Slots/Halloween/Symbols/_blur")]
    public void ASymbolOfNoStripHasNoPicture(string key) => Assert.Null(Sprites.Find(key));

    public static TheoryData<string> MachinePictures()
    {
        var data = new TheoryData<string>();
        foreach (var theme in SlotArt.Themes)
        {
            foreach (var rest in CabinetArt.ThemedKeys)
                data.Add($"Game/Slots/{theme}/{rest}");
        }
        foreach (var rest in CabinetArt.CommonKeys)
            data.Add($"Game/Slots/Common/{rest}");
        return data;
    }

    /// <summary>The cabinets, banners, wheels and coins are found by their keys and draw something.</summary>
    [Theory]
    [MemberData(nameof(MachinePictures))]
    public void EveryMachinePictureIsDrawn(string key)
    {
        var sprite = Sprites.Find(key);

        Assert.NotNull(sprite);
        Assert.True(sprite.Size is { X: > 0, Y: > 0 });
        var parts = key.Split('/');
        var svg = CabinetArt.Svg(parts[2], string.Join('/', parts[3..]));
        Assert.True(Painted(svg!) > 0.01f, $"{key} draws nothing");
    }

    /// <summary>Each machine's figure is made of its drawn layers and has the idle and the win clip; its eyes blink in the idle one.</summary>
    [Theory]
    [MemberData(nameof(Themes))]
    public void EveryMachineHasAFigureThatBlinksAndWaves(string theme)
    {
        var figure = Templates.Instantiate(CharacterArt.Key(theme), Stage.Scene);

        Assert.NotNull(figure);
        var player = figure.Get<ClipPlayer>()!;
        Assert.True(player.Has(CharacterArt.IdleClip) && player.Has(CharacterArt.WinClip));
        var layers = figure.GetAllInChildren<Image>(includeInactive: true).ToList();
        Assert.Equal(CharacterArt.Parts.Order(), layers.Select(image => image.Node.Name).Order());
        Assert.All(layers, image => Assert.NotNull(image.Sprite));

        var open = layers.Single(image => image.Node.Name == "EyesOpen").Node;
        var shut = layers.Single(image => image.Node.Name == "EyesShut").Node;
        var blinks = new HashSet<bool>();
        for (var frame = 0; frame < 150; frame++)
        {
            Tick();
            Assert.NotEqual(open.Active, shut.Active);
            blinks.Add(shut.Active);
        }
        Assert.Equal(2, blinks.Count);
    }

    public static TheoryData<string> Themes() => [.. SlotArt.Themes];

    [Fact]
    public void EverySoundTheMachinesNameIsMadeAndTheLoopsLoop()
    {
        Stage.Scene.AddChild(new Node("Sounds")).Add(new SoundSet { Items = [.. SlotSoundBank.Items()] });
        Tick();

        var missing = SlotSounds.All.Where(name => !Audio.IsKnown(name)).ToList();
        Assert.True(missing.Count == 0, "Not made: " + string.Join(", ", missing));
        foreach (var name in SlotArt.Themes.Select(SlotSounds.Music).Append(SlotSounds.ReelWhir))
            Assert.True(Audio.Mixer.Find(name)!.Loop, $"{name} does not loop");
        Assert.All(SlotArt.Themes, theme => Assert.Equal(SoundItem.MusicCategory, Audio.Mixer.Find(SlotSounds.Music(theme))!.Category));

        // Effects are short, and a machine's loop is long enough not to tire but short enough to stay quiet in memory.
        Assert.All(SlotSounds.Effects, name => Assert.InRange(Audio.Mixer.Find(name)!.Clip.Duration, 0.02f, 3.5f));
        Assert.All(SlotArt.Themes, theme => Assert.InRange(Audio.Mixer.Find(SlotSounds.Music(theme))!.Clip.Duration, 10f, 30f));
    }

    /// <summary>How much of a picture, drawn into a square, has any paint at all.</summary>
    private static float Painted(string svg)
    {
        const int side = 64;
        using var pixels = Draw(svg, side);
        var painted = 0;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
                painted += pixels.GetPixel(x, y).Alpha > 0 ? 1 : 0;
        }
        return (float)painted / (side * side);
    }

    /// <summary>
    /// How much of the picture has paint, the middle of the box around its paint as a fraction of its side, and how much of its outermost ring of
    /// pixels has any paint.
    /// </summary>
    private static (float Drawn, Vector2 Centre, float Edge) Coverage(string svg)
    {
        const int side = 96;
        using var pixels = Draw(svg, side);

        var (drawn, low, high, edge, edgeCount) = (0, new Vector2(side), Vector2.Zero, 0, 0);
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var alpha = pixels.GetPixel(x, y).Alpha / 255f;
                if (alpha > 0.5f)
                    (drawn, low, high) = (drawn + 1, Vector2.Min(low, new(x, y)), Vector2.Max(high, new(x + 1, y + 1)));
                if (x is 0 or side - 1 || y is 0 or side - 1)
                    (edge, edgeCount) = (edge + (alpha > 0.1f ? 1 : 0), edgeCount + 1);
            }
        }
        return ((float)drawn / (side * side), (low + high) / 2 / side, (float)edge / edgeCount);
    }

    /// <summary>A drawing scaled into a square of <paramref name="side"/> pixels.</summary>
    private static SKBitmap Draw(string svg, int side)
    {
        using var drawing = SKSvg.CreateFromSvg(svg);
        var bounds = drawing.Picture!.CullRect;
        var pixels = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(pixels);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(side / bounds.Width, side / bounds.Height);
        canvas.DrawPicture(drawing.Picture);
        return pixels;
    }
}
