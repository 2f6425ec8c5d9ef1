/*
 * Resizes the screen to several window shapes and checks its size, its scale, a panel filling its
 * parent and the conversions between pixels and world points.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Tests.Widgets;

namespace Engine.Tests.Graphics;

public sealed class ScreenTests : WidgetTest
{
    /// <summary>
    /// Scale is the smaller of width / 1920 and height / 1080, and size is pixels / scale: 1440 by
    /// 1080 gives 0.75, so 1920 by 1440.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float> Shapes => new()
    {
        { new(1920, 1080), new(1920, 1080), 1 },
        { new(1280, 720), new(1920, 1080), 2 / 3f },
        { new(2560, 1440), new(1920, 1080), 4 / 3f },
        { new(1440, 1080), new(1920, 1440), 0.75f },
        { new(2520, 1080), new(2520, 1080), 1 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheReferenceAlwaysFitsAndTheLongerSideGainsRoom(Vector2 pixels, Vector2 size, float scale)
    {
        var panel = Show(Box(0, 0).FillParent());
        Screen.Resize(pixels);
        Assert.Equal(size, Screen.Size);
        Assert.Equal(scale, Screen.Scale, 0.0001f);
        Assert.Equal(size, panel.Size);

        // Pixels count from the bottom left; the world's origin is the window's centre.
        Assert.Equal(-size / 2, Screen.PixelToWorld(Vector2.Zero));
        Assert.Equal(pixels, Screen.WorldToPixel(size / 2));
    }
}
