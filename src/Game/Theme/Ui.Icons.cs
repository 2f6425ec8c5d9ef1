using Engine.Graphics;

namespace Game.Theme;

public static partial class Ui
{
    /// <summary>An icon of the family, white unless tinted, <paramref name="size"/> square.</summary>
    public static Image IconImage(Icon icon, float size = IconSize, Color? tint = null)
    {
        var image = Picture(IconSprite(icon), tint ?? Palette.Text, size).Named("Icon");
        image.RaycastTarget = false;
        return image;
    }

    public static Sprite? IconSprite(Icon icon) => Sprites.Find($"Icons/{icon}");

    /// <summary>The coloured picture of a currency.</summary>
    public static Sprite? CurrencySprite(CurrencyIcon currency) => Sprites.Find($"Currency/{currency}");
}
