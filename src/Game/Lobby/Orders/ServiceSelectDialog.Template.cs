/*
 * Builds the customer-service window: a hidden question template, a "Something else" checkbox with
 * its text input, and the Reload and Send buttons. The visible questions are not made here;
 * OnCreate copies the template into the same list, once for each question.
 */
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class ServiceSelectDialog
{
    [Template(Key)]
    internal static Node Build(ServiceSelectDialog dialog)
    {
        var list = Ui.Column(Space.M).Named("ItemGroup");
        // The questions and "Something else" share this group; all may be off, and Message is then
        // empty.
        dialog.ItemGroup = list.Add(new ToggleGroup { AllowAllOff = true });
        dialog.ItemTemplate = QuestionTemplate();
        dialog.EtcToggle = Ui.Checkbox("Something else");
        dialog.EtcToggle.Group = dialog.ItemGroup;
        dialog.EtcInputField = Ui.TextInput("Tell us what happened");
        // OnCreate gives its copies the sibling indexes 0 to 2, so they end up above these three
        // nodes.
        list.With(dialog.ItemTemplate.Node, dialog.EtcToggle.Node, dialog.EtcInputField.Node);
        var window = Ui.Window("Customer Service", dialog.Close, list,
            Ui.Row(Space.L, Ui.Button("Reload", dialog.RefreshScene, ButtonKind.Plain, Icon.Refresh).Node,
                Ui.Button("Send", dialog.Submit, ButtonKind.Main, Icon.Send).Node).Justified(Justify.Center));
        dialog.DestroyOnClose = true;
        return window;
    }

    /// <summary>A prepared question: its text, and under it a note that only the first question shows.</summary>
    private static Toggle QuestionTemplate()
    {
        var toggle = Ui.Checkbox("");
        // The checkbox's own caption moves into a column so that the note can stand under it.
        // OnCreate looks both up as "Content/Label" and "Content/Desc", so these names must match
        // there.
        var label = toggle.Node.Find("Caption")!;
        label.Name = "Label";
        var desc = Ui.Hint("").Named("Desc").Node;
        desc.Active = false;
        var content = Ui.Column(0).Named("Content");
        label.SetParent(content);
        content.AddChild(desc);
        toggle.Node.AddChild(content);
        toggle.Node.Name = "Item";
        // The template itself stays hidden; OnCreate activates each copy.
        toggle.Node.Active = false;
        return toggle;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var dialog = UIUtil.CreateDialog<ServiceSelectDialog>(Key)!;
        dialog.Show();
        return dialog.Node;
    }
}
