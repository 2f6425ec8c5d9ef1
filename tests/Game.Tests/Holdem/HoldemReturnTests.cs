using Game.Games.Holdem;
using Game.Room;
using Game.Tests.Room;
using Protocol.Holdem;

namespace Game.Tests.Holdem;

/// <summary>A round laid out again from its record when the player comes back to the table.</summary>
public sealed class HoldemReturnTests : PracticeTableTest
{
    [Theory]
    // Folded before coming back: dimmed cards and the show-cards button, or the mark once shown, and no label or stake.
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    // Still in the hand: the last action's label stands beside the cards, and from the flop on the hand's name is on its button.
    [InlineData(false, false, false)]
    [InlineData(false, false, true)]
    public void The_own_hand_comes_back_folded_and_dimmed_with_its_show_button_or_live_with_its_last_label(bool folded, bool shown, bool flop)
    {
        Script.RobotCount = 0;
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.PlayerGroup?.MainPlayer?.PlayerId == UserId);
        var me = table.PlayerGroup!.MainPlayer!;
        var hand = new HandPile
        {
            PlayerId = UserId,
            PlayerPosition = me.Position,
            Cards = [new(CardType.Hearts, CardRank.Ace), new(CardType.Spades, CardRank.King)],
            LastAction = ActionTypes.Call,
            Discarded = folded,
            HasShowdown = shown,
            Type = TileType.Pair,
            SameCard1 = new(CardType.Clubs, CardRank.Ace),
            BiggestTiles = [new(CardType.Hearts, CardRank.Ace), new(CardType.Clubs, CardRank.Ace)],
        };
        List<Card> board = flop ? [new(CardType.Clubs, CardRank.Ace), new(CardType.Diamonds, CardRank.Seven), new(CardType.Spades, CardRank.Two)] : [];
        var ping = new DezhouPokerPing { First = false, Dealer = me.Position, ActionTime = 15, HandPiles = [hand], CommonTiles = board };

        table.Run(table.OnRoundGo(ping));
        Step();

        var pile = table.PileOf(UserId)!;
        Assert.Equal(folded, pile.IsGiveup);
        Assert.False(pile.FoldActionMark!.ActiveInScene);
        Assert.Equal(!folded, pile.CallActionMark!.ActiveInScene);
        Assert.Equal(folded && !shown, table.MainPile!.ShowdownBtn!.Node.Active);
        Assert.Equal(folded && shown, table.MainPile.HasShowdownMark!.Active);
        Assert.Equal(!folded && flop, table.PileTypeBtn!.Node.ActiveInScene);
    }
}
