/*
 * Plays the server's part for a single player by mapping a command to a prepared response. The
 * room is the only state: a status request creates it, coming back or joining returns it, and
 * leaving drops it. Commands that come before the room exists, or that have no case here, yield
 * null, and LocalNetClient then notifies no listener.
 */
using Protocol.Holdem;

namespace Game.Net;

/// <summary>One fixed hold'em room of robots that can be entered and left without a server. It deals no cards.</summary>
public sealed class LocalServerManager
{
    public const string LOCAL_USER_ID = "123456";

    private const int Seats = 9;
    private const int Stake = 25;

    private ComebackRoomRsp? _room;

    /// <summary>The answer to a command, or null when there is none.</summary>
    public Response? OnServerRequest(string cmd)
    {
        switch (cmd)
        {
            case RoomCmdType.PLAYER_STATUS:
                // Repeated status requests share one room, so its random RoomId stays the same
                // until the player leaves.
                return new PlayerStatusRsp { Room = _room ??= CreateRoom() };
            case RoomCmdType.COMEBACK_ROOM or RoomCmdType.JOIN_MATCH_ROOM:
                return _room;
            case RoomCmdType.LEAVE_ROOM:
                // The leaver is looked up before the room is cleared, because the player's record
                // is the answer. With no room the answer is null.
                var leaver = _room?.Players.Find(player => player.UserId == LOCAL_USER_ID);
                _room = null;
                return leaver;
            default:
                Debuger.LogWarning($"LocalServerManager: cmd handler not found: {cmd}");
                return null;
        }
    }

    /// <summary>
    /// The local player takes position 1 and the robots fill the rest: with 9 seats, i runs from 1
    /// to 8, giving Robot1 at position 2 up to Robot8 at position 9.
    /// </summary>
    private static ComebackRoomRsp CreateRoom() => new()
    {
        RoomType = RoomTypes.Arrangement,
        RoomId = Guid.NewGuid().ToString(),
        RoomCode = "123456",
        RealGameId = "9999",
        GameId = "8",
        GameName = "德州扑克",
        BasicPoint = Stake,
        RoomSession = new()
        {
            MinGold = 100,
            MinTakeGold = 500,
            MaxTakeGold = 10_000,
            BasicPoint = Stake,
            AutoSupply = 100,
            CurrencyType = nameof(WalletType.Sub1),
        },
        BeginPlayersCount = 2,
        MaxNumberOfPlayers = Seats,
        Status = RoomStatus.Preparing,
        RulesStr = JsonUtil.ToJson(new DezhouParameterPack()),
        Players = [Seated(LOCAL_USER_ID, "本地玩家", 1), .. Enumerable.Range(1, Seats - 1).Select(i => Seated($"{i}", $"Robot{i}", i + 1))],
    };

    private static PlayerRsp Seated(string id, string name, int position) =>
        new() { UserId = id, UserName = name, UserIcon = "", Sex = (int)SexTypes.Male, Online = true, Position = position };
}
