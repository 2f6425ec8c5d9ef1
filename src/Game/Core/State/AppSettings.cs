using System.Text.Json;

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

    /// <summary>
    /// A flat object of texts, read token by token: the start reads it first of all, and the general reader's first use, which
    /// builds its metadata, would hold the start up by a tenth of a second. A file that is not a JSON object counts as absent.
    /// </summary>
    private static Dictionary<string, string> Read()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "settings.json");
        return File.Exists(path) ? Parse(File.ReadAllBytes(path)) : [];
    }

    private static Dictionary<string, string> Parse(ReadOnlySpan<byte> json)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return [];
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                if (!reader.Read())
                    return [];
                // A number or a flag counts as the text it is written as; anything else is not a setting.
                if (reader.TokenType == JsonTokenType.String)
                    values[name] = reader.GetString()!;
                else if (reader.TokenType is JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False)
                    values[name] = System.Text.Encoding.UTF8.GetString(reader.ValueSpan);
                else
                    reader.Skip();
            }
            return reader.TokenType == JsonTokenType.EndObject ? values : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
