using Engine.Graphics;
using Game.Room;
using Game.Theme;

namespace Game.Games.Blackjack;

/// <summary>
/// The Blackjack table seen in perspective: the room and the felt on a ground canvas of their own, and the shoe, the tray and the
/// dealt cards on the world canvas above them. The flat seats, stakes and panels lie over it; a hand's cards sit on the felt under
/// the hand's place in the interface.
/// </summary>
public sealed class BlackjackWorld : Component
{
    public const string Key = "Game/Blackjack/Prefabs/Main";

    /// <summary>Metres to one local unit of a hand: about a card's width, the unit in which the deal's hops are measured.</summary>
    public const float HandScale = 0.07f;

    public Camera? Camera3D { get; set; }

    /// <summary>Where the camera rests before a round, and the point it looks at; every seat's views stand there.</summary>
    public Vector3 RestEye { get; set; }

    public Vector3 RestAim { get; set; }

    public PlayerCameraGroup? CameraGroup { get; set; }

    /// <summary>The table's plane, where the shoe and the hands lie; y up, the dealer's side along +z.</summary>
    public Node? World { get; set; }

    /// <summary>Where the shoe is laid at each rebuild.</summary>
    public Node? ShoeRoot { get; set; }

    /// <summary>The dealer's chip trays on the felt, and the flat point over them that chips fly to and from.</summary>
    public Node? ChipTrays { get; set; }

    public Node? DealerChips { get; set; }

    public Image? FeltImage { get; set; }
    public Image? BackdropImage { get; set; }

    /// <summary>The flat table's felt, whose picture (the player's skin) the world shows in its place.</summary>
    public Image? FlatFelt { get; set; }

    /// <summary>
    /// The flat backdrops drawn before the table: the scene's and the table's. The flat interface draws over everything the camera
    /// sees, so they are made clear, and the nearest one lends its picture to the room in the world.
    /// </summary>
    private readonly List<Image> _flatBackdrops = [];

    public static BlackjackWorld? Current => Scenes.Find<BlackjackWorld>();

    /// <summary>The camera's vertical field of view on a screen at least as wide as the reference.</summary>
    public const float WideFieldOfView = 40;

    /// <summary>
    /// The camera's vertical field of view on a screen of <paramref name="size"/> reference pixels. The flat interface fits the
    /// screen's limiting side, so on a screen squarer than the reference it gains height; the camera sees that much more height
    /// too, and the felt, the cards and the chips keep the size and the place under the seats that they have on the reference.
    /// </summary>
    public static float FieldOfViewFor(Vector2 size)
    {
        if (size.Y <= Screen.Reference.Y)
            return WideFieldOfView;
        var spread = MathF.Tan(float.DegreesToRadians(WideFieldOfView) / 2) * size.Y / Screen.Reference.Y;
        return float.RadiansToDegrees(2 * MathF.Atan(spread));
    }

    /// <summary>The world fills the screen, so its rectangle changes, at once, with the screen's shape.</summary>
    protected override void OnRectChanged() => Fit();

    private void Fit() => Camera3D?.FieldOfView = FieldOfViewFor(Screen.Size);

    protected override void OnStart()
    {
        for (var (branch, parent) = (Node, Node.Parent); parent is not null; (branch, parent) = (parent, parent.Parent))
        {
            foreach (var child in parent.Children)
            {
                if (child == branch)
                    break;
                // A scene's backdrop may sit one level down, in the scene's own root.
                foreach (var layer in child.Children.Prepend(child))
                {
                    if (layer.Get<Image>() is { } image && layer.AnchorMin == Vector2.Zero && layer.AnchorMax == Vector2.One)
                        _flatBackdrops.Add(image);
                }
            }
        }
    }

    protected override void OnLateUpdate()
    {
        Mirror(FlatFelt, FeltImage);
        for (var i = 0; i < _flatBackdrops.Count; i++)
            Mirror(_flatBackdrops[i], i == 0 ? BackdropImage : null);
        if (DealerChips is not null && ChipTrays is not null && Camera3D is not null)
            DealerChips.Position = new(Camera3D.WorldToInterface(ChipTrays.Position), 0);
    }

    private static void Mirror(Image? flat, Image? world)
    {
        if (flat is null)
            return;
        if (world is not null && flat.ActiveSprite is { } sprite && world.Sprite != sprite)
            world.Sprite = sprite;
        if (flat.Color.A != 0)
            flat.Color = flat.Color with { A = 0 };
    }

    /// <summary>The point of the felt under a point of the flat interface, or null when the camera does not see the felt there.</summary>
    public Vector3? FeltUnder(Vector3 interfacePoint)
    {
        if (Camera3D is null || World is null)
            return null;
        var (origin, direction) = Camera3D.ScreenRay(Screen.WorldToPixel(new(interfacePoint.X, interfacePoint.Y)));
        var up = World.Up;
        var across = Vector3.Dot(direction, up);
        if (MathF.Abs(across) < 1e-5f)
            return null;
        var distance = Vector3.Dot(World.Position - origin, up) / across;
        return distance > 0 ? origin + direction * distance : null;
    }

    /// <summary>A new point of the felt under a flat view as the resting camera sees it; none when the camera does not see the felt there.</summary>
    public Node? PinAtRest(Node view) => PinAtRest(view.Position, view.Name);

