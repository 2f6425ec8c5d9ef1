using Engine.Animation;
using Engine.Graphics;

namespace Game.Games.Blackjack;

public sealed partial class CardGroup
{
    private const float AsideFade = 0.15f;

    /// <summary>How clear the points badge is drawn: less than one while it steps aside.</summary>
    public float BadgeAlpha => PointsBadge?.Get<CanvasGroup>()?.Alpha ?? 1;

    /// <summary>
    /// The points badge fades out for <paramref name="seconds"/> and back: the flat badge draws over everything on the table, so it
    /// would lie over a title that plays on the hand or over the dealer's card held up before the camera.
    /// </summary>
    public void StepBadgeAside(float seconds)
    {
        if (PointsBadge is not { } badge)
            return;
        var fade = badge.Get<CanvasGroup>() ?? badge.Add(new CanvasGroup());
        Tween.KillAll(fade);
        new Sequence(fade)
            .Append(fade.FadeTo(0, AsideFade))
            .AppendPause(Math.Max(seconds - 2 * AsideFade, 0))
            .Append(fade.FadeTo(1, AsideFade));
    }

    /// <summary>Every seat's badges step aside while the dealer's busting card is held up before the camera, over the seats' hands.</summary>
    private void ClearSeatBadges(float seconds)
    {
        foreach (var pile in Node.GetInParents<CardPileGroup>()?.Piles ?? [])
        {
            foreach (var group in pile.CardGroups)
                group.StepBadgeAside(seconds);
        }
    }
}
