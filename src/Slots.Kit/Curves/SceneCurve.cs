using System.Collections;

namespace Slots.Kit;

/// <summary>A path in a node's space that moves other objects along it, over a time with a curve or from one speed to another.</summary>
public class SceneCurve : Component
{
    public CRCurve? curve;
    public DisplayMode displayMode = DisplayMode.Display;
    public Color color = Color.White;
    public bool created;
    /// <summary>Curve change event</summary>
    public Signal ChangeCurveEvent = new();

    /// <summary>Set by an editing tool while the path is selected.</summary>
    [NotCopied]
    public bool Selected;

    [NotCopied]
    private Routine? _speedMove;

    public CRCurve? Curve => curve;

    public bool Created => created;

    public int HandlesCount => created && curve is not null ? curve.HandlesCount : 0;

    public float Length => created && curve is not null ? curve.Length : 0;

    public Vector3 GetHandlePosition(int index) => curve!.GetHandlePosition(index);

    public void SetInitial()
    {
        var h = Node.Size.Y;
        curve = new CRCurve(h > 0 ? [new(0, -h / 2, 0), new(0, -h / 6, 0), new(0, h / 6, 0), new(0, h / 2, 0)] : [new(-1, 0, 0), new(0, -1, 0), new(1, 0, 0)]);
        ChangeCurveEvent.Invoke();
        created = true;
        Log.Info("created" + created);
    }

    public void RemovePoint(int index) => Edit(c => c.RemovePoint(index));

    public void AddPoint(int index) => Edit(c => c.AddPoint(index));

    public void ChangePoint(int index, Vector3 position) => Edit(c => c.ChangePoint(index, position));

    public void AddPoint(Vector3 position) => Edit(c => c.AddPoint(position));

    /// <summary>Draws the path into the debug lines, as its display mode says.</summary>
    public void Display()
    {
        if (curve is not null && (displayMode == DisplayMode.Display || (displayMode == DisplayMode.DisplaySelected && Selected)))
            curve.Display(Node, color);
    }

    /// <summary>Moves <paramref name="moved"/> along the whole path over <paramref name="time"/> with the curve <paramref name="easeAnim"/>.</summary>
    public SimpleTweenObject? MoveAlongPath(Node moved, Node relativeTo, float time, float delay, EaseAnim easeAnim, Action? completeCallBack)
    {
        if (curve is null)
            return null;
        return SimpleTween.Value(moved, 0, Length, time).SetEase(easeAnim).SetDelay(delay)
            .SetOnUpdate((float d) => Place(moved, relativeTo, d)).AddCompleteCallBack(completeCallBack);
    }

    /// <summary>
    /// Moves <paramref name="moved"/> along the path at a speed that changes evenly from the start speed to the end speed. It stops at
    /// the end of the path, and there at the latest when a slowing speed reaches 0.
    /// </summary>
    public void MoveAlongPath(Node moved, Node relativeTo, float startSpeed, float endSpeed, float delay, Action? completeCallBack)
    {
        _speedMove?.Stop();
        if (curve is not null)
            _speedMove = Run(SpeedMove(moved, relativeTo, startSpeed, endSpeed, delay, completeCallBack));
    }

    /// <summary>How far a move from <paramref name="startSpeed"/> to <paramref name="endSpeed"/> over <paramref name="length"/> has gone after <paramref name="time"/>.</summary>
    public static float DistanceAt(float startSpeed, float endSpeed, float length, float time)
    {
        if (length <= 0)
            return 0;
        var a = (endSpeed * endSpeed - startSpeed * startSpeed) / (2 * length);
        if (startSpeed + a * time <= 0)
            return length;
        return Math.Min(startSpeed * time + a * time * time / 2, length);
    }

    protected override void OnCreate()
    {
        if (!created)
            SetInitial();
    }

    private void Edit(Action<CRCurve> edit)
    {
        if (curve is null)
            return;
        edit(curve);
        ChangeCurveEvent.Invoke();
    }

    private void Place(Node moved, Node relativeTo, float distance)
    {
        if (moved.IsAlive && curve is not null)
            moved.Position = relativeTo.ToWorld(curve.GetPosition(distance));
    }

    private IEnumerator SpeedMove(Node moved, Node relativeTo, float startSpeed, float endSpeed, float delay, Action? completeCallBack)
    {
        yield return Wait.Seconds(delay);
        var length = Length;
        var (time, distance) = (0f, 0f);
        while (length > distance)
        {
            Log.Info("move: " + distance);
            time += Time.Delta;
            distance = DistanceAt(startSpeed, endSpeed, length, time);
            Place(moved, relativeTo, distance);
            yield return Wait.EndOfFrame;
        }
        completeCallBack?.Invoke();
    }
}
