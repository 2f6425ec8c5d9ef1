/*
 * Resizes the window to chosen shapes and checks how components scale, shift or swap pictures to
 * fit. Most tests set the window, place one component with its settings, advance a frame so it can
 * react, and read its node's transform. The expected numbers lie on straight lines through the
 * configured points, also beyond them. The last test is about timed showing and does not depend on
 * the window.
 */
using Engine.Graphics;

namespace Slots.Kit.Tests.Screen;

public class ScreenFittingTests : KitTest
{
    /// <summary>
    /// The full name is needed because inside this namespace the word Screen means the namespace
    /// itself.
    /// </summary>
    private static void Window(float width, float height) => Engine.Graphics.Screen.Resize(new(width, height));

    [Theory]
    [InlineData(1920, 1080, 1.778f)]
    [InlineData(2400, 1080, 2.222f)]
    [InlineData(1000, 3, 333.333f)]
    public void The_shape_is_measured_to_three_decimals(float width, float height, float ratio) =>
        Assert.Equal(ratio, ScreenRatio.Rounded(new(width, height)));

    /// <summary>
    /// The table runs from scale 1 at 1.5 to 1.2 at 2, or 0.4 per unit of ratio. So 1.2 gives 1 -
    /// 0.3 * 0.4 = 0.88, and 2.5 gives 1.4. The picture comes from the nearer entry, and the exact
    /// middle, 1.75, takes the wide one.
    /// </summary>
    [Theory]
    [InlineData(1.778f, 1.111f, "wide")]
    [InlineData(1.2f, 0.88f, "narrow")]
    [InlineData(1.75f, 1.1f, "wide")]
    [InlineData(2.5f, 1.4f, "wide")]
    public void A_ratio_table_blends_its_neighbours_and_extrapolates_beyond_them(float ratio, float scale, string sprite)
    {
        var (narrow, wide) = (Sprite.FromSvg("narrow", "<svg/>", new(10, 10)), Sprite.FromSvg("wide", "<svg/>", new(10, 10)));
        var fitted = new ImageAspectRatioBehavior
        {
            ratios = [new(2, 1.2f, new(0, 10, 0), wide), new(1.5f, 1, Vector3.Zero, narrow)],
            updateSprites = true,
            currRatio = ratio,
        };
        Stage.Scene.AddChild(new Node("backdrop")).Add(new SpriteRenderer()).Node.Add(fitted);

        fitted.SetByRatio();

        Assert.Equal(new Vector3(scale), fitted.Node.LocalScale);
        Assert.Equal(sprite, fitted.Node.Get<SpriteRenderer>()!.Sprite!.Key);
    }

    [Fact]
    public void A_table_is_applied_again_when_the_window_or_an_entry_changes()
    {
        Window(1920, 1080);
        var fitted = Place<ImageAspectRatioBehavior>(f => f.ratios = [new(1.5f, 1, Vector3.Zero, null), new(2, 2, Vector3.Zero, null)]);
        Tick();
        Assert.Equal(1.556f, fitted.Node.LocalScale.X, 3);

        Window(1600, 1200);
        Tick();
        Assert.Equal(0.666f, fitted.Node.LocalScale.X, 3);

        // Only the entry changes, not the window. The slope becomes 4, so at 1.333 the scale is 1
        // - 0.167 * 4 = 0.332.
        fitted.ratios[1].lScale = 3;
        Tick();
        Assert.Equal(0.332f, fitted.Node.LocalScale.X, 3);
        Assert.Equal(1.333f, fitted.CurrRatio);
    }

    /// <summary>
    /// The offset is zero at the base ratio 0.75 and full at 1, so a ratio of 0.5 gives it in
    /// reverse.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 100)]
    [InlineData(750, 1000, 0)]
    [InlineData(500, 1000, -100)]
    public void An_offset_follows_the_shape_from_the_base_ratio(float width, float height, float y)
    {
        Window(width, height);
        var shifted = Place<AutoOffset>(o => o.lerpOffset = new(0, 100));
        Tick();

        Assert.Equal(new Vector3(0, y, 0), shifted.Node.LocalPosition);
    }

    /// <summary>
    /// The ratio is divided by the base 0.75. Setting 0 caps the result at 1, setting 1 keeps it
    /// from going below 1, and values between blend the two: 1080 by 1920 gives 0.75 and 1, so 0.5
    /// gives 0.875.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 0.75f)]
    [InlineData(1080, 1920, 1, 1)]
    [InlineData(1080, 1920, 0.5f, 0.875f)]
    [InlineData(1500, 1000, 0, 1)]
    [InlineData(1500, 1000, 1, 2)]
    [InlineData(600, 1000, 0, 0.8f)]
    public void A_scene_shrinks_on_narrower_windows_and_grows_on_wider_ones_as_its_setting_blends(float width, float height, float h, float scale)
    {
        Window(width, height);
        var scaler = Place<SceneScaler>(s => s.Height_Width = h);
        Tick();

        Assert.Equal(scale, scaler.Node.LocalScale.X, 4);
    }

    /// <summary>
    /// From 1 at ratio 0.75 to 1.2 at ratio 1 is 0.8 per unit, so 1.25 gives 1 + 0.5 * 0.8 = 1.4.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 1.2f)]
    [InlineData(750, 1000, 1)]
    [InlineData(1250, 1000, 1.4f)]
    public void The_straight_line_scale_is_one_at_the_base_ratio_and_its_own_at_its_ratio(float width, float height, float scale)
    {
        Window(width, height);
        var scaler = Place<SceneScaler>(s => (s.useLerpScale, s.lerpRatio, s.lerpScale) = (true, 1, 1.2f));
        Tick();

        Assert.Equal(scale, scaler.Node.LocalScale.X, 4);
    }

    [Fact]
    public void An_object_shown_later_waits_its_time_after_its_node_appears()
    {
        var later = new Node("later");
        var show = Place<DelayShow>(d => (d.showObject, d.time) = (later, 0.3f));
        show.Node.AddChild(later);
        Tick(2);
        Assert.False(later.Active);
        Tick(2);
        Assert.True(later.Active);

        // Disabling hides the object again at once, with no frame in between.
        show.Enabled = false;
        Assert.False(later.Active);
    }
}
