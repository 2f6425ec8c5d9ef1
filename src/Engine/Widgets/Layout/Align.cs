namespace Engine.Widgets;

/// <summary>Where a child lies across its group's direction. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Fills the group; a child with a size of its own keeps it and is centred.</summary>
    Stretch,
}
