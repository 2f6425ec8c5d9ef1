/*
 * Turns the JSON texts of the options into typed records on first request and keeps them in
 * private fields. Two ways of caching are used. Getters built on Consume parse a text, clear it
 * and parse again once a new text is written, while those built on ??= keep their first non-null
 * result whatever happens to the text later. Callers get the cached object itself, so a change
 * made to it is seen by all who ask afterwards.
 */
namespace Game.Common.Http;

public sealed partial class ConfigEntity
{
    private AdsConfig? _ads;
    private UrlConfig? _service;
    private UrlConfig? _homeSite;
    private PrivateTableConfig? _privateTable;
    private FriendConfig? _friend;
    private List<ServerConfig>? _servers;
    private MatchBlacklistConfig? _blacklist;
    private ReportConfig? _report;
    private Dictionary<string, string>? _languages;
    private List<ChatTextConfig>? _chatInstants;
    private string? _authServer;

    /// <summary>
    /// With no text and no stored record the result is null, which counts as ads being off.
    /// </summary>
    public bool AdsEnabled() => Consume(Ads, () => Ads = null, ref _ads)?.Enabled ?? false;

    public UrlConfig? GetServiceConfig() => Consume(Service, () => Service = null, ref _service);

    public UrlConfig? GetHomeSiteUrl() => Consume(HomeSite, () => HomeSite = null, ref _homeSite);

    public PrivateTableConfig? GetPrivateTableConfig() => Consume(PrivateTable, () => PrivateTable = null, ref _privateTable);

    public FriendConfig? GetFriendConfig() => Consume(Friend, () => Friend = null, ref _friend);

    /// <summary>The shared list of lines or, with <paramref name="create"/>, a fresh one to measure on.</summary>
    public List<ServerConfig> GetServerConfigs(bool create = false) => (create ? ParseServers() : _servers ??= ParseServers()) ?? [];

    /// <summary>
    /// Only the address is kept, not the record; a null or empty one isn't treated as cached, so
    /// the text is parsed again on the next call.
    /// </summary>
    public string? GetAuthServerConfig() =>
        string.IsNullOrEmpty(_authServer) ? _authServer = JsonUtil.FromJson<UrlConfig>(AuthServerConfig)?.Url : _authServer;

    public MatchBlacklistConfig? GetMatchBlacklistConfig() => _blacklist ??= JsonUtil.FromJson<MatchBlacklistConfig>(MatchBlacklistConfigStr);

    public ReportConfig? GetReportConfig() => _report ??= JsonUtil.FromJson<ReportConfig>(UserReportConfigStr);

    public Dictionary<string, string>? GetLanguageConfig() => _languages ??= JsonUtil.FromJson<Dictionary<string, string>>(LanguageConfigStr);

    /// <summary>The quick-chat phrases, which are the same for every game, so the game asked about is not read.</summary>
    public List<ChatTextConfig>? GetChatInstants(string? _) => _chatInstants ??= JsonUtil.FromJson<List<ChatTextConfig>>(ChatTextConfigStr);

    // Clearing the text once parsed lets a newly written text replace the record.
    private static T? Consume<T>(string? text, Action clearText, ref T? stored)
    {
        // An empty text means nothing new has arrived, so the stored record is returned untouched.
        // The caller passes the clearing as a delegate because a property can't be passed by ref.
        if (!string.IsNullOrEmpty(text))
        {
            stored = JsonUtil.FromJson<T>(text);
            clearText();
        }

        return stored;
    }

    private List<ServerConfig>? ParseServers()
    {
        var servers = JsonUtil.FromJson<List<ServerConfig>>(GameServerConfig);
        // When servers is null the comparison with a null count is false, so the loop is skipped
        // and null is returned.
        for (var i = 0; i < servers?.Count; i++)
        {
            // Id is left out of the JSON, so it is given here by position from 1: the first line
            // gets "1", the second "2". Reordering the list therefore changes the ids.
            servers[i].Id = $"{i + 1}";
        }

        return servers;
    }
}
