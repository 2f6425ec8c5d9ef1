using Engine.Animation;
using Engine.Graphics;

namespace Game.Room;

/// <summary>The dealer's shoe and discard tray, with the shoe's count of cards left and where the cut card lies.</summary>
public sealed partial class MainCardComponent : Component
{
    public const int CardsPerDeck = 52;

    public Node? DrawRoot { get; set; }

    /// <summary>The cards left in the shoe; the last is dealt next.</summary>
    public CardViewAlignManager? DrawCardAlignManager { get; set; }

    /// <summary>A point in front of the shoe that dealt cards pass, turned as they turn leaving it.</summary>
    public Node? DrawMiddlePos { get; set; }

    public Node? DiscardRoot { get; set; }
    public CardViewAlignManager? DiscardAlignManager { get; set; }

    /// <summary>Where the cut card lies once it has come out of the shoe.</summary>
    public Node? MarkCardTarget { get; set; }

    public CardView? MarkCard { get; set; }

    /// <summary>The path dealt cards follow.</summary>
    public BezierSpline? DistributeBezierSpline { get; set; }

    public int DrawCardDeck { get; set; } = 3;

    public Label? DrawCardDeckText { get; set; }
    public Label? DrawCardLeftCount { get; set; }

    /// <summary>Bars whose width, from 0 to 1 of the full shoe, shows the cards left and where the cut card lies.</summary>
    public Node? DrawCardLeftCountSlider { get; set; }

    public Node? DrawCardMarkCountSlider { get; set; }

    protected override void OnStart() => DrawCardDeckText?.Text = string.Format("{0} DECK".Translate(), DrawCardDeck);

    public void ShowMarkCard()
    {
        if (MarkCard is null || MarkCardTarget is null)
            return;
        MarkCard.Node.Position = MarkCardTarget.Position;
        MarkCard.Node.Rotation = MarkCardTarget.Rotation;
    }

    public void ShowDrawCardLeftCount(bool show)
    {
        DrawCardLeftCount?.Node.Active = show;
        DrawCardMarkCountSlider?.Parent?.Active = show;
    }

    public void UpdateDrawCardLeftCount(int remainingTilesCount, int markPosition)
    {
        DrawCardLeftCount?.Text = remainingTilesCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float total = DrawCardDeck * CardsPerDeck;
        SetWidth(DrawCardMarkCountSlider, markPosition / total);
        SetWidth(DrawCardLeftCountSlider, remainingTilesCount / total);
    }

    /// <summary>
    /// Lays the shoe and the tray out as the server counts them, for a table built in the middle of a shoe: the cards the tray
    /// lacks come off the end of the shoe into it, though never those the shoe still has to deal (a busting hand's cards are
    /// counted as discarded before they reach the tray), and the cut card stands in the shoe at <paramref name="markPosition"/> while
    /// the shoe holds that many cards and the count has not passed it; otherwise it lies at its place beside the shoe.
    /// </summary>
    public void MatchCounts(int discardTilesCount, int remainingCount, int markPosition)
    {
        if (DrawCardAlignManager is not { } draw)
            return;
        if (MarkCard is { } mark)
            draw.Remove(mark);
        if (DiscardAlignManager is { } tray && tray.Count() < discardTilesCount)
        {
            var moved = new List<CardView>();
            while (tray.Count() + moved.Count < discardTilesCount && draw.Count() > remainingCount)
            {
                var card = draw._children[^1];
                draw._children.RemoveAt(draw._children.Count - 1);
                // The tray lays its cards out by the corner that gathered cards end on.
                AdjustPivot.Instance.MovePivotTo(card.Node.Find(CardMarkers.LeftBottom));
                moved.Add(card);
            }
            tray.AddBatchAlign(moved, false, 0, false, 0);
        }
        if (MarkCard is { } cut)
        {
            if (draw.Count() >= markPosition && remainingCount >= markPosition)
            {
                cut.Node.SetParent(draw.Node, keepWorld: true);
                draw._children.Insert(markPosition, cut);
            }
            else if (remainingCount < markPosition)
                LayMarkCard();
        }
        draw.Aligh(false);
    }

    /// <summary>Takes the cut card out of the shoe and lays it at its place at once.</summary>
    public void LayMarkCard()
    {
        if (MarkCard is not { } cut || MarkCardTarget is not { } target)
            return;
        DrawCardAlignManager?.Remove(cut);
        cut.Node.KillTweens();
        cut.Node.SetParent(target, keepWorld: true);
        cut.Node.LocalPosition = Vector3.Zero;
        cut.Node.LocalRotation = Quaternion.Identity;
    }

    private static void SetWidth(Node? bar, float width) => bar?.SizeDelta = bar.SizeDelta with { X = width };
}
