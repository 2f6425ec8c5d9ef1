/*
 * Builds the chat window's node tree and stores its input, tab views and switches on the dialog,
 * whose other methods work through them. Phrase taps and typed text go to the dialog's own
 * senders, while the emoticon and item views are handed its Close. Changing tabs calls Refresh,
 * which rebuilds the emoticon or item lists.
 */
using Game.Theme;

namespace Game.Room;

public partial class ChatDialog
{
    /// <summary>The size of every tab's page, so that the dialog keeps one size whichever tab is open.</summary>
    internal const float PageWidth = 880;

    internal const float PageHeight = 560;

    [Template(Key)]
    internal static Node Build(ChatDialog dialog)
    {
        dialog.InstantChatView = TextChatAdapterView.Create();
        // SendPhrase closes the dialog even when ChatManager's rate limit holds the phrase back.
        dialog.InstantChatView.ItemClicked = (phrase, _) => dialog.SendPhrase(phrase.Id);
        dialog.Input = Ui.TextInput("Say something", onSubmit: dialog.Send, icon: Icon.Chat).Named("Input");
        dialog.Input.CharacterLimit = 60;
        var send = Ui.Button("Send", () => dialog.Send(dialog.Input.Text), ButtonKind.Main, Icon.Send).Named("SendBtn");

        var phrases = Ui.Column(Space.L, dialog.InstantChatView.Node, Ui.Row(Space.M, dialog.Input.Grow().Node, send.Node))
            .Named("PhrasesPage").MinSize(PageWidth, PageHeight);
        dialog.EmoticonView = EmoticonAdapterView.Create();
        dialog.EmoticonView.ItemClicked = dialog.Close;
        dialog.MedalView = MedalAdapterView.Create();
        dialog.ItemsView = ItemsChatAdapterView.Create();
        dialog.ItemsView.ItemClicked = dialog.Close;
        // The order must match TabNames and the tab constants: "Titles" stands at 2, which is
        // MedalTab and is stored as "medal".
        dialog.Tabs = Ui.Tabs(["Phrases", "Emoticons", "Titles", "Items"],
            [phrases, dialog.EmoticonView.ContentRoot!.Parent, dialog.MedalView.Page, dialog.ItemsView.ContentRoot!.Parent]);
        dialog.Tabs.OnChanged.Bind(_ => dialog.Refresh());

        // No handler is given here; the dialog's OnCreate binds the switch to EditQuickChat.
        dialog.EditToggle = Ui.Switch();
        var edit = Ui.Row(Space.M, Ui.Filler(), Ui.Hint("Edit the quick bar").Node, dialog.EditToggle.Node).Named("Edit");
        return Ui.Window("Chat", dialog.Close, Ui.Column(Space.L, dialog.Tabs.Node, edit));
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        RoomSamples.SignIn("10428", "Mira");
        var dialog = Templates.Instantiate(Key, Scenes.Root)!.Get<ChatDialog>()!;
        dialog.Show();
        return dialog.Node;
    }
}
