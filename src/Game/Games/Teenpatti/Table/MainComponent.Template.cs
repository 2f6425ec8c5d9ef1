using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;

namespace Game.Games.TeenPatti;

public sealed partial class MainComponent
{
    public const string Key = "Game/Zhajinhua/Prefabs/Main";
    private const float BarWidth = 300;
    private const float BarHeight = 24;
    private const float DeckTurn = -8;

    // The pot's count sits just in front of its chips, clear of a full front row; the stake line is printed beyond the chips, clear
    // of the room's buttons that stand on the felt between rounds.
    private const float PotLine = -70;
    private const float BarLine = -124;
    private const float StakeLine = 128;

    private const float InitZoom = TeenpattiLayout.OpeningZoom;
    private const float InitRise = TeenpattiLayout.OpeningRise;
    private const float WatchZoom = 1.06f;
    private const float WatchRise = 40;

    // In front of the deck, towards the players, and lifted off the cloth.
    private static readonly Vector3 DealLift = new(0, -70, -40);

    // The leaning felt looks shorter than it is; stretched, its near rail still meets the own seat.
    private static readonly Vector2 FeltStretch = new(1.02f, 1.16f);

    /// <summary>The shared table in the Teen Patti cloth, with the chairs, the deck, the limit bar and the stake line added.</summary>
    [Template(Key)]
    internal static Node Build(MainComponent main)
    {
        var table = Templates.Instantiate(TableView.Key)!.Get<TableView>()!;
        table.SetFelt(Felt.TeenPatti);
        var root = table.Node;
        root.Name = "Main";
        main.Table = table;

        // The room behind, the chairs and the felt are seen through the table's camera, so the felt can lean back in perspective;
        // each is a canvas of its own, drawn in this order, beneath the flat interface.
        var eye = new Node("Camera3D");
        root.AddChild(eye);
        eye.SiblingIndex = 0;
        main.Camera3D = eye.Add(new InterfaceCamera()).Camera;
        var picture = new Node("World").FillParent();
        picture.Add(new CameraImage { Source = main.Camera3D, RaycastTarget = false });
        root.AddChild(picture);
        picture.SiblingIndex = 1;
        root.Find("Background")?.GetOrAdd<Canvas>().WorldCamera = main.Camera3D;

        // The felt, the chairs and everything on the cloth lean in together when the player looks at the own cards.
        var camera = new Node("CameraRoot").FillParent();
        root.AddChild(camera);
        camera.SiblingIndex = 3;
        var felt = table.Felt!.Node;
        felt.SetParent(camera);
        felt.Add(new Canvas { WorldCamera = main.Camera3D });
        felt.LocalRotation = FeltRotation;
        felt.LocalScale = new(FeltStretch.X, FeltStretch.Y, 1);
        main.CameraRoot = camera;

        var chairs = new Node("Chairs").FillParent();
        main.Chairs = chairs.Add(new PositionGroup());
        for (var i = 0; i < TeenpattiRules.SeatViews; i++)
        {
            var place = TeenpattiLayout.ChairPlace(i);
            var holder = CardPileGroup.Centred(new Node($"Chair{i}"), place);
            var chair = Ui.Picture(Sprite.FromSvg("Tables/TeenPattiChair", ChairArt(), TeenpattiLayout.ChairSize)).Named("Seat");
            chair.Node.SizeDelta = TeenpattiLayout.ChairSize;
            chair.Node.AnchorMin = chair.Node.AnchorMax = chair.Node.Pivot = new(0.5f);
            var turning = new Node("Turning") { SizeDelta = TeenpattiLayout.ChairSize, AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f) };
            turning.AddChild(chair.Node);
            var slide = new Node("Slide") { SizeDelta = TeenpattiLayout.ChairSize, AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f) };
            slide.AddChild(turning);
            // An empty seat's chair stands pushed back from the rail.
            slide.LocalPosition = new(Vector2.Normalize(place) * TeenpattiLayout.ChairBack, 0);
            holder.AddChild(slide);
            chairs.AddChild(holder);
            main.Chairs.Positions.Add(slide.Add(new PositionComponent()));
        }
        camera.AddChild(chairs);
        chairs.SiblingIndex = 0;
        chairs.Add(new Canvas { WorldCamera = main.Camera3D });

        var game = table.GameContent!;
        main.DrawCardsRoot = CardPileGroup.Centred(new Node("DrawCardsRoot"), TeenpattiLayout.Deck);
        game.AddChild(main.DrawCardsRoot);

        var counter = table.PotText!.Node.Add(new IncreaseNumTween { UseText = table.PotText });
        main.TotalBetAmount = counter;
        table.PotView!.AnchoredPosition = new(0, PotLine);
        // The fill is a rounded gold bar that stretches from the left: its ends keep their shape at any length, so a pot just
        // started shows as a gold bead in the track rather than a sliver cut from a long bar.
        Insets cap = BarHeight / 2;
        main.TotalValueSlider = Ui.Picture(Sprite.FromSvg("Tables/LimitBarFill", BarArt(fill: true), new(BarWidth, BarHeight), cap)).Named("Fill");
        main.TotalValueSlider.Type = ImageType.Sliced;
        main.TotalValueSlider.PreserveAspect = false;
        main.TotalValueSlider.Node.FillParent();
        main.TotalValueSlider.Node.AnchorMax = new(0, 1);
        var track = Ui.Picture(Sprite.FromSvg("Tables/LimitBarTrack", BarArt(fill: false), new(BarWidth, BarHeight))).Named("TotalValueBar");
        track.PreserveAspect = false;
        track.Node.AddChild(main.TotalValueSlider.Node);
        main.TotalValueBar = CardPileGroup.Centred(track.Node, new(0, BarLine));
        main.TotalValueBar.SizeDelta = new(BarWidth, BarHeight);
        main.TotalValueBar.Active = false;

        main.BasicScore = Ui.Text("", TextStyle.Quiet.WithColor(Palette.GoldLight), TextAlign.Center).Named("BasicScore");
        main.MaxTotalBetAmount = Ui.Text("", TextStyle.Quiet.WithColor(Palette.GoldLight), TextAlign.Center).Named("MaxTotalBetAmount");
        main.MaxBlindTurn = Ui.Text("", TextStyle.Quiet.WithColor(Palette.GoldLight), TextAlign.Center).Named("MaxBlindTurn");
        var stakes = Ui.Row(Space.XL, main.BasicScore.Node, main.MaxTotalBetAmount.Node, main.MaxBlindTurn.Node).Named("TableTexts");
        stakes.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        stakes.Add(new CanvasGroup { Alpha = 0.75f });
        game.With(main.TotalValueBar, CardPileGroup.Centred(stakes, new(0, StakeLine)));

        // The deck and the stake line lie on the cloth, in the felt's perspective.
        main.LayOnFelt(main.DrawCardsRoot);
        main.DrawCardsRoot.Rotation *= Angles.ToRotation(new(0, 0, DeckTurn));
        main.DrawTarget = main.DrawCardsRoot.AddChild(new Node("DrawTarget") { LocalPosition = DealLift });
        main.LayOnFelt(stakes);

        var vignette = Ui.Picture(Sprite.FromSvg("Tables/Vignette", VignetteArt(), new(480, 270)), Palette.Night).Named("Vignette");
        vignette.PreserveAspect = false;
        vignette.RaycastTarget = false;
        vignette.Node.FillParent();
        vignette.Color = vignette.Color with { A = 0 };
        root.AddChild(vignette.Node);
        main.PostProcessVolume = vignette.Node.Add(new PostProcessVolume { Frame = vignette });

        BuildCameras(main, root, camera);

        root.Add(main);
        return root;
    }

    /// <summary>
    /// The rig's three views, as poses of the leaning felt and chairs: the table opens a little close and settles back to the view
    /// it waits and plays in; the look at the own cards leans in and up towards the near rail.
    /// </summary>
    private static void BuildCameras(MainComponent main, Node root, Node rig)
    {
        var views = new Node("CameraRig");
        root.AddChild(views);
        main.InitCamera = views.AddChild(new Node("InitCamera") { LocalScale = new(InitZoom, InitZoom, 1), AnchoredPosition = new(0, InitRise) });
        main.WaitCamera = views.AddChild(new Node("WaitCamera"));
        main.WatchCamera = views.AddChild(new Node("WatchCamera") { LocalScale = new(WatchZoom, WatchZoom, 1), AnchoredPosition = new(0, WatchRise) });
        main.CameraAnimation = rig.Add(new ClipPlayer()).With(
            new Clip(WatchOnClip, CameraSeconds).Track(main.WatchBlend, (0, 0), (CameraSeconds, 1)),
            new Clip(WatchOffClip, CameraSeconds).Track(main.WatchBlend, (0, 1), (CameraSeconds, 0)));
    }

    private static string ChairArt() =>
        """
        <svg xmlns='http://www.w3.org/2000/svg' width='230' height='210' viewBox='0 0 230 210'>
          <defs>
            <linearGradient id='leather' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#5B2340'/><stop offset='1' stop-color='#2A0E1E'/></linearGradient>
            <linearGradient id='rim' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFE9A8'/><stop offset='1' stop-color='#8A5A14'/></linearGradient>
          </defs>
          <ellipse cx='115' cy='196' rx='92' ry='12' fill='#000' opacity='0.35'/>
          <path d='M20 190 Q10 40 115 14 Q220 40 210 190 Z' fill='url(#leather)' stroke='url(#rim)' stroke-width='6'/>
          <path d='M46 176 Q40 66 115 44 Q190 66 184 176 Z' fill='none' stroke='#E9C878' stroke-width='2' stroke-dasharray='7 6' opacity='0.45'/>
        </svg>
        """;

    /// <summary>The limit gauge: a sunken track with a gold rim, and the gold fill that grows along it, both rounded pills.</summary>
    private static string BarArt(bool fill)
    {
        var (w, h) = ((int)BarWidth, (int)BarHeight);
        var r = h / 2;
        var body = fill
            ? $"<defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='{Palette.GoldLight.ToHex()}'/>"
              + $"<stop offset='1' stop-color='{Palette.GoldDark.ToHex()}'/></linearGradient></defs>"
              + $"<rect x='3' y='3' width='{w - 6}' height='{h - 6}' rx='{r - 3}' fill='url(#g)'/>"
              + $"<rect x='{r}' y='5' width='{w - 2 * r}' height='3' rx='1.5' fill='#fff' fill-opacity='0.45'/>"
            : $"<rect x='1' y='1' width='{w - 2}' height='{h - 2}' rx='{r - 1}' fill='{Palette.Night.ToHex()}' fill-opacity='0.85' "
              + $"stroke='{Palette.Gold.ToHex()}' stroke-opacity='0.8' stroke-width='2'/>";
        return $"<svg xmlns='http://www.w3.org/2000/svg' width='{w}' height='{h}' viewBox='0 0 {w} {h}'>{body}</svg>";
    }

    private static string VignetteArt() =>
        """
        <svg xmlns='http://www.w3.org/2000/svg' width='480' height='270' viewBox='0 0 480 270'>
          <defs><radialGradient id='v' cx='0.5' cy='0.5' r='0.75'><stop offset='0.45' stop-color='#fff' stop-opacity='0'/><stop offset='1' stop-color='#fff' stop-opacity='1'/></radialGradient></defs>
          <rect width='480' height='270' fill='url(#v)'/>
        </svg>
        """;
}
