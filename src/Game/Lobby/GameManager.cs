using System.Collections;
using Game.Room;
using SocketResponse = Game.Net.Transmission.Common.Response;

namespace Game.Lobby;

/// <summary>
/// The one way from the lobby to a table: it picks the game that fits a balance, checks a game's entry limits, and either starts a
/// matchmade table (the table asks for its own room) or asks the server for a room and hands its record to the table scene.
/// </summary>
public sealed class GameManager : PersistentSingleton<GameManager>
{
    public const string RoomQuickBuyPanelKey = "Lobby/QuickBuy/RoomQuickBuyPanel";
    public const string GameGroupDialogKey = "Lobby/Game/SelectGameDialog";

    private const float FollowPauseSeconds = 1;

    public static IReadOnlyList<GameGroupEntity> AllGames => GlobalVariable.AllGames;
    public static IReadOnlyList<GameGroupEntity> ArrangementGames => GlobalVariable.ArrangementGames;

    /// <summary>Opens the room's quick-buy offer for a missing amount; null when none opened. Tests may put their own in.</summary>
    public static Func<float, Action?, string, Dialog?> OpenRoomQuickBuyPanel { get; set; } = GlobalVariable.OpenRoomQuickBuyPanel;

    /// <summary>The game nearest the end of the list whose limits admit the amount; else the first game, if asked for a default.</summary>
    public static GameEntity? GetQuickStartGame(IReadOnlyList<GameEntity>? games, float amount, bool returnDefault)
    {
        if (games is not { Count: > 0 })
            return null;
        for (var i = games.Count - 1; i >= 0; i--)
        {
            if (Fits(games[i].GetSession(), amount))
                return games[i];
        }
        return returnDefault ? games[0] : null;
    }

    public static GameEntity? GetQuickStartGame(GameGroupEntity group, float amount, bool returnDefault) =>
        GetQuickStartGame(group.Games, amount, returnDefault);

    /// <summary>For the player's chips; without a signed-in player, the group's first game.</summary>
    public static GameEntity? GetQuickStartGame(GameGroupEntity group, bool returnDefault) => GlobalVariable.User is { } user
        ? GetQuickStartGame(group, Wallet(user, nameof(WalletType.Sub1)), returnDefault)
        : group.Games?.FirstOrDefault();

    /// <summary>Among the matchmade games with these ids, in configured order, for the wallet that the first of them plays with.</summary>
    public static GameEntity? GetQuickStartGame(IReadOnlyCollection<string> gameIds, bool returnDefault)
    {
        List<GameEntity> kept = [.. ArrangementGames.SelectMany(group => group.Games ?? []).Where(game => gameIds.Contains(game.Id))];
        if (kept.Count == 0)
            return null;
        var amount = GlobalVariable.User is { } user ? Wallet(user, kept[0].GetSession()?.CurrencyType) : 0;
        return GetQuickStartGame(kept, amount, returnDefault);
    }

    public static void ShowSingleArrangementGameDialog(GameGroupEntity? group)
    {
        if (group is null)
            return;
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<SingleGameGroupDialog>(GameGroupDialogKey + group.Id)?.Show(group);
    }

    /// <summary>Whether the player may start the game now; a refusal shows its own tip, quick-buy offer or advice.</summary>
    public static bool _checkArrangementGame(GameEntity game)
    {
        var session = game.GetSession() ?? new Session();
        var amount = GlobalVariable.User is { } user ? WalletLong(user, session.CurrencyType) : 0;
        if (session.MinTakeGold > 0 && amount < session.MinTakeGold)
        {
            if (OpenRoomQuickBuyPanel(session.MinTakeGold - amount, null, game.Id) is null)
                UIUtil.ShowTip(ConstMessage.NOT_ENOUGH_BALANCE);
            return false;
        }
        if (session.MinGold > 0 && amount < session.MinGold)
        {
            UIUtil.ShowTip(ConstMessage.NOT_ENOUGH_BALANCE);
            return false;
        }
        if (GlobalVariable.User?.HasRecharged() == true || session.MaxGold <= 0 || amount <= session.MaxGold)
            return true;

        var group = ArrangementGames.FirstOrDefault(candidate => candidate.Games?.Exists(other => other.Id == game.Id) == true);
        if (group is not null && GetQuickStartGame(group, false) is { } advised)
        {
            var text = string.Format(ConstMessage.TOO_MUCH_BALANCE_AND_ADVISE, advised.Name.Translate());
            UIUtil.ShowAlert(text, () => StartArrangementGame(advised), showCancel: true);
        }
        else
        {
            UIUtil.ShowTip(ConstMessage.TOO_MUCH_BALANCE);
        }
        return false;
    }

    /// <summary>Opens the table, which then asks the server for a room of the game.</summary>
    public static void _startArrangementGame(GameEntity game)
    {
        RoomNet.LeaveRoom();
        RoomManager.Game = game;
        RoomManager.Type = RoomTypes.Arrangement;

        // A home table's record would otherwise dress the matchmade table in its host's skins.
        RoomManager.ComebackRoom = null;
        ResUtil.LoadScene(GlobalVariable.RoomScene);
    }

    public static void StartArrangementGame(GameEntity? game)
    {
        if (game is not null && _checkArrangementGame(game))
            _startArrangementGame(game);
    }

