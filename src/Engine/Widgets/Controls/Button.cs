namespace Engine.Widgets;

/// <summary>A control that does something when it is clicked.</summary>
public class Button : Control, IClickHandler
{
    /// <summary>May be replaced, and shared by several buttons that do the same.</summary>
    public Signal OnClick { get; set; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (TakesPointerClick)
            OnClick.Invoke();
    }

    /// <summary>Does what a click does, if the button is usable.</summary>
    public void Click()
    {
        if (IsUsable)
            OnClick.Invoke();
    }
}
