/*
 * Builds one or two polylines along the path that the base class supplies and registers them as
 * parts, which lets the base flash, show and hide them. A burn here has no drawing-in: the whole
 * line appears, stays for fifteen short waits and goes. The base steps that routine and can end it
 * between waits.
 */
using System.Collections;
using Engine.Graphics;

namespace Game.Slots;

/// <summary>A line drawn as one stroke through its path, with an optional second stroke under it.</summary>
public class SolidLineRenderer : SlotLineRenderer
{
    public const int BurnSteps = 15;
    public const float BurnStepSeconds = 0.07f;

    public float width = 0.15f;
    public Material? material;
    public bool useBehColor = true;
    public int sortingOrder;
    /// <summary>
    /// Serves as a template for the lower stroke: its width, start colour and sprite are read,
    /// while path, material and sorting layer come from this renderer.
    /// </summary>
    public Polyline? addLineRenderer;
    public int sortingLayerID;

    [NotCopied]
    public Polyline? lineRenderer;

    /// <summary>Shows the whole line for a number of short steps.</summary>
    public static IEnumerator ShowForSteps(Action<bool> show)
    {
        show(true);
        // 15 waits of 0.07 s give about 1.05 s; the base checks for cancellation between them, and
        // hides the line itself if it stops before the last step.
        for (var i = 0; i < BurnSteps; i++)
            yield return Wait.Seconds(BurnStepSeconds);
        show(false);
    }

    protected override void BuildParts(List<Vector3> path)
    {
        var color = useBehColor ? lineBehavior?.lineInfoColor ?? Color.White : Color.White;
        lineRenderer = Stroke("Stroke", path, width, color, sortingOrder);
        if (addLineRenderer is not null)
        {
            var under = Stroke("Under", path, addLineRenderer.StartWidth, addLineRenderer.StartColor, sortingOrder - 1);
            under.Sprite = addLineRenderer.Sprite;
        }
    }

    protected override IEnumerator Burn() => ShowForSteps(SetLineVisible);

    private Polyline Stroke(string name, List<Vector3> path, float strokeWidth, Color color, int order)
    {
        // The material is stored back in the field, so when none was given the second stroke
        // reuses the one made for the first.
        var stroke = Node.AddChild(new Node(name)).Add(new Polyline
        {
            WorldSpace = true,
            Width = strokeWidth,
            StartColor = color,
            EndColor = color,
            Material = material = DefaultMaterial(material),
            SortingLayer = sortingLayerID,
            SortingOrder = order,
        });
        stroke.Points.AddRange(path);
        // The part's colour is recorded at this call as the one flashing restores, so it must
        // already be set.
        AddPart(stroke);
        return stroke;
    }
}
