/*
 * Swaps the caption's font and material on pointer down and swaps them back on pointer up, both
 * through Show.
 */
using Engine.Graphics;
using Engine.Text;
using Engine.Widgets;

namespace Game.Slots;

/// <summary>A menu button whose caption takes another face while it is held.</summary>
public class MenuButtonTransition : Component, IPointerDownHandler, IPointerUpHandler
{
    public Font? normalFont;
    public Font? pressedFont;
    public Material? normalFontMat;
    public Material? pressedFontMat;
    public Label? buttonText;

    public void OnPointerDown(PointerEvent pointer) => Show(pressedFont, pressedFontMat);

    public void OnPointerUp(PointerEvent pointer) => Show(normalFont, normalFontMat);

    private void Show(Font? font, Material? material)
    {
        // Both directions need a caption and an interactable button; otherwise the caption keeps
        // the face it has.
        if (buttonText is null || Get<Button>() is not { Interactable: true })
            return;
        buttonText.Font = font;
        buttonText.Material = material;
    }
}
