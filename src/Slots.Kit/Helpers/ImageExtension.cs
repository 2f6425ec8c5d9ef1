using Engine.Graphics;

namespace Slots.Kit;

/// <summary>Sets the picture of an image that may be missing.</summary>
public static class ImageExtension
{
    public static void SetImageSprite(this Image? image, Sprite? sprite, bool setNativeSize)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        if (sprite is not null && setNativeSize)
            image.SetNativeSize();
    }
}
