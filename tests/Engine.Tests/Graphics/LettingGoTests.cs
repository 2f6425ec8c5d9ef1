using Engine.Graphics;

namespace Engine.Tests.Graphics;

/// <summary>A screen that lets go of large pictures, as when a dialog closes, gives their room in the atlas back.</summary>
public sealed class LettingGoTests : PaintedTest
{
    private static Sprite Art(string key, string colour) => Sprite.FromSvg(key,
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><circle cx="20" cy="20" r="18" fill="{colour}"/></svg>""",
        new(40));

    [Fact]
    public void AClosedDialogsPicturesLeaveTheAtlasOnceItIsPackedAgain()
    {
        var painter = Painter.Of(Stage);
        var dialogArt = Art("Tests/LettingGo/Dialog", "red");
        // The dialog's picture shows twice at one size: its pixels count once.
        var dialog = Box(1920, 1080).With(
            Box(896, 800, new Image { Sprite = dialogArt, PreserveAspect = false }),
            Box(896, 800, new Image { Sprite = dialogArt, PreserveAspect = false }));
        var badgeArt = Art("Tests/LettingGo/Badge", "blue");
        var badge = Box(96, 96, new Image { Sprite = badgeArt });
        Show(Box(1920, 1080, new Canvas()).With(badge, dialog));
        Frames(3);
        Assert.Equal(896 * 800 + 96 * 96, painter.ShownPixels);
        Assert.False(painter.ShowsLess);
        var before = Pixels(painter);

        dialog.Active = false;
        Frames(1);
        Assert.True(painter.ShowsLess);
        Assert.Equal(before, Pixels(painter));

        // Packed as after a scene load, every picture keeps its last size.
        painter.ShedUnseen(1);
        Frames(2);
        Assert.False(painter.ShowsLess);
        Assert.Equal(before, Pixels(painter));

        // Packed without last sizes, the dialog's large picture goes; the badge, too small to be worth drawing again, stays.
        badge.Active = false;
        painter.ShedUnseen(1, everySize: true);
        Frames(2);
        Assert.True(Pixels(painter) * 3 < before, $"{Pixels(painter)} pixels of pages after the packing, {before} before");
        Assert.False(painter.ShowsLess);
        Assert.True(painter.Region(badgeArt, new(96, 96), out _));
        badge.Active = true;

        // Shown again, the dialog is drawn again.
        dialog.Active = true;
        Frames(2);
        Assert.Equal(896 * 800 + 96 * 96, painter.ShownPixels);
    }

    [Fact]
    public void PicturesAskedForAheadAndSmallChangesDoNotCountAsLettingGo()
    {
        var painter = Painter.Of(Stage);
        var coming = Box(896, 800, new Image { Sprite = Art("Tests/LettingGo/Coming", "green"), PreserveAspect = false });
        var badge = Box(304, 304, new Image { Sprite = Art("Tests/LettingGo/Small", "blue") });
        Show(Box(1920, 1080, new Canvas()).With(badge));
        Frames(2);
        painter.Prepare(coming);
        Frames(2);
        Assert.Equal(304 * 304, painter.ShownPixels);

        badge.Active = false;
        Frames(1);
        Assert.False(painter.ShowsLess);
    }

    // Painted frames, with the renderer's part played: what waits to go up is taken, as a window's device would.
    private void Frames(int count)
    {
        var painter = Painter.Of(Stage);
        List<AtlasUpload> uploads = [];
        for (var i = 0; i < count; i++)
        {
            Paint();
            foreach (var page in painter.Atlas.Pages)
            {
                page.TakeUploads(uploads);
                page.TakeMoves([]);
            }
            uploads.ForEach(upload => upload.Release());
            uploads.Clear();
        }
    }

    private static long Pixels(Painter painter) => painter.Atlas.Pages.Sum(page => (long)page.Width * page.Height);
}
