using System.Collections;
using Engine.Graphics;

namespace Game.Slots;

/// <summary>A line of segment strips and round joints, coloured along its length by a gradient drawn once into a texture.</summary>
public class GradientLineRenderer : SlotLineRenderer
{
    private const int LineWidthPixels = 4096, LineHeightPixels = 16, DotPixels = 32;

    public static Sprite? procLineTexture;
    private static Sprite? _procDotTexture;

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

    /// <summary>A strip coloured by the gradient from left to right, and a round dot fading at its rim.</summary>
    public static (Sprite Line, Sprite Dot) CreateTextures(ColorGradient gradient)
    {
        Log.Info("Create procedural texture");
        var line = new byte[LineWidthPixels * LineHeightPixels * 4];
        for (var x = 0; x < LineWidthPixels; x++)
        {
            var color = gradient.Evaluate(x / (float)(LineWidthPixels - 1));
            for (var y = 0; y < LineHeightPixels; y++)
                Put(line, (y * LineWidthPixels + x) * 4, color);
        }
        var dot = new byte[DotPixels * DotPixels * 4];
        var centre = (DotPixels - 1) / 2f;
        for (var y = 0; y < DotPixels; y++)
        {
            for (var x = 0; x < DotPixels; x++)
            {
                var reach = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (DotPixels / 2f);
                Put(dot, (y * DotPixels + x) * 4, gradient.Evaluate(0).WithAlpha(Math.Clamp(1 - reach, 0, 1) > 0 ? 1 : 0));
            }
        }
        Log.Info("line procedural texture created");
        return (Sprite.FromPixels("Slots/Lines/GradientLine", LineWidthPixels, LineHeightPixels, line),
            Sprite.FromPixels("Slots/Lines/GradientDot", DotPixels, DotPixels, dot));
    }

    protected override void BuildParts(List<Vector3> path)
    {
        if (lineTexture is null && procLineTexture is null)
            (procLineTexture, _procDotTexture) = CreateTextures(gradient);
        material = DefaultMaterial(material);
        var strip = lineTexture ?? procLineTexture!;
        dotSprite = dotTexture ?? _procDotTexture;
        var color = useBehColor ? lineBehavior?.lineInfoColor ?? Color.White : Color.White;
        for (var i = 0; i < path.Count; i++)
        {
            if (i > 0)
                lineSprites.Add(Segment(strip, path[i - 1], path[i], color, i));
            var joint = Node.AddChild(new Node("Joint " + i));
            joint.Position = path[i];
            joint.LocalScale = new(0.5f);
            AddPart(joint.Add(new SpriteRenderer { Sprite = dotSprite, Material = material, Color = color, SortingLayer = sortingLayerID, SortingOrder = sortingOrder + 1 }));
        }
    }

    protected override IEnumerator Burn() => SolidLineRenderer.ShowForSteps(SetLineVisible);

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
        segment.Position = (from + to) / 2;
        var along = to - from;
        var unit = strip.Size.X / strip.PixelsPerUnit;
        segment.LocalScale = new(along.Length() / unit, 1, 1);
        segment.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
        var renderer = segment.Add(new SpriteRenderer { Sprite = strip, Material = material, Color = color, SortingLayer = sortingLayerID, SortingOrder = sortingOrder });
        AddPart(renderer);
        return renderer;
    }
}
