using Engine.Widgets;

namespace Game.Room;

/// <summary>
/// The table's chat window: quick phrases, emoticons and items to tap, and a line for free text. Its edit switch turns the tabs into
/// editors of the quick-chat bar. A sent message shows on the seat only when the server sends it back.
/// </summary>
public partial class ChatDialog : Dialog
{
    public const string Key = "Game/Room/Prefabs/ChatDialog";

    /// <summary>The tab selected last, app-wide.</summary>
    public const string SelectedTabKey = "chat_dialog_toggle_default";

    /// <summary>The stored names of the tabs, in tab order.</summary>
    private static readonly string[] TabNames = ["text", "emoticon", "medal", "item"];

    private const int EmoticonTab = 1;
    private const int MedalTab = 2;
    private const int ItemTab = 3;

    public TextInput? Input { get; set; }

    /// <summary>The tab of quick phrases.</summary>
    public TextChatAdapterView? InstantChatView { get; set; }

    public EmoticonAdapterView? EmoticonView { get; set; }

    /// <summary>The tab of the player's leaderboard titles.</summary>
    public MedalAdapterView? MedalView { get; set; }

    /// <summary>The tab of interactive items, with its target list.</summary>
    public ItemsChatAdapterView? ItemsView { get; set; }

    public Tabs? Tabs { get; set; }
    public Toggle? EditToggle { get; set; }

    public Toggle? TextToggle => TabToggle(0);
    public Toggle? EmoticonToggle => TabToggle(EmoticonTab);
    public Toggle? MedalToggle => TabToggle(MedalTab);
    public Toggle? ItemToggle => TabToggle(ItemTab);

    /// <summary>The page of the tab that shows a kind.</summary>
    public void ShowTab(ChatManager.ChatType type) => Tabs?.Selected = type switch
    {
        ChatManager.ChatType.Emoji => EmoticonTab,
        ChatManager.ChatType.Item => ItemTab,
        _ => 0,
    };

    /// <summary>Turns the tabs into editors of the quick-chat bar, or back.</summary>
    public void EditQuickChat(bool isEdit)
    {
        EditToggle?.SetWithoutNotify(isEdit);
        // Titles have no place on the quick bar.
        MedalToggle?.Interactable = !isEdit;
        if (isEdit && Tabs?.Selected == MedalTab)
            Tabs.Selected = 0;
        InstantChatView?.EditMode(isEdit);
        EmoticonView?.EditMode(isEdit);
        ItemsView?.EditMode(isEdit);
    }

    public override void Close()
    {
        EditQuickChat(false);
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

    /// <summary>Rebuilds the open tab's lists from the table.</summary>
    public void Refresh()
    {
        if (Tabs?.Selected == EmoticonTab)
            EmoticonView?.RefreshTab();
        else if (Tabs?.Selected == ItemTab)
            ItemsView?.RefreshData();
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

    /// <summary>Shows a title over the own seat; without a channel nothing is sent.</summary>
    public void SendChat(string name, ChatTypes type)
    {
        if (ChannelId is { } channel)
            ChatNet.ChatSendMessage(channel, type, name);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MedalView?.ItemClicked = (name, type, _) =>
        {
            SendChat(name, type);
            Close();
        };
        EditToggle?.SetWithoutNotify(false);
        EditToggle?.OnValueChanged.Bind(EditQuickChat);
        Tabs?.OnChanged.Bind(index => PrefsUtil.SetString(SelectedTabKey, TabNames[index]));
        Tabs?.SetWithoutNotify(Math.Max(Array.IndexOf(TabNames, PrefsUtil.GetString(SelectedTabKey)), 0));
    }

    private void SendPhrase(string id)
    {
        ChatManager.Instance.SendInstantChatText(id);
        Close();
    }

    private Toggle? TabToggle(int index) => Tabs is { } tabs && index < tabs.Buttons.Count ? tabs.Buttons[index] : null;
}
