using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Room;

namespace Game.Games.Blackjack;

public sealed partial class BlackjackAnimationManager
{
    private const string BustSmokeKey = "Game/Blackjack/Prefabs/Effects/BustSmoke";

    /// <summary>The drawing order of the held-up card's own canvas: after the table's, which keeps the default.</summary>
    private const int HeldCardOrder = 1;

    /// <summary>
    /// The next card out of the shoe for a hand, straightened and centred on its middle; the cut card, should it come up, goes to
    /// its place beside the shoe. A table without a shoe, or an empty one, gets a new card.
    /// </summary>
    public CardView TakeCard()
    {
        var shoe = MainCardComponent;
        while (shoe?.DrawCardAlignManager?.GetOutCard(FixIndex.Last) is { } card)
        {
            if (card is CardView3D { IsMark: true })
            {
                PutOutMarkCard(card);
                continue;
            }
            card.Node.KillTweens();
            Pivot(card, CardMarkers.Center);
            foreach (var deform in card.Node.GetAllInChildren<CardDeform>(includeInactive: true))
                deform.Clear();
            (card.IsDark, card.Node.Active) = (false, true);
            card.ShowMask(false);
            card.ShowOutline(false);
            card.ShowContent(true);
            return card;
        }
        var fresh = Templates.Instantiate(CardView3D.Key, shoe?.DrawRoot ?? Node)!;
        return fresh.Get<CardView>()!;
    }

    /// <summary>The cut card leaves the shoe for its place, once the shoe has been dealt down to it.</summary>
    public void PutOutMarkCard()
    {
        if (MainCardComponent is { MarkCard: { } mark, DrawCardAlignManager: { } row } && row.GetObjs().Contains(mark))
        {
            row.Remove(mark);
            PutOutMarkCard(mark);
        }
    }

    private void PutOutMarkCard(CardView mark)
    {
        if (MainCardComponent?.MarkCardTarget is { } target)
            MarkCard(target, mark.Node);
    }

    /// <summary>Deals a card from the shoe to its place in a hand: along the shoe's path, turning, then a hop to its slot.</summary>
    public void Distribute(Node cardView, Vector3 targetPos, Vector3 side)
    {
        if (MainCardComponent is not { } shoe)
            return;
        Audio.Play("BlackjackFapai");
        var card = cardView.Get<CardView>();
        shoe.DistributeBezierSpline?.Move(cardView, 0.4f, Ease.Default);
        var sequence = new Sequence(cardView);
        if (shoe.DrawMiddlePos is { } middle)
            sequence.Append(cardView.RotateTo(middle.Euler, 0.4f).Eased(Ease.OutCubic));
        else
            sequence.AppendPause(0.4f);
        sequence
            .Append(cardView.JumpLocalTo(targetPos, 1, 1, 0.6f).Eased(Ease.OutSine))
            .Join(cardView.RotateLocalTo(side, 0.3f).Eased(Ease.OutSine).Delay(0.1f).OnComplete(() => card?.ShowShadow(true)));
    }

    /// <summary>
    /// Deals the dealer's busting card by way of the camera, where it is held up a moment at its true size, before it lands at
    /// <paramref name="landScale"/>, the hand's local size for its cards.
    /// </summary>
    public void Distribute1(Node cardView, Vector3 targetPos, Vector3 side, float landScale = 1)
    {
        if (MainCardComponent is not { } shoe)
            return;
        Audio.Play("BlackjackFapai");
        var owner = cardView.Parent;
        var card = cardView.Get<CardView>();
        // Within the table's canvas the card sorts by its middle, and on its way to the lens, tilted, a corner of it comes nearer
        // than the chips it passes over; a canvas of its own, drawn after the table's, keeps the whole card above them until it lands.
        var held = Node.Create("Held", owner);
        if (owner?.GetInParents<Canvas>()?.WorldCamera is { } lens)
            held.Add(new Canvas { WorldCamera = lens, SortingOrder = HeldCardOrder, Raycasting = false });
        cardView.SetParent(held, keepWorld: true);
        if (shoe.DrawMiddlePos is { } middle)
            cardView.RotateTo(middle.Euler, 0.4f).Eased(Ease.OutCubic);
        var path = shoe.DistributeBezierSpline?.Move(cardView, 0.4f, Ease.Default) ?? (Tween)new Sequence(cardView).AppendPause(0.4f);
        path.OnComplete(() =>
        {
            // A card gathered into the tray on its way stays in the tray.
            if (cardView.Parent != held)
            {
                held.Destroy();
                return;
            }
            var face = (card as CardView3D)?.FrontContent?.Node ?? cardView;
            var temp = Node.Create("Temp", held);
            temp.Position = face.Position;
            cardView.SetParent(temp, keepWorld: true);
            // Held up before the camera at its true size: a hand's size for its cards, kept under the camera's own scale, would
            // fill the screen.
            temp.WorldScale = Vector3.One;
            cardView.LocalScale = Vector3.One;
            if ((Camera3D ?? Camera.Main?.Node) is not { } camera)
            {
                Land();
                return;
            }
            temp.MoveTo(camera.ToWorld(new(0, 0, 0.285f)), 1).Eased(Ease.OutSine);
            // The card's face looks up its local y and its top lies along its z: a quarter turn about x stands it up, and a half turn
            // about y then turns the face, top up, to the lens, which looks down its own -z.
            var shown = camera.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
            temp.RotateTo(Angles.ToEuler(shown), 1).Eased(Ease.OutSine).OnComplete(Land);

            void Land()
            {
                // A card gathered into the tray while it was up at the camera stays in the tray.
                if (cardView.Parent != temp)
                {
                    held.Destroy();
                    return;
                }
                cardView.SetParent(held, keepWorld: true);
                temp.Destroy();
                cardView.ScaleTo(landScale, 0.4f).Eased(Ease.InExpo).Delay(0.2f);
                cardView.MoveLocalTo(targetPos, 0.4f).Eased(Ease.InExpo).Delay(0.2f);
                cardView.RotateLocalTo(side, 0.4f).Eased(Ease.InExpo).Delay(0.2f).OnComplete(() =>
                {
                    if (cardView.Parent == held)
                        cardView.SetParent(owner, keepWorld: true);
                    held.Destroy();
                    card?.ShowShadow(true);
                    Audio.Play("BlackjackBust");
                    ResUtil.Instantiate(BustSmokeKey, cardView)?.Destroy(2);
                });
            }
        });
    }

