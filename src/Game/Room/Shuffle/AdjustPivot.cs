namespace Game.Room;

/// <summary>Moves an object's origin onto one of its marker children, so that it turns about that point; nothing visible moves.</summary>
public sealed class AdjustPivot : Singleton2<AdjustPivot>
{
    public const string GENERATED_EMPTY_PARENT_NAME = "__GeneratedParent";

    private const float Tolerance = 1e-10f;

    public void SetParentPivot(Node pivot)
    {
        if (IsNull(pivot) || pivot.Parent is not { } owner)
            return;
        if (IsAtOrigin(pivot))
        {
            Log.Warning("Pivot hasn't changed!");
            return;
        }

        var children = owner.Children.ToList();
        var placements = children.Select(child => (child.Position, child.Rotation)).ToList();
        owner.Position = pivot.Position;
        for (var i = 0; i < children.Count; i++)
            (children[i].Position, children[i].Rotation) = placements[i];
        pivot.LocalPosition = Vector3.Zero;
    }

    /// <summary>Whether the marker already is its parent's origin, unturned, so that moving the pivot onto it would change nothing.</summary>
    public static bool IsAtOrigin(Node marker) => marker.LocalPosition.LengthSquared() < Tolerance && IsIdentity(marker.LocalRotation);

    /// <summary>Moves the origin onto the marker unless it is there already; for callers that pivot the same objects again and again.</summary>
    public void MovePivotTo(Node? marker)
    {
        if (marker is { IsAlive: true } && !IsAtOrigin(marker))
            SetParentPivot(marker);
    }

    private static bool IsIdentity(Quaternion rotation) =>
        new Vector3(rotation.X, rotation.Y, rotation.Z).LengthSquared() < Tolerance;

    private static bool IsNull(Node? node) => node is not { IsAlive: true };
}
