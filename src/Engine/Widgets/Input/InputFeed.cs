namespace Engine.Widgets;

/// <summary>Where a host reports what the player does. The next frame delivers it all in order, so no quick click is lost.</summary>
public sealed class InputFeed : IStageSystem
{
    private readonly Queue<Action> _pending = new();
    private readonly HashSet<Key> _keys = [];
    private readonly PointerSystem _pointer = Stage.Current.Service<PointerSystem>();

    internal Vector2 PointerDelta { get; private set; }
    internal bool PointerPressed { get; private set; }
    internal bool PointerReleased { get; private set; }
    internal string TypedText { get; private set; } = "";

    /// <summary>Moves the pointer to a pixel, counted from the bottom left.</summary>
    public void MovePointer(Vector2 pixel) => _pending.Enqueue(() =>
    {
        PointerDelta += _pointer.Move(pixel);
    });

    /// <summary>Presses the primary button.</summary>
    public void Press() => _pending.Enqueue(() =>
    {
        PointerPressed = true;
        _pointer.Press();
    });

    public void Release() => _pending.Enqueue(() =>
    {
        PointerReleased = true;
        _pointer.Release();
    });

    public void Click(Vector2 pixel)
    {
        MovePointer(pixel);
        Press();
        Release();
    }

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Scroll(float notches) => _pending.Enqueue(() => _pointer.Scroll(notches));

    /// <summary>Reports a key going down, and again for each repeat while it is held.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => _pending.Enqueue(() =>
    {
        _keys.Add(key);
        if (key == Key.Backspace)
            TypedText += '\b';
        _pointer.PressKey(key, modifiers);
    });

    /// <summary>Reports typed characters. Control characters are dropped: those arrive through <see cref="PressKey"/>.</summary>
    public void Type(string text) => _pending.Enqueue(() =>
    {
        var printable = string.Concat(text.Where(c => !char.IsControl(c)));
        TypedText += printable;
        if (printable.Length > 0)
            _pointer.Selected?.Get<IKeyboardHandler>()?.OnText(printable);
    });

    void IStageSystem.BeginFrame()
    {
        (PointerDelta, PointerPressed, PointerReleased, TypedText) = (default, false, false, "");
        _keys.Clear();
        while (_pending.TryDequeue(out var deliver))
            Log.Guard(deliver);
        _pointer.Refresh();
    }

    internal bool WasPressed(Key key) => _keys.Contains(key);
}
