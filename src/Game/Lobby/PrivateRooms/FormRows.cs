/*
 * Builds the widgets for one entry of the creation form. Build chooses a control by the entry's
 * type, through Chooser, Stepper, Switch or Computed, wraps it in a row with caption and tip, and
 * returns the row's item with its first value. Controls report a change through a callback that
 * stores the value in the item and then tells the panel, in that order, so the panel finds the new
 * value in place. The first value is only returned, never stored in the item here, so the caller
 * has to apply it.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

/// <summary>The row templates of the creation form: a choice stepped through with arrows, a number stepper, a switch, a value, a gap.</summary>
internal static class FormRows
{
    private const float ControlWidth = 340;
    private const float ArrowSize = 64;

    /// <summary>The row of an entry and its first value; every change the player makes reaches the panel.</summary>
    public static (CreateRoomFormItem Row, object? First) Build(CreateRoomFormConfig entry, CreateRoomCustomPanel panel)
    {
        var item = new CreateRoomFormItem();
        var caption = Ui.Text("", TextStyle.Strong).Named("Label");
        var value = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Value");
        item.LabelText = caption;
        item.ValueText = value;
        object? first = null;
        Node control;
        switch (entry.FormItemType)
        {
            case FormItemType.DropDown:
                // FindIndex gives -1 for a default that is not among the values, and Max turns
                // that into the first option. A default of 1000 among 200, 400, 1000, 3000, 4000
                // gives index 2.
                var index = entry.DefaultValue is { } wanted ? Math.Max(entry.Values.FindIndex(v => v.Equals(wanted)), 0) : 0;
                first = entry.Values.Count > 0 ? entry.Values[index] : null;
                // The label shows the option's caption, not its raw value, and is written by the
                // callback below, so the item gets no value label.
                item.ValueText = null;
                value.Text = entry.ValueLabels.Count > index ? entry.ValueLabels[index] : "";
                control = Chooser(entry, value, index, picked =>
                {
                    item.Value = entry.Values[picked];
                    value.Text = entry.ValueLabels[picked];
                    panel.OnChangeValue(entry.ActionType);
                });
                break;
            case FormItemType.Number:
                // A default that is not an int, null included, starts the number at Min.
                var start = entry.DefaultValue is int number ? number : entry.Min;
                first = start;
                control = Stepper(entry, value, start, changed =>
                {
                    item.Value = changed;
                    panel.OnChangeValue(entry.ActionType);
                });
                break;
            case FormItemType.Toggle:
                // The starting state is set inside Switch, before the handler is added, so
                // building the row reports no change.
                var toggle = Switch(entry.DefaultValue is true);
                toggle.Interactable = !entry.Disable;
                first = toggle.IsOn;
                toggle.OnValueChanged.Add(on =>
                {
                    item.Value = on;
                    panel.OnChangeValue(entry.ActionType);
                });
                item.ValueText = null;
                control = toggle.Node;
                break;
            case FormItemType.Empty:
                first = "";
                control = Ui.Gap(ControlWidth, 0);
                break;
            // Text rows land here. They have no callback, since the player cannot edit them.
            default:
                first = entry.DefaultValue ?? "";
                control = Computed(entry, item, value);
                break;
        }

        // A gap keeps the height of a normal row, so it takes up a full place in the list.
        var row = entry.FormItemType == FormItemType.Empty
            ? new Node("Empty") { SizeDelta = new(0, Ui.RowHeight) }.MinSize(0, Ui.RowHeight)
            : Ui.RaisedRow(caption.Node, Ui.Filler(), control);
        if (entry.FormItemType != FormItemType.Empty && !string.IsNullOrEmpty(entry.Desc))
        {
            var tip = Ui.Text("", TextStyle.Quiet).Named("TipDesc");
            var tipIcon = Ui.IconImage(Icon.Info, 32, Palette.Quiet).Named("Tip");
            item.TipDesc = tip;
            item.Tip = tipIcon.Node;
            // The caption is the first child, so index 1 puts the icon directly behind it. This
            // has to follow the building of the row, as the caption has no parent before that.
            caption.Node.Parent?.AddChild(tipIcon.Node).SiblingIndex = 1;
        }
        // The node is named after its action, for example "Blinds", whatever the translated
        // caption says.
        row.Name = entry.ActionType.ToString();
        row.Add(item);

        return (item, first);
    }

    private static Node Chooser(CreateRoomFormConfig entry, Label value, int index, Action<int> picked)
    {
        // The position lives in this closure and starts from the index passed in; setting the
        // item's value elsewhere does not move it.
        var current = index;
        var (left, right) = (Ui.IconButton(Icon.Left, null, ButtonKind.Plain, ArrowSize), Ui.IconButton(Icon.Right, null, ButtonKind.Plain, ArrowSize));
        void Step(int by)
        {
            if (entry.Values.Count == 0)
                return;
            // Steps wrap round at both ends. Adding the count keeps the left operand from going
            // negative, as % in C# keeps the sign: with five options, a step back from 0 gives (0
            // - 1 + 5) % 5 = 4. The check above avoids a division by zero.
            current = (current + by + entry.Values.Count) % entry.Values.Count;
            picked(current);
        }
        left.OnClick.Add(() => Step(-1));
        right.OnClick.Add(() => Step(1));
        left.Interactable = right.Interactable = !entry.Disable && entry.Values.Count > 1;
        left.Node.Name = "Arrow";
        // A disabled chooser loses its arrows altogether, while one with a single option keeps
        // them but they do not respond.
        right.Node.Active = left.Node.Active = !entry.Disable;
        // The label takes what the two arrows and two gaps leave of the control's width, so the
        // controls line up from row to row.
        value.Node.MinSize(ControlWidth - 2 * ArrowSize - 2 * Space.S, 0);
        return Ui.Row(Space.S, left.Node, value.Node, right.Node).Named("DropDown").MinSize(ControlWidth, 0);
    }

    private static Node Stepper(CreateRoomFormConfig entry, Label value, int start, Action<int> changed)
    {
        var current = start;
        var (minus, plus) = (Ui.IconButton(Icon.Minus, null, ButtonKind.Plain, ArrowSize), Ui.IconButton(Icon.Plus, null, ButtonKind.Plain, ArrowSize));
        // Unlike the chooser, the stepper stops at its limits. A press at a limit still calls
        // back, with the same number.
        minus.OnClick.Add(() => changed(current = Math.Max(current - 1, entry.Min)));
        plus.OnClick.Add(() => changed(current = Math.Min(current + 1, entry.Max)));
        minus.Interactable = plus.Interactable = !entry.Disable;
        value.Node.MinSize(ControlWidth - 2 * ArrowSize - 2 * Space.S, 0);
        return Ui.Row(Space.S, minus.Node, value.Node, plus.Node).Named("InputNumber").MinSize(ControlWidth, 0);
    }

    private static Toggle Switch(bool on)
    {
        var node = new Node("Toggle") { SizeDelta = new(120, 60) };
        node.MinSize(120, 60);
        var track = node.Add(new Image { Sprite = Surface.Sunken.Face, Type = ImageType.Sliced });
        // The knobs do not catch the pointer, so a press on either one goes to the track beneath.
        var knobOn = new Node("On") { SizeDelta = new(52) }.Add(new Image { Sprite = Surface.Disc, Color = Palette.Main, RaycastTarget = false });
        knobOn.Node.AnchorMin = knobOn.Node.AnchorMax = new(1, 0.5f);
        knobOn.Node.AnchoredPosition = new(-30, 0);
        var knobOff = new Node("Off") { SizeDelta = new(52) }.Add(new Image { Sprite = Surface.Disc, Color = Palette.Muted, RaycastTarget = false });
        knobOff.Node.AnchorMin = knobOff.Node.AnchorMax = new(0, 0.5f);
        knobOff.Node.AnchoredPosition = new(30, 0);
        node.With(knobOn.Node, knobOff.Node);
        var toggle = node.Add(new Toggle { Target = track, OnMark = knobOn.Node, OffMark = knobOff.Node });
        // Sets the state without raising the change event.
        toggle.SetWithoutNotify(on);
        return toggle;
    }

    private static Node Computed(CreateRoomFormConfig entry, CreateRoomFormItem item, Label value)
    {
        var strike = Ui.Text("", TextStyle.Quiet, TextAlign.Right).Named("Strikethrough");
        var line = Ui.Divider();
        line.Color = Palette.Quiet;
        line.Node.AnchorMin = new(0, 0.5f);
        line.Node.AnchorMax = new(1, 0.5f);
        // Takes the line out of the row layout, so it keeps its anchors and stretches across the
        // middle of the struck-out text.
        line.Node.Add(new LayoutItem { Ignore = true });
        strike.Node.AddChild(line.Node);
        item.StrikthroughValueText = strike;
        item.IconMain = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Gems), size: 40).Named("IconMain").Node;
        item.IconCoin = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Score), size: 40).Named("IconCoin").Node;
        var tipValue = Ui.Text("", TextStyle.Quiet).Named("BuyInTipValue");
        item.BuyInTipValue = tipValue;
        item.BuyInTip = Ui.Row(Space.S, Ui.Text("=", TextStyle.Quiet).Node, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Gems), size: 32).Node, tipValue.Node)
            .Named("BuyInTip");
        return Ui.Row(Space.S, strike.Node, item.IconMain, item.IconCoin, value.Node, item.BuyInTip).Named("ValueRoot").MinSize(ControlWidth, 0);
    }
}
