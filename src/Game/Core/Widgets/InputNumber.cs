using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>A number between bounds with a minus and a plus button; each press reports the value, even at a bound.</summary>
public sealed class InputNumber : Component
{
    [NotCopied]
    private int _value, _min, _max;

    [NotCopied]
    private Action<int>? _onChange;

    public Label? ValueText { get; set; }
    public Button? Minus { get; set; }
    public Button? Plus { get; set; }

    public int Value => _value;

    public bool Interactable
    {
        set
        {
            Minus?.Interactable = value;
            Plus?.Interactable = value;
        }
    }

    /// <summary>Sets the value and bounds without clamping the value or reporting it.</summary>
    public void Init(int init, int min, int max, Action<int>? onChange)
    {
        (_value, _min, _max, _onChange) = (init, min, max, onChange);
        Show();
    }

    protected override void OnCreate()
    {
        Minus?.OnClick.Add(() => Step(Math.Max(_value - 1, _min)));
        Plus?.OnClick.Add(() => Step(Math.Min(_value + 1, _max)));
    }

    private void Step(int value)
    {
        _value = value;
        Show();
        _onChange?.Invoke(_value);
    }

    private void Show() => ValueText?.Text = _value.ToString(CultureInfo.InvariantCulture);
}
