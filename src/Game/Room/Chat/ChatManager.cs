using Game.Player;

namespace Game.Room;

/// <summary>
/// Sends the table's quick phrases, emoticons and items: it picks the channel, holds back a third phrase or emoticon within five
/// seconds, uses a held prop or buys it, and keeps the player's quick-chat slots and the last-used rows. Nothing shows on sending;
/// the server's echo does that.
/// </summary>
public sealed class ChatManager : Singleton<ChatManager>
{
    private const string KeySuffix = "_Quick_Chat";
    private const string EmojiLastUsedKey = "_emoji_last_used";
    private const string ItemsLastUsedKey = "_items_last_used";
    private const int LastUsedCount = 4;

    private string _key = "";
    private Dictionary<string, List<string>>? _emojiLastUsedInfo;
    private List<string>? _itemsLastUsedInfo;
    private ChatRateLimit _instant;
    private ChatRateLimit _emoticon;

    public enum ChatType { Instant, Emoji, Item }

    /// <summary>The player's quick-chat slots; an empty text is an empty slot, and the lists keep their length.</summary>
    public sealed class QuickChatData
    {
        public List<string> Emojis { get; set; } = [];
        public List<string> Items { get; set; } = [];
        public List<string> Instants { get; set; } = [];
    }

    public event Action<ChatType, List<string>>? OnQuickChatUpdate;

    public QuickChatData Data { get; private set; } = new();

    /// <summary>The channel of the screen: the room at a table, the machine's own on a slot machine; none elsewhere.</summary>
    public static string? ChannelId => GlobalVariable.IsInRoom ? RoomManager.Room?.RoomId : Slots.SlotManager._onlineChannelId;

    public Dictionary<string, List<string>> EmojiLastUsedInfo =>
        _emojiLastUsedInfo ??= ReadLastUsed<Dictionary<string, List<string>>>(EmojiLastUsedKey) ?? [];

    public List<string> ItemLastUsedInfo => _itemsLastUsedInfo ??= ReadLastUsed<List<string>>(ItemsLastUsedKey) ?? [];

    /// <summary>Empties the slot holding <paramref name="id"/>, or puts it in the first empty slot.</summary>
    public void UpdateData(ChatType type, string id)
    {
        var list = ListOf(type);
        var at = list.IndexOf(id);
        if (at >= 0)
        {
            list[at] = "";
        }
        else if (list.IndexOf("") is var empty and >= 0)
        {
            list[empty] = id;
        }
        else
        {
            UIUtil.ShowTip("quice chat is full".Translate());
            return;
        }
        Save();
        OnQuickChatUpdate?.Invoke(type, list);
    }

    public void SendInstantChatText(string str)
    {
        if (ChannelId is not { } channel || !_instant.Allows(Time.LocalNow))
            return;
        GameEvent.FireChatInstantTextClick(str);
        ChatNet.ChatSendMessage(channel, ChatTypes.InstantText, str);
        AnalyticsUtil.LogEvent("room_chat", "instant", str);
        _instant.Count(Time.LocalNow);
    }

    /// <summary>Sends a held emoticon, or buys it: through <paramref name="beforeBuyAction"/> when the caller asks first.</summary>
    public void SendEmoticon(string propId, string emojiId, Action? successAction, Action<PropEntity, Action>? beforeBuyAction)
    {
        if (ChannelId is not { } channel)
            return;
        if (!_emoticon.Allows(Time.LocalNow))
        {
            UIUtil.ShowTip(ConstMessage.OPERATION_TOO_FREQUENT);
            return;
        }
        if (UserPropDataComponent.Instance.Consume(propId, 1))
        {
            ChatNet.ChatSendMessage(channel, ChatTypes.Emoticon, $"{propId}:{emojiId}");
            successAction?.Invoke();
            _emoticon.Count(Time.LocalNow);
            return;
        }
        if (GlobalVariable.Props.Find(prop => prop.Id == propId) is not { } pack)
            return;
        void Buy()
        {
            RoomNet.ItemCost(new ItemCostPara { Id = $"{propId}:{emojiId}", Type = pack.Type, Buy = true, Goods = pack.GoodsList?.FirstOrDefault()! });
            _emoticon.Count(Time.LocalNow);
        }
        if (beforeBuyAction is not null)
        {
            beforeBuyAction(pack, Buy);
            return;
        }
        Buy();
        successAction?.Invoke();
    }

