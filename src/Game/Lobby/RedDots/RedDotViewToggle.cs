using Engine.Widgets;

namespace Game.Lobby;

/// <summary>A badge cleared each time the nearest toggle on its node or above turns on.</summary>
public class RedDotViewToggle : RedDotView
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
