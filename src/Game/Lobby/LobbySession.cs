namespace Game.Lobby;

/// <summary>The app-wide actions that the lobby needs of the signed-in session: reloading the player and the missions, logging out, support.</summary>
internal static class LobbySession
{
    private const int SurveyPauseDays = 7;
    private const string SurveyAnsweredKey = "_questionTime";

    public static void LoadMineUserInfo() => HttpManager.Instance.DoPost<UserEntity>(ApiPaths.URI_USER_INFO, null, reply =>
    {
        if (reply.IsOk && reply.Data is { } user)
            GlobalVariable.User = user;
    });

    /// <summary>Stores the missions and announces them; a failed or refused load calls nothing.</summary>
    public static void LoadMissions(Component owner, Action<List<MissionEntity>>? onLoad) =>
        owner.Run(HttpManager.Instance.CreatePost<List<MissionEntity>>(ApiPaths.URL_MISSION_LIST, null, reply =>
        {
            if (!reply.IsOk)
                return;
            GlobalVariable.Missions = reply.Data ?? [];
            PlayerEvent.Trigger(PlayerEventTypes.MissionRefresh);
            onLoad?.Invoke(GlobalVariable.Missions);
        }));

    public static void LoadMissionsByType(Component owner, string type, bool running, Action<List<MissionEntity>> onLoad) =>
        owner.Run(HttpManager.Instance.CreatePost<List<MissionEntity>>(
            ApiPaths.URL_MISSION_BY_TYPE,
            new JsonObject { ["type"] = type, ["running"] = running },
            reply =>
            {
                if (reply.IsOk)
                    onLoad(reply.Data ?? []);
            }));

    /// <summary>Never answered, or answered a week ago or more.</summary>
    public static bool CanShowQuestionBanner() =>
        DateUtil.Since(PrefsUtil.GetUserString(SurveyAnsweredKey)) is not { } since || since.TotalDays >= SurveyPauseDays;

    public static void AnsweredQuestion() => PrefsUtil.SetUserString(SurveyAnsweredKey, DateUtil.Now());

    /// <summary>The one sign-out, which also forgets the stored login reply that holds the token.</summary>
    public static void Logout() => GlobalVariable.Logout();

    public static void ShowSupport(string? message)
    {
        var url = GlobalVariable.Config?.GetServiceUrl();
        if (string.IsNullOrEmpty(url))
            return;
        var query = $"uid={Uri.EscapeDataString(GlobalVariable.User?.Id ?? "")}&v={Uri.EscapeDataString(GlobalVariable.AppVersion)}";
        if (!string.IsNullOrEmpty(message))
            query += "&msg=" + Uri.EscapeDataString(message);
        App.OpenAddress(url + (url.Contains('?') ? '&' : '?') + query);
        RedDotSystem.Instance.queryFirst();
    }

    /// <summary>Claims a mission's reward, then reloads the player so that the wallets show it.</summary>
    public static void TakeMissionReward(MissionEntity mission, bool watchAds)
    {
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<NullEntity>(
            ApiPaths.URL_MISSION_REWARD,
            new JsonObject { ["id"] = mission.Id, ["watchAds"] = watchAds },
            reply =>
            {
                UIUtil.HideLoading();
                if (!reply.IsOk)
                {
                    UIUtil.ShowHandleError(reply.Msg);
                    return;
                }
                LoadMineUserInfo();
            },
            _ =>
            {
                UIUtil.HideLoading();
                UIUtil.ShowNetworkError();
            });
    }
}
