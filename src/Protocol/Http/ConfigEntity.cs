/*
 * Receives each option as a string that itself contains JSON, so a block is decoded twice: once as
 * text with the whole configuration, then by the getter that needs it. Ads, Service, HomeSite,
 * PrivateTable and Friend become null once their getter has read them, so ask the getter instead
 * of the property. The other texts are left in place by the getters that parse them.
 */
#nullable disable

namespace Game.Common.Http;

/// <summary>The options: blocks of JSON text, each parsed when first needed.</summary>
public sealed partial class ConfigEntity
{
    [JsonPropertyName("ads_config")] public string Ads { get; set; }
    [JsonPropertyName("service_config")] public string Service { get; set; }
    [JsonPropertyName("home_site_config")] public string HomeSite { get; set; }
    [JsonPropertyName("game_server_config")] public string GameServerConfig { get; set; }
    [JsonPropertyName("debug_config")] public string DebugConfig { get; set; }
    [JsonPropertyName("private_table_config")] public string PrivateTable { get; set; }
    [JsonPropertyName("auth_server_config")] public string AuthServerConfig { get; set; }
    [JsonPropertyName("friend_config")] public string Friend { get; set; }
    [JsonPropertyName("user_match_blacklist_config")] public string MatchBlacklistConfigStr { get; set; }
    [JsonPropertyName("user_report_config")] public string UserReportConfigStr { get; set; }
    [JsonPropertyName("sms_countries_new")] public string SmsCountriesStr { get; set; }
    [JsonPropertyName("iap_product_ids")] public string IapProductIdsStr { get; set; }
    [JsonPropertyName("steam_app_id")] public string SteamAppIdStr { get; set; }
    [JsonPropertyName("language_config")] public string LanguageConfigStr { get; set; }
    [JsonPropertyName("chat_text_config")] public string ChatTextConfigStr { get; set; }
}
