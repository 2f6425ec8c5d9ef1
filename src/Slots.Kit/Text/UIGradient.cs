using Engine.Graphics;

namespace Slots.Kit;

/// <summary>Colours a text's or image's mesh with a gradient across it, over, added to or multiplied with its own colours.</summary>
public class UIGradient : Component, IMeshModifier
{
    /// <summary>Across which axis the gradient runs.</summary>
    public enum GType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>How the gradient meets the mesh's own colours.</summary>
    public enum GBlend
    {
        Override = 0,
        Add = 1,
        Multiply = 2,
    }

    public GType _gradientType = GType.Horizontal;
    public GBlend _blendMode = GBlend.Multiply;
    public float _offset;
    public ColorGradient _effectGradient = new();

    public GType GradientType { get => _gradientType; set => _gradientType = value; }
    public GBlend BlendMode { get => _blendMode; set => _blendMode = value; }
    public float Offset { get => _offset; set => _offset = value; }
    public ColorGradient EffectGradient { get => _effectGradient; set => _effectGradient = value; }

    /// <summary>Rewrites the colours of a text's freshly built mesh; a mesh without extent along the axis takes the gradient's start.</summary>
    public void ModifyMesh(TextMesh mesh) => ModifyMesh(mesh.Vertices);

    public void ModifyMesh(List<TextVertex> vertices)
    {
        if (!IsRunning || vertices.Count == 0 || _gradientType is not (GType.Horizontal or GType.Vertical))
            return;
        float Along(TextVertex v) => _gradientType == GType.Horizontal ? v.Position.X : v.Position.Y;
        var (min, max) = (vertices.Min(Along), vertices.Max(Along));
        for (var i = 0; i < vertices.Count; i++)
        {
            var t = (max > min ? (Along(vertices[i]) - min) / (max - min) : 0) - _offset;
            var g = _effectGradient.Evaluate(t);
            var c = Bytes(vertices[i].Color);
            var blended = _blendMode switch
            {
                GBlend.Override => g,
                GBlend.Add => new(c.R + g.R, c.G + g.G, c.B + g.B, c.A + g.A),
                _ => new(c.R * g.R, c.G * g.G, c.B * g.B, c.A * g.A),
            };
            vertices[i] = vertices[i] with { Color = Bytes(blended) };
        }
    }

    /// <summary>A colour as the mesh stores it: eight bits a channel.</summary>
    private static Color Bytes(Color c) => Color.FromBytes(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    private static int Channel(float v) => (int)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
