using Engine.Animation;
using Game.Theme;

namespace Game.Games.Blackjack;

public sealed partial class CardPile
{
    /// <summary>The size of a seat's cards against their drawn size; the own seat's pile is scaled up beside it.</summary>
    public const float CardScale = 0.5f;

    private const float InsureStackWidth = 64;

    /// <summary>A seat's pile at <paramref name="place"/> on the felt, its second hand hidden until a split.</summary>
    public static CardPile Create(Node parent, int position, Vector2 place, float cardScale)
    {
        var size = ArtSprites.CardSize * cardScale;
        var root = new Node($"Pile{position}") { SizeDelta = new(size.X * 2.5f, size.Y), AnchorMin = new(0.5f), AnchorMax = new(0.5f) };
        root.AnchoredPosition = place;
        var pile = new CardPile { Position = position, CardGroup1PosOffX = size.X * 0.9f };

        var content = new Node("Content").FillParent();
        var hand1 = CardGroup.Create(content, "Hand1", cardScale);
        hand1.Node.AnchoredPosition = new(-size.X * 0.3f, 0);
        var hand2 = CardGroup.Create(content, "Hand2", cardScale);
        hand2.Node.AnchoredPosition = new(size.X * 0.95f, 0);
        hand2.Node.Active = false;
        pile.CardGroups = [hand1, hand2];
        // A seat on the left of the table keeps its first hand's badge left of the cards, towards the rail; a second hand lies to
        // the right of the first, so its badge follows its cards.
        hand1.IsRight = place.X >= 0;

        var insure = new Node("InsureCoin") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), AnchoredPosition = new(size.X * 0.2f + InsureStackWidth * 1.6f, -size.Y * 0.5f - Space.S) };
        pile.InsureBetCoin = BetStack.Create(insure, "Chips", InsureStackWidth);
        pile.InsureBetCoin.Node.Pivot = new(0.5f, 1);
        pile.InsureExtBetCoin = new Node("InsureExt") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), AnchoredPosition = new(InsureStackWidth, 0) };
        // The insurance reads as the stake beside it does, the shield of the insurance button in place of the chip.
        var (label, value) = CardGroup.StakeLabel("InsureBet", Icon.Shield);
        value.Node.Name = "InsureBetValue";
        label.AnchoredPosition = new(0, -InsureStackWidth * 0.8f);
        pile.LoseInsureBet = new Node("LoseInsureBet") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), AnchoredPosition = new(0, InsureStackWidth) };
        insure.With(pile.InsureExtBetCoin, label, pile.LoseInsureBet);
        (pile.InsureBet, pile.InsureBetValue) = (label, value);

        var marker = Ui.IconImage(Icon.Down, 48, Palette.Gold).Named("OperIndicator");
        marker.Node.AnchorMin = marker.Node.AnchorMax = new(0.5f);
        marker.Node.AnchoredPosition = new(-size.X * 0.3f + size.X * 0.5f, size.Y * 0.5f + 24);
        marker.Node.Add(new AuthoredTween
        {
            Id = "bob",
            AutoPlay = true,
            Make = n => n.MoveAnchoredTo(Axis.Y, size.Y * 0.5f + 36, 0.5f).Eased(Ease.InOutSine).Loop(yoyo: true),
        });
        pile.OperIndicator = marker.Node;

        pile.ResultMark = new Node("Result") { AnchorMin = new(0.5f), AnchorMax = new(0.5f) };
        root.With(insure, content, marker.Node, pile.ResultMark);
        root.Add(pile);
        parent.AddChild(root);
        return pile;
    }
}
