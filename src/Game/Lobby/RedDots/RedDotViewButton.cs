using Engine.Widgets;

namespace Game.Lobby;

/// <summary>A badge cleared by each click of the nearest button on its node or above.</summary>
/// <remarks>The dot itself lets the pointer through, so a click on it is the button's click.</remarks>
public class RedDotViewButton : RedDotView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        GetInParents<Button>()?.OnClick.Add(Remove);
    }
}
