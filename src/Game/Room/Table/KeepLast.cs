namespace Game.Room;

/// <summary>Keeps one child at the end of its group, whatever is added to the group later.</summary>
public sealed class KeepLast : Component
{
    public Node? Last { get; set; }

    protected override void OnChildrenChanged()
    {
        if (Last is { IsAlive: true } last && last.Parent == Node && last.SiblingIndex != Node.Children.Count - 1)
            last.SiblingIndex = Node.Children.Count - 1;
    }
}
