using Engine.Graphics;

namespace Game.Core;

/// <summary>A toggle's listener that recolours a label and an image.</summary>
public sealed class ToggleTextColor : Component
{
    public Color SelectedColor { get; set; } = Color.White;
    public Color UnSelectedColor { get; set; } = new(0.7f, 0.7f, 0.7f);
    public Label? Text { get; set; }
    public Image? Image { get; set; }

    public void Toggle(bool bet)
    {
        var color = bet ? SelectedColor : UnSelectedColor;
        Text?.Color = color;
        Image?.Color = color;
    }
}
