namespace Engine.Graphics;

/// <summary>PLACEHOLDER</summary>
public static class HitTest
{
    public static Node? Top(Vector2 pixel) =>
        Stage.Current.Root.Subtree().LastOrDefault(node => node.Get<Graphic>() is not null && node.Rect.Contains(ToLocal(node, pixel)));

    public static Vector2 ToLocal(Node node, Vector2 pixel) => node.ToLocal(new(pixel, 0)).AsVector2();
}
