using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Desktop.Hosting;
using Engine.Widgets;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Desktop.Input;

/// <summary>
/// Reports the mouse and keyboard to the stage's <see cref="InputFeed"/> in pixels with y up. Events are taken from the window
/// library's queue as they happen, so a click shorter than a frame still counts and what was typed reaches its field before a click
/// that follows it; where that is not possible the mouse is polled and the keyboard read from the game library's events.
/// </summary>
internal sealed unsafe class InputPump : IDisposable
{
    private const int WindowEvent = 0x200;
    private const byte WindowShown = 1;
    private const byte WindowExposed = 3;
    private const byte WindowRestored = 9;
    private const int MouseMotion = 0x400;
    private const int MouseButtonDown = 0x401;
    private const int MouseButtonUp = 0x402;
    private const int MouseWheel = 0x403;
    private const int LeftButton = 1;
    private const uint WheelFlipped = 1;
    private const int KeyPressed = 0x300;
    private const int TextTyped = 0x303;
    private const int TextOffset = 12;
    private const int TextBytes = 32;
    private const ushort ShiftKeys = 0x0003;
    private const ushort ControlKeys = 0x00C0;
    private const ushort CommandKeys = 0x0C00;

    // The window library's key codes of the keys that the stage hears of.
    private static readonly Dictionary<int, Key> KeyCodes = new()
    {
        [27] = Key.Escape,
        [13] = Key.Enter,
        [0x40000058] = Key.Enter,
        [9] = Key.Tab,
        [8] = Key.Backspace,
        [127] = Key.Delete,
        [0x40000050] = Key.Left,
        [0x4000004F] = Key.Right,
        [0x40000052] = Key.Up,
        [0x40000051] = Key.Down,
        [0x4000004A] = Key.Home,
        [0x4000004D] = Key.End,
        ['a'] = Key.A,
        ['c'] = Key.C,
        ['v'] = Key.V,
        ['x'] = Key.X,
    };

    private static readonly Dictionary<XnaKeys, Key> Keys = new()
    {
        [XnaKeys.Escape] = Key.Escape,
        [XnaKeys.Enter] = Key.Enter,
        [XnaKeys.Tab] = Key.Tab,
        [XnaKeys.Back] = Key.Backspace,
        [XnaKeys.Delete] = Key.Delete,
        [XnaKeys.Left] = Key.Left,
        [XnaKeys.Right] = Key.Right,
        [XnaKeys.Up] = Key.Up,
        [XnaKeys.Down] = Key.Down,
        [XnaKeys.Home] = Key.Home,
        [XnaKeys.End] = Key.End,
        [XnaKeys.A] = Key.A,
        [XnaKeys.C] = Key.C,
        [XnaKeys.V] = Key.V,
        [XnaKeys.X] = Key.X,
    };

    private readonly InputFeed _feed;
    private readonly GameWindow? _window;
    private readonly Func<int> _height;
    private readonly GCHandle _self;
    private readonly bool _watching;
    private readonly System.Text.StringBuilder _typed = new();
    private MouseState _polled;
    private bool _held;

    /// <param name="feed">Where what the player does goes.</param>
    /// <param name="window">The window whose keys and typed text are read.</param>
    /// <param name="height">The height that the window is drawn at, in pixels, which is its real height whatever the window library
    /// believes: y is counted from the bottom of it.</param>
    public InputPump(InputFeed feed, GameWindow window, Func<int> height)
    {
        (_feed, _window, _height) = (feed, window, height);
        _window.KeyDown += OnKeyDown;
        _window.TextInput += OnTextInput;
        _self = GCHandle.Alloc(this);
        _watching = Sdl.Watch(&OnEvent, GCHandle.ToIntPtr(_self));
        _polled = Mouse.GetState(window);
    }

    /// <summary>A pump that hears only the events handed to <see cref="Take"/>, as if it watched a window.</summary>
    internal InputPump(InputFeed feed, Func<int> height) => (_feed, _height, _watching) = (feed, height, true);

    // Set when the window system has shown the window again or lost what it showed (uncovered, restored).
    private bool _exposed;

    /// <summary>
    /// Whether the last picture must be drawn again; always, where the window library's events cannot be watched and an uncovered
    /// window would go unnoticed.
    /// </summary>
    public bool TakeExposed()
    {
        var exposed = _exposed || !_watching;
        _exposed = false;
        return exposed;
    }

