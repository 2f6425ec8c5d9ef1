/*
 * Plays a stake that the server does not take, once because it is held up past the deal and once
 * because it is refused outright. Each test enters the room, waits for the bet buttons, sets a
 * fault on the ready command and stakes the minimum. It then compares the tip shown and the seat's
 * displayed chips with the server's own account.
 */
using Game.Games.Blackjack;
using Game.Room;

namespace Game.Tests.Blackjack;

/// <summary>A stake that reaches the server only after the deal: the player is told it was not played and keeps its chips.</summary>
public sealed class BlackjackLateStakeTests : BlackjackTableTest
{
    [Fact]
    public void A_stake_held_up_past_the_deal_is_shown_as_given_back_and_the_next_round_takes_a_stake_and_deals()
    {
        StackTwelveAgainstSeven();
        var table = (BlackjackRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.OperBtns is { IsBetShown: true }, 30);

        Server.Faults.Silence(RoomCmdType.PLAYER_READY);
        table.OperBtns!.MinBetBtn!.OnClick.Invoke();
        // Makes sure the stake was sent before the wait for the deal starts; otherwise the round
        // could begin with no stake under way.
        RunUntil(() => Server.Faults.Received(RoomCmdType.PLAYER_READY).Length == 1);
        // Waits for the server and the table both, since the table may show the deal later than
        // the server makes it.
        RunUntil(() => Script.StateOf(UserId)?.Status == RoomStatus.Playing && table.OperBtns is { IsBetShown: false }, 60);
        // Must come after the deal: lifted earlier, the fault would no longer hold the stake past
        // it.
        Server.Faults.Clear();

        RunUntil(() => Tips.Contains(BlackjackRoomHandler.StakeNotPlayed), 5);
        var own = table.PlayerGroup!.GetPlayer(UserId, true)!;
        Assert.Equal(ServerBalance(), own.PlayerScore);
        // A missing pile or card group counts as no bet, so the check holds whether or not the
        // table made a hand for the seat.
        Assert.Equal(0, table.PileGroup!.GetPile(UserId)?.GetCardGroup(1)?.BetAmount ?? 0);

        RunUntil(() => table.OperBtns.IsBetShown, 90);
        // The next round is dealt from a known deck too: a random one could give the player a blackjack, and no turn.
        StackTwelveAgainstSeven();
        table.OperBtns.MinBetBtn.OnClick.Invoke();
        RunUntil(() => table.CurrentTurn?.PlayerId == UserId && table.OperBtns.IsNormalShown, 90);
        // Now the stake is taken, and the seat's chips must match the server's balance with the
        // bet on the table.
        Assert.Equal(ServerBalance(), own.PlayerScore);
        Assert.True(table.PileGroup.GetPile(UserId)!.GetCardGroup(1)!.BetAmount > 0);
    }

    [Fact]
    public void A_stake_refused_for_another_reason_says_so_without_blaming_the_deal()
    {
        StackTwelveAgainstSeven();
        var table = (BlackjackRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.OperBtns is { IsBetShown: true }, 30);

        Server.Faults.Refuse(RoomCmdType.PLAYER_READY, Response.BalanceNotEnough);
        table.OperBtns!.MinBetBtn!.OnClick.Invoke();
        RunUntil(() => Tips.Contains(BlackjackRoomHandler.StakeRefused), 5);
        // Read after the refusal tip has appeared, so an empty list cannot pass this check by
        // coming too early.
        Assert.DoesNotContain(BlackjackRoomHandler.StakeNotPlayed, Tips);
        Assert.Equal(ServerBalance(), table.PlayerGroup!.GetPlayer(UserId, true)!.PlayerScore);
    }

    /// <summary>
    /// Builds a fresh list on each call and gives an empty one while no dialog exists, so a wait
    /// can poll it before the first tip.
    /// </summary>
    private static List<string> Tips => TipDialog.Instance?.Items.Select(tip => tip.Content).ToList() ?? [];

    /// <summary>
    /// Reads the balance inside the server's own callback, giving the figure the displayed chips
    /// are measured against.
    /// </summary>
    private long ServerBalance() => Server.Do(server => server.Accounts.Find(UserId)!.Balance(WalletType.Sub1));
}
