/*
 * Builds the window that asks why an order was closed, with one checkbox for each entry of
 * ReasonKeys; both Send and the window's close button submit the answer.
 */
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class CancelOrderSelectDialog
{
    [Template(Key)]
    internal static Node Build(CancelOrderSelectDialog dialog)
    {
        // With no box ticked, Submit reports reason 0.
        var group = new ToggleGroup { AllowAllOff = true };
        var list = Ui.Column(Space.M).Named("ItemGroup");
        list.Add(group);
        foreach (var reason in ReasonKeys)
        {
            var toggle = Ui.Checkbox(reason);
            toggle.Group = group;
            // Submit derives the reported number from the position in this list, so it must keep
            // the order of ReasonKeys: the third reason has index 2 and is sent as 3.
            dialog.Reasons.Add(toggle);
            list.AddChild(toggle.Node);
        }
        var window = Ui.Window("Why did you stop?", dialog.CloseSubmit, list,
            Ui.Button("Send", () => dialog.Submit(-1), ButtonKind.Main, Icon.Send).Node);
        dialog.DestroyOnClose = true;
        return window;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var dialog = UIUtil.CreateDialog<CancelOrderSelectDialog>(Key)!;
        dialog.Show("o-1", "g1", true);
        return dialog.Node;
    }
}
