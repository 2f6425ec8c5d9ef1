/*
 * Setting IsOn activates one node and deactivates the other; until the first set, both keep the
 * active state they had.
 */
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
