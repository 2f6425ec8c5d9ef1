/*
 * Passes press and release on to the emoticon tile in Item, after the base button has handled
 * them; with no Item it behaves as a plain button.
 */
using Engine.Widgets;

namespace Game.Player;

/// <summary>Shows an emoticon's preview while it is held down.</summary>
public sealed class EmojiPreviewButton : Button
{
    public BackpackEmojiItemView? Item { get; set; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Item?.OnShowPreview();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Item?.HidePreview();
    }
}
