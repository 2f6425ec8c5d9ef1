using Engine.Animation;

namespace Game.Room;

public sealed partial class ShuffleComponent
{
    public const string Key = "Game/Blackjack/Animation/ShuffleRoot";

    /// <summary>The rig is laid out at a twentieth of the table's scale, so that the spread's arc spans the felt.</summary>
    private const float RigScale = 0.05f;

    /// <summary>The step between cards of a pile, in the rig's units: a third of a millimetre on the table.</summary>
    private static readonly Vector3 PileStep = new(0, 0.006f, 0);

    private static readonly Vector3 FaceDown = new(0, 0, 180);

    /// <summary>
    /// The rig in the shoe's space: the shuffle stack at its origin left of the felt's middle, from where the spread sweeps to the
    /// right and towards the player; the riffle halves in front of it; the paths from the tray and the shoe, and back to the shoe.
    /// </summary>
    [Template(Key)]
    internal static Node Build(ShuffleComponent rig) => Compose(rig);

    /// <summary>Lays out a rig on <paramref name="rig"/>; another table registers it under its own key through this.</summary>
    public static Node Compose(ShuffleComponent rig)
    {
        var root = new Node("ShuffleRoot") { LocalPosition = new(-0.25f, 0.001f, 0.2f), LocalScale = new(RigScale) };

        rig.ShuffleAlignManager = Pile(root, "ShuffleCards", Vector3.Zero, FaceDown);
        rig.DisactiveAlignManager = Pile(root, "DisactiveCards", new(-4, 0, 3), FaceDown);
        rig.TmpShuffleAlignManager = Pile(root, "SpreadCards", Vector3.Zero, new(0, 0, -0.5f));
        rig.TmpShuffleAlignManager.Off = Vector3.Zero;
        rig.FanpaiCardRoot = Pile(root, "FanpaiCardRoot", new(0, 0.2f, 0), Vector3.Zero);
        rig.LeftAlignManager = Pile(root, "LeftCards", new(2.2f, 0, -2.5f), FaceDown);
        rig.RightAlignManager = Pile(root, "RightCards", new(-1.4f, 0, -2.5f), FaceDown);

        rig.BezierSpline1 = Path(root, "BezierSpline1", new(-3.8f, 0.2f, 1.2f), new(-2.5f, 2.5f, 1), new(0, 0.4f, 0));
        rig.BezierSpline2 = Path(root, "BezierSpline2", new(13.8f, 1, 1.2f), new(7, 4, 1.5f), new(0, 1, 0));
        rig.BezierSpline3 = Path(root, "BezierSpline3", new(0, 0.5f, 0), new(0.8f, 1.5f, -1.5f), new(0.4f, 0.3f, -3));
        rig.AnimationCurve = Ease.InOutSine;
        rig.FanpaiAnimationCurve1 = Ease.OutQuad;

        rig.DrawCardMiddlePos = root.AddChild(new Node("DrawCardMiddlePos") { LocalPosition = new(13.8f, 2.4f, 1.2f), LocalEuler = new(0, -28, 0) });
        return root;
    }

    private static CardViewAlignManager Pile(Node root, string name, Vector3 at, Vector3 rest) =>
        root.AddChild(new Node(name) { LocalPosition = at }).Add(new CardViewAlignManager { Off = PileStep, Angle = 0, InitAngle = rest });

    private static BezierSpline Path(Node root, string name, params Vector3[] points)
    {
        var spline = root.AddChild(new Node(name)).Add(new BezierSpline());
        spline.Points = points;
        return spline;
    }
}
