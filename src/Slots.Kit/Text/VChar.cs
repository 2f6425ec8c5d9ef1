using Engine.Graphics;

namespace Slots.Kit;

/// <summary>
/// One character's quad as two triangles of six vertices: top-left, top-right, bottom-right, bottom-right, bottom-left, top-left.
/// </summary>
public class VChar
{
    public readonly TextVertex[] vertices;
    public readonly char lChar;
    public readonly int charCode;

    public VChar(TextVertex[] vertices, char lChar) => (this.vertices, this.lChar, charCode) = (vertices, lChar, lChar);

    /// <summary>The bottom-left corner.</summary>
    public Vector3 BL => vertices[4].Position;

    public Vector3 Center() => (vertices[0].Position + vertices[3].Position) / 2;

    /// <summary>A quad without area, such as a space's.</summary>
    public bool IsZero() => Vector3.DistanceSquared(vertices[0].Position, vertices[3].Position) < 1e-10f;

    public void Move(Vector3 add)
    {
        for (var i = 0; i < vertices.Length; i++)
            vertices[i].Position += add;
    }

    /// <summary>Turns the quad about its bottom-left corner so that its baseline points along <paramref name="dir"/>.</summary>
    public void Rotate(Vector3 dir)
    {
        var rotation = Angles.FromTo(Vector3.UnitX, dir);
        var pivot = BL;
        for (var i = 0; i < vertices.Length; i++)
            vertices[i].Position = pivot + Vector3.Transform(vertices[i].Position - pivot, rotation);
    }
}
