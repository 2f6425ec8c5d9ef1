using Engine.Graphics;

namespace Game.Theme;

/// <summary>A row of boxes that fill with digits one at a time, such as a room number or a code.</summary>
public sealed class DigitBoxes : Component
{
    private string _value = "";

    /// <summary>Raised with the digits after each change.</summary>
    public Signal<string> OnChanged { get; } = new();

    /// <summary>Raised with the digits when the last box is filled.</summary>
    public Signal<string> OnFilled { get; } = new();

    /// <summary>One label for each box, in order.</summary>
    public List<Label> Boxes { get; } = [];

    /// <summary>The mark under the box that the next digit goes into.</summary>
    public List<Node> Cursors { get; } = [];

    public string Value
    {
        get => _value;
        set
        {
            var digits = string.Concat((value ?? "").Where(char.IsAsciiDigit).Take(Boxes.Count));
            if (digits == _value)
                return;
            _value = digits;
            Show();
            OnChanged.Invoke(_value);
            if (IsFull)
                OnFilled.Invoke(_value);
        }
    }

    public bool IsFull => _value.Length == Boxes.Count;

    public void Append(int digit)
    {
        if (digit is >= 0 and <= 9 && !IsFull)
            Value = _value + (char)('0' + digit);
    }

    public void Erase()
    {
        if (_value.Length > 0)
            Value = _value[..^1];
    }

    public void Clear() => Value = "";

    protected override void OnEnable() => Show();

    private void Show()
    {
        for (var i = 0; i < Boxes.Count; i++)
            Boxes[i].Text = i < _value.Length ? _value[i].ToString() : "";
        for (var i = 0; i < Cursors.Count; i++)
            Cursors[i].Active = i == _value.Length;
    }
}
