namespace Engine.Graphics;

/// <summary>
/// How a graphic's surface looks beyond its picture and colour: a named look that several graphics share and that can be swapped on
/// them at once, such as the lit and the dimmed face of a machine's texts. Its tint multiplies the colour of every graphic that uses it.
/// </summary>
public sealed class Material(string name)
{
    public string Name { get; } = name;

    public Color Tint { get; set; } = Color.White;

    public override string ToString() => Name;
}
