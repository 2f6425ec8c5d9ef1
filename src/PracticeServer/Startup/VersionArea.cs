namespace PracticeServer;

/// <summary>The version check and the configuration sync. By default every client is up to date.</summary>
public sealed class VersionArea : Area
{
    /// <summary>A newer version to offer, or with <see cref="VersionDetailEntity.ForceUpdate"/> to demand.</summary>
    public VersionDetailEntity? Update { get; set; }

    public string? Maintenance { get; set; }

    /// <summary>A configuration for clients to use from their next start.</summary>
    public ClientConfigEntity? NewerConfig { get; set; }

    protected override void Register()
    {
        PublicRest(ApiPaths.URL_VERSION_CHECK, Check);
        PublicRest(ApiPaths.URL_CHECK_DELAY, _ => new NullEntity());
        PublicRest(ApiPaths.URL_SYNC_CLIENT_CONFIG, _ => NewerConfig ?? new ClientConfigEntity());
    }

    private VersionEntity Check(RestCall call)
    {
        var current = new VersionDetailEntity
        {
            Version = call.Text("version"),
            CanLoginByGuest = true,
            CanLoginByMobile = true,
            CanLoginByEmail = true,
            CanLoginByGoogle = true,
            CanLoginByFacebook = true,
            CanLoginByWechat = true,
        };
        return new VersionEntity { TargetVersion = current, ServerVersion = Update ?? current, MaintenanceInfo = Maintenance };
    }
}
