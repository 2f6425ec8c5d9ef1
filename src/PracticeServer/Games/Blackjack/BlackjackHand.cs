using PracticeServer.Rooms;
using Protocol.Blackjack;

namespace PracticeServer.Games.Blackjack;

/// <summary>One player's boxes and insurance. It takes over the bet that was placed before the deal.</summary>
internal sealed class BlackjackHand : Hand
{
    public BlackjackHand(Occupant player, List<Card> cards) : base(player, cards)
    {
        Boxes = [new Box(cards, player.Bet)];
        Staked = player.Bet;
        player.Bet = 0;
    }

    public List<Box> Boxes { get; }
    public override List<Card> Cards => [.. Boxes.SelectMany(box => box.Cards)];
    public bool AnsweredInsurance { get; set; }
    public long Insurance { get; set; }

    /// <summary>The box still to be played, if any.</summary>
    public Box? OpenBox => Folded ? null : Boxes.Find(box => !box.IsFinished);

    public HandPile Describe() => new()
    {
        PlayerId = Id,
        PlayerPosition = Position,
        Handpile1 = Boxes[0].Describe(),
        Handpile2 = Boxes.ElementAtOrDefault(1)?.Describe(),
        TotalBetAmount = Staked,
        Insured = AnsweredInsurance,
        InsureAmount = Insurance,
        Discarded = Folded,
    };

    public override RoundOutcome ToOutcome() => base.ToOutcome() with { HandType = Boxes[0].IsBlackjack ? "Blackjack" : "" };
}
