namespace Game.Core;

/// <summary>What the operator sets outside the code: in settings.json beside the program, or as ZENTHRA_NAME in the environment.</summary>
public static class AppSettings
{
    public const string ProductName = "Zenthra";

    private static readonly Dictionary<string, string> Values = Read();

    /// <summary>The server list for this run, as JSON, in place of the configured one. Set it before the client starts.</summary>
    public static string? Servers { get; set; }

    /// <summary>The auth server's base address for this run, in place of the configured one.</summary>
    public static string? AuthServer { get; set; }

    public static string ConfigPassword => Get("CONFIG_PASSWORD");

    public static string StorageUrl => Get("STORAGE_URL");

    public static string SurveyUrl => Get("SURVEY_URL");

    public static string CommunityUrl => Get("COMMUNITY_URL");

    /// <summary>The empty text when the setting is absent.</summary>
    public static string Get(string name) => Environment.GetEnvironmentVariable("ZENTHRA_" + name) ?? Values.GetValueOrDefault(name, "");

    private static Dictionary<string, string> Read()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "settings.json");
        return (File.Exists(path) ? JsonUtil.FromJson<Dictionary<string, string>>(File.ReadAllText(path)) : null) ?? [];
    }
}
