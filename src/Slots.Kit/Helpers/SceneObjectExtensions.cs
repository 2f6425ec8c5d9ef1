/*
 * Each call walks the tree afresh and keeps no state. The interface look-ups share one path: the
 * single-result forms take the first item of the array forms, which check the type argument before
 * they search.
 */
namespace Slots.Kit;

/// <summary>Look-ups in the scene tree: descendants, components added when missing, components by interface.</summary>
public static class SceneObjectExtensions
{
    private const string NotAnInterface = "Specified type is not an interface!";

    /// <summary>Appends every descendant, each child before its own children, even below a child that is gone.</summary>
    public static void GetChilds(this Node node, List<Node> list)
    {
        foreach (var child in node.Children)
        {
            if (child.IsAlive)
                list.Add(child);
            child.GetChilds(list);
        }
    }

    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() => component.Node.GetOrAdd<T>();

    public static T GetOrAddComponent<T>(this Node node) where T : Component, new() => node.GetOrAdd<T>();

    public static T[] GetInterfaces<T>(this Node node) where T : class
    {
        // OfType would match a class just as well, so without this check a component class would
        // be accepted here.
        Require<T>();
        return [.. node.Components.OfType<T>()];
    }

    public static T[] GetInterfacesInChildren<T>(this Node node) where T : class
    {
        Require<T>();
        return [.. node.Subtree().SelectMany(n => n.Components.OfType<T>())];
    }

    /// <summary>
    /// Gives null when nothing matches, but still throws when T is not an interface, because the
    /// check runs in GetInterfaces.
    /// </summary>
    public static T? GetInterface<T>(this Node node) where T : class => node.GetInterfaces<T>().FirstOrDefault();

    public static T? GetInterfaceInChildren<T>(this Node node) where T : class => node.GetInterfacesInChildren<T>().FirstOrDefault();

    /// <summary>
    /// The class constraint admits ordinary classes too, so the test has to wait until run time.
    /// </summary>
    private static void Require<T>()
    {
        if (!typeof(T).IsInterface)
            throw new ArgumentException(NotAnInterface);
    }
}
