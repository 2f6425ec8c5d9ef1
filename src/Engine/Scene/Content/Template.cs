namespace Engine;

/// <summary>A recipe for a subtree.</summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>A template whose root carries a new <typeparamref name="T"/> with the fields that the builder binds.</summary>
    public static Template Of<T>(Func<T, Node> build) where T : Component, new() => new(() => Build(build));

    /// <summary>Builds a detached subtree around a new <typeparamref name="T"/>, for use inside another template.</summary>
    public static T Build<T>(Func<T, Node> build) where T : Component, new()
    {
        var component = new T();
        PutOnRoot(component, build(component));
        return component;
    }

    /// <summary>Builds the subtree detached.</summary>
    public Node Build() => build();

    /// <summary>Builds the subtree under <paramref name="parent"/>, or at the top of the scene, and runs its creation hooks.</summary>
    public Node Instantiate(Node? parent = null) => (parent ?? Scenes.Root).AddChild(Build());

    public T Instantiate<T>(Node? parent = null) where T : class => Instantiate(parent).Require<T>();

    internal static void PutOnRoot(Component component, Node root)
    {
        if (!component.IsAttached)
            root.Add(component);
    }
}
