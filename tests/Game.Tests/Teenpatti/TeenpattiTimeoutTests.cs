/*
 * Lets the own turn expire at a practice table and checks what the table then shows and keeps.
 * Each test seats passive robots, waits until the own turn is open, and goes on running frames
 * without playing, so the timeout comes from the server. One test follows a single pack in detail,
 * the other repeats it over four rounds.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer.Rooms;

namespace Game.Tests.Teenpatti;

/// <summary>A turn left to run out, on a server whose clock moves only with the table's frames.</summary>
public sealed class TeenpattiTimeoutTests : PracticeTableTest
{
    /// <summary>
    /// The game is chosen here because loading the room in AtPassiveTable depends on it.
    /// </summary>
    public TeenpattiTimeoutTests() : base(new FakeTimeProvider(DateTimeOffset.UtcNow), seed: 3) =>
        RoomManager.Game = new GameEntity { Id = "301", RuleId = RoomManager.ZhajinhuaGameRuleId };

    [Fact]
    public void A_turn_that_runs_out_packs_the_own_hand_under_its_label_and_sends_the_cards_back_to_the_deck()
    {
        var table = AtPassiveTable(robots: 2);
        UntilOwnTurn(table, 90);
        var pile = table.PileGroup!.MainPile!;
        // A copy of the list, so these same cards can be followed to the deck after the pile has
        // left the round.
        var cards = pile.CardViews.ToList();
        var words = "Pack".Translate();
        Node? label = null;
        // The condition stores the label it finds, so the position can be checked on the frame it
        // first appears.
        RunUntil(() => (label = TeenpattiUIAnimationManager.Instance.Node.Children
            .FirstOrDefault(node => node.Name == "Label" && node.Find("Text")?.Get<Label>()?.Text == words)) is not null, 60);

        Assert.True(Vector2.Distance(label!.Position.AsVector2(), pile.AnimRoot!.Position.AsVector2()) < 60, "the label stands over the own cards");
        Assert.False(table.MainOper!.IsShown);
        RunUntil(() => cards.TrueForAll(card => card.Node.Parent == table.MainComponent!.DrawCardAlignManager!.Node), 10);
        Assert.True(table.QuickChat!.Node.Active, "the quick chat returns to a player out of the round");
        Assert.DoesNotContain(table.PileGroup?.Piles ?? [], live => live.PlayerId == UserId);
        Assert.Empty(Logged(LogLevel.Error));
    }

    /// <summary>A player who lets every turn run out is packed each time, yet stays dealt in: the table gives the seat its cards again.</summary>
    [Fact]
    public void Turns_left_to_run_out_round_after_round_still_deal_the_own_seat_its_cards()
    {
        var table = AtPassiveTable(robots: 1);
        for (var round = 1; round <= 4; round++)
        {
            UntilOwnTurn(table, 120);
            Assert.Equal(round, Script.StateOf(UserId)!.Round);
            Assert.Equal(3, table.PileGroup!.MainPile!.CardViews.Count);
            Assert.Contains(table.PileGroup.Piles, pile => pile.PlayerId == UserId);
            Assert.Equal(PlayerStatus.Playing, table.PlayerGroup!.MainPlayer!.GameSta);
            // Waits for the own pile to go before the next pass, or the turn just expired could be
            // taken for the next round's. A pile group that is gone altogether also counts.
            RunUntil(() => table.PileGroup?.Piles.Exists(pile => pile.PlayerId == UserId) != true, 60);
        }
        Assert.Empty(Logged(LogLevel.Error));
    }

    /// <summary>
    /// The robots are set on the script before the room loads, so they are in place when the table
    /// opens.
    /// </summary>
    private TeenpattiRoomHandler AtPassiveTable(int robots)
    {
        var script = Script;
        script.RobotCount = robots;
        script.Robots = RobotStyle.Passive;
        return (TeenpattiRoomHandler)RoomManager.Load()!;
    }

    /// <summary>
    /// Asks for both the shown buttons and the seat's turn; parts still null while the table builds
    /// count as not yet.
    /// </summary>
    private void UntilOwnTurn(TeenpattiRoomHandler table, float seconds) =>
        RunUntil(() => table.MainOper?.IsShown == true && table.PlayerGroup?.MainPlayer?.IsTurn == true, seconds);
}
