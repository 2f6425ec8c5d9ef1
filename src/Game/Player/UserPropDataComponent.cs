namespace Game.Player;

/// <summary>
/// The signed-in player's props: what they hold of the catalogue, how many or until when, and which of each kind is in use. It lives
/// for the sign-in, across scenes, and goes a second after a log-out, so that the next player starts from their own copy.
/// </summary>
public sealed class UserPropDataComponent : LocalDataComponent<List<UserPropEntity>>
{
    public const string CacheKey = "_props";
    public const float LogoutLinger = 1;

    private static UserPropDataComponent? _instance;

    /// <summary>The one component: found among the scene objects, else made on a node that outlives scene loads.</summary>
    public static UserPropDataComponent Instance
    {
        get
        {
            if ((_instance = _instance.OrNull() ?? Scenes.Find<UserPropDataComponent>()) is { } found)
                return found;
            var node = Node.Create(nameof(UserPropDataComponent) + "_AutoCreated", Stage.Current.Kept);
            return node.Add(_instance = new UserPropDataComponent());
        }
    }

    /// <summary>Never null: the empty list stands for nothing stored or sent.</summary>
    public new List<UserPropEntity> Data => base.Data ?? [];

    /// <summary>
    /// True when the player may use <paramref name="amount"/> of the prop now. A counted prop is charged here at once; for any prop
    /// not owned by default the use is posted to the server, whose refusal reloads the list.
    /// </summary>
    public bool Consume(string? propId, int amount)
    {
        if (GlobalVariable.Props.Find(prop => prop.Id == propId) is not { } prop)
            return false;
        if (prop.IsOwned)
            return true;
        if (Data.Find(held => held.PropId == propId) is not { } entry)
            return false;
        if (PropHolding.Of(entry) == PropHold.Counted)
        {
            if (entry.Amount < 1 || entry.Amount < amount)
                return false;
            entry.Amount -= amount;
            SaveToLocal();
        }

        HttpManager.Instance.DoPost<NullEntity>(HttpManager.URI_USER_PROP_CONSUME, new JsonObject { ["propId"] = propId, ["amount"] = amount }, reply =>
        {
            if (!reply.IsOk && IsAlive)
                Refresh();
        });
        return true;
    }

    /// <summary>Asks the server to make the prop the one in use of its kind; <paramref name="callback"/> runs once it agreed.</summary>
    public bool SetUsed(string? propId, Action? callback)
    {
        HttpManager.Instance.DoPost<NullEntity>(HttpManager.URI_USER_PROP_SET_USED, new JsonObject { ["propId"] = propId }, reply =>
        {
            if (!reply.IsOk)
            {
                UIUtil.ShowTipError(reply.Msg ?? "");
                return;
            }

            var type = GlobalVariable.Props.Find(prop => prop.Id == propId)?.Type;
            if (type is not null)
            {
                foreach (var entry in Data.Where(entry => entry.Prop?.Type == type))
                    entry.IsUse = entry.PropId == propId;
                SaveToLocal();
            }
            PropEvent.Trigger(PropEventTypes.Use);
            callback?.Invoke();
        }, _ => UIUtil.ShowNetworkError());
        return true;
    }

    /// <summary>Holds a list given in place of a load, for the screens' samples; the server is not asked until a refresh.</summary>
    internal void Adopt(List<UserPropEntity> props)
    {
        (_data, _init) = (props, true);
        PropEvent.Trigger(PropEventTypes.Refresh);
    }

    protected override List<UserPropEntity>? CreateDefault() => [];

    protected override void OnCreate()
    {
        _apiUri = HttpManager.URI_USER_PROP;
        _cachePrefsKey = CacheKey;
        OnUpdate = _ => PropEvent.Trigger(PropEventTypes.Refresh);
    }

    protected override void OnEnable() => EventBus.Subscribe<SystemEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<SystemEvent>(OnBusEvent);

    private void OnBusEvent(SystemEvent e)
    {
        if (e.EventType == SystemEventTypes.Logout)
            After(LogoutLinger, () => Node.Destroy());
    }
}
