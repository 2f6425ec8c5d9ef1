/*
 * Builds the report of a finished spin from a hand-made server reply and compares its JSON text,
 * including the order of the fields, after taking out the request id, which has no fixed value.
 */
using Game.NewSlots;

namespace Game.Tests.SlotMachines;

public sealed class SpinReportTests
{
    [Fact]
    public void A_paid_spin_reports_its_stake_its_win_and_the_wallet_before_the_stake_left()
    {
        var reply = new SlotBetRsp
        {
            BetAmount = 10,
            TotalBet = 200,
            LineWinAmount = 500,
            JackpotAmount = 0,
            MiniGameAmount = 40,
            FreeSpinAmount = 3,
            Player = new Game.NewSlots.Player { WalletAmount = 10_300 },
        };
        // The line count is not given: betLine 20 comes from the total bet of 200 over the line
        // bet of 10.
        var report = SpinReport.Build(reply, new SlotsParameterPack { Version = "1", ReelSymbolsId = "slot1-1" }, "slot1", freeSpinsLeft: 0);

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", (string?)report["reqId"]);
        Assert.Equal(
            """{"betAmount":200,"isFreeSpin":false,"winAmount":500,"miniGameWinAmount":40,"data":{"slot_version":"1","beforeAmount":10100,"machineId":"slot1","symOrderIndex":"slot1-1","betAmount":10,"betLine":20,"isFreeSpin":false,"winAmount":500,"jackpotWinAmount":0,"freeSpinAmount":3,"miniGameWinAmount":40}}""",
            WithoutRequestId(report));
        // The free-spin flag follows the number of spins left that is passed in. The reply awards
        // 3 free spins in both calls, yet the first report says false.
        Assert.True((bool)SpinReport.Build(reply, new SlotsParameterPack(), "slot1", freeSpinsLeft: 2)["isFreeSpin"]!);
    }

    /// <summary>
    /// Works on a deep copy, so the report itself keeps its id.
    /// </summary>
    private static string WithoutRequestId(JsonObject report)
    {
        var copy = (JsonObject)report.DeepClone();
        copy.Remove("reqId");
        return copy.ToJsonString();
    }
}
