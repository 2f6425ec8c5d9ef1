/*
 * Builds the code entry dialog: a row of digit boxes above a keypad. Build hands the box labels to
 * the panel, which reads and writes the code directly in their texts, and every key reports to
 * OnKeyboardClick. Sample shows a partly entered code.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class JoinRoomPanel
{
    private const float SlotSize = 96;
    private const float KeySize = 112;

    [Template(Key)]
    internal static Node Build(JoinRoomPanel panel)
    {
        // ToArray matters: the sequence is read twice below, and a lazy one would create a second
        // set of boxes, leaving the panel writing to labels that are not on screen.
        var slots = Enumerable.Range(0, CodeLength).Select(_ => DigitBox()).ToArray();
        panel.NumberTextArr = [.. slots.Select(slot => slot.Label)];
        var boxes = Ui.Row(Space.M, [.. slots.Select(slot => slot.Box)]).Justified(Justify.Center).Named("Digits");

        Node KeyButton(string name, string caption, ButtonKind kind, Icon? icon = null)
        {
            var button = icon is { } glyph ? Ui.IconButton(glyph, null, kind, KeySize) : Ui.Button(caption, null, kind);
            // The panel tells keys apart by name, not caption, so a digit key must be named
            // exactly the digit it enters.
            button.Node.Name = name;
            button.Node.SizeDelta = new(KeySize * 1.6f, KeySize);
            button.Node.MinSize(KeySize * 1.6f, KeySize);
            button.OnClick.Add(() => panel.OnKeyboardClick(button));
            return button.Node;
        }

        string[][] rows = [["1", "2", "3"], ["4", "5", "6"], ["7", "8", "9"]];
        var keypad = Ui.Column(Space.M, [
            .. rows.Select(row => Ui.Row(Space.M, [.. row.Select(digit => KeyButton(digit, digit, ButtonKind.Plain))])),
            Ui.Row(Space.M, KeyButton(ClearName, "Clear", ButtonKind.Danger), KeyButton("0", "0", ButtonKind.Plain),
                KeyButton(DeleteName, "", ButtonKind.Second, Icon.Erase)),
        ]).Named("Keypad");
        keypad.Get<ColumnLayout>()!.Align = Align.Center;

        // The hint spells out the length, so it must change together with CodeLength.
        var window = Ui.Window("Join Room", panel.Close, Ui.Hint("Enter the 6-digit room code", TextAlign.Center).Node, boxes, keypad);
        panel.DestroyOnClose = true;
        return window;
    }

    private static (Node Box, Label Label) DigitBox()
    {
        var box = new Node("Slot") { SizeDelta = new(SlotSize, SlotSize * 1.2f) };
        box.MinSize(SlotSize, SlotSize * 1.2f);
        Ui.Surfaced(box, Surface.Sunken);
        var digit = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("Digit");
        digit.Node.FillParent();
        box.AddChild(digit.Node);
        return (box, digit);
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var panel = UIUtil.CreateDialog<JoinRoomPanel>(Key)!;
        panel.Show(true);
        // Four digits leave two boxes empty, so the sample never reaches the full code that would
        // join a room.
        foreach (var digit in "4821")
            panel.Input($"{digit}");
        return panel.Node;
    }
}
