namespace Engine;

/// <summary>
/// One object of the scene tree. A new node is detached: no hook of its components runs until it is put under a node of a stage.
/// </summary>
public sealed partial class Node(string name = "Node") : ILiving
{
    private readonly List<Node> _children = [];
    private bool _active = true;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;

    /// <summary>The stage this node is on; null while it is detached.</summary>
    public Stage? Stage { get; private set; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>True when the node is on a stage and it and all its ancestors are active.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value || !IsAlive)
                return;
            _active = value;
            RefreshActivity();
            Parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>The place among the siblings; later siblings are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.NotifyChildrenChanged();
        }
    }

    /// <summary>The slash path from the scene, for messages.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public static implicit operator Node(Component component) => component.Node;

    /// <summary>Makes a live node under <paramref name="parent"/>, or at the top of the current scene.</summary>
    public static Node Create(string name, Node? parent = null) => (parent ?? Scenes.Root).AddChild(new Node(name));

    /// <summary>Appends <paramref name="child"/>, keeping its local placement, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Appends the children that are not null and returns this node.</summary>
    public Node With(params IEnumerable<Node?> children)
    {
        foreach (var child in children)
            child?.SetParent(this);
        return this;
    }

    /// <summary>Moves the node under <paramref name="parent"/>; null is the top of the current scene.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        parent ??= Scenes.Root;
        if (!IsAlive || parent == Parent)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot be put inside itself.");
        if (!parent.IsAlive)
        {
            DestroyNow();
            return;
        }

        var (position, rotation, scale, size) = (Position, Rotation, WorldScale, Size);
        var previous = Parent;
        previous?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        Reshaped();
        if (keepWorld)
            (Size, Position, Rotation, WorldScale) = (size, position, rotation, scale);

        if (Stage != parent.Stage)
            EnterStage(parent.Stage);
        RefreshActivity();
        Notify(static c => c.OnParentChanged());
        previous?.NotifyChildrenChanged();
        parent.NotifyChildrenChanged();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Finds a descendant by slash path, inactive ones included.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
            node = node?._children.Find(child => child.Name == part);
        return node;
    }

    /// <summary>This node and all below it, parents first. Without the inactive, an inactive child hides its whole branch.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].Active)
                    pending.Push(node._children[i]);
            }
        }
    }

    /// <summary>
    /// Copies the subtree under <paramref name="parent"/>; references into it are pointed at the copy. The copy keeps the local
    /// placement, or with <paramref name="keepWorld"/> this node's place, turn and size in the world.
    /// </summary>
    public Node Copy(Node? parent = null, bool keepWorld = false) => CopyInto(new NodeCopier(), parent, keepWorld);

    /// <summary>Copies the node of <paramref name="component"/> as <see cref="Copy(Node?, bool)"/> does, and gives the copy's twin of it.</summary>
    public static T Copy<T>(T component, Node? parent = null, bool keepWorld = false) where T : Component
    {
        var copier = new NodeCopier();
        component.Node.CopyInto(copier, parent, keepWorld);
        return copier.TwinOf(component);
    }

    public override string ToString() => Path;

    private Node CopyInto(NodeCopier copier, Node? parent, bool keepWorld)
    {
        var copy = copier.Copy(this);
        copy.SetParent(parent);
        if (keepWorld)
            (copy.Position, copy.Rotation, copy.WorldScale) = (Position, Rotation, WorldScale);
        return copy;
    }
}