    /// <summary>Throws an item at one player, or at every other seated player; true when a message or a purchase went out.</summary>
    public bool SendInteractiveItem(PropEntity? prop, string? targetUserId)
    {
        if (ChannelId is null || prop is null)
            return false;
        int amount;
        string content;
        if (targetUserId is not null)
        {
            if (targetUserId == GlobalVariable.User?.Id)
                return false;
            (amount, content) = (1, $"{prop.Id}:{targetUserId}");
        }
        else
        {
            var seated = PlayerViewGroup.Instance?.GetInSeatPlayers().Count ?? 0;
            if (seated < 2)
                return false;
            (amount, content) = (seated - 1, $"{prop.Id}:All");
        }

        if (UserPropDataComponent.Instance.Consume(prop.Id, amount))
        {
            ChatNet.ChatSendMessage(RoomManager.Room?.RoomId ?? "", ChatTypes.InteractiveItem, content);
            return true;
        }
        RoomNet.ItemCost(new ItemCostPara
        {
            Id = prop.Id,
            Type = nameof(PropType.InteractiveItem),
            Buy = true,
            Goods = prop.GoodsList?.FirstOrDefault()!,
            TargetUserId = targetUserId!,
            ToAllOtherUser = targetUserId is null,
        });
        return true;
    }

    /// <summary>Moves the emoticon of an own "pack:emoticon" message to the newest end of its pack's row.</summary>
    public void SaveEmojiLastUserInfo(string? content)
    {
        if (ChatContent.Split(content, ':') is var (propId, emojiId))
            SaveEmojiLastUserInfo(propId, emojiId);
    }

    public void SaveEmojiLastUserInfo(string propId, string emojiId)
    {
        if (!EmojiLastUsedInfo.TryGetValue(propId, out var row))
            EmojiLastUsedInfo[propId] = row = [];
        Bump(row, emojiId);
        PrefsUtil.SetUserString(EmojiLastUsedKey, JsonUtil.ToJson(EmojiLastUsedInfo));
    }

    public void SaveItemsLastUserInfo(string content)
    {
        Bump(ItemLastUsedInfo, content.Split(':')[0]);
        PrefsUtil.SetUserString(ItemsLastUsedKey, JsonUtil.ToJson(ItemLastUsedInfo));
    }

    /// <summary>Where the signed-in player's quick-chat bar is kept.</summary>
    public static string QuickChatKey => GlobalVariable.User?.Id + KeySuffix;

    protected override void OnCreate()
    {
        _key = QuickChatKey;
        Data = (PrefsUtil.HasKey(_key) ? ReadStored() : null) ?? Defaults();
        Save();
    }

    private QuickChatData? ReadStored()
    {
        try
        {
            return JsonUtil.FromJson<QuickChatData>(PrefsUtil.GetString(_key));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException)
        {
            Debuger.LogWarning($"The quick chat could not be read, so it starts afresh: {e.Message}");
            return null;
        }
    }

    private static QuickChatData Defaults()
    {
        var packs = GlobalVariable.Props.FindAll(static prop => prop.Category?.Id == $"{(int)GoodsCategoryIds.Emoji}");
        var items = GlobalVariable.Props.FindAll(static prop => prop.Category?.Id == $"{(int)GoodsCategoryIds.InteractiveItem}");
        var first = packs.FirstOrDefault();
        var emojis = first?.EmojiIds ?? [];
        return new QuickChatData
        {
            Emojis = [Slot(first, emojis, 0), Slot(first, emojis, 1)],
            Items = [items.ElementAtOrDefault(0)?.Id ?? "", items.ElementAtOrDefault(1)?.Id ?? ""],
            Instants = ["1", "2"],
        };

        static string Slot(PropEntity? pack, List<string> ids, int index) => pack is not null && index < ids.Count ? $"{pack.Id}:{ids[index]}" : "";
    }

    private List<string> ListOf(ChatType type) => type switch
    {
        ChatType.Item => Data.Items,
        ChatType.Emoji => Data.Emojis,
        _ => Data.Instants,
    };

    private void Save() => PrefsUtil.SetString(_key, JsonUtil.ToJson(Data));

    private static void Bump(List<string> row, string id)
    {
        row.RemoveAll(used => used == id);
        row.Add(id);
        if (row.Count > LastUsedCount)
            row.RemoveAt(0);
    }

    private static TValue? ReadLastUsed<TValue>(string key) where TValue : class
    {
        try
        {
            return PrefsUtil.GetUserString(key) is { Length: > 0 } json ? JsonUtil.FromJson<TValue>(json) : null;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException)
        {
            Debuger.LogWarning($"{key}: {e.Message}");
            return null;
        }
    }
}
