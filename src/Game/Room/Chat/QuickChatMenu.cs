namespace Game.Room;

/// <summary>The table's strip of chosen phrases, emoticons and items, in the slots that the player keeps in <see cref="ChatManager"/>.</summary>
public sealed partial class QuickChatMenu : Component
{
    public Node? EmojiContent { get; set; }
    public Node? ItemsContent { get; set; }
    public Node? InstantContent { get; set; }

    /// <summary>Opens the chat of the table in play on a kind's tab; the open table's handler sets it.</summary>
    public static Action<ChatManager.ChatType>? OpenChat { get; set; }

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
        var slots = container?.Children.Select(static child => child.Get<QuickChatItem>()).OfType<QuickChatItem>().ToList() ?? [];
        for (var i = 0; i < slots.Count && i < ids.Count; i++)
            slots[i].SetItem(type, ids[i], null);
    }
}
