namespace Engine.Graphics;

/// <summary>
/// Looks at the world from its node, down the node's +z with y up. Perspective unless <see cref="Orthographic"/>. <see cref="Viewport"/>
/// is the part of the window it draws into, in fractions from the bottom left. Screen points are window pixels from the bottom left,
/// with the distance in front of the camera as z.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera that was enabled first among those enabled now; null when there is none.</summary>
    public static Camera? Main => Stage.CurrentOrNull?.Service<Cameras>().Main;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 540;

    /// <summary>Vertical field of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    public float Near { get; set; } = 1;
    public float Far { get; set; } = 10000;
    public Rect Viewport { get; set; } = new(Vector2.Zero, Vector2.One);

    /// <summary>Draw order among cameras: higher draws later, on top.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// When set, the camera draws into a picture of that many pixels instead of the window, and a <see cref="CameraImage"/> shows it;
    /// its screen points are then pixels of that picture.
    /// </summary>
    public Vector2? TargetSize { get; set; }

    /// <summary>The viewport in pixels from the bottom left, of the window or of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var pixels = TargetSize is { } size ? Vector2.Max(size, Vector2.One) : Screen.Pixels;
            return new(Viewport.Min * pixels, Viewport.Size * pixels);
        }
    }

    /// <summary>From world space to clip space (x and y from -1 to 1, y up; depth 0 at near, 1 at far).</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            Matrix4x4.Invert(Node.WorldMatrix, out var view);
            return view * Projection;
        }
    }

    private float Aspect => PixelRect.Height > 0 ? PixelRect.Width / PixelRect.Height : 1;

    private Matrix4x4 Projection
    {
        get
        {
            var (near, far) = (Near, MathF.Max(Far, Near + 0.001f));
            if (Orthographic)
            {
                var size = MathF.Max(OrthographicSize, 0.0001f);
                return new Matrix4x4(
                    1 / (size * Aspect), 0, 0, 0,
                    0, 1 / size, 0, 0,
                    0, 0, 1 / (far - near), 0,
                    0, 0, -near / (far - near), 1);
            }

            var focal = 1 / MathF.Tan(float.DegreesToRadians(Math.Clamp(FieldOfView, 1, 179)) / 2);
            return new Matrix4x4(
                focal / Aspect, 0, 0, 0,
                0, focal, 0, 0,
                0, 0, far / (far - near), 1,
                0, 0, -near * far / (far - near), 0);
        }
    }

    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        var depth = Vector3.Dot(world - Node.Position, Node.Forward);
        var w = Orthographic || clip.W == 0 ? 1 : clip.W;
        var ndc = new Vector2(clip.X, clip.Y) / w;
        var rect = PixelRect;
        return new(rect.Min + (ndc * 0.5f + new Vector2(0.5f)) * rect.Size, depth);
    }

    /// <summary>The world point under a screen pixel at the distance <c>screen.Z</c> in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var rect = PixelRect;
        var ndc = ((screen.AsVector2() - rect.Min) / Vector2.Max(rect.Size, Vector2.One) - new Vector2(0.5f)) * 2;
        Vector3 local;
        if (Orthographic)
        {
            local = new(ndc.X * OrthographicSize * Aspect, ndc.Y * OrthographicSize, screen.Z);
        }
        else
        {
            var spread = MathF.Tan(float.DegreesToRadians(Math.Clamp(FieldOfView, 1, 179)) / 2);
            local = new(ndc.X * spread * Aspect * screen.Z, ndc.Y * spread * screen.Z, screen.Z);
        }
        return Vector3.Transform(local, Matrix4x4.CreateFromQuaternion(Node.Rotation)) + Node.Position;
    }

    /// <summary>The ray from the camera through a screen pixel, as an origin and a unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenRay(Vector2 pixel)
    {
        var near = ScreenToWorld(new(pixel, Near));
        var far = ScreenToWorld(new(pixel, Near + 1000));
        return (near, Vector3.Normalize(far - near));
    }

    /// <summary>Where a world point seen by <paramref name="from"/> lies for <paramref name="to"/>, at <paramref name="depth"/> from it.</summary>
    public static Vector3 Convert(Vector3 world, Camera from, Camera to, float depth) =>
        to.ScreenToWorld(from.WorldToScreen(world) with { Z = depth });

    /// <summary>Where a world point seen by this camera lies in the flat interface, in its world space.</summary>
    public Vector2 WorldToInterface(Vector3 world) => Screen.PixelToWorld(WorldToScreen(world).AsVector2());

    /// <summary>The world point seen by this camera at <paramref name="depth"/> under a point of the flat interface.</summary>
    public Vector3 InterfaceToWorld(Vector2 point, float depth) => ScreenToWorld(new(Screen.WorldToPixel(point), depth));

    protected override void OnEnable() => Stage.Current.Service<Cameras>().Enabled.Add(this);

    protected override void OnDisable() => Stage.Current.Service<Cameras>().Enabled.Remove(this);

    private sealed class Cameras
    {
        public List<Camera> Enabled { get; } = [];

        public Camera? Main
        {
            get
            {
                foreach (var camera in Enabled)
                {
                    if (camera.IsAlive && camera.Enabled)
                        return camera;
                }
                return null;
            }
        }
    }
}
