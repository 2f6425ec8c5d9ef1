namespace Engine.Widgets;

/// <summary>A control that does something when it is clicked.</summary>
public class Button : Control, IClickHandler
{
    public Signal OnClick { get; } = new();

    public void OnPointerClick(PointerEvent pointer) => Click();

    /// <summary>Does what a click does, if the button is usable.</summary>
    public void Click()
    {
        if (IsUsable)
            OnClick.Invoke();
    }
}
