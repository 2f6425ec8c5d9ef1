namespace Slots.Kit;

/// <summary>One vertex of a text's mesh: where it is, its colour and its place in the glyph picture.</summary>
public record struct UIVertex(Vector3 position, Color color, Vector2 uv0);
