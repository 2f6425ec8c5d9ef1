using System.Numerics;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

/// <summary>How finely a picture is rasterised against the pixels it covers.</summary>
public sealed class SoftArtTests : PaintedTest
{
    private const string Glow = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><defs><radialGradient id="g"><stop offset="0" stop-color="#FFD36A"/>
        <stop offset="1" stop-color="#FFD36A" stop-opacity="0"/></radialGradient></defs><rect width="40" height="20" fill="url(#g)"/></svg>
        """;

    /// <summary>
    /// Soft art is rasterised at its detail's share of the pixels it covers, and stretched over all of them; sharp art at all of them.
    /// </summary>
    [Theory]
    [InlineData(1f, 400, 200)]
    [InlineData(0.5f, 200, 104)]
    [InlineData(0.25f, 104, 50)]
    public void SoftArtIsRasterisedAtItsDetailAndCoversWhatSharpArtCovers(float detail, int width, int height)
    {
        var sprite = Sprite.FromSvg($"Tests/Glow/{detail}", Glow, new Vector2(40, 20), detail: detail);
        Show(Box(1920, 1080, new Canvas()).With(Box(400, 200, new Image { Sprite = sprite, PreserveAspect = false })));

        var positions = Positions(Paint());

        Assert.Equal((400f, 200f), (positions.Max(p => p.X) - positions.Min(p => p.X), positions.Max(p => p.Y) - positions.Min(p => p.Y)));
        Assert.True(Painter.Of(Stage).Region(sprite, new Vector2(400, 200), out var region));
        Assert.Equal((width, height), (region.PixelWidth, region.PixelHeight));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(1.5f)]
    public void ADetailOutsideAboveNoughtToOneIsRefused(float detail) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.FromSvg("Tests/Bad", Glow, new Vector2(40, 20), detail: detail));
}