    /// <summary>A new point of the felt under a point of the flat interface as the resting camera sees it, or none.</summary>
    public Node? PinAtRest(Vector3 interfacePoint, string name)
    {
        if (Camera3D?.Node is not { } eye || World is null)
            return null;
        var (position, rotation) = (eye.Position, eye.Rotation);
        eye.Position = RestEye;
        eye.LookAt(RestAim);
        var point = FeltUnder(interfacePoint);
        (eye.Position, eye.Rotation) = (position, rotation);
        return point is { } at ? World.AddChild(new Node($"{name}Pin") { Position = at }) : null;
    }

    /// <summary>Makes a flat view keep over its point of the felt while the camera moves, or keep its place when it does not follow.</summary>
    public PlayerViewFollowWithCamera3D Follow(Node view, bool follow)
    {
        var follower = view.Get<PlayerViewFollowWithCamera3D>() ?? view.Add(new PlayerViewFollowWithCamera3D { World = this, Camera3D = Camera3D });
        follower.IsFollow = follow;
        return follower;
    }

    /// <summary>A new place on the felt that keeps itself under <paramref name="anchor"/> of the flat interface.</summary>
    public Node CreateHandRoot(string name, Node anchor)
    {
        var root = new Node(name) { LocalScale = new(HandScale) };
        (World ?? Node).AddChild(root);
        root.Add(new FeltAnchor { Anchor = anchor, World = this }).Place();
        return root;
    }

    /// <summary>
    /// A chip spot on the felt that keeps itself under <paramref name="anchor"/>: its -z is up and its chips are the size of the
    /// trays' chips.
    /// </summary>
    public Node CreateChipSpot(string name, Node anchor)
    {
        var spot = new Node(name) { LocalEuler = ChipTemplates.SpotTurn, LocalScale = ChipTemplates.SpotScale * ChipTrayScale };
        (World ?? Node).AddChild(spot);
        spot.Add(new FeltAnchor { Anchor = anchor, World = this }).Place();
        return spot;
    }

    /// <summary>How much larger than the chip templates the dealer's trays, and so every chip on the felt, are laid.</summary>
    private const float ChipTrayScale = 1.4f;

    private static Sprite HouseFelt =>
        Sprite.FromSvg($"Tables/{Felt.Blackjack.Name}", TableArt.Oval(Felt.Blackjack, TableView.TableWidth, TableView.TableHeight), new(TableView.TableWidth, TableView.TableHeight));

    /// <summary>The table seen from the player's chair: a felt the width of the window, the dealer's rail at the top.</summary>
    [Template(Key)]
    internal static Node Build(BlackjackWorld world)
    {
        var root = new Node("Main").FillParent();
        var eye = root.AddChild(new Node("Camera3D"));
        world.Camera3D = eye.Add(new Camera { FieldOfView = WideFieldOfView, Near = 0.02f, Far = 20 });
        world.Fit();
        (world.RestEye, world.RestAim) = (new Vector3(0, 1.3f, -0.45f), new Vector3(0, 0, 0.12f));
        eye.Position = world.RestEye;
        eye.LookAt(world.RestAim);

        // Within one canvas the world is drawn far to near, and the felt's middle is nearer than the far half of what lies on it,
        // so the room and the felt have a canvas of their own, drawn first.
        var ground = root.AddChild(new Node("Ground"));
        ground.Add(new Canvas { WorldCamera = world.Camera3D });
        var backdrop = ground.AddChild(new Node("Backdrop") { SizeDelta = new(7.2f, 4.2f), LocalEuler = new(90, 0, 0), LocalPosition = new(0, -0.06f, 1.1f) });
        world.BackdropImage = backdrop.Add(new Image { Sprite = Sprites.Find("Theme/Backdrop"), PreserveAspect = false, RaycastTarget = false });
        var felt = ground.AddChild(new Node("Felt") { SizeDelta = new(1.64f, 0.8f), LocalEuler = new(90, 0, 0), LocalPosition = new(0, -0.001f, 0.18f) });
        // The Blackjack felt until the table lends its own (the player's skin); a world shown alone is never a blank plane.
        world.FeltImage = felt.Add(new Image { Sprite = HouseFelt, PreserveAspect = false, RaycastTarget = false });

        world.World = root.AddChild(new Node("World"));
        world.World.Add(new Canvas { WorldCamera = world.Camera3D });
        world.ShoeRoot = world.World.AddChild(new Node("ShoeRoot") { LocalPosition = new(0.06f, 0, 0.12f) });
        world.ChipTrays = Templates.Instantiate(ChipTemplates.TraysKey, world.World)!;
        (world.ChipTrays.LocalPosition, world.ChipTrays.LocalScale) = (new(-0.34f, 0.002f, 0.43f), new(ChipTrayScale));
        world.CameraGroup = root.AddChild(new Node("CameraGroup")).Add(new PlayerCameraGroup { Camera3D = world.Camera3D, World = world });
        root.Add(world);
        return root;
    }

    /// <summary>Keeps a place of the world on the felt under a point of the flat interface, which moves with the layout.</summary>
    private sealed class FeltAnchor : Component
    {
        public Node? Anchor { get; set; }
        public BlackjackWorld? World { get; set; }

        protected override void OnLateUpdate() => Place();

        public void Place()
        {
            if (Anchor is { IsAlive: true } anchor && World?.FeltUnder(anchor.Position) is { } point)
                Node.Position = point;
        }
    }
}
