/*
 * Bridges the network layer and the Teen Patti table: Init turns three server pushes into static
 * events, which the room handler subscribes to while it is enabled, and the two senders post the
 * same parameter type under different commands.
 */
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>The Teen Patti commands a player sends, and the table's three pushes as events.</summary>
public static class TeenpattiNet
{
    public static event Action<ActionResultRsp?>? OnTeenpattiAction;
    public static event Action<ActionResultRsp?>? OnTeenpattiWatch;
    public static event Action<GameEndRsp?>? OnTeenpattiGameEnd;

    public static void Init()
    {
        // Each lambda reads its event when a push arrives, so subscribers may come and go after
        // registration, and a push nobody listens for is dropped.
        NetManager.Listen<ActionResultRsp>(TeenpattiCmdType.ACTION, rsp => OnTeenpattiAction?.Invoke(rsp));
        NetManager.Listen<ActionResultRsp>(TeenpattiCmdType.WATCH, rsp => OnTeenpattiWatch?.Invoke(rsp));
        NetManager.Listen<GameEndRsp>(TeenpattiCmdType.END, rsp => OnTeenpattiGameEnd?.Invoke(rsp));
    }

    public static void Action(ActionPara para) => NetManager.Send(TeenpattiCmdType.ACTION, para);

    public static void Watch(ActionPara para) => NetManager.Send(TeenpattiCmdType.WATCH, para);
}
