/*
 * Gives the tint for a control's state, which Control scales by the multiplier and fades its
 * target towards.
 */
namespace Engine.Widgets;

/// <summary>A control's colour in each state.</summary>
public sealed record ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    public float Multiplier { get; init; } = 1;
    /// <summary>
    /// At zero the control takes the new colour at once.
    /// </summary>
    public float FadeDuration { get; init; } = 0.08f;

    public Color this[ControlState state] => state switch
    {
        ControlState.Normal => Normal,
        ControlState.Highlighted => Highlighted,
        ControlState.Pressed => Pressed,
        ControlState.Selected => Selected,
        ControlState.Disabled => Disabled,
        _ => Color.White,
    };
}
