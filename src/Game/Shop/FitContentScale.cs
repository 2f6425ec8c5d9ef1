namespace Game.Shop;

/// <summary>Scales a content node laid out at its design size to fill its node, keeping its shape.</summary>
public sealed class FitContentScale : Component
{
    public Node? Content { get; set; }

    public Vector2 DesignSize { get; set; }

    /// <summary>The scale at which <paramref name="design"/> fits inside <paramref name="room"/>; 1 for an empty design.</summary>
    public static float ScaleFor(Vector2 room, Vector2 design) =>
        design.X > 0 && design.Y > 0 ? MathF.Max(MathF.Min(room.X / design.X, room.Y / design.Y), 0) : 1;

    protected override void OnRectChanged() => Fit();

    protected override void OnStart() => Fit();

    private void Fit()
    {
        if (Content is not { } content)
            return;
        var scale = ScaleFor(Node.Size, DesignSize);
        content.LocalScale = new(scale, scale, 1);
    }
}
