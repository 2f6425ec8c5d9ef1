using Engine.Graphics;

namespace Game.Slots;

/// <summary>A touch target that selects lines up to its own; it shows whether its line is selected.</summary>
public class LineButtonBehavior : TouchPadMessageTarget
{
    public Sprite? normalSprite;
    public Sprite? pressedSprite;
    public SpriteRenderer? spriteRenderer;
    public bool interactable = true;

    public void Refresh(bool lineSelected)
    {
        var renderer = spriteRenderer ?? Get<SpriteRenderer>();
        renderer?.Sprite = lineSelected ? pressedSprite : normalSprite;
    }

    public void SetSprites(Sprite? normalSprite, Sprite? pressedSprite)
    {
        this.normalSprite = normalSprite;
        this.pressedSprite = pressedSprite;
        Refresh(false);
    }
}
