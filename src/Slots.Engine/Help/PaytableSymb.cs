using Engine.Graphics;

namespace Game.Slots;

/// <summary>
/// One paying symbol of a machine's pay-table page: its picture and what five, four and three of it pay. It fills itself and leaves a
/// copy under the page, so the item keeps the values of the last one it made.
/// </summary>
public class PaytableSymb : Component
{
    public Label? pay5x;
    public Label? pay4x;
    public Label? pay3x;
    public Image? image;

    public PaytableSymb Create(Node parent, string pay5xS, string pay4xS, string pay3xS, string prefix, Sprite? symbSprite, bool setNativeSize)
    {
        pay5x?.Text = prefix + pay5xS;
        pay4x?.Text = prefix + pay4xS;
        pay3x?.Text = prefix + pay3xS;
        if (image is not null)
        {
            image.Sprite = symbSprite;
            if (setNativeSize && symbSprite is not null)
                image.Node.SizeDelta = symbSprite.Size;
        }
        var copy = Node.Copy(this, parent);
        copy.Node.Name = Node.Name + "(" + symbSprite?.Name + ")";
        return copy;
    }
}
