using Game.Games.Blackjack;
using Game.Room;
using PracticeServer.Rooms;

namespace Game.Tests.Blackjack;

/// <summary>A stake's label leaves the felt with its chips when a hand is paid or pushed, not seconds later with the cards.</summary>
public sealed class BlackjackStakeLabelTests : BlackjackTableTest
{
    /// <summary>The own hand stands against the dealer's seventeen (a seven up and a ten in the hole).</summary>
    [Theory]
    [InlineData("Ts 9d")]
    [InlineData("Ts 7d")]
    public void A_won_or_pushed_stake_s_label_hides_as_its_chips_fly_to_the_seat(string own)
    {
        var script = Script;
        (script.RobotCount, script.Robots) = (1, RobotStyle.Passive);
        script.StackDeck(people: own, robots: "9c 8d", rest: "7h Td");
        var table = (BlackjackRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.OperBtns is { IsBetShown: true }, 30);
        table.OperBtns!.MinBetBtn!.OnClick.Invoke();
        RunUntil(() => table.CurrentTurn?.PlayerId == UserId && table.OperBtns.IsNormalShown, 90);
        table.OperBtns.StandBtn!.OnClick.Invoke();

        var hand = table.PileGroup!.MainPile!.GetCardGroup(1)!;
        RunUntil(() => hand.BetCoin is { Amount: 0 } || !hand.IsAlive, 60);
        Assert.True(hand.IsAlive, "the cards were gathered before the stake left");
        Assert.NotEmpty(hand.CardViews);
        Assert.False(hand.BetValueRoot!.ActiveInScene, $"the label still reads {hand.BetValue?.Text} over an empty spot");
    }
}
