/*
 * Checks the panel that plays a side show between two seats: the currency pictures on it, the
 * order in which a result is revealed, and what closing does to a reveal under way. The tests
 * instantiate the panel from its template under the scene root, call ShowResult with two made-up
 * seats, then advance the stage with Tick and read the panel's state between steps. Ticks run 30
 * to the second, so the frame counts here are points on the panel's timeline and must move with
 * it.
 */
using Game.Games.TeenPatti;
using Game.Room;
using Game.Theme;
using Protocol.TeenPatti;

namespace Game.Tests.Teenpatti;

public sealed class ComparePanelTests : StageTest
{
    /// <summary>
    /// The panel matches hands to seats by Position, so both tests give their two seats different
    /// positions.
    /// </summary>
    private static PlayerView Seat(string id, int position)
    {
        var seat = Node.Create("Seat" + id).Add(new PlayerView());
        seat.RefreshData(new PlayerRsp { UserId = id, Position = position }, false);
        return seat;
    }

    /// <summary>
    /// The asking side holds a pair of aces and the other side king, queen and jack of hearts, so
    /// the target is the rightful winner.
    /// </summary>
    private static List<HandPile> Hands(PlayerView from, PlayerView target) =>
    [
        new() { PlayerPosition = from.Position, Cards = [new(CardType.Spades, CardRank.Ace), new(CardType.Clubs, CardRank.Ace), new(CardType.Hearts, CardRank.Two)], Type = PileType.Pair },
        new() { PlayerPosition = target.Position, Cards = [new(CardType.Hearts, CardRank.King), new(CardType.Hearts, CardRank.Queen), new(CardType.Hearts, CardRank.Jack)], Type = PileType.SameColorStraight },
    ];

    [Theory]
    [InlineData("Score", CurrencyIcon.Score)]
    [InlineData("Sub1", CurrencyIcon.Chips)]
    public void Each_side_s_balance_wears_the_currency_the_room_is_played_for(string currency, CurrencyIcon expected)
    {
        // The room is static state that the panel reads, hence the finally block that clears it
        // for later tests.
        RoomManager.Room = new ComebackRoomRsp { RoomSession = new Session { CurrencyType = currency } };
        try
        {
            var panel = Templates.Instantiate(ComparePanel.Key, Scenes.Root)!.Get<ComparePanel>()!;
            var pictures = panel.Node.Subtree(includeInactive: true).Where(static node => node.Name == "Currency").ToList();
            Assert.Equal(2, pictures.Count);
            Assert.All(pictures, picture => Assert.Same(Ui.CurrencySprite(expected), picture.Get<Engine.Graphics.Image>()!.Sprite));
        }
        finally
        {
            RoomManager.Room = null;
        }
    }

    [Fact]
    public void A_result_names_each_hand_once_its_cards_have_turned_and_marks_the_winner_during_the_clip()
    {
        var (from, target) = (Seat("7", 2), Seat("8", 3));
        var panel = Templates.Instantiate(ComparePanel.Key, Scenes.Root)!.Get<ComparePanel>()!;
        panel.ShowResult(from, target, target.Position, Hands(from, target));

        Tick(45); // past the 1.2 s before the clip, before the first card turns
        Assert.Equal("CompareAndShowResult", panel.LastClip);
        Assert.Equal("Pair", panel.FromPlayer.PileType!.Text);
        // The hand's name is already set but fully transparent, so the text alone does not tell
        // whether the player can see it.
        Assert.Equal(0, panel.FromPlayer.PileType.Color.A);

        Tick(45);
        Assert.Equal(1, panel.TargetPlayer.PileType!.Color.A, 2);
        // 90 frames, or 3 s, in: the target's hand is named, yet the winner is still unmarked. The
        // mark must be there by frame 150, at 5 s.
        Assert.False(panel.WinnerShown);

        Tick(60);
        Assert.True(panel.WinnerShown);
        Assert.False(panel.FromPlayerWinner);
    }

    [Fact]
    public void A_panel_closed_before_the_winner_mark_does_not_mark_it_afterwards()
    {
        var (from, target) = (Seat("7", 2), Seat("8", 3));
        var panel = Templates.Instantiate(ComparePanel.Key, Scenes.Root)!.Get<ComparePanel>()!;
        // Without hands the panel plays the "Compare" clip in place of "CompareAndShowResult".
        panel.ShowResult(from, target, from.Position, null);
        Tick(60);
        Assert.Equal("Compare", panel.LastClip);

        panel.Close();
        // Four more seconds go well past the time a running reveal would need, so a mark left
        // pending by Close would show up here.
        Tick(4 * 30);
        Assert.Equal("Hide", panel.LastClip);
        Assert.False(panel.WinnerShown);
    }
}
