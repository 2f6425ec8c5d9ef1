using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public partial class ChatDialog
{
    private const float PhraseWidth = 420;
    private const int PhraseColumns = 2;

    [Template(Key)]
    private static Node Build(ChatDialog dialog)
    {
        dialog.PhraseTemplate = Ui.Button("", null, ButtonKind.Plain).Named("Phrase");
        dialog.PhraseTemplate.Node.GetOrAdd<LayoutItem>().MinSize = new(PhraseWidth, Ui.ControlHeight);
        var collect = Ui.IconImage(Icon.Star, 32, Palette.Gold).Named("Collect");
        collect.Node.AnchorMin = collect.Node.AnchorMax = collect.Node.Pivot = new(1, 1);
        collect.Node.AnchoredPosition = new(-Space.S, -Space.S);
        collect.Node.Add(new LayoutItem { Ignore = true });
        collect.RaycastTarget = false;
        dialog.PhraseTemplate.Node.AddChild(collect.Node);
        dialog.PhraseRoot = Ui.Grid(new(PhraseWidth, Ui.ControlHeight), Space.M, dialog.PhraseTemplate.Node).Named("Phrases");
        dialog.PhraseRoot.Get<GridLayout>()!.Columns = PhraseColumns;
        dialog.Input = Ui.TextInput("Say something", onSubmit: dialog.Send, icon: Icon.Chat).Named("Input");
        dialog.Input.CharacterLimit = 60;
        var send = Ui.Button("Send", () => dialog.Send(dialog.Input.Text), ButtonKind.Main, Icon.Send).Named("SendBtn");

        var phrases = Ui.Column(Space.L, dialog.PhraseRoot, Ui.Row(Space.M, dialog.Input.Grow().Node, send.Node)).Named("PhrasesPage");
        dialog.EmoticonView = EmoticonAdapterView.Create();
        dialog.EmoticonView.ItemClicked = dialog.Close;
        dialog.MedalView = MedalAdapterView.Create();
        dialog.ItemsView = ItemsChatAdapterView.Create();
        dialog.ItemsView.ItemClicked = dialog.Close;
        dialog.Tabs = Ui.Tabs(["Phrases", "Emoticons", "Titles", "Items"],
            [phrases, dialog.EmoticonView.ContentRoot!.Parent, dialog.MedalView.Page, dialog.ItemsView.ContentRoot!.Parent]);
        dialog.Tabs.OnChanged.Bind(_ => dialog.Refresh());

        dialog.EditToggle = Ui.Switch();
        var edit = Ui.Row(Space.M, Ui.Filler(), Ui.Hint("Edit the quick bar").Node, dialog.EditToggle.Node).Named("Edit");
        return Ui.Window("Chat", dialog.Close, Ui.Column(Space.L, dialog.Tabs.Node, edit));
    }

    [Sample(Key)]
    private static Node Sample()
    {
        var dialog = Templates.Instantiate(Key, Scenes.Root)!.Get<ChatDialog>()!;
        dialog.Show();
        return dialog.Node;
    }
}
