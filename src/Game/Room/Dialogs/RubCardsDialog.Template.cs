using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using static Slots.Kit.SvgText;

namespace Game.Room;

public partial class RubCardsDialog
{
    /// <summary>The squeeze scene: three cards face down on a felt, peeled from the near edge by the clip "Animation".</summary>
    public const string SceneKey = "Game/Room/Prefabs/Rub/RubAnimation";

    /// <summary>The overlay: the drag hint, how many act before the player, and the turn's time.</summary>
    public const string OverlayKey = "Game/Room/Prefabs/Rub/RubUI";

    private const int SceneCards = 3;
    private const float TipRest = 60;
    private const float TipNudge = 30;
    /// <summary>How far above the window's middle the far edge of the cards lies, as a share of the window's height.</summary>
    private const float CardsTop = 0.04f;
    private const float CardGap = 0.072f;
    private const float InlayX = 250;
    private const float InlayY = 140;

    private static readonly Vector3 CameraNear = new(0, 0.26f, -0.16f);
    private static readonly Vector3 CameraFar = new(0, 0.42f, -0.3f);

    /// <summary>The view fills the screen and dims nothing: the scene is its backdrop.</summary>
    public static void Compose(RubCardsDialog dialog, string sceneKey = SceneKey, string overlayKey = OverlayKey)
    {
        dialog.DestroyOnClose = true;
        dialog.IsFull = true;
        dialog.RubAnimationPrefab = sceneKey;
        dialog.UIPrefab = overlayKey;
    }

    // The three cards of the shared scene are a Teen Patti hand, so they lie on that table's cloth.
    [Template(SceneKey)]
    internal static Node BuildSharedScene() => BuildScene(Felt.TeenPatti);

    /// <summary>
    /// A squeeze scene of cards side by side, one in each holder of <paramref name="holders"/> (paths such as "Cards/Card1" under the
    /// felt's world); without holders, three cards straight on the felt as "Card0", "Card1" and "Card2". The cloth is the
    /// <paramref name="cloth"/> of the table the view opens over.
    /// </summary>
    protected static Node BuildScene(Felt cloth, params string[] holders)
    {
        var count = holders.Length > 0 ? holders.Length : SceneCards;
        var root = new Node("RubAnimation");
        var eye = root.AddChild(new Node("Camera") { LocalPosition = CameraNear });
        // The dialog shows the scene's picture over the whole window, so the picture is the window's size.
        var camera = eye.Add(new Camera { FieldOfView = 38, Near = 0.02f, Far = 5, TargetSize = Screen.Pixels });
        eye.Add(new WindowSizedPicture());
        eye.LookAt(new Vector3(0, 0, 0.035f));

        var world = root.AddChild(new Node("World"));
        world.Add(new Canvas { WorldCamera = camera });
        var felt = world.AddChild(new Node("Felt") { SizeDelta = new(0.9f, 0.5f), LocalEuler = new(90, 0, 0), LocalPosition = new(0, -0.001f, 0.05f) });
        felt.Add(new Image { Sprite = Sprite.FromSvg("Rub/Felt" + cloth.Name, FeltArt(cloth), new(900, 500)), RaycastTarget = false });

        var peels = new List<CardDeform>();
        for (var i = 0; i < count; i++)
        {
            var place = (i - (count - 1) / 2f) * CardGap;
            var held = i < holders.Length;
            var holder = held ? Holder(world, holders[i], place) : world;
            var card = Templates.Instantiate(CardView3D.Key, holder)!;
            card.Name = held ? "CardView" : "Card" + i;
            // Turned end over end: the near edge is the card's top, so that the peel folds it away and the face reads upright.
            card.LocalPosition = new(held ? 0 : place, 0.002f, 0);
            card.LocalEuler = new(180, 0, 0);
            card.Get<CardView3D>()!.ShowShadow(true);
            peels.Add(card.Get<CardDeform>()!);
        }

        var raw = root.AddChild(new Node("Canvas")).AddChild(new Node("RawImage"));
        raw.Add(new CameraImage { Source = camera, RaycastTarget = true });

        root.Add(new ClipPlayer()).With(
            new Clip("CameraIn", 0.45f).Move(eye, (0, CameraFar), (0.45f, CameraNear)),
            new Clip("Animation", 1).Track(t => peels.ForEach(peel => Fold(peel, t))),
            new Clip("CameraOut", 0.4f).Move(eye, (0, CameraNear), (0.4f, CameraFar)));
        return root;
    }

    /// <summary>The node at <paramref name="path"/> under <paramref name="world"/>, made where missing, the last one at <paramref name="place"/>.</summary>
    private static Node Holder(Node world, string path, float place)
    {
        var node = world;
        foreach (var name in path.Split('/'))
            node = node.Find(name) ?? node.AddChild(new Node(name));
        node.LocalPosition = new(place, 0, 0);
        return node;
    }

    // The fold line walks from the near edge to the far one while the flap turns over, so that the face shows under the finger.
    private static void Fold(CardDeform deform, float t)
    {
        if (deform.BindFanpai is not { } bend)
            return;
        if (!deform.Worn.Contains(bend))
            deform.SetFanpai();
        bend.At = 1 - 0.92f * t;
        bend.Width = 0.2f;
        bend.Angle = -(8 + 172 * t) * MathF.Min(t * 8, 1);
    }

