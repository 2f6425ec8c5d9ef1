namespace Game.Room;

/// <summary>The table's strip of chosen phrases, emoticons and items, in the slots that the player keeps in <see cref="ChatManager"/>.</summary>
public sealed partial class QuickChatMenu : Component
{
    /// <summary>How long the bar's target list stays open when nobody picks from it.</summary>
    public const float SendListSeconds = 10;

    private const string CloseCall = "CloseSendList";

    public Node? EmojiContent { get; set; }
    public Node? ItemsContent { get; set; }
    public Node? InstantContent { get; set; }

    /// <summary>The frame of the bar's own target list, opened by an item slot.</summary>
    public Node? SendListRoot { get; set; }

    public SendItemChoosePlayerList? SendList { get; set; }

    /// <summary>Opens the chat of the table in play on a kind's tab; the open table's handler sets it.</summary>
    public static Action<ChatManager.ChatType>? OpenChat { get; set; }

    public bool IsSendListOpen => SendListRoot?.Active ?? false;

    public void CloseSendList()
    {
        Cancel(CloseCall);
        SendListRoot?.Active = false;
        foreach (var slot in Slots(ItemsContent))
            slot.SetLight();
    }

    /// <summary>Opens the target list for an item of the bar, dimming the bar's other items; it closes by itself after a while.</summary>
    public void ItemsItemClick(string propId, QuickChatItem slot)
    {
        if (SendList is not { } list || GlobalVariable.Props.Find(prop => prop.Id == propId) is not { } prop)
            return;
        list.SetPropItem(prop);
        SendListRoot?.Active = true;
        Cancel(CloseCall);
        After(SendListSeconds, CloseSendList, CloseCall);
        foreach (var other in Slots(ItemsContent))
        {
            if (other == slot)
                other.SetLight();
            else
                other.SetDark();
        }
    }

    protected override void OnCreate()
    {
        SendListRoot?.Active = false;
        SendList?.ClickEvent = CloseSendList;
        SendList?.CloseEvent = CloseSendList;
    }

    protected override void OnStart()
    {
        var data = ChatManager.Instance.Data;
        Fill(ChatManager.ChatType.Emoji, data.Emojis);
        Fill(ChatManager.ChatType.Item, data.Items);
        Fill(ChatManager.ChatType.Instant, data.Instants);
    }

    protected override void OnEnable() => ChatManager.Instance.OnQuickChatUpdate += Fill;

    protected override void OnDisable()
    {
        if (Scenes.Find<ChatManager>() is { } chat)
            chat.OnQuickChatUpdate -= Fill;
    }

    private void Fill(ChatManager.ChatType type, List<string> ids)
    {
        var container = type switch
        {
            ChatManager.ChatType.Emoji => EmojiContent,
            ChatManager.ChatType.Item => ItemsContent,
            _ => InstantContent,
        };
        var slots = Slots(container);
        for (var i = 0; i < slots.Count && i < ids.Count; i++)
        {
            var slot = slots[i];
            slot.SetItem(type, ids[i], type == ChatManager.ChatType.Item ? id => ItemsItemClick(id, slot) : null);
        }
    }

    private static List<QuickChatItem> Slots(Node? container) =>
        container?.Children.Select(static child => child.Get<QuickChatItem>()).OfType<QuickChatItem>().ToList() ?? [];
}
