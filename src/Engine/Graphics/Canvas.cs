namespace Engine.Graphics;

/// <summary>
/// A drawing layer. A canvas that overrides sorting is drawn by (<see cref="SortingLayer"/>, <see cref="SortingOrder"/>) among all
/// such canvases, above or below the rest; a disabled canvas hides its subtree without deactivating it.
/// </summary>
public sealed class Canvas : Component
{
    public bool OverrideSorting { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>
    /// Whether the canvas draws, and takes the pointer, past the masks of the nodes above it, as a list that drops over everything
    /// else must, even from a row of a scrolling list.
    /// </summary>
    public bool Unclipped { get; set; }

    /// <summary>
    /// Whether the canvas is kept from view for now: it draws nothing and takes no pointer, but its pictures are still asked for when
    /// its subtree is prepared as though shown, so that it can wait for them before it appears.
    /// </summary>
    public bool Withheld { get; set; }

    /// <summary>Whether the pointer reaches the graphics of this canvas.</summary>
    public bool Raycasting { get; set; } = true;

    /// <summary>The camera that draws this canvas in the world; null draws it flat over the window.</summary>
    public Camera? WorldCamera { get; set; }
}
