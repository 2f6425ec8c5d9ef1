using Engine.Graphics;

namespace Game.Core;

/// <summary>Shows one of two pieces by a flag.</summary>
public sealed class ToggleShow : Component
{
    [NotCopied]
    private bool _isOn;

    public Node? ToggleTrue { get; set; }
    public Node? ToggleFalse { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            ToggleTrue?.Active = value;
            ToggleFalse?.Active = !value;
        }
    }
}

/// <summary>A toggle's listener that shows pieces while it is on, or while it is off with <see cref="Reverse"/>.</summary>
public sealed class ToggleGameObject : Component
{
    public Node?[] GameObjects { get; set; } = [];
    public bool Reverse { get; set; }

    public void Toggle(bool bet)
    {
        foreach (var node in GameObjects)
            node?.Active = bet != Reverse;
    }
}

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
