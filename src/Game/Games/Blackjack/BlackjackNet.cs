using Protocol.Blackjack;

namespace Game.Games.Blackjack;

/// <summary>
/// The two commands a Blackjack player sends and the four pushes of the table as events. The bet is the room's ready command with
/// a stake; every answer comes back to all players as a push, the sender's own included.
/// </summary>
public static class BlackjackNet
{
    public static event Action<DiscardResultRsp?>? OnDiscard;
    public static event Action<InsureResultRsp?>? OnInsure;
    public static event Action<ActionResultRsp?>? OnAction;
    public static event Action<GameEndRsp?>? OnGameEnd;

    public static void Init()
    {
        NetManager.Listen<DiscardResultRsp>(BlackjackCmdType.DISCARD, rsp => OnDiscard?.Invoke(rsp));
        NetManager.Listen<InsureResultRsp>(BlackjackCmdType.INSURE, rsp => OnInsure?.Invoke(rsp));
        NetManager.Listen<ActionResultRsp>(BlackjackCmdType.GAMING, rsp => OnAction?.Invoke(rsp));
        NetManager.Listen<GameEndRsp>(BlackjackCmdType.END, rsp => OnGameEnd?.Invoke(rsp));
    }

    public static void Insure(bool isBuy) => NetManager.Send(BlackjackCmdType.INSURE, new InsurePara { Buy = isBuy });

    public static void Action(ActionType type) => NetManager.Send(BlackjackCmdType.GAMING, new ActionPara { ActionType = type });
}
