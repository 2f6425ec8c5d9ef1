using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

/// <summary>The form's five row templates: a value, a drop-down, a number stepper, a switch and a gap.</summary>
public sealed partial class CreateRoomFormItem
{
    private const float ControlWidth = 340;
    private const float StepSize = 64;
    private const float TipSize = 40;

    /// <summary>A computed value: the struck-through full price, the currency icons and, on a chips buy-in, its worth in gems.</summary>
    internal static CreateRoomFormItem TextTemplate() => Frame("TextItem", item =>
    {
        var value = item.ValueText = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Value");
        var strike = item.StrikthroughValueText = Ui.Text("", TextStyle.Quiet, TextAlign.Right).Named("Strikethrough");
        var line = Ui.Divider();
        line.Color = Palette.Quiet;
        (line.Node.AnchorMin, line.Node.AnchorMax) = (new(0, 0.5f), new(1, 0.5f));
        line.Node.Add(new LayoutItem { Ignore = true });
        strike.Node.AddChild(line.Node);
        item.IconMain = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Gems), size: 40).Named("IconMain").Node;
        item.IconCoin = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Score), size: 40).Named("IconCoin").Node;
        item.BuyInTipValue = Ui.Text("", TextStyle.Quiet).Named("BuyInTipValue");
        item.BuyInTip = Ui.Row(Space.S, Ui.Text("=", TextStyle.Quiet).Node, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Gems), size: 32).Node,
            item.BuyInTipValue.Node).Named("BuyInTip");
        return Ui.Row(Space.S, strike.Node, item.IconMain, item.IconCoin, value.Node, item.BuyInTip).Named("ValueRoot").MinSize(ControlWidth, 0);
    });

    /// <summary>A list of options that drops open; the form fills it.</summary>
    internal static CreateRoomFormItem DropDownTemplate() => Frame("DropDownItem", _ =>
    {
        var dropDown = Ui.DropDown([]);
        dropDown.Caption!.Node.Name = "Value";
        dropDown.Caption.Color = Palette.Gold;
        return dropDown.Node.MinSize(ControlWidth, 0);
    });

    /// <summary>A number between bounds, with minus and plus.</summary>
    internal static CreateRoomFormItem NumberTemplate() => Frame("NumberItem", _ =>
    {
        var value = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Value");
        value.Node.MinSize(ControlWidth - 2 * StepSize - 2 * Space.S, 0);
        var minus = Ui.IconButton(Icon.Minus, null, ButtonKind.Plain, StepSize).Named("Minus");
        var plus = Ui.IconButton(Icon.Plus, null, ButtonKind.Plain, StepSize).Named("Plus");
        var row = Ui.Row(Space.S, minus.Node, value.Node, plus.Node).Named("InputNumber").MinSize(ControlWidth, 0);
        row.Add(new InputNumber { ValueText = value, Minus = minus, Plus = plus });
        return row;
    });

    /// <summary>A switch, the child "Toggle", whose starting state is off.</summary>
    internal static CreateRoomFormItem ToggleTemplate() => Frame("ToggleItem", _ =>
        Ui.Row(Ui.Filler(), Ui.Switch().Named("Toggle").Node).MinSize(ControlWidth, 0));

    /// <summary>A blank row that keeps the two Teen Patti variants the same height.</summary>
    internal static CreateRoomFormItem EmptyTemplate()
    {
        var item = new CreateRoomFormItem();
        var node = new Node("EmptyItem") { SizeDelta = new(0, Ui.RowHeight) }.MinSize(0, Ui.RowHeight);
        node.Add(item);
        return item;
    }

    /// <summary>
    /// A raised row with the caption, the tip button and the control; under it the help text, which the tip button opens. The
    /// straddle and home-table rows add their longer explanation to it.
    /// </summary>
    private static CreateRoomFormItem Frame(string name, Func<CreateRoomFormItem, Node> control)
    {
        var item = new CreateRoomFormItem { LabelText = Ui.Text("", TextStyle.Strong).Named("Label") };
        var tip = Ui.IconImage(Icon.Info, TipSize, Palette.Quiet).Named("Tip");
        tip.RaycastTarget = true;
        var toggle = item.Tip = tip.Node.Add(new Toggle { Target = tip });
        tip.Node.Add(new ClickSound());
        var row = Ui.RaisedRow(item.LabelText.Node, tip.Node, Ui.Filler(), control(item)).Named("Row");

        item.TipDesc = Ui.Paragraph("", TextStyle.Body).Named("TipDesc");
        item.Text_Straddle_Tip = Ui.Paragraph("Text_Straddle_Tip".Translate(), TextStyle.Quiet).Named("Text_Straddle_Tip");
        item.Text_Home_Table_Tip = Ui.Paragraph("Text_Home_Table_Tip".Translate(), TextStyle.Quiet).Named("Text_Home_Table_Tip");
        var desc = item.TipDescRoot = new Node("TipDescRoot").Add(new ColumnLayout { Spacing = Space.S, Padding = new Insets(Space.L, Space.M) }).Node
            .With(item.TipDesc.Node, item.Text_Straddle_Tip.Node, item.Text_Home_Table_Tip.Node);
        Ui.Surfaced(desc, Surface.Sunken).RaycastTarget = false;
        toggle.OnShow.Bind(on => tip.Color = on ? Palette.Gold : Palette.Quiet);
        toggle.OnValueChanged.Bind(on =>
        {
            item.Text_Straddle_Tip.Node.Active = item.Config.ActionType == FormActionType.Straddle;
            item.Text_Home_Table_Tip.Node.Active = item.Config.ActionType == FormActionType.HomeTable;
            desc.Active = on;
            Layout.Invalidate(desc);
        });

        var root = Ui.Column(Space.S, row, desc).Named(name);
        root.Add(item);
        return item;
    }
}
