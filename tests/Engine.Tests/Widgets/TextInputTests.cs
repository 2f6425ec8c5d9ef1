/*
 * Exercises a single-line text field through fed typing, key presses and pointer moves. The
 * constructor shows the field, subscribes lists to its change and submit events and selects it.
 * Each test then feeds input and ticks the stage before it reads the text, caret, selection or
 * clipboard.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class TextInputTests : WidgetTest
{
    private readonly TextInput _input;
    private readonly List<string> _changes = [];
    private readonly List<string> _submitted = [];

    public TextInputTests()
    {
        var view = new Label { Align = TextAlign.Left, Overflow = TextOverflow.Overflow };
        _input = new TextInput { TextView = view };
        Show(Box(400, 80, new Image(), _input).With(Box(300, 60).With(Box(0, 0, view).FillParent())));
        _input.OnValueChanged.Add(_changes.Add);
        _input.OnSubmit.Add(_submitted.Add);
        // Keyboard input reaches the field only while it is selected, so the typing tests depend
        // on this line.
        Input.Selected = _input.Node;
    }

    private InputFeed Feed => Stage.Service<InputFeed>();

    [Fact]
    public void TypingEditsAtTheCaretAndReplacesTheSelection()
    {
        Feed.Type("hello world");
        // Five steps left take the caret from 11 to 6, just after the space; the shifted step then
        // selects that space, and the underscore replaces it to give "hello_world".
        Press(Key.Left, Key.Left, Key.Left, Key.Left, Key.Left);
        Feed.PressKey(Key.Left, KeyModifiers.Shift);
        Feed.Type("_");
        Feed.PressKey(Key.End);
        Feed.PressKey(Key.Backspace);
        Feed.PressKey(Key.Home);
        Feed.PressKey(Key.Delete);
        Tick();

        Assert.Equal("ello_worl", _input.Text);
        Assert.Equal(0, _input.CaretPosition);
        Assert.Equal("hello world", _changes[0]);
        // The typed phrase counts as one change, followed by the replacement, the Backspace and
        // the Delete; caret moves add none.
        Assert.Equal(4, _changes.Count);
    }

    [Fact]
    public void CopyCutAndPasteGoThroughTheClipboardOnOneLine()
    {
        Feed.Type("chips");
        Feed.PressKey(Key.A, KeyModifiers.Control);
        Feed.PressKey(Key.C, KeyModifiers.Control);
        // End drops the selection, so the paste appends to the text instead of replacing it.
        Feed.PressKey(Key.End);
        Feed.PressKey(Key.V, KeyModifiers.Control);
        Tick();
        Assert.Equal("chipschips", _input.Text);

        _input.Select(0, 5);
        Feed.PressKey(Key.X, KeyModifiers.Control);
        Tick();
        Assert.Equal(("chips", "chips"), (_input.Text, App.Clipboard));

        // The cut left the caret at 0, so the paste goes in front of "chips", and the CR LF pair
        // becomes a single space.
        App.Clipboard = "two\r\nlines";
        Feed.PressKey(Key.V, KeyModifiers.Control);
        Tick();
        Assert.Equal("two lineschips", _input.Text);
    }

    [Fact]
    public void APasswordIsMaskedAndCannotBeCopied()
    {
        _input.Password = true;
        App.Clipboard = "kept";
        Feed.Type("s3cret");
        Feed.PressKey(Key.A, KeyModifiers.Control);
        Feed.PressKey(Key.C, KeyModifiers.Control);
        // With everything selected, a cut that worked would empty the text as well as change the
        // clipboard, so both are checked below.
        Feed.PressKey(Key.X, KeyModifiers.Control);
        Tick();

        Assert.Equal("s3cret", _input.Text);
        Assert.Equal("••••••", _input.TextView!.Text);
        Assert.Equal("kept", App.Clipboard);
    }

    [Fact]
    public void EnterSubmitsAndTheLimitCountsUtf16UnitsWithoutSplittingPairs()
    {
        _input.CharacterLimit = 4;
        // Two letters and one emoji of two UTF-16 units fill the limit of 4, so the second emoji
        // is dropped whole. Left then crosses the remaining pair in one step, from 4 to 2, and
        // Backspace removes the "b".
        Feed.Type("ab😀😀");
        Press(Key.Left, Key.Backspace);
        Feed.PressKey(Key.Enter);
        Tick();

        Assert.Equal("a😀", _input.Text);
        Assert.Equal(1, _input.CaretPosition);
        Assert.Equal(["a😀"], _submitted);
    }

    [Fact]
    public void AFieldThatIsNotSelectedOrUsableIgnoresTheKeyboard()
    {
        Feed.Type("a");
        Tick();
        _input.Interactable = false;
        Feed.Type("b");
        Tick();
        // Made usable again before it is deselected, so that the missing selection alone has to
        // keep out the "c".
        _input.Interactable = true;
        Input.Selected = null;
        Feed.Type("c");
        Tick();

        Assert.Equal("a", _input.Text);
    }

    [Fact]
    public void APressPutsTheCaretNearestThePointerAndADragSelectsFromThere()
    {
        _input.Text = "0123456789";
        Tick();
        var area = _input.TextView!.Node.Parent!;
        // Three tenths of the width of ten digits falls by the boundary after the third, hence
        // caret 3. The end point lies 50 units left of the text area, which must clamp to 0.
        var (start, end) = (Pixel(area, _input.TextView.Measure(float.PositiveInfinity).X * 0.3f), Pixel(area, -50));

        Feed.MovePointer(start);
        Feed.Press();
        Tick();
        Assert.Equal((3, 3), (_input.SelectionStart, _input.SelectionEnd));

        Feed.MovePointer(end);
        // Move and release share one tick, so the selection must still extend to the last position
        // before the drag ends.
        Feed.Release();
        Tick();
        Assert.Equal(("012", 0), (_input.SelectedText, _input.CaretPosition));
    }

    /// <summary>
    /// Measures x from the area's left edge, whatever its pivot, and returns the pixel that the
    /// input feed expects.
    /// </summary>
    private static Vector2 Pixel(Node area, float x) => HitTest.ToPixel(area, new(area.Rect.Min.X + x, 0));

    /// <summary>
    /// Feeds the keys in order without ticking; the caller ticks once its whole sequence is in.
    /// </summary>
    private void Press(params Key[] keys)
    {
        foreach (var key in keys)
            Feed.PressKey(key);
    }
}