    [Template(OverlayKey)]
    internal static Node BuildOverlay()
    {
        var root = new Node("RubUI").FillParent();
        var content = root.AddChild(new Node("Content").FillParent());

        var hand = Ui.Picture(Sprite.FromSvg("Rub/Hand", HandArt(), new(96, 120)), size: 96).Named("hand");
        var mouse = Ui.IconImage(Icon.Up, 72, Palette.GoldLight).Named("mouse");
        var hint = Ui.Text("Drag up to squeeze your cards".Translate(), TextStyle.Strong, TextAlign.Center).Named("Hint");
        var tip = Ui.Column(Space.S, Ui.IconImage(Icon.Up, 56, Palette.GoldLight).Node, hand.Node, mouse.Node).Named("Tip");
        tip.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        // Low enough that the line under the hand stays clear of the cards' near edge while the hand nudges up over them.
        Place(tip, new(0.5f, 0), new(0, TipRest));
        tip.Add(new AuthoredTween
        {
            Id = "nudge",
            AutoPlay = true,
            Make = node => node.MoveAnchoredTo(Axis.Y, TipRest + TipNudge, 0.6f).Eased(Ease.InOutSine).Loop(yoyo: true),
        });

        var count = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("Text");
        var players = Ui.Row(Space.M, Ui.IconImage(Icon.Friends, 40, Palette.Quiet).Node, Ui.Text("To act before you".Translate(), TextStyle.Quiet).Named("Caption").Node, count.Node)
            .Named("ActionPlayersCount");
        players.Get<RowLayout>()!.Padding = new Insets(Space.L, Space.S);
        players.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(players, Surface.Sunken);
        Place(players, new(0.5f, 1), new(0, -Space.XL));

        var track = new Node("TimerTrack") { SizeDelta = new(900, 16) };
        track.Add(new Image { Sprite = Sprite.FromSvg("Rub/Track", Document(900, 16, Box(0, 0, 900, 16, 8, Palette.Night.ToHex())), new(900, 16)), RaycastTarget = false });
        Place(track, new(0.5f, 1), new(0, -130));
        var timer = new Node("Timer") { SizeDelta = new(900, 16) }.Add(new Image
        {
            Sprite = Sprite.FromSvg("Rub/Time", Document(900, 16, GoldGradient, Box(0, 0, 900, 16, 8, GoldPaint)), new(900, 16)),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            RaycastTarget = false,
        });
        Place(timer.Node, new(0.5f, 1), new(0, -130));
        // Just over the cards it speaks of. The camera's view is as tall as the window whatever its shape, so the cards' far edge
        // keeps its share of the height and the hint follows it there.
        hint.Node.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Place(hint.Node, new(0.5f, 0.5f + CardsTop), new(0, Space.S));
        hint.Node.Pivot = new(0.5f, 0);
        var lamp = Ui.Picture(Sprite.FromSvg("Rub/Lamp", LampArt(), new(480, 270)), Palette.Night).Named("Lamp");
        lamp.PreserveAspect = false;
        lamp.RaycastTarget = false;
        lamp.Node.FillParent();
        content.With(lamp.Node, track, timer.Node, players, hint.Node, tip);
        return root;
    }

    private static void Place(Node node, Vector2 anchor, Vector2 offset)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
        node.AnchoredPosition = offset;
    }

    // The table's cloth under a lamp: lit where the cards lie and darkening towards the rail, with the table's gold inlay
    // running round the cards and its stitched line inside it.
    private static string FeltArt(Felt felt) => Document(900, 500,
        Spotlight("rubfelt", felt.Centre, felt.Rim),
        Box(0, 0, 900, 500, 0, "url(#rubfelt)"),
        Faded(0.45f, Frame(InlayX, InlayY, 900 - 2 * InlayX, 500 - 2 * InlayY, 500 / 2f - InlayY, Palette.GoldLight.ToHex(), 2)),
        Faded(0.22f, $"<rect x='{InlayX + 8}' y='{InlayY + 8}' width='{900 - 2 * InlayX - 16}' height='{500 - 2 * InlayY - 16}' rx='{500 / 2f - InlayY - 8}' fill='none' stroke='{Palette.GoldLight.ToHex()}' stroke-width='1' stroke-dasharray='4 4'/>"));

    // The lamp over the cards: the window darkens towards its edges, as the table's own view does.
    private static string LampArt() => Document(480, 270,
        "<defs><radialGradient id='lamp' cx='0.5' cy='0.55' r='0.75'><stop offset='0.4' stop-color='#fff' stop-opacity='0'/><stop offset='1' stop-color='#fff' stop-opacity='0.85'/></radialGradient></defs>",
        Box(0, 0, 480, 270, 0, "url(#lamp)"));

    // A pointing hand: the finger up, as it moves up the screen.
    private static string HandArt() => Document(96, 120,
        Fill("M40 12Q40 4 48 4Q56 4 56 12V54L62 52Q70 50 72 58L74 60Q82 58 84 66L86 68Q94 68 94 78V92Q94 116 70 116H50Q36 116 28 104L8 74Q4 66 12 62Q18 60 24 66L40 82Z", "#FFFFFF"),
        Line("M40 12Q40 4 48 4Q56 4 56 12V54L62 52Q70 50 72 58L74 60Q82 58 84 66L86 68Q94 68 94 78V92Q94 116 70 116H50Q36 116 28 104L8 74Q4 66 12 62Q18 60 24 66L40 82Z", "#43280A", 4));
}
