namespace Engine.Widgets;

/// <summary>Lays out, at the end of each frame, the trees in which something changed.</summary>
internal sealed class LayoutSystem : IStageSystem
{
    // Sizing one tree can disturb another that is anchored inside it; what has not settled by then waits a frame.
    private const int MaxPasses = 12;

    private readonly HashSet<Node> _stale = [];

    public void Add(Node root) => _stale.Add(root);

    public void EndFrame() => Flush();

    public void Flush()
    {
        for (var pass = 0; pass < MaxPasses && _stale.Count > 0; pass++)
        {
            var roots = _stale.Where(node => node.ActiveInScene).Select(Layout.RootOf).Distinct().ToArray();
            _stale.Clear();
            foreach (var root in roots)
                Layout.Apply(root);
        }
    }
}
