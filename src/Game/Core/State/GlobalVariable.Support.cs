using System.Text;
using Game.Lobby;

namespace Game.Core;

/// <summary>The support page, the survey and the community page, as the settings and the lobby open them.</summary>
public sealed partial class GlobalVariable
{
    private const string QuestionTimeSuffix = "_question_time";
    private const double QuestionBannerDays = 7;

    /// <summary>Opens the support page with the player, the app and the locale in its address.</summary>
    public static void ShowSupportDialog(string? message = null)
    {
        if (Config is null)
            return;

        var user = User is { } signedIn
            ? new JsonObject { ["id"] = signedIn.Id, ["name"] = signedIn.Nickname, ["mobile"] = signedIn.Mobile, ["avatar"] = signedIn.Avatar }
            : [];
        var extra = new JsonObject { ["appName"] = AppSettings.ProductName, ["appVersion"] = AppVersion, ["channel"] = Channel };
        var address = new StringBuilder(Config.GetServiceUrl());
        address.Append(address.ToString().Contains('?', StringComparison.Ordinal) ? "&user=" : "?user=").Append(Base64(user));
        address.Append("&extra=").Append(Base64(extra)).Append("&locale=").Append(Localizer.Current.Locale);
        if (!string.IsNullOrEmpty(message))
            address.Append("&message=").Append(Uri.EscapeDataString(message));

        Debuger.Log(address);
        WebBrowserUtil.OpenNativeWebBrowser(address.ToString(), false);
        RedDotSystem.Instance.queryFirst();
    }

    public static void OpenQuestion()
    {
        WebBrowserUtil.OpenNativeWebBrowser(AppSettings.SurveyUrl, false);
        SetQuestionTime();
        RedDotSystem.Instance.RemoveRedDot(RedDotType.Survey);
    }

    public static void SetQuestionTime() => PrefsUtil.SetString(User.Id + QuestionTimeSuffix, DateUtil.Now());

    public static string GetQuestionTime() => PrefsUtil.GetString(User.Id + QuestionTimeSuffix);

    public static bool HasQuestionTime() => PrefsUtil.HasKey(User.Id + QuestionTimeSuffix);

    /// <summary>The survey banner comes back a week after the survey was last opened.</summary>
    public static bool CanShowQuestionBanner() => !HasQuestionTime() || DateUtil.Since(GetQuestionTime()) is not { TotalDays: < QuestionBannerDays };

    public static void OpenDiscord() => WebBrowserUtil.OpenNativeWebBrowser(AppSettings.CommunityUrl, false);

    private static string Base64(JsonObject value) => Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonUtil.ToJson(value)));
}
