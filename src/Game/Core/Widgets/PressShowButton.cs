using Engine.Widgets;

namespace Game.Core;

/// <summary>A button that shows a piece of itself while it is held.</summary>
public sealed class PressShowButton : Button
{
    public Node? Content { get; set; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Content?.Active = true;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Content?.Active = false;
    }
}