    /// <summary>Asks the server for a seat in a matchmade room, by id or by game.</summary>
    public static void StartArrangementGameForce(JoinMatchRoomPara para, bool force)
    {
        if (FindGame(para.RealGameId) is not { } game)
        {
            Unknown();
            return;
        }
        if (!force && !_checkArrangementGame(game))
            return;

        RoomNet.LeaveRoom();
        UIUtil.ShowLoading();
        RoomNet.JoinMatchRoom(para, reply =>
        {
            switch (CodeOf(reply))
            {
                case Response.OK:
                    EnterGame(((JoinRoomRsp)reply!).Room);
                    break;
                case Response.CodeServiceUnavailable:
                    UIUtil.HideLoading();
                    UIUtil.ShowTip(ConstMessage.SERVICE_UNAVAILABLE);
                    break;
                case Response.BalanceTooMuch:
                    UIUtil.ShowTip(ConstMessage.TOO_MUCH_BALANCE);
                    UIUtil.HideLoading();
                    break;
                case Response.BalanceNotEnough:
                    UIUtil.ShowTip(ConstMessage.NOT_ENOUGH_BALANCE);
                    UIUtil.HideLoading();
                    break;
                case Response.RoomInvalid:
                    UIUtil.ShowTip(ConstMessage.ROOM_DISBANDED);
                    UIUtil.HideLoading();
                    break;
                default:
                    UIUtil.HideLoading();
                    UIUtil.ShowHandleError(null);
                    break;
            }
        });
    }

    /// <summary>Hands a joined room to the table scene.</summary>
    public static void EnterGame(ComebackRoomRsp? room)
    {
        if (FindGame(room?.RealGameId) is not { } game)
        {
            Unknown();
            return;
        }
        RoomManager.Game = game;
        RoomManager.JoinMatchRoomPara = null;
        RoomManager.Type = room!.RoomType;
        RoomManager.ComebackRoom = room;
        ResUtil.LoadScene(GlobalVariable.RoomScene);
    }

    public static void JoinRoom(string roomCode) => JoinRoom(new JoinRoomPara { RoomCode = roomCode, AutoStandUp = true });

    public static void JoinRoom(JoinRoomPara para)
    {
        RoomNet.LeaveRoom();
        RoomNet.JoinRoom(para, reply =>
        {
            UIUtil.HideLoading();
            var code = CodeOf(reply);
            if (code == Response.OK)
                EnterGame(((JoinRoomRsp)reply!).Room);
            else
                ShowJoinRefusal(code, red: false);
        });
    }

    /// <summary>The tip of a refused "JoinRoom"; codes without a message of their own show the red generic failure.</summary>
    public static void ShowJoinRefusal(int code, bool red)
    {
        var text = code switch
        {
            Response.BalanceNotEnough => ConstMessage.NOT_ENOUGH_BALANCE,
            Response.RoomFull => ConstMessage.ROOM_FULL,
            Response.RoomInvalid => ConstMessage.ROOM_NOT_EXISTS,
            _ => null,
        };
        if (text is null)
            UIUtil.ShowHandleError(null);
        else if (red)
            UIUtil.ShowTipError(text);
        else
            UIUtil.ShowTip(text);
    }

    /// <summary>Follows a player into a room, or accepts that player's invitation to it. Returns at once.</summary>
    public Routine Follow(string targetUserId, ComebackRoomRsp room, bool fromInvite) => Run(Following(targetUserId, room, fromInvite));

    private static IEnumerator Following(string targetUserId, ComebackRoomRsp room, bool fromInvite)
    {
        if (room.RoomType == RoomTypes.Invitation)
        {
            if (room.Rules()?.CanFollow != true && !fromInvite)
            {
                UIUtil.ShowTip(ConstMessage.ROOM_CAN_NOT_FOLLOW);
                yield break;
            }
            UIUtil.ShowLoading();
            RoomNet.LeaveRoom();
            yield return Wait.Seconds(FollowPauseSeconds);
            JoinRoom(new JoinRoomPara
            {
                RoomCode = room.RoomCode,
                AutoStandUp = true,
                FromFollow = !fromInvite,
                FromInvite = fromInvite,
                InviteUserId = fromInvite ? targetUserId : null,
                FollowUserId = fromInvite ? null : targetUserId,
            });
        }
        else if (room.RoomType == RoomTypes.Arrangement)
        {
            UIUtil.ShowLoading();
            RoomNet.LeaveRoom();
            yield return Wait.Seconds(FollowPauseSeconds);
            StartArrangementGameForce(
                new JoinMatchRoomPara
                {
                    AutoWatch = true,
                    RealGameId = room.RealGameId,
                    RoomId = room.RoomId,
                    FromFollow = !fromInvite,
                    FromInvite = fromInvite,
                    InviteUserId = fromInvite ? targetUserId : null,
                    FollowUserId = fromInvite ? null : targetUserId,
                },
                force: true);
        }
    }

    private static bool Fits(Session? session, float amount) => session is null
        || !((session.MinGold > 0 && amount < (float)session.MinGold)
            || (session.MaxGold > 0 && amount > (float)session.MaxGold)
            || (session.MinTakeGold > 0 && amount < (float)session.MinTakeGold));

    private static GameEntity? FindGame(string? id) =>
        id is null ? null : AllGames.SelectMany(group => group.Games ?? []).FirstOrDefault(game => game.Id == id);

    /// <summary>A reply record's code; the client's own envelope (not connected) or no record at all is a failure.</summary>
    private static int CodeOf(object? reply) => reply switch
    {
        JoinRoomRsp rsp => rsp.Code,
        SocketResponse envelope when envelope.Code != Response.OK => envelope.Code,
        _ => Response.CodeErr,
    };

    // A follow or join names a game that this client does not know: nothing would ever take the overlay down.
    private static void Unknown()
    {
        UIUtil.HideLoading();
        UIUtil.ShowHandleError(null);
    }

    private static float Wallet(UserEntity user, string? type) => WalletLong(user, type);

    private static long WalletLong(UserEntity user, string? type) => type is null ? 0 : user.GetWallet(type)?.Amount ?? 0;
}
