namespace Game.Player;

/// <summary>
/// Shows the prop of one kind under its root. The skin sources on the same node name the id, the first that names one winning; an
/// id that is empty or "0" shows nothing.
/// </summary>
public class SkinComponent : Component
{
    private string? _id;
    private Node? _root;

    /// <summary>The kind shown; <see cref="PropType.None"/> shows nothing and ignores refreshes.</summary>
    public PropType PropType { get; set; }

    /// <summary>Where the prop is placed; the component's own node when not set.</summary>
    public Node? Root
    {
        get => _root;
        set => _root = value;
    }

    /// <summary>The id shown now; null before the first refresh.</summary>
    public string? ShownId => _id;

    /// <summary>Works out the id and shows it, unless it is the one shown.</summary>
    public void RefreshSkin()
    {
        _root ??= Node;
        if (!IsAlive || PropType == PropType.None)
            return;
        var kind = PropType.ToString();
        var id = "";
        foreach (var source in Node.GetAll<SkinSourceComponent>())
        {
            if (source.GetPropId(kind) is { Length: > 0 } named)
            {
                id = named;
                break;
            }
        }
        if (id == _id)
            return;
        _id = id;
        Clear();
        if (id is not ("" or "0"))
            ApplySkin(id);
    }

    public void UpdatePropType(PropType propType)
    {
        if (propType == PropType)
            return;
        PropType = propType;
        RefreshSkin();
    }

    /// <summary>Takes away what is shown.</summary>
    public virtual void Clear()
    {
        if (IsAlive && _root is { IsAlive: true } root)
            root.DestroyChildren();
    }

    /// <summary>Places the prop's template; a load that finishes after the id moved on is dropped, so only the current prop shows.</summary>
    public virtual void ApplySkin(string id)
    {
        var key = $"{PropArt.Prefix}{PropType}/Prefab/{id}";
        ResUtil.LoadAssetAsync<Template>(key, Node, template =>
        {
            if (!IsAlive || id != _id || _root is not { IsAlive: true } root)
                return;
            Clear();
            template.Instantiate(root);
        });
    }

    protected virtual void OnBusEvent(SystemEvent e)
    {
    }

    protected override void OnCreate()
    {
        if (GlobalVariable.User is not null)
            RefreshSkin();
    }

    protected override void OnEnable() => EventBus.Subscribe<SystemEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<SystemEvent>(OnBusEvent);
}
