using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>Tints every label and image of a button while it is held, and gives them back their colour on release.</summary>
public sealed class ButtonContentColor : Component, IPointerDownHandler, IPointerUpHandler
{
    [NotCopied]
    private Button? _btn;

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    private Button Button => _btn ??= Node.GetOrAdd<Button>();

    public void OnPointerDown(PointerEvent pointer) => Paint(PressedColor);

    public void OnPointerUp(PointerEvent pointer) => Paint(NormalColor);

    protected override void OnCreate() => Button.Interactable = Button.Interactable;

    private void Paint(Color color)
    {
        if (!Button.Interactable)
            return;
        foreach (var graphic in Node.GetAllInChildren<Graphic>())
            graphic.Color = color;
    }
}
