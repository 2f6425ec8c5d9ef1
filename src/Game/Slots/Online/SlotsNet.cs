using SocketResponse = Game.Net.Transmission.Common.Response;

namespace Game.NewSlots;

/// <summary>Sends the server-driven machines' commands and hands on the replies that answer no waiting request.</summary>
public static class SlotsNet
{
    /// <summary>A "SlotRefresh" that no request waits for; null when it held another record.</summary>
    public static event Action<SlotRefreshRsp?>? OnRefresh;

    /// <summary>Every "SlotBet" reply, which the server sends as a push; null when it held another record.</summary>
    public static event Action<SlotBetRsp?>? OnBet;

    public static void Init()
    {
        NetManager.AddCmdType(SlotsCmdType.REFRESH, typeof(SlotRefreshRsp));
        NetManager.RegisterCmdCallback(SlotsCmdType.REFRESH, record => OnRefresh?.Invoke(record as SlotRefreshRsp));
        NetManager.AddCmdType(SlotsCmdType.BET, typeof(SlotBetRsp));
        NetManager.RegisterCmdCallback(SlotsCmdType.BET, record => OnBet?.Invoke(record as SlotBetRsp));
    }

    /// <summary>
    /// Asks for the machine and the player's state on it, waiting for as long as the server takes. A refusal by the client itself
    /// (offline, not signed in) or a reply that cannot be read reaches the callback as a reply whose code is not success.
    /// </summary>
    public static void Refresh(string machineId, Action<SlotRefreshRsp> callback) =>
        NetManager.Send(SlotsCmdType.REFRESH, new BaseSlotData { MachineId = machineId }, reply => callback(AsRefresh(reply)), oldCallback: true);

    public static void Bet(string machineId, long betPerLine) =>
        NetManager.Send(SlotsCmdType.BET, new SlotBetPara { MachineId = machineId, BetPerLine = betPerLine });

    public static void Enter(string machineId) => NetManager.Send(SlotsCmdType.ENTER, new BaseSlotData { MachineId = machineId });

    public static void Leave(string machineId) => NetManager.Send(SlotsCmdType.LEAVE, new BaseSlotData { MachineId = machineId });

    private static SlotRefreshRsp AsRefresh(object? reply) => reply switch
    {
        SlotRefreshRsp { Code: not Response.OK } or SlotRefreshRsp { SlotsParameter: not null } => (SlotRefreshRsp)reply,
        SocketResponse { Code: not Response.OK } refused => new SlotRefreshRsp { Code = refused.Code, Msg = refused.Msg },
        _ => new SlotRefreshRsp { Code = Response.CodeErr },
    };
}
