/*
 * Turns friend pushes into events. NotifyNet.Init merges Routes with the tables of the other
 * notify classes and looks up each push by its type, so the constants are the names on the wire
 * and must be unique across those tables: a duplicate key makes ToDictionary throw.
 */
namespace Game.Net;

/// <summary>Friend requests, and changes in the friend list and its presence.</summary>
public static class FriendNotify
{
    public const string FriendApply = "FriendApply";
    public const string FriendApplyResult = "FriendApplyResult";
    public const string FriendAdd = "FriendAdd";
    public const string FriendDel = "FriendDel";
    public const string FriendOnline = "FriendOnline";
    public const string FriendOffline = "FriendOffline";

    public static event Action? OnFriendApply;
    public static event Action<FriendApproveRsp>? OnFriendApplyResult;
    public static event Action<RedisUserInfo>? OnFriendAdd;
    public static event Action<string>? OnFriendDel;
    public static event Action<RedisUserInfo>? OnFriendOnline;
    public static event Action<RedisUserInfo>? OnFriendOffline;

    /// <summary>
    /// Raise gets a function that returns the event, not the event itself, so handlers added after
    /// the table was built are still called. FriendDel without data raises its event with an empty
    /// string.
    /// </summary>
    internal static Dictionary<string, Action<JsonNode?>> Routes => new()
    {
        [FriendApply] = _ => OnFriendApply?.Invoke(),
        [FriendApplyResult] = NotifyNet.Raise<FriendApproveRsp>(static () => OnFriendApplyResult),
        [FriendAdd] = NotifyNet.Raise<RedisUserInfo>(static () => OnFriendAdd),
        [FriendDel] = data => OnFriendDel?.Invoke(NotifyNet.Text(data)),
        [FriendOnline] = NotifyNet.Raise<RedisUserInfo>(static () => OnFriendOnline),
        [FriendOffline] = NotifyNet.Raise<RedisUserInfo>(static () => OnFriendOffline),
    };
}
