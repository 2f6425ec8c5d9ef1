/*
 * Names each kind of sign-in by a fixed string; as constants they can serve as case labels, and
 * code compiled against them keeps its own copy of the value.
 */
namespace Game.Common.Http;

/// <summary>The kinds of sign-in.</summary>
public static class LoginTypes
{
    public const string TOKEN = "token";
    public const string GUEST = "guest";
    public const string WECHAT = "wechat";
    public const string STEAM = "steam";
    public const string FACEBOOK = "facebook";
    public const string GOOGLE = "google";
    public const string GOOGLE_PLAY_GAMES = "googleplaygames";
    public const string APPLE = "apple";
    public const string MOBILE = "mobile";
    public const string EMAIL = "email";
}
