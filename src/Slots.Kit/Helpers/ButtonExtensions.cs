/*
 * Swaps a button's resting and pressed sprites, working from a pair remembered in a
 * SourceButtonImages component on the button's node. SetPressed and Release both go through Show,
 * which takes its sprites from that pair, so repeating either call gives the same result.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Slots.Kit;

/// <summary>Shows a button as held down, and lets it go, by swapping its resting and pressed pictures.</summary>
public static class ButtonExtensions
{
    public static SourceButtonImages? CasheSourceImages(this Button? button)
    {
        if (button is null)
            return null;
        // The first capture must stand: after SetPressed the image shows the pressed sprite, and
        // reading it again would record that as the normal one.
        if (button.Node.Get<SourceButtonImages>() is { } cached)
            return cached;
        var images = button.Node.Add<SourceButtonImages>();
        images.normalSprite = ImageOf(button)?.Sprite;
        images.pressedSprite = button.Sprites?.Pressed;
        return images;
    }

    public static void SetPressed(this Button? button) => Show(button, pressed: true);

    public static void Release(this Button? button) => Show(button, pressed: false);

    private static void Show(Button? button, bool pressed)
    {
        if (button.CasheSourceImages() is not { } images)
            return;
        ImageOf(button!)?.Sprite = pressed ? images.pressedSprite : images.normalSprite;
        var held = pressed ? images.normalSprite : images.pressedSprite;
        button!.Sprites = (button.Sprites ?? new SpriteState()) with { Pressed = held };
    }

    private static Image? ImageOf(Button button) => button.Target as Image ?? button.Node.Get<Image>();
}
