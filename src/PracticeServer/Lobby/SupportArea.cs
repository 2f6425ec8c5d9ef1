namespace PracticeServer.Lobby;

/// <summary>Support's unread replies and the conduct tip: the practice server has no support desk, so nothing is ever unread.</summary>
public sealed class SupportArea : Area
{
    protected override void Register()
    {
        Rest(ApiPaths.URI_SERVICE_UNREAD, _ => new ServiceUnReadEntity { HasUnRead = false, ChatCount = 0 });
        Rest(ApiPaths.URI_REPORT_READ_TIP, (RestCall _) => { });
    }
}
