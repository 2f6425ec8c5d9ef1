/*
 * Keeps the sign-in and server choices in the preferences through PrefsUtil, so that they outlast
 * a run. Only LocalUserToken and CurrentServerUrl also hold a value in memory; the other
 * properties ask PrefsUtil on each read.
 */
namespace Game.Core;

public sealed partial class GlobalVariable
{
    private const string HasLogoutKey = "has_logout";
    private const string VersionResultKey = "version_result";
    private const string LastServerKey = "last_used_server_url";
    private const string ManualServerKey = "manual_select_server_url";
    private const string LastApiUrlsKey = "last_used_api_urls";

    public static string? LocalUserToken
    {
        get => field ??= PrefsUtil.GetString(PrefsUtil.LoginTokenKey);
        set
        {
            field = value;
            // An empty token deletes the key just as null does. After null, the next read asks the
            // preferences again.
            PrefsUtil.SetOrDelete(PrefsUtil.LoginTokenKey, string.IsNullOrEmpty(value) ? null : value);
        }
    }

    /// <summary>The player logged out and has not signed in since.</summary>
    public static bool HasLogout
    {
        // A signed-in user outweighs the stored flag, so this reads true only once User has been
        // cleared, as Logout does.
        get => User is null && PrefsUtil.GetInt(HasLogoutKey) == 1;
        set => PrefsUtil.SetInt(HasLogoutKey, value ? 1 : 0);
    }

    public static ResponseEntity<VersionEntity>? CacheVersionResult
    {
        get => PrefsUtil.GetJson<ResponseEntity<VersionEntity>>(VersionResultKey);
        set => PrefsUtil.SetJson(VersionResultKey, value);
    }

    public static ResponseEntity<UserEntity>? CacheLoginResult
    {
        get => PrefsUtil.GetJson<ResponseEntity<UserEntity>>(PrefsUtil.LoginResultKey);
        set => PrefsUtil.SetJson(PrefsUtil.LoginResultKey, value);
    }

    public static string? CurrentServerUrl
    {
        get;
        // Also stores the address for later runs. The getter reads memory alone, so it gives null
        // until this run has set one, while LastUsedServerUrl still returns the earlier address.
        set => LastUsedServerUrl = field = value;
    }

    public static string? LastUsedServerUrl
    {
        get => PrefsUtil.GetString(LastServerKey);
        set => PrefsUtil.SetOrDelete(LastServerKey, value);
    }

    public static string? ManualSelectServerUrl
    {
        get => PrefsUtil.GetString(ManualServerKey);
        set => PrefsUtil.SetOrDelete(ManualServerKey, value);
    }

    public static List<string>? LastUsedApiUrls
    {
        get => PrefsUtil.GetJson<List<string>>(LastApiUrlsKey);
        set => PrefsUtil.SetJson(LastApiUrlsKey, value);
    }
}
