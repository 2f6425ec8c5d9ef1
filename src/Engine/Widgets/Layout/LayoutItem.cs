namespace Engine.Widgets;

/// <summary>A child's wishes towards its group, beyond its size.</summary>
public sealed class LayoutItem : LayoutComponent
{
    /// <summary>The child's share of the room along the group. A growing child is also the first to give room back.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>Leaves the child where its anchors put it.</summary>
    public bool Ignore { get; set => Change(ref field, value); }

    /// <summary>Overrides the group's alignment.</summary>
    public Align? Align { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); }
    public Vector2 MaxSize { get; set => Change(ref field, value); } = Vector2.PositiveInfinity;
}
