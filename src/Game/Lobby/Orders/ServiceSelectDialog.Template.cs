using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class ServiceSelectDialog
{
    [Template(Key)]
    private static Node Build(ServiceSelectDialog dialog)
    {
        var group = new ToggleGroup { AllowAllOff = true };
        var list = Ui.Column(Space.M).Named("ItemGroup");
        list.Add(group);
        for (var i = 0; i < QuestionKeys.Length; i++)
        {
            var toggle = Ui.Checkbox(QuestionKeys[i]);
            toggle.Group = group;
            dialog.Questions.Add(toggle);
            list.AddChild(toggle.Node);
            if (i == 0)
                list.AddChild(Ui.Hint("(Please log in again first)").Named("Desc").Node);
        }
        dialog.EtcToggle = Ui.Checkbox("Something else");
        dialog.EtcToggle.Group = group;
        dialog.EtcInputField = Ui.TextInput("Tell us what happened");
        list.With(dialog.EtcToggle.Node, dialog.EtcInputField.Node);
        var window = Ui.Window("Customer Service", dialog.Close, list,
            Ui.Row(Space.L, Ui.Button("Reload", dialog.RefreshScene, ButtonKind.Plain, Icon.Refresh).Node,
                Ui.Button("Send", dialog.Submit, ButtonKind.Main, Icon.Send).Node).Justified(Justify.Center));
        dialog.DestroyOnClose = true;
        return window;
    }

    [Sample("ServiceSelectDialog")]
    private static Node Sample()
    {
        var dialog = UIUtil.CreateDialog<ServiceSelectDialog>(Key)!;
        dialog.Show();
        return dialog.Node;
    }
}
