using Engine.Graphics;

namespace Game.Slots;

/// <summary>A symbol's cell in the pay table.</summary>
public class PayTableIcon : Component
{
    public Image? iconImage;
    public Label? iconText_3, iconText_4, iconText_5;
    public int iconId;

    /// <summary>Shows the symbol; the three pays are written by the scene that builds the page.</summary>
    public void Init(Sprite? iconSprite, int iconId, int _, int _1, int _2)
    {
        iconImage?.Sprite = iconSprite;
        this.iconId = iconId;
    }
}
