using Engine.Graphics;
using SkiaSharp;

namespace Engine.Tests.Graphics;

/// <summary>A text is drawn page by page, so that glyphs kept in two pages cost two batches rather than one at every change of page.</summary>
public sealed class TextBatchTests : PaintedTest
{
    [Fact]
    public void A_text_whose_glyphs_lie_in_two_pages_draws_one_batch_for_each()
    {
        var label = new Label { Text = "ab" };
        Show(Box(1920, 1080, new Canvas()).With(Box(800, 100, label)));
        Paint();
        // The first page fills up, so that glyphs seen from now on go into the next one.
        var atlas = Painter.Of(Stage).Atlas;
        using (var strip = new SKBitmap(new SKImageInfo(2040, 4, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            while (atlas.Pages.Count < 2)
                atlas.Add(strip);
        }

        label.Text = "abcab";
        Tick();
        var list = Paint();
        var pages = Enumerable.Range(0, list.BatchCount).Select(i => list.Batches[i].Page).ToArray();
        Assert.Equal([0, 1], pages);
        Assert.Equal(5 * 6, list.IndexCount);
    }
}
