using Engine.Graphics;

namespace Slots.Kit;

/// <summary>The visible characters of one laid-out line of a text.</summary>
public class TextLine
{
    public readonly List<VChar> vChars;

    public TextLine(int capacity) => vChars = new(capacity);

    public int CharsCount => vChars.Count;

    /// <summary>The first character's bottom-left corner.</summary>
    public Vector2 VFBL => Flat(vChars[0].BL);

    /// <summary>The last character's bottom-right corner.</summary>
    public Vector2 VLBR => Flat(vChars[^1].vertices[3].Position);

    public Vector2 VFC => Flat(vChars[0].Center());

    public Vector2 VLC => Flat(vChars[^1].Center());

    public Vector2 LineCenter => new((VFBL.X + VLBR.X) / 2, VFBL.Y);

    public void Add(VChar vChar) => vChars.Add(vChar);

    /// <summary>Spreads the characters by <paramref name="spacing"/>, keeping the side (or middle) the alignment holds.</summary>
    public void ModifySpacing(TextAlign alignment, float spacing)
    {
        var n = vChars.Count;
        var shift = Column(alignment) switch
        {
            0 => 0,
            1 => (n - 1) * spacing / 2,
            _ => (n - 1) * spacing,
        };
        for (var i = 0; i < n; i++)
            vChars[i].Move(new(i * spacing - shift, 0, 0));
    }

    /// <summary>
    /// Lays the line along the curve: a character's distance from the reference becomes a distance along it, its height above the
    /// line an offset along the normal; lines after the first keep their height below the first.
    /// </summary>
    public void ModifyAlongCurve(CatmullRommCurve curve, Label? _, Vector3 basePos, float curveAnchor, bool rotate, int number)
    {
        if (vChars.Count == 0)
            return;
        var lineOffsetY = VFBL.Y - basePos.Y;
        var origin = number == 0 ? new Vector2(basePos.X, basePos.Y) : new Vector2(basePos.X, VFBL.Y);
        foreach (var c in vChars)
        {
            var bl = c.BL;
            var at = curve.GetPositionEL(bl.X - origin.X + curve.LengthCPE * curveAnchor, out var dir);
            Place(c, at, dir, bl.Y - origin.Y, lineOffsetY, rotate);
        }
    }

    /// <summary>The other ways a line can follow a curve; the text effect itself lays lines out with <see cref="ModifyAlongCurve"/>.</summary>
    public void Modify(CatmullRommCurve curve, Label? text, Vector3 basePos, bool rotate, MultilineType mlType, int number)
    {
        switch (mlType)
        {
            case MultilineType.Parallel:
                ModifyAlongCurve(curve, text, basePos, 0, rotate, number);
                break;
            case MultilineType.NormalNotPreserveSpacing:
                foreach (var c in vChars)
                {
                    var bl = c.BL;
                    var at = curve.GetPositionEL(bl.X - basePos.X, out var dir);
                    Place(c, at, dir, bl.Y - basePos.Y, 0, rotate);
                }
                break;
        }
    }

    public List<TextVertex> GetUIVertexList() => [.. vChars.SelectMany(c => c.vertices)];

    public string CharsToString() => new([.. vChars.Select(c => c.lChar)]);

    /// <summary>0 for the left alignments, 1 for the centred ones, 2 for the right ones.</summary>
    internal static int Column(TextAlign alignment) => alignment is >= TextAlign.TopLeft and <= TextAlign.BottomRight ? (int)alignment % 3 : 2;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static void Place(VChar c, Vector3 at, Vector3 dir, float h, float lineOffsetY, bool rotate)
    {
        var normal = CatmullRom.Unit(new(-dir.Y, dir.X, 0));
        var corner = new Vector3(at.X + h * normal.X, at.Y + h * normal.Y + lineOffsetY, at.Z + h * normal.Z);
        c.Move(corner - c.BL);
        if (rotate)
            c.Rotate(dir);
    }
}
