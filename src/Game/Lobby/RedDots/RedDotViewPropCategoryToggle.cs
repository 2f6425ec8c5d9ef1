using Engine.Widgets;

namespace Game.Lobby;

/// <summary>A category badge on a tab, cleared each time the tab turns on.</summary>
public class RedDotViewPropCategoryToggle : RedDotViewPropCategory
{
    protected override void OnCreate()
    {
        base.OnCreate();
        GetInParents<Toggle>()?.OnValueChanged.Add(on =>
        {
            if (on)
                Remove();
        });
    }
}
