namespace PracticeServer;

/// <summary>One REST request. The readers refuse a request whose member is missing or of the wrong kind.</summary>
public sealed class RestCall(JsonObject body, Account? caller)
{
    public JsonObject Body => body;

    /// <summary>The player whose token came with the request; on a public path there may be none.</summary>
    public Account? Caller => caller;

    public Account Account => caller ?? throw new Refusal(RestCode.Unauthorized, Refusal.SignInFirst);

    /// <summary>The last segment of the path.</summary>
    public string Tail { get; init; } = "";

    /// <summary>This server's REST address as the client wrote it, ending in a slash.</summary>
    public string BaseUrl { get; init; } = "";

    /// <summary>Set to fill the envelope's "extra".</summary>
    public object? Extra { get; set; }

    public string Text(string key) => OptionalText(key) is { Length: > 0 } text ? text : throw Missing(key);

    /// <summary>The member's text; a member that is there but no text is refused.</summary>
    public string? OptionalText(string key) => body[key] switch
    {
        null => null,
        JsonValue value when value.GetValueKind() == System.Text.Json.JsonValueKind.String => value.GetValue<string>(),
        _ => throw Missing(key),
    };

    public long Number(string key) => OptionalNumber(key) ?? throw Missing(key);

    /// <summary>The member's whole number; a member that is there but no such number is refused.</summary>
    public long? OptionalNumber(string key) => body[key] switch
    {
        null => null,
        JsonValue value when value.GetValueKind() == System.Text.Json.JsonValueKind.Number && value.TryGetValue<long>(out var number) => number,
        _ => throw Missing(key),
    };

    public T Read<T>() where T : class => StrictJson.Read<T>(body) ?? throw new Refusal(Refusal.Malformed);

    public T Read<T>(string key) where T : class => StrictJson.Read<T>(body[key]) ?? throw Missing(key);

    private static Refusal Missing(string key) => new($"Missing or malformed \"{key}\"");
}
