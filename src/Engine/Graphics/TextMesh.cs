namespace Engine.Graphics;

/// <summary>
/// A corner of a character's quad in a <see cref="TextMesh"/>: its place in the label's node space, its colour, and the corner of the
/// character it is (<see cref="Uv"/> (0, 0) the bottom left to (1, 1) the top right), which the label draws the glyph by.
/// </summary>
public struct TextVertex
{
    public Vector3 Position;
    public Color Color;
    public Vector2 Uv;

    /// <summary>The character of <see cref="TextMesh.Text"/> whose quad this corner belongs to.</summary>
    public int Character;
}

/// <summary>
/// A label's text as quads that code may bend before it is drawn: six corners a character, in the order of <see cref="Text"/>, as two
/// triangles (top left, top right, bottom right; bottom right, bottom left, top left). A character that shows nothing, such as a
/// space, has a quad of no area at its place. A modifier may move, recolour, drop or reorder whole quads; the label draws the quads
/// that are left, each with its character's glyphs.
/// </summary>
public sealed class TextMesh
{
    /// <summary>The corners, six a character.</summary>
    public List<TextVertex> Vertices { get; } = [];

    /// <summary>The index in <see cref="Text"/> of the first character of each line, in order.</summary>
    public List<int> LineStarts { get; } = [];

    /// <summary>The text shown, without rich text's tags.</summary>
    public string Text { get; internal set; } = "";

    public TextAlign Align { get; internal set; }
}

/// <summary>
/// A component beside a label that rewrites its mesh each time it is built: when the text or its rectangle changes, or when asked to
/// by <see cref="Label.SetVerticesDirty"/>. Modifiers run in the order of the components.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(TextMesh mesh);
}
