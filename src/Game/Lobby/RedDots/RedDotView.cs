using Engine.Animation;

namespace Game.Lobby;

/// <summary>A badge on an element: it grows in while the registry has its kind (or its id) and clears it when told to.</summary>
public class RedDotView : Component
{
    private const float PopSeconds = 1;

    public RedDotType Type { get; set; }

    /// <summary>When set, only an entry about this id (or any entry of a child kind) shows the badge.</summary>
    public string? Id { get; set; }

    /// <summary>Never scales itself; it only clears badges.</summary>
    public bool NotShow { get; set; }

    /// <summary>Clearing marks the entries, so the badge stays until the next purge.</summary>
    public bool DelayRemove { get; set; }

    public new virtual void Remove()
    {
        if (DelayRemove)
            RedDotSystem.Instance.RemoveRedDotNext(Type, Id);
        else
            RedDotSystem.Instance.RemoveRedDot(Type, Id);
    }

    public virtual void Refresh()
    {
        if (NotShow || !IsAlive)
            return;
        Node.KillTweens();
        Node.ScaleTo(_checkShow() ? 1 : 0, PopSeconds).Eased(Ease.OutBounce);
    }

    protected virtual bool _checkShow() => RedDotSystem.Instance.HasRedDot(Type, Id);

    protected override void OnCreate()
    {
        RedDotSystem.Instance.AddView(this);
        if (!NotShow)
            Node.LocalScale = Vector3.Zero;
    }

    protected override void OnStart() => Refresh();

    protected override void OnDestroy() => RedDotSystem.RemoveView(this);
}
