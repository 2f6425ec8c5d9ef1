/*
 * Draws a path as stretched strips between neighbouring points, with a round joint on each point.
 * BuildParts chooses or creates the two textures, then adds the renderers as parts of the base
 * class, and Burn leaves the timing to SolidLineRenderer. The pixel methods only fill byte arrays,
 * so they can be checked without a scene.
 */
using System.Collections;
using Engine.Graphics;

namespace Game.Slots;

/// <summary>A line of segment strips and round joints, coloured along its length by a gradient drawn once into a texture.</summary>
public class GradientLineRenderer : SlotLineRenderer
{
    private const int LineWidthPixels = 4096, LineHeightPixels = 16, DotPixels = 32;

    /// <summary>
    /// Static, so lines without a lineTexture share it; the first of them to build creates it from
    /// its own gradient.
    /// </summary>
    public static Sprite? procLineTexture;

    public ColorGradient gradient = new() { keys = [(0, Color.White), (1, Color.White)] };
    public Material? material;
    public Sprite? lineTexture;
    public Sprite? dotTexture;
    public bool useBehColor = true;
    public int sortingOrder;
    public int sortingLayerID;

    [NotCopied]
    public Sprite? dotSprite;

    [NotCopied]
    public List<SpriteRenderer> lineSprites = [];

    /// <summary>The shared strip: 4096 by 16 pixels, each row the gradient at its height, so the line is shaded across its width.</summary>
    public static Sprite CreateLinearGradientTexture(ColorGradient gradient)
    {
        Log.Info("Create procedural texture");
        procLineTexture = Sprite.FromPixels("Slots/Lines/GradientLine", LineWidthPixels, LineHeightPixels, LinearGradientPixels(gradient));
        Log.Info("line procedural texture created");
        return procLineTexture;
    }

    /// <summary>A round joint, 32 by 32 pixels: the gradient from its middle out to a radius of 16, clear beyond.</summary>
    public static Sprite CreateRadialGradientTexture(ColorGradient gradient) =>
        Sprite.FromPixels("Slots/Lines/GradientDot", DotPixels, DotPixels, RadialGradientPixels(gradient));

    internal static byte[] LinearGradientPixels(ColorGradient gradient)
    {
        // Four bytes a pixel: 4096 × 16 × 4 = 262144 bytes, row after row.
        var line = new byte[LineWidthPixels * LineHeightPixels * 4];
        for (var y = 0; y < LineHeightPixels; y++)
        {
            // Dividing by 15 puts row 0 at the gradient's start and row 15 at its end; the cast
            // prevents integer division.
            var color = gradient.Evaluate(y / (float)(LineHeightPixels - 1));
            for (var x = 0; x < LineWidthPixels; x++)
                Put(line, (y * LineWidthPixels + x) * 4, color);
        }
        return line;
    }

    internal static byte[] RadialGradientPixels(ColorGradient gradient)
    {
        // The centre is 16 and fade 15, so the gradient reaches its end one pixel inside the rim.
        const float centre = DotPixels / 2f, fade = centre - 1;
        var dot = new byte[DotPixels * DotPixels * 4];
        for (var y = 0; y < DotPixels; y++)
        {
            for (var x = 0; x < DotPixels; x++)
            {
                var r = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                // Pixel (16, 16) has r = 0 and takes the gradient's start; the corner (0, 0) has r
                // of about 22.6, beyond 16, and is clear.
                Put(dot, (y * DotPixels + x) * 4, r <= centre ? gradient.Evaluate(r / fade) : Color.White.WithAlpha(0));
            }
        }
        return dot;
    }

    protected override void BuildParts(List<Vector3> path)
    {
        // A texture set on this line wins, then the shared strip; a new one is made when both are
        // missing.
        var strip = lineTexture ?? procLineTexture ?? CreateLinearGradientTexture(gradient);
        // Must precede the loop, since Segment reads the field for its renderers.
        material = DefaultMaterial(material);
        // Stored in dotTexture too, so building again reuses the joint texture.
        dotSprite = dotTexture ??= CreateRadialGradientTexture(gradient);
        var color = useBehColor ? lineBehavior?.lineInfoColor ?? Color.White : Color.White;
        for (var i = 0; i < path.Count; i++)
        {
            // The first point has no predecessor, so a path of 4 points gives 4 joints and 3
            // segments.
            if (i > 0)
                lineSprites.Add(Segment(strip, path[i - 1], path[i], color, i));
            var joint = Node.AddChild(new Node("Joint " + i));
            joint.Position = path[i];
            joint.LocalScale = new(0.5f);
            // One sorting step above the strips, so the joint covers the place where two of them
            // meet.
            AddPart(joint.Add(new SpriteRenderer { Sprite = dotSprite, Material = material, Color = color, SortingLayer = sortingLayerID, SortingOrder = sortingOrder + 1 }));
        }
    }

    protected override IEnumerator Burn() => SolidLineRenderer.ShowForSteps(SetLineVisible);

    /// <summary>
    /// Writes red, green, blue and alpha from index at. The cast drops the fraction, so 0.5 becomes
    /// 127; components are expected between 0 and 1.
    /// </summary>
    private static void Put(byte[] pixels, int at, Color color)
    {
        pixels[at] = (byte)(color.R * 255);
        pixels[at + 1] = (byte)(color.G * 255);
        pixels[at + 2] = (byte)(color.B * 255);
        pixels[at + 3] = (byte)(color.A * 255);
    }

    private SpriteRenderer Segment(Sprite strip, Vector3 from, Vector3 to, Color color, int index)
    {
        var segment = Node.AddChild(new Node("Segment " + index));
        // Midway between the points, so that a strip centred on its node reaches both.
        segment.Position = (from + to) / 2;
        var along = to - from;
        // The strip's unscaled width in world units. At 100 pixels per unit, 4096 pixels are 40.96
        // units, so a segment 10 long is scaled to about 0.24 in x; y stays 1 and the thickness
        // does not change with length.
        var unit = strip.Size.X / strip.PixelsPerUnit;
        segment.LocalScale = new(along.Length() / unit, 1, 1);
        // Atan2 keeps the signs of both parts, so it turns the strip correctly in every direction,
        // straight up (0, 1) being 90 degrees.
        segment.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
        var renderer = segment.Add(new SpriteRenderer { Sprite = strip, Material = material, Color = color, SortingLayer = sortingLayerID, SortingOrder = sortingOrder });
        AddPart(renderer);
        return renderer;
    }
}
