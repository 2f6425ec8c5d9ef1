using System.Collections;
using Engine.Animation;
using Game.Room;
using Game.Theme;

namespace Game.Games.TeenPatti;

/// <summary>The deck on the felt: a squared stack of face-down cards that deals from its top and takes cards back onto it.</summary>
public sealed class DrawCards : CardViewAlignManager
{
    public const string Key = "Game/Zhajinhua/Prefabs/DrawCards";
    public const int DeckSize = 52;
    public const float Thickness = 0.35f;
    private const float GatherStep = 0.09f;
    private const float GatherSeconds = 1;
    private const float GatherTurnSeconds = 0.3f;
    private const float GatherLift = 0.05f;
    private const float GatherLiftSeconds = 0.05f;
    private const float GatherHop = 0.1f;
    private const float GatherJumpSeconds = 0.8f;

    public static readonly Vector2 CardSize = ArtSprites.CardSize * 0.3f;

    /// <summary>From one card of the stack to the next: off the felt, towards the camera, each showing a sliver of edge beyond the one below.</summary>
    public static readonly Vector3 Step = new(0, Thickness * 0.4f, -Thickness);

    public DrawCards()
    {
        Off = Step;
        Angle = 0;
        MaxCount = DeckSize;
    }

    /// <summary>The deck's cards, bottom first.</summary>
    public IReadOnlyList<FeltCardView> Cards => [.. GetObjs().OfType<FeltCardView>()];

    /// <summary>Takes the top card off the deck for dealing; the deck makes a new one if it has run out.</summary>
    public FeltCardView GetOutCard()
    {
        if (Count() == 0)
            Add(FeltCardView.Create(Node, CardSize));
        return (FeltCardView)GetOutCard(FixIndex.Last)!;
    }

    /// <summary>
    /// Flies the cards face down onto the top of the stack, each 0.09 s after the one before: it turns face down keeping its turn on
    /// the felt while it lifts a little off it, then jumps onto the stack, shrinking back to a deck card, and turns to lie square; it
    /// settles exactly in its place as the jump lands. Lengths are a deck card's; the lift and the jump rise towards the camera.
    /// </summary>
    public override IEnumerator AddBatchYDown(List<CardView> objs, bool audio)
    {
        var start = Count();
        var unit = CardSize.Y;
        for (var i = 0; i < objs.Count; i++)
        {
            if (objs[i] is not FeltCardView { IsAlive: true } card)
                continue;
            var node = card.Node;
            card.ShowShadow(false);
            node.SetParent(Node, keepWorld: true);
            node.SiblingIndex = int.MaxValue;
            card.IsDark = true;
            var slot = Slot(start + i);
            var (ground, height) = (new Vector3(0, 0, slot.Z), TeenpattiAnimationManager.OffFelt * (GatherHop * unit));
            card.Body?.Node.RotateLocalTo(new(0, 0, 180), GatherTurnSeconds).Delay(GatherStep * i);
            var jump = new Tween<Vector3>(node, () => node.LocalPosition, v => node.LocalPosition = v, ground, GatherJumpSeconds, TeenpattiAnimationManager.Hopping(height))
                .Eased(Ease.InOutSine)
                .OnComplete(() => (node.LocalEuler, node.LocalPosition, node.LocalScale) = (InitAngle, slot, Vector3.One));
            new Sequence(node)
                .Append(node.RotateLocalTo(new(0, 0, node.LocalEuler.Z), GatherTurnSeconds))
                .Join(node.MoveLocalTo(Axis.Z, TeenpattiAnimationManager.OffFelt.Z * GatherLift * unit, GatherLiftSeconds))
                .Append(node.RotateLocalTo(Vector3.Zero, GatherTurnSeconds))
                // The jump takes off as the lift ends, the card shrinking back to a deck card's size on the way.
                .Insert(GatherLiftSeconds, jump)
                .Insert(GatherLiftSeconds, node.ScaleTo(1, GatherJumpSeconds).Eased(Ease.InOutSine))
                .Delay(GatherStep * i);
        }
        GetObjs().AddRange(objs.Where(static card => card.IsAlive));
        yield return Wait.Seconds(objs.Count * GatherStep + GatherSeconds);
    }

    [Template(Key)]
    internal static Node Build(DrawCards deck)
    {
        var root = new Node("DrawCards") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f), SizeDelta = CardSize };
        for (var i = 0; i < DeckSize; i++)
            deck.GetObjs().Add(FeltCardView.Create(root, CardSize));
        return root;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Aligh(false);
    }
}
