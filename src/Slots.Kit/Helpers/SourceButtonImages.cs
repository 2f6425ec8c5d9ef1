using Engine.Graphics;

namespace Slots.Kit;

/// <summary>A button's own resting and pressed pictures, recorded the first time it is shown held down.</summary>
public class SourceButtonImages : Component
{
    public Sprite? normalSprite;
    public Sprite? pressedSprite;
}