    /// <summary>Hands over what was typed since the last frame, and polls the mouse where events are not watched.</summary>
    public void Update(bool active)
    {
        if (_typed.Length > 0)
        {
            _feed.Type(_typed.ToString());
            _typed.Clear();
        }
        if (_watching || _window is null)
            return;

        var now = Mouse.GetState(_window);
        if (now.Position != _polled.Position)
            Moved(now.X, now.Y);
        if (now.ScrollWheelValue != _polled.ScrollWheelValue)
            _feed.Scroll((now.ScrollWheelValue - _polled.ScrollWheelValue) / 120f);
        if (now.LeftButton != _polled.LeftButton)
            Button(now.LeftButton == ButtonState.Pressed && active, now.X, now.Y);
        _polled = now;
    }

    public void Dispose()
    {
        if (_window is null)
            return;
        _window.KeyDown -= OnKeyDown;
        _window.TextInput -= OnTextInput;
        if (_watching)
            Sdl.Unwatch(&OnEvent, GCHandle.ToIntPtr(_self));
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint state, nint sdlEvent)
    {
        try
        {
            ((InputPump)GCHandle.FromIntPtr(state).Target!).Take(sdlEvent);
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, nameof(InputPump));
        }
        return 1;
    }

    /// <summary>Reports one event of the window library's queue, in the order the queue holds them.</summary>
    internal void Take(nint sdlEvent)
    {
        var fields = (int*)sdlEvent;
        switch (fields[0])
        {
            // Window: type, time, window, then the kind of window event in the first byte.
            case WindowEvent when ((byte*)sdlEvent)[12] is WindowShown or WindowExposed or WindowRestored:
                _exposed = true;
                break;

            // Motion: type, time, window, mouse, buttons, x, y. Buttons: type, time, window, mouse, button|state|clicks, x, y.
            case MouseMotion:
                Moved(fields[5], fields[6]);
                break;
            case MouseButtonDown or MouseButtonUp when ((byte*)sdlEvent)[16] == LeftButton:
                Button(fields[0] == MouseButtonDown, fields[5], fields[6]);
                break;

            // Wheel: type, time, window, mouse, x, y, direction.
            case MouseWheel:
                _feed.Scroll(((uint)fields[6] == WheelFlipped ? -1 : 1) * fields[5]);
                break;

            // Key: type, time, window, state and repeat in a word, then the key: scan code, key code, modifiers in 16 bits.
            case KeyPressed when KeyCodes.TryGetValue(fields[5], out var key):
                _feed.PressKey(key, Modifiers(((ushort*)sdlEvent)[12]));
                break;

            // Text: type, time, window, then up to 32 bytes of UTF-8 ending in a zero.
            case TextTyped:
                var text = new ReadOnlySpan<byte>((byte*)sdlEvent + TextOffset, TextBytes);
                var end = text.IndexOf((byte)0);
                _feed.Type(System.Text.Encoding.UTF8.GetString(end < 0 ? text : text[..end]));
                break;
        }
    }

    private static KeyModifiers Modifiers(ushort held) =>
        ((held & ShiftKeys) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | ((held & ControlKeys) != 0 || (OperatingSystem.IsMacOS() && (held & CommandKeys) != 0) ? KeyModifiers.Control : KeyModifiers.None);

    private void Moved(int x, int y) => _feed.MovePointer(ToPixel(x, y));

    private void Button(bool down, int x, int y)
    {
        if (down == _held)
            return;
        _held = down;
        _feed.MovePointer(ToPixel(x, y));
        if (down)
            _feed.Press();
        else
            _feed.Release();
    }

    /// <summary>The window counts rows from the top; the stage counts from the bottom, at pixel centres.</summary>
    private System.Numerics.Vector2 ToPixel(int x, int y) => new(x + 0.5f, _height() - y - 0.5f);

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        if (_watching || !Keys.TryGetValue(e.Key, out var key))
            return;

        // Text typed before the key must reach the field before the key acts on it.
        if (_typed.Length > 0)
        {
            _feed.Type(_typed.ToString());
            _typed.Clear();
        }
        _feed.PressKey(key, Modifiers());
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (!_watching)
            _typed.Append(e.Character);
    }

    private static KeyModifiers Modifiers()
    {
        var keyboard = Keyboard.GetState();
        var modifiers = KeyModifiers.None;
        if (keyboard.IsKeyDown(XnaKeys.LeftShift) || keyboard.IsKeyDown(XnaKeys.RightShift))
            modifiers |= KeyModifiers.Shift;
        if (keyboard.IsKeyDown(XnaKeys.LeftControl) || keyboard.IsKeyDown(XnaKeys.RightControl)
            || (OperatingSystem.IsMacOS() && (keyboard.IsKeyDown(XnaKeys.LeftWindows) || keyboard.IsKeyDown(XnaKeys.RightWindows))))
            modifiers |= KeyModifiers.Control;
        return modifiers;
    }
}
