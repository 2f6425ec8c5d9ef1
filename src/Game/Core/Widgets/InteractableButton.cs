using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>A button's look by whether it can be used: a piece shown while it cannot, and its labels and images greyed.</summary>
public sealed class InteractableButton : Component
{
    [NotCopied]
    private Button? _button;

    /// <summary>Shown while the button cannot be used.</summary>
    public Node? Content { get; set; }

    public BtnStyle[] Styles { get; set; } = [];
    public Label[] ButtonText { get; set; } = [];
    public Image[] ButtonImage { get; set; } = [];
    public Color NormalColor { get; set; } = Color.White;
    public Color DisableColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    protected override void OnLateUpdate()
    {
        if ((_button ??= Get<Button>()) is not { } button)
            return;
        var usable = button.Interactable;
        Content?.Active = !usable;
        var color = usable ? NormalColor : DisableColor;
        foreach (var label in ButtonText)
            label.Color = color;
        foreach (var image in ButtonImage)
            image.Color = color;
    }
}

/// <summary>A style record that templates may carry for <see cref="InteractableButton"/>; nothing reads it.</summary>
public readonly record struct BtnStyle(Node[] Contents, Color NormalColor, Color DisableColor);
