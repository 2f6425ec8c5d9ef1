using Engine.Widgets;

namespace Game.Room;

/// <summary>
/// The table's chat window: quick phrases to tap and a line for free text. A sent message shows on the seat only when the server
/// sends it back.
/// </summary>
public partial class ChatDialog : Dialog
{
    public const string Key = "Game/Room/Prefabs/ChatDialog";

    /// <summary>The phrases offered when the configuration has none.</summary>
    private static readonly string[] FallbackPhrases = ["1", "2", "3", "4", "5", "6"];

    public TextInput? Input { get; set; }
    public Node? PhraseRoot { get; set; }
    public Button? PhraseTemplate { get; set; }

    /// <summary>The tab of interactive items, with its target list.</summary>
    public ItemsChatAdapterView? ItemsView { get; set; }

    public Tabs? Tabs { get; set; }

    /// <summary>The page of the tab that shows a kind: items have their own, phrases and the rest share the first.</summary>
    public void ShowTab(ChatManager.ChatType type) => Tabs?.Selected = type == ChatManager.ChatType.Item ? 1 : 0;

    public override void Close()
    {
        ItemsView?.CloseSendList();
        base.Close();
    }

    /// <summary>The channel of the screen; none where chat does not belong.</summary>
    public static string? ChannelId => ChatManager.ChannelId;

    public override void Show(bool silent = true)
    {
        base.Show(silent);
        Refresh();
    }

    /// <summary>Rebuilds the phrase list from the configuration.</summary>
    public void Refresh()
    {
        if (PhraseRoot is null || PhraseTemplate is null)
            return;
        foreach (var child in PhraseRoot.Children.ToArray())
        {
            if (child != PhraseTemplate.Node)
                child.Destroy();
        }
        PhraseTemplate.Node.Active = false;
        var phrases = GlobalVariable.Config?.GetChatInstants(RoomManager.Game?.Id) is { Count: > 0 } configured
            ? configured.ConvertAll(static phrase => (phrase.Id, phrase.LocalizedName))
            : [.. FallbackPhrases.Select(static id => (id, new ChatTextConfig { Id = id }.LocalizedName))];
        foreach (var (id, text) in phrases)
        {
            var cell = PhraseTemplate.Node.Copy(PhraseRoot);
            cell.Name = id;
            cell.Active = true;
            cell.Find("Caption")?.Get<Engine.Graphics.Label>()?.Text = text.Translate();
            cell.Get<Button>()!.OnClick.Set(() =>
            {
                Audio.Play("ButtonClick");
                ChatManager.Instance.SendInstantChatText(id);
                Close();
            });
        }
    }

    /// <summary>Sends the typed text as it stands; an empty line sends nothing.</summary>
    public void Send(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        if (ChannelId is { } channel)
            ChatNet.ChatSendMessage(channel, ChatTypes.Text, text);
        Close();
    }
}
