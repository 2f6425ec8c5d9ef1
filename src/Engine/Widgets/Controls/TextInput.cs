using Engine.Graphics;

namespace Engine.Widgets;

/// <summary>
/// A one-line text field: a caret, a selection, the editing keys, copy and paste, and a password mode. It takes the keyboard while it
/// is selected. Lengths count UTF-16 units, and the caret never stops inside a surrogate pair.
/// </summary>
public class TextInput : Control, IKeyboardHandler, IDragHandler
{
    private const float BlinkPeriod = 1.06f;

    [NotCopied]
    private int _anchor, _caret;

    [NotCopied]
    private float _blink, _scroll, _shownWidth;

    private string _text = "";

    /// <summary>Raised for each change of the text, by the player or by <see cref="Text"/>.</summary>
    public Signal<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when the player presses Enter.</summary>
    public Signal<string> OnSubmit { get; } = new();

    /// <summary>Raised with the text when the field loses the keyboard.</summary>
    public Signal<string> OnEndEdit { get; } = new();

    /// <summary>Shows the text, or its mask. Its node is moved sideways to keep the caret in view, inside a clipped parent.</summary>
    public Label? TextView { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>A thin upright bar, anchored on the text view's parent, shown while the field is selected.</summary>
    public Node? Caret { get; set; }

    /// <summary>Stretched behind the selected part of the text, anchored like <see cref="Caret"/>.</summary>
    public Node? Highlight { get; set; }

    /// <summary>Shows one <see cref="MaskCharacter"/> for each character, and refuses to copy or cut.</summary>
    public bool Password { get; set { field = value; Show(); } }

    public char MaskCharacter { get; set; } = '•';

    /// <summary>The most UTF-16 units the text may hold; zero for no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            if (SetTextWithoutNotify(value))
                OnValueChanged.Invoke(_text);
        }
    }

    /// <summary>Where the caret is, as a number of UTF-16 units before it.</summary>
    public int CaretPosition => _caret;

    public int SelectionStart => Math.Min(_anchor, _caret);
    public int SelectionEnd => Math.Max(_anchor, _caret);
    public string SelectedText => _text[SelectionStart..SelectionEnd];
    public bool IsFocused => IsRunning && Input.Selected == Node;

    /// <summary>Replaces the text without raising <see cref="OnValueChanged"/>; returns whether it changed.</summary>
    public bool SetTextWithoutNotify(string? value)
    {
        value = Limit(Clean(value ?? ""));
        if (value == _text)
            return false;
        _text = value;
        _anchor = _caret = _text.Length;
        Show();
        return true;
    }

    /// <summary>Selects a range; positions are clamped and kept out of surrogate pairs.</summary>
    public void Select(int anchor, int caret)
    {
        (_anchor, _caret) = (Snap(anchor), Snap(caret));
        _blink = 0;
        Show();
    }

    public void SelectAll() => Select(0, _text.Length);

    public void OnKey(Key key, KeyModifiers modifiers)
    {
        if (!IsUsable)
            return;
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        var command = modifiers.HasFlag(KeyModifiers.Control);
        switch (key)
        {
            case Key.Left:
                MoveCaret(SelectionStart != SelectionEnd && !shift ? SelectionStart : Step(_caret, -1), shift);
                break;
            case Key.Right:
                MoveCaret(SelectionStart != SelectionEnd && !shift ? SelectionEnd : Step(_caret, 1), shift);
                break;
            case Key.Home:
                MoveCaret(0, shift);
                break;
            case Key.End:
                MoveCaret(_text.Length, shift);
                break;
            case Key.Backspace:
                Erase(Step(_caret, -1), _caret);
                break;
            case Key.Delete:
                Erase(_caret, Step(_caret, 1));
                break;
            case Key.Enter:
                OnSubmit.Invoke(_text);
                break;
            case Key.A when command:
                SelectAll();
                break;
            case Key.C when command && !Password:
                if (SelectedText.Length > 0)
                    App.Clipboard = SelectedText;
                break;
            case Key.X when command && !Password:
                if (SelectedText.Length > 0)
                {
                    App.Clipboard = SelectedText;
                    Replace("");
                }
                break;
            case Key.V when command:
                Replace(App.Clipboard ?? "");
                break;
        }
    }

    public void OnText(string text)
    {
        if (IsUsable)
            Replace(text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsUsable)
            Select(IndexAt(pointer), IndexAt(pointer));
    }

    public bool AcceptsDrag(Vector2 direction) => Math.Abs(direction.X) > Math.Abs(direction.Y);

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
            Select(_anchor, IndexAt(pointer));
    }

    public override void OnSelect()
    {
        base.OnSelect();
        _blink = 0;
        Show();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        _anchor = _caret;
        Show();
        OnEndEdit.Invoke(_text);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnUpdate()
    {
        _blink = (_blink + Time.Delta) % BlinkPeriod;
        Caret?.Active = IsFocused && SelectionStart == SelectionEnd && _blink < BlinkPeriod / 2;
    }

    /// <summary>Layout sizes the text area after the text was set, and the caret must then be brought back into view.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (TextView?.Node.Parent is { } area && area.Width != _shownWidth)
            Show();
    }

    /// <summary>One line: breaks and other control characters become spaces.</summary>
    private static string Clean(string text) =>
        string.Concat(text.ReplaceLineEndings(" ").Select(c => char.IsControl(c) ? ' ' : c));

    private string Limit(string text)
    {
        if (CharacterLimit <= 0 || text.Length <= CharacterLimit)
            return text;
        var length = CharacterLimit;
        if (char.IsHighSurrogate(text[length - 1]))
            length--;
        return text[..length];
    }

    private void Replace(string inserted)
    {
        inserted = Clean(inserted);
        var kept = _text.Length - (SelectionEnd - SelectionStart);
        if (CharacterLimit > 0 && kept + inserted.Length > CharacterLimit)
        {
            inserted = inserted[..Math.Max(0, CharacterLimit - kept)];
            if (inserted.Length > 0 && char.IsHighSurrogate(inserted[^1]))
                inserted = inserted[..^1];
        }
        if (inserted.Length == 0 && SelectionStart == SelectionEnd)
            return;

        var start = SelectionStart;
        _text = string.Concat(_text.AsSpan(0, start), inserted, _text.AsSpan(SelectionEnd));
        _anchor = _caret = start + inserted.Length;
        Changed();
    }

    private void Erase(int from, int to)
    {
        if (SelectionStart != SelectionEnd)
            (from, to) = (SelectionStart, SelectionEnd);
        if (from >= to)
            return;
        _text = _text.Remove(from, to - from);
        _anchor = _caret = from;
        Changed();
    }

    private void Changed()
    {
        _blink = 0;
        Show();
        OnValueChanged.Invoke(_text);
    }

    private void MoveCaret(int position, bool extend)
    {
        _caret = Snap(position);
        if (!extend)
            _anchor = _caret;
        _blink = 0;
        Show();
    }

    private int Step(int position, int direction)
    {
        var next = Math.Clamp(position + direction, 0, _text.Length);
        return Snap(next, direction);
    }

    private int Snap(int position, int direction = -1)
    {
        position = Math.Clamp(position, 0, _text.Length);
        var splitsPair = position > 0 && position < _text.Length && char.IsSurrogatePair(_text[position - 1], _text[position]);
        return splitsPair ? position + (direction < 0 ? -1 : 1) : position;
    }

    private string Shown => Password ? new string(MaskCharacter, _text.Length) : _text;

    /// <summary>The width of the first <paramref name="length"/> shown characters, measured by the text view itself.</summary>
    private float WidthOf(int length)
    {
        if (TextView is null || length == 0)
            return 0;
        var whole = TextView.Text;
        TextView.Text = Shown[..length];
        var width = TextView.PreferredWidth;
        TextView.Text = whole;
        return width;
    }

    private int IndexAt(PointerEvent pointer)
    {
        if (TextView?.Node.Parent is not { } area)
            return _text.Length;
        var x = pointer.LocalPosition(area).X - area.Rect.Min.X + _scroll;
        var (best, distance) = (0, float.PositiveInfinity);
        for (var i = 0; i <= _text.Length; i++)
        {
            var gap = Math.Abs(WidthOf(i) - x);
            if (Snap(i) == i && gap < distance)
                (best, distance) = (i, gap);
        }
        return best;
    }

    private void Show()
    {
        if (!IsAttached)
            return;
        Placeholder?.Node.Active = _text.Length == 0;
        if (TextView is null)
            return;

        TextView.RichText = false;
        TextView.Text = Shown;
        var area = _shownWidth = TextView.Node.Parent?.Width ?? 0;
        var caretX = WidthOf(_caret);
        var least = Math.Max(caretX - area, 0);
        _scroll = IsFocused ? Math.Clamp(_scroll, least, Math.Max(least, Math.Min(caretX, WidthOf(_text.Length) - area))) : 0;
        TextView.Node.SetOffsets(new(-_scroll, TextView.Node.OffsetMin.Y), new(-_scroll, TextView.Node.OffsetMax.Y));

        Place(Caret, caretX, caretX);
        Place(Highlight, WidthOf(SelectionStart), WidthOf(SelectionEnd));
        Highlight?.Active = IsFocused && SelectionStart != SelectionEnd;
        if (!IsFocused)
            Caret?.Active = false;
    }

    private void Place(Node? mark, float from, float to)
    {
        if (mark is null)
            return;
        var bar = mark == Caret;
        mark.AnchorMin = new(0, mark.AnchorMin.Y);
        mark.AnchorMax = new(0, mark.AnchorMax.Y);
        mark.Pivot = new(bar ? 0.5f : 0, mark.Pivot.Y);
        if (!bar)
            mark.SizeDelta = mark.SizeDelta with { X = to - from };
        mark.AnchoredPosition = mark.AnchoredPosition with { X = from - _scroll };
    }
}
