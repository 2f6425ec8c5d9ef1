using Engine.Animation;
using Engine.Graphics;
using Game.Theme;

namespace Game.Shop;

/// <summary>
/// The savings bank's 3D scene: the pig standing on a round pedestal in rays of light before a glowing backdrop, seen by a perspective
/// camera that draws into a picture for the bank dialog. It sways so that its depth shows; "Timeline" breaks it, "Timeline_New" brings
/// a new one.
/// </summary>
public static class BankScene
{
    public const string Key = "Lobby/Bank/Bundle3D";
    public const string Background = "p_PiggyBank_PiggyScreen_Background_Default";
    public const string Pedestal = "p_PiggyBank_PiggyScreen_Pedestal_Default";
    public const string Pig = "p_PiggyBank_PiggyScreen_Normal_Default";
    public const string World = "World";
    public const string BlueLight = "p_PiggyBank_PiggyScreen_Background_Default/FX_Env_Blue";
    public const string RedLight = "p_PiggyBank_PiggyScreen_Background_Default/FX_Env_Red";
    public const string BlueRays = "p_PiggyBank_PiggyScreen_Pedestal_Default/Content/Container Pedestal/FX_Pedestal_GodRays_Blue";
    public const string RedRays = "p_PiggyBank_PiggyScreen_Pedestal_Default/Content/Container Pedestal/FX_Pedestal_GodRays_Red";
    public const string BreakClip = "Timeline";
    public const string NewClip = "Timeline_New";

    /// <summary>Where the scene stands, away from the tables' and the squeeze's scenes.</summary>
    public static readonly Vector3 Place = new(-1000, 0, 0);

    /// <summary>The pixels the camera draws into.</summary>
    public static readonly Vector2 Pixels = new(900, 900);

    private const float BreakSeconds = 6;
    private const float NewSeconds = 0.5f;
    private const float ShakeSeconds = 2;
    private const float BurstSeconds = 2.4f;
    private const float PigSize = 1.7f;
    private const float SwayDegrees = 18;
    private const float SwaySeconds = 3.2f;
    private const float RaysTurnSeconds = 40;

    // Sized so that the soft edges of the light fall inside the camera's view, which would otherwise cut them square.
    private const float BackdropSize = 3.4f;
    private const float RaysSize = 2.2f;

    // The soft light and rays, and the pedestal's discs, seen flat from above, are drawn at a fraction of the size they show and
    // stretched: they look the same, and the bank's first opening rasterises and uploads a third of the pixels it otherwise would.
    private const float GlowDetail = 0.25f;
    private const float RaysDetail = 0.5f;
    private const float DiscDetail = 0.5f;

    // Low enough that the top of the backdrop's light stays below the top of the camera's view at that depth.
    private static readonly Vector3 BackdropPlace = new(0, 0.8f, 3);
    private static readonly Vector3 Eye = new(0, 1.5f, -4.6f);
    private static readonly Vector3 LookAt = new(0, 0.7f, 0);

