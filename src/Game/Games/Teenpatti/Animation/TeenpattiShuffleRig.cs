using Game.Room;

namespace Game.Games.TeenPatti;

/// <summary>
/// The riffle's rig, laid on the felt where the deck lies: the fan that takes the whole deck and turns it across the felt, and the
/// two halves it splits into, lying across the felt too, either side of the deck, each a stack like the deck's.
/// </summary>
public static class TeenpattiShuffleRig
{
    public const string Key = "Game/Zhajinhua/Animation/ShuffleRoot";

    /// <summary>How far either side of the deck a half lies when the deck splits, in a deck card's length: clear of the other half.</summary>
    public const float HalfApart = 0.55f;

    /// <summary>The turn that lays a card across the felt, its long side left to right.</summary>
    public static readonly Vector3 Across = new(0, 0, 90);

    [Template(Key)]
    internal static Node Build(ShuffleComponent rig)
    {
        var root = new Node("ShuffleRoot");
        rig.FanpaiCardRoot = Stack(root, "FanpaiCardRoot", 0, Vector3.Zero);
        rig.LeftAlignManager = Stack(root, "LeftCards", -HalfApart, Across);
        rig.RightAlignManager = Stack(root, "RightCards", HalfApart, Across);
        return root;
    }

    private static CardViewAlignManager Stack(Node root, string name, float x, Vector3 turn) =>
        root.AddChild(new Node(name) { LocalPosition = new(x * DrawCards.CardSize.Y, 0, 0), LocalEuler = turn })
            .Add(new CardViewAlignManager { Off = DrawCards.Step, Angle = 0 });
}
