using Engine.Animation;
using Engine.Graphics;
using Game.Room;

namespace Game.Games.Blackjack;

public sealed partial class CardGroup
{
    private const float AsideFade = 0.15f;

    /// <summary>How clear the points badge is drawn: less than one while it steps aside.</summary>
    public float BadgeAlpha => AlphaOf(PointsBadge);

    /// <summary>How clear the stake's label is drawn.</summary>
    public float StakeLabelAlpha => AlphaOf(BetValueRoot);

    /// <summary>
    /// The points badge fades out for <paramref name="seconds"/> and back: the flat badge draws over everything on the table, so it
    /// would lie over a title that plays on the hand.
    /// </summary>
    public void StepBadgeAside(float seconds) => StepAside(PointsBadge, seconds);

    /// <summary>
    /// Every seat's badges and stake labels step aside while the dealer's busting card is held up before the camera, over the seats'
    /// hands and stakes.
    /// </summary>
    private void ClearSeatMarks(float seconds)
    {
        foreach (var pile in Node.GetInParents<CardPileGroup>()?.Piles ?? [])
        {
            foreach (var group in pile.CardGroups)
            {
                StepAside(group.PointsBadge, seconds);
                StepAside(group.BetValueRoot, seconds);
            }
        }
    }

    private static void StepAside(Node? mark, float seconds)
    {
        if (mark is null)
            return;
        var fade = mark.Get<CanvasGroup>() ?? mark.Add(new CanvasGroup());
        Tween.KillAll(fade);
        new Sequence(fade)
            .Append(fade.FadeTo(0, AsideFade))
            .AppendPause(Math.Max(seconds - 2 * AsideFade, 0))
            .Append(fade.FadeTo(1, AsideFade));
    }

    /// <summary>How far the blackjack pill keeps from the cards, in the interface's units.</summary>
    private const float PillGap = 10;

    /// <summary>The blackjack pill grows from the badge's edge away from the cards: rightwards on the right, leftwards on the left.</summary>
    private void GrowPill(bool right)
    {
        if (Blackjack is { } pill && pill.Pivot.X != (right ? 0 : 1))
            pill.AnchorMin = pill.AnchorMax = pill.Pivot = new Vector2(right ? 0 : 1, 0.5f);
    }

    /// <summary>
    /// Moves the badge out, along the interface's x, until its pill keeps <see cref="PillGap"/> from every card of the line as the
    /// camera shows them: a card of a fanned line, seen in perspective, reaches further sideways than its slot.
    /// </summary>
    private static float ClearOfCards(Camera camera, Node line, float x, bool right, float halfBadge)
    {
        var edge = right ? float.MinValue : float.MaxValue;
        var (halfWidth, halfHeight) = (CardView3D.Size.X / 2, CardView3D.Size.Y / 2);
        foreach (var card in line.Children)
        {
            if (!card.Active || card.Get<CardView3D>() is null)
                continue;
            for (var corner = 0; corner < 4; corner++)
            {
                var local = new Vector3(corner % 2 == 0 ? -halfWidth : halfWidth, 0, corner < 2 ? -halfHeight : halfHeight);
                var seen = camera.WorldToInterface(card.ToWorld(local)).X;
                edge = right ? MathF.Max(edge, seen) : MathF.Min(edge, seen);
            }
        }
        if (edge is float.MinValue or float.MaxValue)
            return x;
        return right ? MathF.Max(x, edge + PillGap + halfBadge) : MathF.Min(x, edge - PillGap - halfBadge);
    }

    private static float AlphaOf(Node? mark) => mark?.Get<CanvasGroup>()?.Alpha ?? 1;
}
