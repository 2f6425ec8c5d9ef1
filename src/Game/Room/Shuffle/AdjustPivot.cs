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
        var turned = !IsIdentity(pivot.LocalRotation);
        if (pivot.LocalPosition.LengthSquared() < Tolerance && !turned)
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

    private static bool IsIdentity(Quaternion rotation) =>
        new Vector3(rotation.X, rotation.Y, rotation.Z).LengthSquared() < Tolerance;

    private static bool IsNull(Node? node) => node is not { IsAlive: true };
}
