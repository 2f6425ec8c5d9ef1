using Engine.Widgets;

namespace Varnel;

/// <summary>A product's tile in the shop, whose buy button takes the product's shared click.</summary>
public class ShopThingHelper : Component
{
    public Button? thingBuyButton;

    public ShopThingHelper Create(Node parent, ShopThingData shopThingData)
    {
        var tile = Node.Copy(parent).Get<ShopThingHelper>()!;
        tile.Node.LocalScale = Vector3.One;
        tile.Node.Active = true;
        if (tile.thingBuyButton is { } button)
        {
            button.OnClick.Clear();
            button.OnClick = shopThingData.clickEvent;
        }
        return tile;
    }
}
