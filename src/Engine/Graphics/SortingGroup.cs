namespace Engine.Graphics;

/// <summary>
/// Sorts the graphics beneath it as one: the group takes its place among the other graphics by its own layer, order and distance, and
/// inside it they sort by theirs, so that nothing from outside slips between them. A group inside another is part of the outer one, and a canvas that sorts on its own leaves the group.
/// </summary>
public sealed class SortingGroup : Component
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
}
