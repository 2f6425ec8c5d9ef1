/*
 * Measures the own seat's chat bubble in world space against the controls near it, at a hold'em
 * table and at a Blackjack table. Both tests place the seats and bubbles first, switch on the
 * controls that could be covered, show the longest message through ShowLongest and then check that
 * the rectangles do not overlap. The Blackjack test also covers the other seats and the return of
 * the own bubble when the player stands up.
 */
using Game.Games.Blackjack;
using Game.Games.Holdem;
using Game.Room;
using Game.Tests.Blackjack;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

/// <summary>The own seat's chat bubble, at its tallest, lies over none of the buttons and tags around the own seat.</summary>
public sealed class SeatBubblePlaceTests : StageTest
{
    // As long as the chat box lets a message be.
    private const string LongestMessage = "This is a rather long message, sixty letters to see it grow!";

    /// <summary>
    /// Hides the Me imported from Rooms, so the signed-in user and the seated player in this class
    /// share this id.
    /// </summary>
    private const string Me = "10428";

    public SeatBubblePlaceTests() => GlobalVariable.User = new UserEntity { Id = Me, Nickname = "Mira" };

    public override void Dispose()
    {
        GlobalVariable.User = null;
        base.Dispose();
    }

    /// <summary>
    /// Returns the bubble's root only after two frames, so its rectangle is measured once the
    /// layout has taken in the text.
    /// </summary>
    private Node ShowLongest(PlayerView seat)
    {
        seat.ShowTextMessage(LongestMessage);
        Tick(2);
        var bubble = seat.TextMessageContainer.Root!;
        Assert.True(bubble.Active);
        return bubble;
    }

    [Fact]
    public void At_a_private_hold_em_room_the_own_bubble_stays_below_the_ready_start_and_invite_buttons()
    {
        var table = Templates.Instantiate(DezhouPokerRoomHandler.MainKey, Scenes.Root)!.Get<TableView>()!;
        // The group is instantiated under a loose node and only its copy goes into the table,
        // where its world position counts.
        var group = Templates.Instantiate(NinePlayerViewGroup.Key, new Node("Layouts"))!.Copy(table.PlayerNode!).Get<PlayerViewGroup>()!;
        group.Setup(1);
        var own = group.TotalPlayers[0];
        own.PlaceBubblesBeside();
        own.RefreshData(Seated(Me, 1), false);
        // The buttons are forced on together, so one bubble is measured against the whole set.
        var buttons = new[] { table.InviteBtn!, table.PrepareBtn!, table.StartGameBtn! };
        foreach (var button in buttons)
            button.Node.Active = true;

        var bubble = ShowLongest(own);

        foreach (var button in buttons)
            Assert.False(bubble.WorldRect.Overlaps(button.Node.WorldRect), $"the bubble {bubble.WorldRect} covers {button.Node.Name} {button.Node.WorldRect}");
    }

    [Fact]
    public void At_blackjack_the_own_bubble_keeps_clear_of_the_thinking_tag_and_the_panels_and_the_others_rise_above_their_own_tags()
    {
        var (table, group) = BlackjackOwnSeatTests.SeatedTable(3);
        var own = group.GetPlayer(2, false)!;
        own.RefreshData(Seated(Me, 2), false);
        // Seats are placed before bubbles, so the bubbles are arranged around seats that already
        // stand where the game puts them.
        BlackjackRoomHandler.PlaceSeats(table.World!, group.TotalPlayers, own, table.MainPlayerPosition, null);
        BlackjackRoomHandler.PlaceBubbles(group.TotalPlayers, own);
        own.OperMark!.Active = true;
        var oper = table.OperBtns!;
        foreach (var panel in new[] { oper.BetBtns!, oper.NormalBtns!, oper.InsureDialog! })
            panel.Active = true;
        Tick(3);

        var bubble = ShowLongest(own);

        Assert.False(bubble.WorldRect.Overlaps(own.OperMark.WorldRect), $"the bubble {bubble.WorldRect} covers the tag {own.OperMark.WorldRect}");
        foreach (var panel in new[] { oper.BetBtns!, oper.NormalBtns!, oper.InsureDialog! })
            Assert.False(bubble.WorldRect.Overlaps(panel.WorldRect), $"the bubble {bubble.WorldRect} covers {panel.Name} {panel.WorldRect}");
        foreach (var other in group.TotalPlayers.Where(seat => seat != own))
        {
            // A pivot of (0.5, 0) is the middle of the bottom edge, so a taller message grows
            // upwards, away from the seat.
            Assert.Equal(new(0.5f, 0), other.TextMessageContainer.Root!.Pivot);
            // The id is built from the position, such as "20003" for seat 3, and so differs from
            // the own id and between seats.
            other.RefreshData(Seated($"2000{other.Position}", other.Position), false);
            other.OperMark!.Active = true;
            Tick(2);
            var above = ShowLongest(other);
            Assert.False(above.WorldRect.Overlaps(other.OperMark.WorldRect), $"{other.Node.Name}'s bubble {above.WorldRect} covers its tag {other.OperMark.WorldRect}");
        }

        // The player stands up: the seat's bubble goes back above it.
        BlackjackRoomHandler.PlaceBubbles(group.TotalPlayers, null);
        // With null for the own seat, it is treated like the others and gets their pivot back.
        Assert.Equal(new(0.5f, 0), own.TextMessageContainer.Root!.Pivot);
    }
}
