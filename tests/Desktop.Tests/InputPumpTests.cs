/*
 * Feeds hand-built SDL events to the input pump and checks what a selected component hears. Each
 * test row packs its events as raw bytes, passes them to the pump one by one through a pointer,
 * then ticks the stage once and compares the recorded text and keys with the expected list.
 */
using System.Runtime.InteropServices;
using Desktop.Input;
using Engine;
using Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Desktop.Tests;

/// <summary>What the window library reports reaches the stage in the order it happened, whatever frame it falls in.</summary>
public sealed class InputPumpTests : IDisposable
{
    private readonly Stage _stage = new(new HeadlessHost(new FakeTimeProvider(), Directory.CreateTempSubdirectory("pump").FullName));

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Each row holds a name, the events and what must be heard. A key is recorded as its name, a
    /// space and its modifiers, so "Left Shift" is the Left key with Shift held, not the left Shift
    /// key.
    /// </summary>
    public static TheoryData<string, byte[][], string[]> Sequences => new()
    {
        // A field keeps what was typed before a click elsewhere takes the keyboard from it, even within one frame.
        { "typed, then a click", [Text("555012"), Text("3"), Button(down: true), Button(down: false)], ["555012", "3"] },
        { "keys among the text", [Text("ab"), Key(8, 0), Text("c"), Key('a', 0x40), Key(0x40000050, 0x1)],
            ["ab", "Backspace None", "c", "A Control", "Left Shift"] },
        { "text of two bytes a letter", [Text("Zoë"), Button(down: true)], ["Zoë"] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Text_keys_and_clicks_reach_the_stage_in_the_order_they_were_made(string name, byte[][] events, string[] heard)
    {
        // The name only labels the row in the test results; the discard marks it as used.
        _ = name;
        var field = new Node("Field");
        var keyboard = field.Add(new Keyboard());
        field.SetParent(Scenes.Root);
        Engine.Widgets.Input.Selected = field;
        using var pump = new InputPump(_stage.Service<InputFeed>(), () => 720);

        foreach (var sdlEvent in events)
        {
            // The pump reads through a raw address, so the array must not move during the call. It
            // is released straight after, so Take has to copy whatever it needs before it returns.
            var pinned = GCHandle.Alloc(sdlEvent, GCHandleType.Pinned);
            try
            {
                pump.Take(pinned.AddrOfPinnedObject());
            }
            finally
            {
                pinned.Free();
            }
        }
        // A single tick follows all the events, so they fall within one frame and their order
        // can't come from frame boundaries.
        _stage.Tick(1f / 30);

        Assert.Equal(heard, keyboard.Heard);
    }

    private static byte[] Event(int type)
    {
        // The buffer has the full size of an SDL event, with the type in its first four bytes and
        // the rest zero until a caller fills it.
        var bytes = new byte[56];
        BitConverter.TryWriteBytes(bytes, type);
        return bytes;
    }

    private static byte[] Text(string text)
    {
        var bytes = Event(0x303);
        // The zero bytes left after the text end the string. UTF-8 gives "Zoë" four bytes, at 12
        // to 15.
        System.Text.Encoding.UTF8.GetBytes(text).CopyTo(bytes, 12);
        return bytes;
    }

    private static byte[] Key(int code, ushort modifiers)
    {
        var bytes = Event(0x300);
        BitConverter.TryWriteBytes(bytes.AsSpan(20), code);
        BitConverter.TryWriteBytes(bytes.AsSpan(24), modifiers);
        return bytes;
    }

    /// <summary>The left button, over an empty spot of the window.</summary>
    private static byte[] Button(bool down)
    {
        var bytes = Event(down ? 0x401 : 0x402);
        bytes[16] = 1;
        BitConverter.TryWriteBytes(bytes.AsSpan(20), 5);
        BitConverter.TryWriteBytes(bytes.AsSpan(24), 5);
        return bytes;
    }

    /// <summary>Hears the keyboard while it is selected.</summary>
    private sealed class Keyboard : Component, IKeyboardHandler
    {
        public List<string> Heard { get; } = [];

        public void OnKey(Engine.Widgets.Key key, KeyModifiers modifiers) => Heard.Add($"{key} {modifiers}");

        public void OnText(string text) => Heard.Add(text);
    }
}
