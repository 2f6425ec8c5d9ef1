/*
 * Gives shared messages as properties that call Translate on every read, so a text follows a
 * change of language instead of being fixed when the class loads. Because the literal is the
 * lookup key, an edit to it, even to its punctuation, has to be made in the string tables too.
 * Texts with {0} come back unfilled, and the caller completes them with string.Format.
 */
namespace Game.Core;

/// <summary>Messages that several areas show. Each English text is also its key in the string tables, slips and all.</summary>
public static class ConstMessage
{
    public static string API_NETWORK_ERROR => "Network error".Translate();
    /// <summary>
    /// The placeholder follows the colon without a space: with "timeout" the English text reads
    /// "Operation failed:timeout".
    /// </summary>
    public static string API_HANDLE_ERROR => "Operation failed:{0}".Translate();
    /// <summary>
    /// Has no placeholder, so it can be shown as it is when there is no reason to insert.
    /// </summary>
    public static string API_HANDLE_ERROR_TIP => "The operation failed".Translate();
    public static string API_NO_DATA => "Empty data".Translate();
    public static string API_DONE_OK => "Done successfully".Translate();
    public static string UNABLE_TO_CONNECT => "Unable to connect to server".Translate();
    public static string LOG_IN_ELSEWHERE => "Your account has been logged in elsewhere".Translate();
    public static string SERVICE_UNAVAILABLE => "Service unavailable".Translate();
    public static string ROOM_NOT_EXISTS => "The room does not exist".Translate();
    public static string ROOM_CAN_NOT_FOLLOW => "The room cannot be followed".Translate();
    public static string NOT_ENOUGH_BALANCE => "Not enough balance".Translate();
    public static string TOO_MUCH_BALANCE => "Your balance is too much".Translate();
    /// <summary>
    /// A translation has to keep {0}, which takes what the player is advised to join; string.Format
    /// ignores an argument that has no placeholder and raises no error.
    /// </summary>
    public static string TOO_MUCH_BALANCE_AND_ADVISE => "You have too much balance, and advise to join {0}".Translate();
    public static string ROOM_DISBANDED => "The room has been disbanded".Translate();
    /// <summary>
    /// The words "will been" are part of the key, so correcting them here alone would look up a
    /// different one.
    /// </summary>
    public static string ROOM_DISBANDED_ROUND_END => "The room will been disbanded after this round".Translate();
    public static string ROOM_FULL => "The table is full".Translate();
    /// <summary>
    /// The apostrophe is the plain ASCII one; a typographic one would make another key. The same
    /// holds for the other texts with "can't" or "didn't".
    /// </summary>
    public static string ROOM_PLAYING => "The table is playing, can't join".Translate();
    public static string ROOM_DISBANDING => "The table is disbanding, can't join".Translate();
    public static string NEET_SIT_DOWN => "Need to sit down".Translate();
    public static string JOIN_ROOM_FAILED => "Failed to join the table".Translate();
    public static string LEAVE_ROOM_FAILED => "Failed to leave the table".Translate();
    public static string LEAVE_ROOM_FAILED_WHEN_PLAYING => "Can't leave when playing".Translate();
    /// <summary>
    /// A key of its own, not JOIN_ROOM_FAILED with a suffix, so rewording one leaves the other as
    /// it was. It ends in three full stops, not in an ellipsis character.
    /// </summary>
    public static string JOIN_ROOM_FAILED_AND_RETRYING => "Failed to join the table, retrying...".Translate();
    public static string WATCH_GAME_DUE_TO_ROOM_FULL => "You are watching the game due to no seats".Translate();
    public static string WATCH_GAME_DUE_TO_NOT_ENOUGH_BALANCE => "You are watching the game due to insufficient balance".Translate();
    public static string WATCH_GAME_DUE_TO_TOO_MUCH_BALANCE => "You are watching the game due to too much balance".Translate();
    public static string NO_REBUYS => "You are out of rebuys".Translate();
    public static string OPERATION_TOO_FREQUENT => "Operation is too frequent".Translate();
    public static string ASK_LEAVE_ROOM_AND_ENTER_SLOT => "Would you like to leave this table and enter slot game?".Translate();
    public static string UNSUPPORTED => "Unsupported".Translate();
    public static string FAILED_TO_AUTH => "Failed to obtain authorization".Translate();
    public static string REQUIRE_ONE_LOGIN_METHOD => "At least one login method is required".Translate();
    public static string CHOOSE_A_REASON => "Please choose a reason".Translate();
    public static string USER_NOT_EXIST => "The user does not exist".Translate();
    public static string ALREADY_IN_ROOM => "Already in room".Translate();
    public static string WATCH_VIDEO_ON_MOBILE => "Please watch the video on mobile".Translate();
    public static string ASK_LEAVE_TABLE => "Are you sure to leave the table?".Translate();
    /// <summary>
    /// Worded differently from NEET_SIT_DOWN and therefore a separate key, which needs its own
    /// translation.
    /// </summary>
    public static string SIT_DOWN_FIRST => "Please sit down first".Translate();
    public static string SETTING_USERSTAT_VISIBLE => "You didn't enabled display data in your user info".Translate();
    public static string ASK_GIVE_UP_TOURNAMENT => "Are you sure to give up the tournament?".Translate();
    /// <summary>
    /// The question mark belongs to the key, as in the other questions here.
    /// </summary>
    public static string APPLY_DISMISS_ROOM => "Apply to disband the room?".Translate();
}
