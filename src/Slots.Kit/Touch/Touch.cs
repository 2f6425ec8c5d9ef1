namespace Slots.Kit;

/// <summary>One finger on the screen: which, where, how far it moved since the last frame, and where it is in its press.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
