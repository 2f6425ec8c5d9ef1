using Engine.Graphics;

namespace Game.Games.TeenPatti;

/// <summary>
/// The table's perspective camera, kept where it sees the plane z = 0 exactly as the flat interface shows it: a point of the flat
/// interface and the same point in the world meet on the screen, so pieces can pass between the two without a jump. It draws into a
/// picture of the window's size, which a <see cref="CameraImage"/> shows at its place among the flat layers: whatever the scene draws
/// flat beneath the table stays beneath it.
/// </summary>
public sealed class InterfaceCamera : Component
{
    public const float FieldOfView = 46;

    public Camera? Camera { get; private set; }

    /// <summary>How far in front of the plane z = 0 the camera stands for the current window.</summary>
    public static float Distance => Screen.Size.Y / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    protected override void OnCreate()
    {
        Camera = Node.GetOrAdd<Camera>();
        Camera.FieldOfView = FieldOfView;
        Camera.Near = 10;
        Camera.Far = 20_000;
        Node.GetOrAdd<WindowSizedPicture>();
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    /// <summary>Stands the camera where it sees the plane z = 0 as the interface shows it in the window as it now is.</summary>
    public void Follow()
    {
        var eye = new Vector3(0, 0, -Distance);
        if (Node.Position != eye)
            Node.Position = eye;
        if (Node.Rotation != Quaternion.Identity)
            Node.Rotation = Quaternion.Identity;
    }
}
