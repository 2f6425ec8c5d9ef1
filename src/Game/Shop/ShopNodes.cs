namespace Game.Shop;

/// <summary>Looks up the parts of a template that layout groups nest at any depth.</summary>
internal static class ShopNodes
{
    /// <summary>The first node of that name under <paramref name="node"/>, searched depth first.</summary>
    public static Node? Deep(this Node node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name)
                return child;
            if (child.Deep(name) is { } found)
                return found;
        }
        return null;
    }
}
