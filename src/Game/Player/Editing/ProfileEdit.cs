namespace Game.Player.Editing;

/// <summary>The one request that changes the player's avatar or nickname, and what both editors do with its answer.</summary>
public static class ProfileEdit
{
    public static void Post(JsonObject change)
    {
        change["uid"] = GlobalVariable.User?.Id;
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<UserEntity>(HttpManager.URL_UPDATE_USER, change, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }
            UIUtil.ShowDone();
            GlobalVariable.User = reply.Data;
            PlayerEvent.Trigger(PlayerEventTypes.PlayerRefresh);
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }
}
