/*
 * Links the hold'em table to NetManager in both directions: the send methods pass on a player's
 * command, and pushes under the same command types come back as static events. Init must run
 * before a push can raise an event. The send methods return nothing, so callers follow an action
 * through its event.
 */
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>The hold'em commands a player sends, and the pushes of the hold'em table as events.</summary>
public static class DezhouPokerNet
{
    /// <summary>
    /// The events are static, so a subscriber stays referenced, and keeps being called, until it
    /// removes its handler.
    /// </summary>
    public static event Action<ActionResultRsp>? OnDiscard;
    public static event Action<ActionResultRsp>? OnCheck;
    public static event Action<ActionResultRsp>? OnCall;
    public static event Action<ActionResultRsp>? OnRaise;
    public static event Action<ActionResultRsp>? OnAllIn;
    public static event Action<ShowdownRsp>? OnShowdown;
    public static event Action<GameEndRsp>? OnGameEnd;

    public static void Init()
    {
        // Each lambda reads its event when a push arrives, so handlers may subscribe after Init;
        // with none subscribed, the push is dropped.
        NetManager.Listen<ActionResultRsp>(DezhouPokerCmdType.DISCARD, rsp => OnDiscard?.Invoke(rsp));
        NetManager.Listen<ActionResultRsp>(DezhouPokerCmdType.CHECK, rsp => OnCheck?.Invoke(rsp));
        NetManager.Listen<ActionResultRsp>(DezhouPokerCmdType.CALL, rsp => OnCall?.Invoke(rsp));
        NetManager.Listen<ActionResultRsp>(DezhouPokerCmdType.RAISE, rsp => OnRaise?.Invoke(rsp));
        NetManager.Listen<ActionResultRsp>(DezhouPokerCmdType.ALL_IN, rsp => OnAllIn?.Invoke(rsp));
        NetManager.Listen<ShowdownRsp>(DezhouPokerCmdType.SHOWDOWN, rsp => OnShowdown?.Invoke(rsp));
        // END is only listened for; no method here sends it.
        NetManager.Listen<GameEndRsp>(DezhouPokerCmdType.END, rsp => OnGameEnd?.Invoke(rsp));
    }

    public static void Discard() => NetManager.Send(DezhouPokerCmdType.DISCARD);

    public static void Check() => NetManager.Send(DezhouPokerCmdType.CHECK);

    public static void Call() => NetManager.Send(DezhouPokerCmdType.CALL);

    /// <summary>
    /// The one command sent with a payload.
    /// </summary>
    public static void Raise(RaisePara para) => NetManager.Send(DezhouPokerCmdType.RAISE, para);

    public static void AllIn() => NetManager.Send(DezhouPokerCmdType.ALL_IN);

    public static void Showdown() => NetManager.Send(DezhouPokerCmdType.SHOWDOWN);
}
