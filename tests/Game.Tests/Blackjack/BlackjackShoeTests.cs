using System.Numerics;
using Game.Games.Blackjack;
using Game.Room;
using Protocol.Blackjack;

namespace Game.Tests.Blackjack;

/// <summary>The shoe's count reaching the cut card as the table deals, and as it lays a round out again on a return.</summary>
public sealed class BlackjackShoeTests : BlackjackTableTest
{
    [Theory]
    // Dealt with motion, the cut card flies to its place; laid out again, it lies there at once.
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_card_that_reaches_the_cut_card_puts_it_out_of_the_shoe(bool animated, bool thereAtOnce)
    {
        var table = (BlackjackRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.OperBtns is { IsBetShown: true }, 30);
        var shoe = table.MainCards!;
        Assert.True(table.RefreshRemainingCard(new ShuffleResultRsp { RemainingTilesCount = 60, MarkCardPosition = 61, DiscardTilesCount = 95 }, 1));
        Assert.Contains(shoe.MarkCard!, shoe.DrawCardAlignManager!.GetObjs());

        var draw = table.DrawCard(1, animated);
        draw.MoveNext();
        Step();

        bool There() => Vector3.Distance(shoe.MarkCardTarget!.Position, shoe.MarkCard!.Node.Position) < 1e-4f;
        Assert.DoesNotContain(shoe.MarkCard!, shoe.DrawCardAlignManager.GetObjs());
        Assert.Equal(thereAtOnce, There());
        Assert.True(Settle(There, 1));
    }
}
