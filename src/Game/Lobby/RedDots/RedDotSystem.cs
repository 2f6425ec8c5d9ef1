using System.Text;

namespace Game.Lobby;

/// <summary>
/// The signed-in user's badges, saved per user. A parent kind shows while any of its children has a badge, and every badge view is
/// refreshed after each change. It also polls support for unread replies, which it shows as the <see cref="RedDotType.Service"/> badge.
/// </summary>
public sealed class RedDotSystem : PersistentSingleton<RedDotSystem>
{
    public const string SaveSuffix = "_reddot";

    private const float FirstQueryDelay = 20;
    private const float MaxQueryDelay = 300;
    private const float QueryGrowth = 1.5f;
    private const string PollName = "queryServiceUnRead";

    private static readonly (RedDotType Child, RedDotType Parent)[] ParentTable =
    [
        (RedDotType.ShopPromotionGoods, RedDotType.ShopPromotion),
        (RedDotType.BackpackCategory, RedDotType.Backpack),
        (RedDotType.InviteReward, RedDotType.Invite),
        (RedDotType.Invite, RedDotType.Friend),
        (RedDotType.FriendApplyResult, RedDotType.FriendApply),
        (RedDotType.FriendApprove, RedDotType.FriendApply),
        (RedDotType.FriendApply, RedDotType.Friend),
        (RedDotType.FriendNew, RedDotType.Friend),
    ];

    private bool _init;
    private float _nextQueryTime = FirstQueryDelay;

    public Dictionary<RedDotType, List<RedDotData>> Data { get; private set; } = [];
    public Dictionary<RedDotType, RedDotType> Type2Parent { get; } = ParentTable.ToDictionary(entry => entry.Child, entry => entry.Parent);
    public Dictionary<RedDotType, List<RedDotType>> Type2Children { get; } = ParentTable
        .GroupBy(entry => entry.Parent)
        .ToDictionary(group => group.Key, group => group.Select(entry => entry.Child).ToList());

    public List<RedDotView> Views { get; } = [];

    /// <summary>The wait before the next unread poll, in seconds.</summary>
    public float NextQueryTime => _nextQueryTime;

    /// <summary>Whether a badge of the kind shows: for that id (any entry without one), or any entry of a descendant kind.</summary>
    public bool HasRedDot(RedDotType type, string? id = null)
    {
        if (Data.TryGetValue(type, out var entries)
            && entries.Exists(entry => string.IsNullOrEmpty(id) || string.Equals(entry.Id, id, StringComparison.Ordinal)))
            return true;
        return Type2Children.TryGetValue(type, out var children) && children.Exists(child => HasRedDot(child));
    }

    public List<RedDotData>? FindData(RedDotType type) => Data.GetValueOrDefault(type);

    /// <summary>A badge of the whole kind, unless the kind is already present, even without entries.</summary>
    public void AddRedDot(RedDotType type)
    {
        if (!_init || Data.ContainsKey(type))
            return;
        Data[type] = [new() { Type = type }];
        Changed();
    }

    /// <summary>Adds or renews the badge about one thing; a renewed badge moves to the end and loses its removal mark.</summary>
    public void AddRedDot(RedDotType type, string? id)
    {
        if (!_init || string.IsNullOrEmpty(id))
            return;
        var entries = Data.TryGetValue(type, out var present) ? present : Data[type] = [];
        entries.RemoveAll(entry => entry.Id == id);
        entries.Add(new() { Type = type, Id = id });
        Changed();
    }

    /// <summary>Makes the kind hold exactly these ids, duplicates included; none leaves the kind absent.</summary>
    public void AddRedDotAndClear(RedDotType type, IEnumerable<string> ids)
    {
        if (!_init)
            return;
        Data.Remove(type);
        List<RedDotData> entries = [.. ids.Select(id => new RedDotData { Type = type, Id = id })];
        if (entries.Count > 0)
            Data[type] = entries;
        Changed();
    }

    /// <summary>Removes the kind, or its entries about one id (the kind then stays, perhaps empty).</summary>
    public void RemoveRedDot(RedDotType type, string? id = null)
    {
        if (_init && _removeRedDot(type, id))
            Changed();
    }

    /// <summary>Marks the kind's entries, or those about one id, so that they go at the next purge rather than under the player's finger.</summary>
    public void RemoveRedDotNext(RedDotType type, string? id = null) =>
        MarkRemoved(type, entry => string.IsNullOrEmpty(id) || entry.Id == id);

    public void RemoveRedDotNextIds(RedDotType type, IReadOnlyCollection<string> ids) =>
        MarkRemoved(type, entry => entry.Id is { } id && ids.Contains(id));

