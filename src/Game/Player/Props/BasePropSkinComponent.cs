namespace Game.Player;

/// <summary>
/// Places the prop of one kind that it picks itself: a lent trial prop, the signed-in player's prop in use or the default, and in a
/// home-game room the host's table, card back or background. It follows every change of the props while enabled.
/// </summary>
public class BasePropSkinComponent : Component
{
    private string? _id;

    public PropType PropType { get; set; }

    /// <summary>Where the prop is placed; the component's own node when not set.</summary>
    public Node? Root { get; set; }

    public string? ShownId => _id;

    /// <summary>Works out the id and shows it when it changed.</summary>
    public void Refresh()
    {
        if (GlobalVariable.Props is not { Count: > 0 })
            return;
        var id = GlobalVariable.IsInRoom ? SetHostSkin() : null;
        if (string.IsNullOrEmpty(id))
            id = GetProp();
        if (id == _id)
            return;
        _id = id;
        UpdateProp(id);
    }

    protected virtual void OnBusEvent(PropEvent e) => Refresh();

    /// <summary>The id to show outside home-game rooms.</summary>
    protected virtual string GetProp()
    {
        var kind = PropType.ToString();
        return (GlobalVariable.TempProps.Find(prop => prop.Type == kind) ?? UsingProp(PropType))?.Id ?? "";
    }

    /// <summary>Shows that prop; "0" or nothing leaves what is shown in place.</summary>
    protected virtual void UpdateProp(string id)
    {
        if (id is "" or "0" || Root is not { IsAlive: true } root)
            return;
        root.DestroyChildren();
        if (ResUtil.Instantiate($"{PropArt.Prefix}Prefab/{PropType}/{id}", root) is { } placed)
            SetupProp(placed);
    }

    /// <summary>Called after the prop's object was placed.</summary>
    protected virtual void SetupProp(Node propObj)
    {
    }

    /// <summary>The signed-in player's prop in use of a kind, else the kind's default.</summary>
    /// <remarks>Before sign-in the player's list is not read: reading it starts a load that would belong to no one.</remarks>
    protected static PropEntity? UsingProp(PropType propType)
    {
        var kind = propType.ToString();
        var inUse = GlobalVariable.User is null ? null : GlobalVariable.UserProps.FirstOrDefault(entry => entry.IsUse && entry.Prop?.Type == kind)?.Prop;
        return inUse ?? PropSkins.Default(kind);
    }

    /// <summary>In a home-game room, the host's prop of this kind; null elsewhere.</summary>
    private string? SetHostSkin() => PropSkins.HostProp(PropType.ToString())?.Id;

    protected override void OnCreate() => Root ??= Node;

    protected override void OnEnable()
    {
        Refresh();
        EventBus.Subscribe<PropEvent>(OnBusEvent);
    }

    protected override void OnDisable() => EventBus.Unsubscribe<PropEvent>(OnBusEvent);
}
