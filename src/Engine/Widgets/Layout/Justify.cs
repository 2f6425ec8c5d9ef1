namespace Engine.Widgets;

/// <summary>Where a group puts the room that its children leave over along its direction.</summary>
public enum Justify { Start, Center, End, SpaceBetween, SpaceEvenly }
