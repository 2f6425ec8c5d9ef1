using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Core;

public partial class SelectServerDialog
{
    private static readonly Vector2 LineBox = new(0, 88);

    [Template(Key)]
    private static Node Build(SelectServerDialog dialog)
    {
        var root = new Node();
        dialog.DestroyOnClose = true;
        var lines = KitLook.Column("Lines", Space.S, 0);
        var group = lines.Add(new ToggleGroup());
        dialog.ToggleTemplate = Line(group);
        lines.AddChild(dialog.ToggleTemplate.Node);

        dialog.CloseBtn = KitLook.Button("CloseBtn", "Cancel".Translate(), Palette.Raised);
        dialog.CloseBtn.OnClick.Bind(dialog.CloseAndPlayAudio);
        var confirm = KitLook.Button("ConfirmBtn", "OK".Translate(), Palette.Main, Palette.Night);
        confirm.OnClick.Bind(dialog.Submit);

        var window = DialogLook.Window(
            KitLook.Text("Title", "Select server".Translate(), KitLook.TitleSize, Palette.Gold, FontWeight.Bold).Node,
            lines,
            KitLook.Row("Buttons", Space.L, dialog.CloseBtn.Node, confirm.Node));
        return DialogLook.Screen(root, window);
    }

    private static Toggle Line(ToggleGroup group)
    {
        var node = KitLook.Panel("Line", Palette.PanelDark, Radius.M);
        node.SizeDelta = LineBox;
        var on = KitLook.Panel("On", Palette.Raised, Radius.M).FillParent();
        var check = KitLook.Box("Check", new Image { Sprite = Sprites.Find("Icons/Check"), Color = Palette.Main, RaycastTarget = false });
        check.AnchorMin = check.AnchorMax = new(1, 0.5f);
        check.SizeDelta = new(48, 48);
        check.AnchoredPosition = new(-Space.XL, 0);
        on.AddChild(check);
        var label = KitLook.Text(LabelName, "", KitLook.BodySize);
        label.Align = TextAlign.Left;
        label.Node.FillParent(Space.L);
        var toggle = node.Add(new Toggle { OnMark = on, Group = group });
        node.With(on, label.Node);
        return toggle;
    }

    [Sample("SelectServerDialog")]
    private static Node Sample()
    {
        var dialog = UIUtil.CreateDialog<SelectServerDialog>(Key)!;
        var toggle = dialog.ToggleTemplate!;
        string[] names = ["Line 1 (38ms)", "Line 2 (112ms)", "Line 3 (--)"];
        for (var i = 0; i < names.Length; i++)
        {
            var line = toggle.Node.Copy(toggle.Node.Parent).Require<Toggle>();
            line.Node.Active = true;
            line.Node.Find(LabelName)!.Get<Label>()!.Text = names[i];
            line.SetWithoutNotify(i == 0);
        }
        dialog.Show(true);
        return dialog.Node;
    }
}
