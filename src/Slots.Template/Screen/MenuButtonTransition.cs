using Engine.Graphics;
using Engine.Widgets;

namespace Varnel;

/// <summary>A menu button whose caption takes another weight while it is held.</summary>
public class MenuButtonTransition : Component, IPointerDownHandler, IPointerUpHandler
{
    public FontWeight normalFont = FontWeight.Bold;
    public FontWeight pressedFont = FontWeight.ExtraBold;
    public Label? buttonText;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Get<Button>() is { Interactable: true } && buttonText is not null)
            buttonText.Weight = pressedFont;
    }

    public void OnPointerUp(PointerEvent pointer) => buttonText?.Weight = normalFont;
}
