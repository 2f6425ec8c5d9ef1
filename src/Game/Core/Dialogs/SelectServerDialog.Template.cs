/*
 * Builds the server picker's node tree in code and fills the dialog's CloseBtn and ToggleTemplate.
 * The single line made here is only a pattern: the dialog's OnCreate copies it once per configured
 * server and then hides it, and RefreshToggle finds each copy's label by LabelName to write name
 * and delay. Sample shows the same dialog with made-up delays.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Core;

public partial class SelectServerDialog
{
    private const float LineWidth = 640;
    private const float CheckSize = 44;

    [Template(Key)]
    internal static Node Build(SelectServerDialog dialog)
    {
        // Closing destroys the dialog, and its OnDestroy then cancels the pings.
        dialog.DestroyOnClose = true;
        var lines = Ui.Column(Space.S).Named("Lines");
        var group = lines.Add(new ToggleGroup());
        dialog.ToggleTemplate = Line(group);
        // The pattern has to hang in the column, since OnCreate puts the copies under the
        // pattern's own parent.
        lines.AddChild(dialog.ToggleTemplate.Node);

        dialog.CloseBtn = Ui.Button("Cancel", dialog.CloseAndPlayAudio, ButtonKind.Plain);
        dialog.CloseBtn.Node.Named("CloseBtn");
        var confirm = Ui.Button("OK", dialog.Submit);
        confirm.Node.Named("ConfirmBtn");
        return Ui.Window("Select server", null, lines, Ui.Row(Space.L, dialog.CloseBtn.Node, confirm.Node).Named("Buttons").Justified(Justify.Center));
    }

    private static Toggle Line(ToggleGroup group)
    {
        var node = Ui.RaisedRow().Named("Line").Sized(LineWidth, Ui.ControlHeight);
        var on = new Node("On").FillParent();
        Ui.Surfaced(on, new Surface("ServerLineOn", Palette.Line, Palette.Raised, Radius.M, Palette.Main, 0)).RaycastTarget = false;
        var check = Ui.IconImage(Icon.Check, CheckSize, Palette.Main).Named("Check");
        check.Node.AnchorMin = check.Node.AnchorMax = new(1, 0.5f);
        check.Node.AnchoredPosition = new(-Space.XL, 0);
        on.AddChild(check.Node);
        var label = Ui.Text("", TextStyle.Strong).Named(LabelName);
        var toggle = node.Add(new Toggle { OnMark = on, Group = group });
        node.With(on, label.Node);
        return toggle;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var dialog = UIUtil.CreateDialog<SelectServerDialog>(Key)!;
        var toggle = dialog.ToggleTemplate!;
        // The gallery's own configuration has one line, unmeasured: three measured lines stand in for it.
        foreach (var server in dialog.Servers)
            dialog.ToggleOf(server)?.Node.Active = false;
        // The 0 shows the unmeasured form: DelayText turns 38 into "(38ms)" but 0 into "(--)".
        int[] delays = [38, 112, 0];
        for (var i = 0; i < delays.Length; i++)
        {
            var line = toggle.Node.Copy(toggle.Node.Parent).Require<Toggle>();
            // OnCreate switched the pattern off and took it out of its group, so a copy starts
            // hidden and ungrouped.
            line.Node.Active = true;
            line.Node.Find(LabelName)!.Get<Label>()!.Text = $"{string.Format(CultureInfo.InvariantCulture, "Line {0}".Translate(), i + 1)} {DelayText(delays[i])}";
            line.SetWithoutNotify(i == 0);
        }
        dialog.Show(true);
        return dialog.Node;
    }
}
