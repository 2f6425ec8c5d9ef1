namespace Game.NewSlots;

/// <summary>What a machine reports of each spin, to the hall and to analytics.</summary>
public static class SpinReport
{
    /// <summary>The client always plays this many lines.</summary>
    public const int Lines = 20;

    /// <param name="reply">The server's answer to the spin.</param>
    /// <param name="config">The machine's bets and lines.</param>
    /// <param name="machineId">The machine spun.</param>
    /// <param name="freeSpinsLeft">The machine's free spins after this spin's own.</param>
    public static JsonObject Build(SlotBetRsp reply, SlotsParameterPack config, string machineId, long freeSpinsLeft)
    {
        var isFreeSpin = freeSpinsLeft > 0;
        var win = reply.JackpotAmount + reply.LineWinAmount;
        return new JsonObject
        {
            ["reqId"] = Guid.NewGuid().ToString(),
            ["betAmount"] = reply.TotalBet,
            ["isFreeSpin"] = isFreeSpin,
            ["winAmount"] = win,
            ["miniGameWinAmount"] = reply.MiniGameAmount,
            ["data"] = new JsonObject
            {
                ["slot_version"] = config.Version,
                ["beforeAmount"] = (reply.Player?.WalletAmount ?? 0) - reply.BetAmount * Lines,
                ["machineId"] = machineId,
                ["symOrderIndex"] = config.ReelSymbolsId,
                ["betAmount"] = reply.BetAmount,
                ["betLine"] = Lines,
                ["isFreeSpin"] = isFreeSpin,
                ["winAmount"] = win,
                ["jackpotWinAmount"] = reply.JackpotAmount,
                ["freeSpinAmount"] = reply.FreeSpinAmount,
                ["miniGameWinAmount"] = reply.MiniGameAmount,
            },
        };
    }
}
