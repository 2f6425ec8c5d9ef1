namespace Engine.Widgets;

/// <summary>One reusable view of a recycling list or grid, with the parts of it that get filled.</summary>
public class ItemHolder
{
    public Node Root { get; private set; } = null!;

    /// <summary>The item that the view shows now.</summary>
    public int ItemIndex { get; internal set; }

    /// <summary>Makes the view as a copy of <paramref name="template"/>.</summary>
    public void Init(Node template, Node parent, int itemIndex)
    {
        ItemIndex = itemIndex;
        Root = template.Copy(parent);
        Root.Active = true;
        CollectViews();
    }

    /// <summary>Finds the parts of <see cref="Root"/>, once.</summary>
    public virtual void CollectViews() { }
}
