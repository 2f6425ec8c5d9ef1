using Engine.Graphics;

namespace Slots.Kit;

/// <summary>
/// Bends a text's lines along a Catmull-Rom curve through its handles, turning each character to the curve when asked, and spreads
/// the characters by an extra spacing. It rewrites the text's mesh each time the text builds it: six vertices a character, in the
/// order of the string, with the first character of each line.
/// </summary>
public class CurvedTextDeformer : Component, IMeshModifier
{
    private const float Resolution = 0.05f;

    public bool useCurve = true;
    public bool rotateSymbols;
    public bool curveCreated;
    public bool adjustSpacing = true;
    public float m_Spacing;
    public List<Vector3> handlesPositions = [];

    /// <summary>The standalone machine's sampling setting; the curve keeps its own.</summary>
    public float resolut = 0.1f;

    [NotCopied]
    public List<TextLine> lines = [];

    [NotCopied]
    public Label? text;

    [NotCopied]
    public List<TextVertex> vList = [];

    [NotCopied]
    public Vector3 basePos;

    [NotCopied]
    public List<CatmullRommCurve> curves = [];

    [NotCopied]
    public bool Selected;

    public int HandlesCount => handlesPositions?.Count ?? 0;

    public float Spacing
    {
        get => m_Spacing;
        set
        {
            m_Spacing = value;
            OnChangeSpline();
        }
    }

    public void OnChangeSpline()
    {
        text?.SetVerticesDirty();
    }

    /// <summary>Rewrites the text's freshly built mesh.</summary>
    public void ModifyMesh(TextMesh mesh)
    {
        text ??= Node.Get<Label>();
        if (text is null || !Enabled)
            return;
        vList = [.. mesh.Vertices];
        ModifyVertices(vList, mesh.Text, mesh.Align, mesh.LineStarts);
        mesh.Vertices.Clear();
        mesh.Vertices.AddRange(vList);
    }

    /// <summary>Rewrites a mesh of six vertices a character of <paramref name="value"/>; each line starts at its entry of <paramref name="lineStarts"/>.</summary>
    public void ModifyVertices(List<TextVertex> stream, string value, TextAlign alignment, IReadOnlyList<int> lineStarts)
    {
        var spacing = adjustSpacing && m_Spacing != 0;
        if (stream.Count < 6 || (!useCurve && !spacing))
            return;
        lines = SplitLines(stream, value, lineStarts);
        stream.Clear();
        if (spacing)
        {
            foreach (var line in lines)
                line.ModifySpacing(alignment, m_Spacing);
        }
        if (useCurve)
        {
            CreateInitialHandles();
            var curve = new CatmullRommCurve(handlesPositions, Resolution);
            curves = [curve];
            if (lines.Count > 0 && curve.controlPositionsExt.Count > 0)
            {
                var first = lines[0];
                var (reference, anchor) = TextLine.Column(alignment) switch
                {
                    0 => (first.VFBL, 0f),
                    1 => (first.LineCenter, 0.5f),
                    _ => (first.VLBR, 1f),
                };
                basePos = new(reference, 0);
                for (var k = 0; k < lines.Count; k++)
                    lines[k].ModifyAlongCurve(curve, text, basePos, anchor, rotateSymbols, k);
            }
        }
        foreach (var line in lines)
            stream.AddRange(line.GetUIVertexList());
    }

    public void SetInitial()
    {
        curveCreated = false;
        CreateInitialHandles();
    }

    public void AddPoint(int index)
    {
        Log.Info("Add point: " + index);
        handlesPositions.Insert(index + 1, (handlesPositions[index] + handlesPositions[index + 1]) / 2);
    }

    public void RemovePoint(int index)
    {
        Log.Info("Remove point: " + index);
        handlesPositions.RemoveAt(index);
    }

    /// <summary>Draws the curve of the last rebuild into the debug lines while the text is selected.</summary>
    public void Display()
    {
        if (Selected && Enabled && useCurve && HandlesCount >= 2)
        {
            foreach (var curve in curves)
                curve.DisplayCatmullRomSplineEL(Node, true);
        }
    }

    private static List<TextLine> SplitLines(List<TextVertex> stream, string value, IReadOnlyList<int> lineStarts)
    {
        var result = new List<TextLine>();
        var starts = lineStarts.Count > 0 ? lineStarts : [0];
        for (var k = 0; k < starts.Count; k++)
        {
            var end = k + 1 < starts.Count ? starts[k + 1] : value.Length;
            var line = new TextLine(Math.Max(end - starts[k], 0));
            for (var c = starts[k]; c < end && 6 * c < stream.Count; c++)
            {
                var quad = new VChar([.. stream.GetRange(6 * c, Math.Min(6, stream.Count - 6 * c))], value[c]);
                if (quad.vertices.Length == 6 && !quad.IsZero())
                    line.Add(quad);
            }
            if (line.CharsCount > 0)
                result.Add(line);
        }
        return result;
    }

    private void CreateInitialHandles()
    {
        if (curveCreated)
            return;
        Log.Info("create initial curve");
        text ??= Node.Get<Label>();
        if (text is null || lines.Count == 0)
            return;
        var (a, b) = (lines[0].VFBL, lines[0].VLBR);
        handlesPositions = [new(a, 0), new(a + (b - a) / 3, 0), new(a + 2 * (b - a) / 3, 0), new(b, 0)];
        Log.Info(string.Join(":", handlesPositions));
        curveCreated = true;
    }
}