    /// <summary>Purges the marked entries, refreshes every view and saves.</summary>
    public static void RefreshViews()
    {
        if (_instance.OrNull() is not { } registry)
            return;
        registry._removeRedDotRemoved();
        registry._refreshRedDotViews();
        registry._save();
    }

    public void AddView(RedDotView view)
    {
        if (!Views.Contains(view))
            Views.Add(view);
    }

    public static void RemoveView(RedDotView view) => _instance.OrNull()?.Views.Remove(view);

    /// <summary>Restarts the unread poll from its shortest wait.</summary>
    public void queryFirst()
    {
        Cancel(PollName);
        _nextQueryTime = FirstQueryDelay;
        queryServiceUnRead();
    }

    /// <summary>The text that <see cref="SaveSuffix"/> holds for a set: Base64 of its JSON.</summary>
    public static string Encode(Dictionary<RedDotType, List<RedDotData>> data)
    {
        var named = data.ToDictionary(pair => pair.Key.ToString(), pair => pair.Value);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonUtil.ToJson(named)));
    }

    /// <summary>An empty set for anything that is not a readable saved text.</summary>
    public static Dictionary<RedDotType, List<RedDotData>> Decode(string? saved)
    {
        Dictionary<RedDotType, List<RedDotData>> data = [];
        if (string.IsNullOrEmpty(saved))
            return data;
        try
        {
            var json = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Convert.FromBase64String(saved));
            foreach (var (name, entries) in JsonUtil.FromJson<JsonObject>(json) ?? [])
            {
                if (!Enum.TryParse<RedDotType>(name, out var type))
                    continue;
                data[type] = JsonUtil.FromJson<List<RedDotData>>(entries?.ToJsonString()) ?? throw new FormatException(name);
            }
            return data;
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            return [];
        }
    }

    // Made at the start, before the login marks the app as run once: the notices for a first run need to know.
    protected override void OnCreate() => LobbyManager.StartedAsFirstApp = PrefsUtil.GetFirstApp();

    protected override void OnEnable() => EventBus.Subscribe<SystemEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<SystemEvent>(OnBusEvent);

    private void OnBusEvent(SystemEvent e)
    {
        if (e.EventType == SystemEventTypes.Login)
            Init();
    }

    private void Init()
    {
        _init = true;
        _recovery();
        queryFirst();
        AddRedDot(RedDotType.RoomGift);
    }

    private static string? SaveKey => GlobalVariable.User is { } user ? user.Id + SaveSuffix : null;

    private void _recovery()
    {
        Data = SaveKey is { } key ? Decode(PrefsUtil.GetString(key)) : [];
        _refreshRedDotViews();
    }

    private void _save()
    {
        if (SaveKey is { } key)
            PrefsUtil.SetString(key, Encode(Data));
    }

    private void Changed()
    {
        _refreshRedDotViews();
        _save();
    }

    private bool _removeRedDot(RedDotType type, string? id)
    {
        if (string.IsNullOrEmpty(id))
            return Data.Remove(type);
        return Data.TryGetValue(type, out var entries) && entries.RemoveAll(entry => entry.Id == id) > 0;
    }

    private void _removeRedDotRemoved()
    {
        foreach (var entries in Data.Values)
            entries.RemoveAll(entry => entry.Removed);
    }

    private void _refreshRedDotViews()
    {
        foreach (var view in Views.ToArray())
            view.Refresh();
    }

    private void MarkRemoved(RedDotType type, Predicate<RedDotData> matches)
    {
        if (!_init || !Data.TryGetValue(type, out var entries))
            return;
        _removeRedDotRemoved();
        _refreshRedDotViews();
        foreach (var entry in entries.Where(entry => matches(entry)))
            entry.Removed = true;
        _save();
    }

    private void queryServiceUnRead()
    {
        if (GlobalVariable.User is not { } user)
            return;
        HttpManager.Instance.DoPost<ServiceUnReadEntity>(
            ApiPaths.URI_SERVICE_UNREAD,
            new JsonObject { ["userId"] = user.Id },
            reply =>
            {
                if (!reply.IsOk)
                {
                    queryNext();
                    return;
                }
                var unread = reply.Data?.HasUnRead ?? false;
                if (unread)
                    AddRedDot(RedDotType.Service);
                else
                    RemoveRedDot(RedDotType.Service);
                if (unread && reply.Data!.ChatCount >= 0)
                    queryNext();
            },
            _ => queryNext());
    }

    private void queryNext()
    {
        _nextQueryTime = Math.Min(_nextQueryTime * QueryGrowth, MaxQueryDelay);
        After(_nextQueryTime, queryServiceUnRead, PollName);
    }
}
