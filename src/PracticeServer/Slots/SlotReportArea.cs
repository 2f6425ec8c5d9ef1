namespace PracticeServer.Slots;

/// <summary>
/// Spins that a machine on the device worked out ("slot/public/spinV2"): each report is applied once, by its "reqId", however often
/// the client sends it again, and answered with all of the player's wallets.
/// </summary>
public sealed class SlotReportArea : Area
{
    /// <summary>How many of a player's last report ids are remembered.</summary>
    private const int Remembered = 200;

    protected override void Register() => Rest(ApiPaths.URL_SLOT_SPIN_V2, Apply);

    private List<WalletEntity> Apply(RestCall call)
    {
        var report = StrictWire.Read<SlotSpinReport>(call.Body, RestCode.BadRequest, "reqId", "betAmount", "isFreeSpin", "winAmount");
        var account = call.Account;
        var applied = account.Data<AppliedReports>().Ids;
        if (applied.Contains(report.ReqId))
            return account.Wallets;
        if (report.BetAmount < 0 || report.WinAmount < 0 || report.MiniGameWinAmount < 0)
            throw new Refusal("Amounts cannot be negative");
        var won = checked(report.WinAmount + report.MiniGameWinAmount);
        if (!report.IsFreeSpin && !account.TryDebit(WalletType.Sub1, report.BetAmount))
            throw new Refusal("Not enough chips for this bet");

        account.Credit(WalletType.Sub1, won);
        applied.Add(report.ReqId);
        if (applied.Count > Remembered)
            applied.RemoveRange(0, applied.Count - Remembered);
        Server.Events.Publish(new SlotSpun(account));
        return account.Wallets;
    }

    private sealed class AppliedReports
    {
        public List<string> Ids { get; set; } = [];
    }
}
