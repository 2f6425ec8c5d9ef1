/*
 * Carries the version check's reply: the target and server versions, the server settings, the
 * client's address and a maintenance text. A version can refer to a related one of the same type,
 * and the chain ends at null.
 */
#nullable disable

namespace Game.Common.Http;

/// <summary>The answer to the version check.</summary>
public sealed class VersionEntity
{
    public VersionDetailEntity TargetVersion { get; set; }
    public VersionDetailEntity ServerVersion { get; set; }
    [JsonPropertyName("ipServerInfo")] public ServerConfig ServerInfo { get; set; }
    public IpInfoDef IpInfo { get; set; }
    public string MaintenanceInfo { get; set; }
}

/// <summary>One app version and the sign-ins that it offers.</summary>
public sealed class VersionDetailEntity
{
    public string Content { get; set; }
    public string Version { get; set; }
    public string Url { get; set; }
    [JsonPropertyName("option")] public bool ForceUpdate { get; set; }
    /// <summary>
    /// The attribute keeps the capital R in writing, where the naming policy would give
    /// relatedVersion; reading accepts both.
    /// </summary>
    [JsonPropertyName("RelatedVersion")] public VersionDetailEntity RelatedVersion { get; set; }
    public bool Beta { get; set; }
    public bool RelatedVersionForceUpdate { get; set; }
    /// <summary>
    /// A sign-in flag absent from the reply reads as false.
    /// </summary>
    public bool CanLoginByWechat { get; set; }
    public bool CanLoginByGoogle { get; set; }
    public bool CanLoginByFacebook { get; set; }
    public bool CanLoginByMobile { get; set; }
    public bool CanLoginByEmail { get; set; }
    public bool CanLoginByGuest { get; set; }
}

/// <summary>The client's address as the server sees it.</summary>
public sealed class IpInfoDef
{
    public string Ip { get; set; }
    public string CountryCode { get; set; }
}
