using Engine.Animation;

namespace Game.Core;

/// <summary>Moves its node from a random point of a line to its end, then round again from the start, without end.</summary>
public sealed class PathMovement : Component
{
    public Vector3 Start { get; set; }
    public Vector3 End { get; set; }

    /// <summary>The points are in the parent's space; otherwise in the world.</summary>
    public bool Local { get; set; }

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 100;

    protected override void OnCreate()
    {
        Place(Vector3.Lerp(Start, End, Stage.Current.Random.NextSingle()));
        Leg();
    }

    private void Leg()
    {
        var distance = Vector3.Distance(Position, End);
        var move = Local ? Node.MoveLocalTo(End, distance / Math.Max(Speed, 0.001f)) : Node.MoveTo(End, distance / Math.Max(Speed, 0.001f));
        move.Eased(Ease.Linear).OnComplete(() =>
        {
            if (!IsAlive)
                return;
            Place(Start);
            Leg();
        });
    }

    private Vector3 Position => Local ? Node.LocalPosition : Node.Position;

    private void Place(Vector3 point)
    {
        if (Local)
            Node.LocalPosition = point;
        else
            Node.Position = point;
    }
}
