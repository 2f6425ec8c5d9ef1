namespace Game.Core;

/// <summary>Releases what was loaded for its node, and the node itself when it was made from a template, when the node goes.</summary>
public sealed class AddressableObject : Component
{
    [NotCopied]
    private readonly List<object> _handleResult = [];

    /// <summary>Assets loaded with this node as owner, and the node itself when a template made it.</summary>
    public List<object> HandleResult => _handleResult;

    /// <summary>Further instances that this node owns.</summary>
    public List<Node> HandleInstanceResult { get; } = [];

    protected override void OnDestroy()
    {
        foreach (var entry in _handleResult)
        {
            if (entry is Node node)
                ResUtil.ReleaseInstance(node);
            else
                ResUtil.Release(entry);
        }
        _handleResult.Clear();
        foreach (var instance in HandleInstanceResult)
            ResUtil.ReleaseInstance(instance);
        HandleInstanceResult.Clear();
    }
}
