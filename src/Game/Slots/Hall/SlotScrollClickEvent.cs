using Engine.Widgets;

namespace Game.Slots;

/// <summary>Tells when the player presses on a list beside a machine and lets go of it.</summary>
public sealed class SlotScrollClickEvent : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? PointerDown { get; set; }
    public Action? PointerUp { get; set; }

    public void OnPointerDown(PointerEvent pointer) => PointerDown?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => PointerUp?.Invoke();
}

/// <summary>A button inside such a list, whose presses count as presses on the list; drags on it already reach the list.</summary>
public sealed class SlotScrollButtonClickEvent : Component, IPointerDownHandler, IPointerUpHandler
{
    public ScrollView? ScrollRect { get; set; }

    private SlotScrollClickEvent? Reporter => ScrollRect?.Get<SlotScrollClickEvent>();

    public void OnPointerDown(PointerEvent pointer) => Reporter?.PointerDown?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => Reporter?.PointerUp?.Invoke();
}
