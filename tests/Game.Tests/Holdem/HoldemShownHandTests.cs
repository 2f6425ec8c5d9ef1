using Game.Games.Holdem;
using Game.Room;
using Game.Tests.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer.Rooms;
using PracticeServer.Testing;
using Protocol.Holdem;

namespace Game.Tests.Holdem;

/// <summary>A hand shown by choice after a fold, seen by another player at the table, with the server keeping the table's pace.</summary>
public sealed class HoldemShownHandTests() : PracticeTableTest(new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero)))
{
    // Heads-up, Bob's fold ends the round, so the end is already on its way, without his cards, when he asks to show them; with a
    // folding robot as well, the round may end at his fold or go on.
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_hand_that_another_player_folds_and_shows_turns_up_at_that_seat_at_the_round_s_end(int robots)
    {
        var script = Script;
        script.RobotCount = robots;
        script.Robots = RobotStyle.Folding;
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.InSeat && RoomManager.Room is not null, 30);
        using var bob = new ProtocolClient(Server, "Bob");
        bob.JoinMatch(RoomManager.Game!.Id, RoomManager.Room!.RoomId);
        bob.Ready();

        // Bob folds at his first turn of a round that he is dealt into, and shows his cards at once; the player plays on.
        var folded = false;
        GameEndRsp? before = null;
        HandPile? shown = null;
        var seen = new List<(CardType, CardRank)>();
        RunUntil(() =>
        {
            if (folded && bob.Has(DezhouPokerCmdType.SHOWDOWN))
                shown = bob.Last<ShowdownRsp>(DezhouPokerCmdType.SHOWDOWN).HandPile;
            if (folded && table.LastResult is { } end && end != before)
                return true;
            if (folded && table.PileOf(bob.UserId) is { Cards.Count: 2 } pile)
                seen = [.. pile.Cards.Select(static card => (card.Suit, card.Rank))];
            if (!folded && script.StateOf(bob.UserId)?.Seats.FirstOrDefault(seat => seat.UserId == bob.UserId) is { Cards.Length: > 0 })
            {
                bob.Play(Move.Holdem.Fold);
                if (script.StateOf(bob.UserId)!.Seats.First(seat => seat.UserId == bob.UserId).Folded)
                {
                    bob.Play(Move.Holdem.Show);
                    folded = true;
                    before = table.LastResult;
                }
            }
            if (table.MainPile is { IsShown: true } bar)
            {
                (bar.CheckBtn!.Node.Active ? bar.CheckBtn : bar.FollowBetBtn!).Click();
                bar.Hide();
            }
            return false;
        }, 240);

        // The end turns the shown hand up at Bob's seat before the table is cleared.
        Assert.Equal(shown!.Cards!.Select(static card => (card.Suit, card.Rank)), seen);
        Assert.Empty(Logged(LogLevel.Error));
    }
}
