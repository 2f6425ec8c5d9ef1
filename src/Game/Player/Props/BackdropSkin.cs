using Engine.Graphics;

namespace Game.Player;

/// <summary>Dresses a screen's backdrop in the chosen background prop; the house background keeps the backdrop it was built with.</summary>
public sealed class BackdropSkin : BasePropSkinComponent
{
    private Sprite? _house;

    public BackdropSkin() => PropType = PropType.Background;

    protected override void UpdateProp(string id)
    {
        if (Get<Image>() is not { } image)
            return;
        _house ??= image.Sprite;
        image.Sprite = GlobalVariable.Props.Find(prop => prop.Id == id) is { IsOwned: false } prop && Sprites.Find(prop.IconPath) is { } chosen
            ? chosen
            : _house;
    }
}
