/*
 * Places one sprite node per dot and registers each with the base class, whose parts list Burn
 * then walks in path order. DotPositions does the geometry alone, without touching the scene.
 */
using System.Collections;
using Engine.Graphics;

namespace Game.Slots;

/// <summary>A line of dots, evenly spaced along its path; its burn lights the dots three a frame, then puts them out.</summary>
public class DotLineRenderer : SlotLineRenderer
{
    private const int DotsPerFrame = 3;
    private const float PassPause = 1.5f;

    public Sprite? dotSprite;
    public Material? material;
    public int sortingOrder;
    public float dotDistance = 2.0f;
    public int sortingLayerID;

    /// <summary>The dot places along a path: every point, and between two points as many as their distance asks for.</summary>
    public static List<Vector3> DotPositions(IReadOnlyList<Vector3> path, float dotDistance)
    {
        if (path.Count < 2)
            return [];
        // The first point is added once and each stretch then starts at k = 1, so a corner shared
        // by two stretches gets one dot.
        List<Vector3> dots = [path[0]];
        for (var i = 1; i < path.Count; i++)
        {
            var length = Vector3.Distance(path[i - 1], path[i]);
            // A length of 5 at distance 2 gives 3.5, rounded to 4, so 3 intervals of about 1.67; a
            // length of 7 gives 4.5, rounded to the even 4, so 3 intervals of about 2.33. Short
            // stretches keep one interval, so both ends have a dot.
            var intervals = length <= dotDistance ? 1 : (int)Math.Round(length / dotDistance + 1, MidpointRounding.ToEven) - 1;
            for (var k = 1; k <= intervals; k++)
                dots.Add(Vector3.Lerp(path[i - 1], path[i], (float)k / intervals));
        }
        return dots;
    }

    protected override void BuildParts(List<Vector3> path)
    {
        foreach (var (at, i) in DotPositions(path, dotDistance).Select((at, i) => (at, i)))
        {
            var dot = Node.AddChild(new Node("Dot " + i));
            dot.Position = at;
            AddPart(dot.Add(new SpriteRenderer
            {
                Sprite = dotSprite,
                Material = material = DefaultMaterial(material),
                SortingLayer = sortingLayerID,
                SortingOrder = sortingOrder,
                Color = lineBehavior?.lineInfoColor ?? Color.White,
            }));
        }
    }

    protected override IEnumerator Burn()
    {
        foreach (var show in new[] { true, false })
        {
            for (var i = 0; i < parts.Count; i++)
            {
                parts[i].Part.Enabled = show;
                // With 10 dots this yields after the third, sixth and ninth; the tenth runs
                // straight into the pause.
                if ((i + 1) % DotsPerFrame == 0)
                    yield return null;
            }
            yield return Wait.Seconds(PassPause);
        }
    }
}
