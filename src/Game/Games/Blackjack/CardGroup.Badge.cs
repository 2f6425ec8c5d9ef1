using Engine.Animation;
using Engine.Graphics;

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

    private static float AlphaOf(Node? mark) => mark?.Get<CanvasGroup>()?.Alpha ?? 1;
}
