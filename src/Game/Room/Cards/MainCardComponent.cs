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

    protected override void OnStart() => DrawCardDeckText?.Text = $"{DrawCardDeck} DECK";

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

    private static void SetWidth(Node? bar, float width) => bar?.SizeDelta = bar.SizeDelta with { X = width };
}
