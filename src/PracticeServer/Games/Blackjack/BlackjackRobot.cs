/*
 * Picks a box's next move without changing any state, trying a split first, then a double, then
 * stand or hit.
 */
using PracticeServer.Rooms;
using Protocol.Blackjack;

namespace PracticeServer.Games.Blackjack;

/// <summary>Plays the main lines of basic strategy.</summary>
internal static class BlackjackRobot
{
    public static Move Choose(Box box, Card upCard, NextPlayerAction options)
    {
        var dealer = new Box([upCard]).Points;
        if (options.CanSplit && box.Cards[0].Rank is CardRank.Ace or CardRank.Eight)
            return Move.Blackjack.Split;
        // A lone dealer ace counts 11, so 11 is not doubled against it.
        if (options.CanDouble && box.Points is 10 or 11 && box.Points > dealer)
            return Move.Blackjack.Double;

        var standsOn = box.IsSoft ? 18 : dealer <= 6 ? 13 : 17;
        return box.Points >= standsOn ? Move.Blackjack.Stand : Move.Blackjack.Hit;
    }
}