    [Template(Key)]
    internal static Node Build()
    {
        var root = new Node("Bundle3D");
        var eye = root.AddChild(new Node("Camera") { LocalPosition = Eye });
        var camera = eye.Add(new Camera { FieldOfView = 34, Near = 0.1f, Far = 30, TargetSize = Pixels });
        eye.LookAt(LookAt);

        var world = root.AddChild(new Node(World));
        world.Add(new Canvas { WorldCamera = camera });

        var backdrop = world.AddChild(Quad(Background, Sprites.Find("Theme/Glow"), Palette.Indigo, new(BackdropSize, BackdropSize), BackdropPlace,
            detail: GlowDetail));
        // The lights and the rays add their colour to the indigo behind them, as light does. The lights take the backdrop's
        // stretch, so they are given its drawn size.
        var lights = new Vector2(BackdropSize * GlowDetail);
        backdrop.AddChild(Quad("FX_Env_Blue", Sprites.Find("Theme/Glow"), Palette.Second.WithAlpha(0.8f), lights, Vector3.Zero, glow: true));
        backdrop.AddChild(Quad("FX_Env_Red", Sprites.Find("Theme/Glow"), Palette.Danger.WithAlpha(0.8f), lights, Vector3.Zero, glow: true));

        var pedestal = world.AddChild(new Node(Pedestal));
        var container = pedestal.AddChild(new Node("Content")).AddChild(new Node("Container Pedestal"));
        foreach (var (name, color) in new[] { ("FX_Pedestal_GodRays_Blue", Palette.Second), ("FX_Pedestal_GodRays_Red", Palette.Danger) })
        {
            var rays = container.AddChild(Quad(name, Sprites.Find("Theme/Rays"), color.WithAlpha(0.45f), new(RaysSize, RaysSize), new(0, 0.95f, 1.2f), glow: true,
                detail: RaysDetail));
            Tween.Value(0, 360, RaysTurnSeconds, angle => rays.LocalEuler = new(0, 0, angle), rays).Eased(Ease.Linear).Loop();
        }
        // A flat gold disc with the indigo top a little above it, seen from above so that both read as a drum.
        container.AddChild(Quad("Rim", Surface.Disc, Palette.GoldDark, new(2.1f, 2.1f), new(0, -0.06f, 0), flat: true, detail: DiscDetail));
        container.AddChild(Quad("Top", Surface.Disc, Palette.Raised, new(1.95f, 1.95f), new(0, 0, 0), flat: true, detail: DiscDetail));
        container.AddChild(Quad("Shadow", Surface.Disc, Palette.Shadow, new(1.5f, 0.8f), new(0, 0.01f, 0), flat: true, detail: DiscDetail));

        var pig = world.AddChild(new Node(Pig) { LocalPosition = new(0, PigSize / 2 - 0.1f, 0) });
        var body = pig.AddChild(Quad("Body", ShopArt.Sprite(ShopArt.Pig), Color.White, new(PigSize, PigSize), Vector3.Zero));
        Tween.Value(-1, 1, SwaySeconds, side => pig.LocalEuler = new(0, side * SwayDegrees, 0), pig).Eased(Ease.InOutSine).Loop(yoyo: true);

        var image = body.Get<Image>()!;
        root.Add(new ClipPlayer()).With(
            new Clip(BreakClip, BreakSeconds)
                .Track((float time) => body.LocalEuler = new(0, 0, time < ShakeSeconds ? MathF.Sin(time * 40) * 6 * time : 0))
                .Scale(body, (0, 1), (ShakeSeconds, 1.05f), (BurstSeconds, 1.4f))
                .Fade(image, (0, 1), (ShakeSeconds, 1), (BurstSeconds, 0)),
            new Clip(NewClip, NewSeconds)
                .Track((float time) =>
                {
                    body.LocalEuler = Vector3.Zero;
                    body.LocalScale = new(Ease.OutBack(Math.Clamp(time / NewSeconds, 0, 1)));
                })
                .Fade(image, (0, 1), (NewSeconds, 1)));
        return root;
    }

    /// <summary>The scene as the bank dialog shows it, its camera's picture in the middle of the screen.</summary>
    [Sample(Key)]
    internal static Node Sample()
    {
        var scene = Templates.Instantiate(Key, Scenes.Root)!;
        scene.Position = Place;
        // A bank that is not yet full, as the dialog first shows it: the blue lights only.
        foreach (var red in new[] { RedLight, RedRays })
            scene.Find(World + "/" + red)?.Active = false;
        var picture = new Node("Picture") { SizeDelta = Pixels };
        picture.AnchorMin = picture.AnchorMax = new(0.5f);
        picture.Add(new CameraImage { Source = scene.Find("Camera")?.Get<Camera>(), RaycastTarget = false });
        // The camera draws into a picture only, so the night room that the bank dialog stands on goes behind that picture here.
        UIUtil.GetDialogCanvas().With(Ui.Backdrop(), picture);
        return scene;
    }

    /// <summary>
    /// A picture on a quad of the given size in scene units, upright facing the camera or lying flat. Below a <paramref name="detail"/>
    /// of one the picture, and whatever goes under the quad, is drawn at that fraction of its size and stretched back to it.
    /// </summary>
    private static Node Quad(string name, Sprite? sprite, Color color, Vector2 size, Vector3 position, bool flat = false, bool glow = false,
        float detail = 1)
    {
        var node = new Node(name)
        {
            SizeDelta = size * detail,
            LocalScale = new(1 / detail, 1 / detail, 1),
            LocalPosition = position,
            LocalEuler = flat ? new(90, 0, 0) : Vector3.Zero,
        };
        if (detail < 1)
            node.Add(new RestingRaster());
        node.Add(new Image { Sprite = sprite, Color = color, Blend = glow ? BlendMode.Additive : BlendMode.Normal, RaycastTarget = false });
        return node;
    }
}
