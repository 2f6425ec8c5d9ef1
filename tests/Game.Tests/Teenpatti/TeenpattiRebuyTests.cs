/*
 * Drives rebuys through the same dialogs a player uses and checks the resulting stack, supply
 * count, tip and log. Both tests start from a seated private room and read the player's state
 * through Own. A stack set through Script shows at the table only after frames have run, so
 * RunUntil follows before anything relies on it.
 */
using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Room;

namespace Game.Tests.Teenpatti;

/// <summary>A private Teen Patti room: a player gone broke between rounds buys in again from the table's rebuy button or the room's sheet.</summary>
public sealed class TeenpattiRebuyTests : PracticeTableTest
{
    [Fact]
    public void A_broke_player_sees_the_rebuy_button_and_a_rebuy_restores_the_buy_in_once_per_allowance()
    {
        var table = SeatInPrivateTeenPattiRoom();
        var rebuy = table.RebuyBtn!;
        Assert.False(rebuy.Node.Active, "a full stack has no rebuy");

        var script = Script;
        script.SetStack(UserId, 0);
        RunUntil(() => Own(table)?.PlayerScore == 0 && rebuy.Node.Active, 10);

        rebuy.Click();
        var ask = Assert.IsType<AlertDialog>(Dialog.Top);
        ask.YesBtn!.Click();
        var session = RoomManager.Room!.RoomSession!;
        RunUntil(() => Own(table)?.PlayerScore == session.InitScore, 10);
        Assert.Equal(1, Own(table)!.SupplyCount);
        Assert.False(rebuy.Node.Active, "a refilled stack is above the rebuy threshold");

        // The room's information sheet offers the same rebuy.
        script.SetStack(UserId, 0);
        // The zero has to arrive first: the stack still shows InitScore from the earlier rebuy,
        // which would satisfy the last wait at once.
        RunUntil(() => Own(table)?.PlayerScore == 0, 10);
        table.ShowRecordDialog();
        Tick(2);
        var sheet = Assert.IsType<TeenpattiRecordDialog>(Dialog.Top);
        Assert.True(sheet.RebuyBtn!.Node.ActiveInScene);
        sheet.RebuyBtn.Click();
        Assert.IsType<AlertDialog>(Dialog.Top).YesBtn!.Click();
        RunUntil(() => Own(table)?.PlayerScore == session.InitScore, 10);
        Assert.Equal(2, Own(table)!.SupplyCount);
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void A_rebuy_asked_for_with_a_stack_above_the_threshold_is_refused_with_the_balance_tip_and_a_debug_line()
    {
        var table = SeatInPrivateTeenPattiRoom();
        Assert.True(Own(table)!.PlayerScore > RoomManager.Room!.RoomSession!.AutoSupply);

        // Called directly because the button is inactive while the stack is full; the refusal
        // comes only after the confirmation.
        table.Rebuy();
        Assert.IsType<AlertDialog>(Dialog.Top).YesBtn!.Click();
        Tick();

        Assert.Contains(ConstMessage.TOO_MUCH_BALANCE.Translate(), TipDialog.Instance!.Items.Select(tip => tip.Content));
        Assert.Contains(Logged(LogLevel.Info), entry => entry.Message.Contains("不满足重构条件", StringComparison.Ordinal));
        Assert.Equal(0, Own(table)!.SupplyCount);
    }

    /// <summary>
    /// Null while the group or the player is absent; a lifted comparison such as null == 0 is
    /// false, so RunUntil keeps waiting.
    /// </summary>
    private PlayerView? Own(TeenpattiRoomHandler table) => table.PlayerGroup?.GetPlayer(UserId, true);
}
