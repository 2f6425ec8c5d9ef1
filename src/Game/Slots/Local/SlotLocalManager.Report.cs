using System.Collections;
using Game.Lobby.Transmission;

namespace Game.Slots;

// Reporting each spin to the server, again every few seconds until it answers, and what its answer does.
public sealed partial class SlotLocalManager
{
    public const float ResendSeconds = 4;
    public const int Resends = 999;
    public const string ConnectingTip = "Connecting";

    private const float TipSeconds = 2.5f;
    private const long BigWinMultiple = 5;

    private bool _actioning;
    private Routine? _spinRoutine;

    /// <summary>The report that waits for its answer; an answer to any other is stale.</summary>
    private string? _waitingReqId;

    /// <summary>Whether a report waits for its answer.</summary>
    public bool Actioning => _actioning;

    /// <summary>The report the engine's worked-out spin gives, in the server's order of keys.</summary>
    public static (JsonObject Body, JsonObject Data) BuildReport(string machineId, int symOrderIndex, long totalBet, int lineBet, bool isFreeSpin,
        long beforeAmount, long winAmount, int freeSpins, long jackpotWin, long miniGameWin, int wilds, int freeSpinSymbols, int bonuses,
        int scatters, int jackpots)
    {
        var data = new JsonObject
        {
            ["slot_version"] = VERSION,
            ["beforeAmount"] = beforeAmount,
            ["machineId"] = machineId,
            ["symOrderIndex"] = symOrderIndex,
            ["betAmount"] = totalBet,
            ["betLine"] = lineBet,
            ["isFreeSpin"] = isFreeSpin,
            ["winAmount"] = winAmount,
            ["jackpotWinAmount"] = jackpotWin,
            ["freeSpinAmount"] = freeSpins,
            ["miniGameWinAmount"] = miniGameWin,
            ["wildSymbolCount"] = wilds,
            ["freeSpinSymbolCount"] = freeSpinSymbols,
            ["bonusSymbolCount"] = bonuses,
            ["scatterSymbolCount"] = scatters,
            ["jackpotSymbolCount"] = jackpots,
        };
        var body = new JsonObject
        {
            ["reqId"] = Guid.NewGuid().ToString("D"),
            ["betAmount"] = totalBet,
            ["isFreeSpin"] = isFreeSpin,
            ["winAmount"] = winAmount,
            ["miniGameWinAmount"] = miniGameWin,
            ["data"] = data,
        };
        return (body, data);
    }

    /// <summary>Sends the report, and sends it again with the same id every few seconds while no answer has come.</summary>
    public IEnumerator Spin(long betAmount, long winAmount, JsonObject body, JsonObject data)
    {
        _actioning = true;
        _waitingReqId = (string?)body["reqId"];
        SpinApi(betAmount, winAmount, body, data);
        for (var i = 0; i < Resends; i++)
        {
            yield return Wait.Seconds(ResendSeconds);
            if (!_actioning)
                continue;
            UIUtil.ShowTip(ConnectingTip, duration: TipSeconds);
            SpinApi(betAmount, winAmount, body, data);
        }
    }

    /// <summary>One post of the report; a failed one is left to the next resend.</summary>
    public void SpinApi(long betAmount, long winAmount, JsonObject body, JsonObject data)
    {
        var reqId = (string?)body["reqId"];
        Run(HttpManager.Instance.CreatePost<List<WalletEntity>>(ApiPaths.URL_SLOT_SPIN_V2, body,
            reply => OnReply(reqId, reply, betAmount, winAmount, data), _ => { }));
    }

    private void Report(long beforeAmount, long winAmount, int freeSpins, long jackpotWin, long miniGameWin, int wilds, int freeSpinSymbols,
        int bonuses, int scatters, int jackpots)
    {
        var totalBet = (long)LocalEngine.Get(SlotControlsInstance!, "TotalBet")!;
        var lineBet = (int)LocalEngine.Get(SlotControlsInstance!, "LineBet")!;
        var isFreeSpin = (bool)LocalEngine.Get(SlotControllerInstance!, "IsFreeSpin")!;
        var machineId = Get<SlotManager>()?.MachineId ?? "";
        var (body, data) = BuildReport(machineId, GROUP_SYM_ORDER_INDEX, totalBet, lineBet, isFreeSpin, beforeAmount, winAmount, freeSpins,
            jackpotWin, miniGameWin, wilds, freeSpinSymbols, bonuses, scatters, jackpots);
        _spinRoutine?.Stop();
        _spinRoutine = Run(Spin(totalBet, winAmount, body, data));
    }

    /// <summary>
    /// The first answer to the report now waiting settles it; an answer to a report sent before it (a resend that crossed a
    /// cut) is stale and changes nothing, so that it can neither stop the reels of this spin nor write an old wallet.
    /// </summary>
    private void OnReply(string? reqId, ResponseEntity<List<WalletEntity>> reply, long betAmount, long winAmount, JsonObject data)
    {
        if (!_actioning || reqId != _waitingReqId)
            return;
        _actioning = false;
        _waitingReqId = null;
        _spinRoutine?.Stop();
        _spinRoutine = null;
        if (!reply.IsOk)
        {
            UIUtil.ShowHandleError(null);
            Reload();
            return;
        }
        LocalEngine.Call(SlotControllerInstance!, "StopSlot");
        var user = GlobalVariable.User;
        if (user is not null && reply.Data is { } wallets)
            user.Wallet = wallets;
        ChatNet.ChatSendMessage(SlotManager.ChatChannelId, nameof(SlotManager.SlotChatTypes.Bet), new SlotContent
        {
            MachineId = Get<SlotManager>()?.MachineId,
            UserId = user?.Id,
            UserName = user?.Nickname,
            UserIcon = user?.Avatar,
            WalletAmount = GetBalance(),
            BetAmount = betAmount,
            WinAmount = winAmount,
        });
        if (betAmount >= 1 && winAmount / betAmount >= BigWinMultiple)
            AchievementSet.Instance?.IncrementWinBigSlotCount();
        GameEvent.FireSlotV2Spin((JsonObject)data.DeepClone());
    }

    /// <summary>Leaves for the lobby.</summary>
    public static IEnumerator Exit()
    {
        UIUtil.ShowLoading(persistent: false);
        yield return null;
        ResUtil.LoadScene("Lobby");
    }

    /// <summary>After a refused report: the machine is entered again through the hall, and the player's wallets are read anew.</summary>
    public void Reload()
    {
        UIUtil.ShowLoading(persistent: false);
        var hall = Get<SlotManager>();
        SlotManager.LoadGame(hall?.Scene ?? "", hall?.MachineId ?? "");
        HttpManager.Instance.Run(GlobalVariable.LoadMineUserInfo(_ => UIUtil.HideLoading(), Failed, Failed));

        static void Failed()
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
            MainLoop.Run(Exit());
        }
    }
}