    /// <summary>The cut card comes out of the shoe and lies at its place.</summary>
    public void MarkCard(Node target, Node markCard)
    {
        markCard.SetParent(target, keepWorld: true);
        new Sequence(markCard)
            .Append(markCard.JumpLocalTo(Vector3.Zero, 0.5f, 1, 0.8f).Eased(Ease.OutSine))
            .Join(markCard.RotateLocalTo(Vector3.Zero, 0.4f).Eased(Ease.OutSine).Delay(0.2f));
    }

    /// <summary>The dealer lifts the hole card's corner and peeks at it.</summary>
    public IEnumerator Kanpai(CardView cardView)
    {
        yield return Wait.Seconds(0.2f);
        foreach (var deform in cardView.Node.GetAllInChildren<CardDeform>(includeInactive: true))
            deform.SetFanpai();
        var node = cardView.Node;
        node.MoveLocalTo(Axis.Z, 0.3f, 0.8f);
        node.MoveLocalTo(Axis.Z, 0, 0.4f).Delay(1.3f);
        cardView.Get<ClipPlayer>()?.Play("DealerKanPai");
        yield return Wait.Seconds(1.8f);
    }

    /// <summary>Turns the hole card up with a hop to its left; the caller has set its face.</summary>
    /// <summary>How long the hole card takes to lie face up once its light starts.</summary>
    public const float HoleCardTurnSeconds = 0.5f;

    public IEnumerator ShowCardLight(CardView cardView)
    {
        Audio.Play("BlackjackFanpai");
        var node = cardView.Node;
        node.JumpLocalTo(node.LocalPosition - new Vector3(1, 0, 0), 0.8f, 1, 1);
        node.RotateLocalTo(new(0, 0, -1), HoleCardTurnSeconds);
        yield return Wait.Seconds(1);
    }

    /// <summary>Collects cards into the discard tray, taking the two lists in turn.</summary>
    public IEnumerator PickCard(List<CardView> cardViews1, List<CardView>? cardViews2)
    {
        if (MainCardComponent?.DiscardAlignManager is not { } tray)
            yield break;
        Audio.Play("DezhouDiscard");
        var second = cardViews2 ?? [];
        foreach (var card in cardViews1.Concat(second))
            card.ShowShadow(false);
        var merged = new List<CardView>();
        for (var i = 0; i < Math.Max(cardViews1.Count, second.Count); i++)
        {
            if (i < cardViews1.Count)
                merged.Add(cardViews1[i]);
            if (i < second.Count)
                merged.Add(second[i]);
        }
        yield return tray.AddBatchYDown(merged, true);
    }

    private static void Pivot(IEnumerable<CardView> cards, string marker)
    {
        foreach (var card in cards)
            Pivot(card, marker);
    }

    private static void Pivot(CardView card, string marker)
    {
        AdjustPivot.Instance.MovePivotTo(card.Node.Find(marker));
    }

    private static void Bend(List<CardView> cards, Action<CardDeform> bend, string clip)
    {
        foreach (var card in cards)
        {
            foreach (var deform in card.Node.GetAllInChildren<CardDeform>(includeInactive: true))
                bend(deform);
            card.Get<ClipPlayer>()?.Play(clip);
        }
    }
}
