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
    private const float GatherSeconds = 0.6f;
    private const float GatherStep = 0.09f;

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

    /// <summary>Flies the cards face down onto the top of the stack, one after another.</summary>
    public override IEnumerator AddBatchYDown(List<CardView> objs, bool audio)
    {
        var start = Count();
        for (var k = 0; k < objs.Count; k++)
        {
            if (objs[k] is not FeltCardView { IsAlive: true } card)
                continue;
            if (!card.IsDark)
                card.Flip(true);
            card.ShowShadow(false);
            card.Node.SetParent(Node, keepWorld: true);
            card.Node.SiblingIndex = int.MaxValue;
            var delay = k * GatherStep;
            card.Node.MoveLocalTo(Slot(start + k), GatherSeconds).Delay(delay).Eased(Ease.InOutSine);
            card.Node.RotateLocalTo(Vector3.Zero, GatherSeconds).Delay(delay);
            card.Node.ScaleTo(1, GatherSeconds).Delay(delay);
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
