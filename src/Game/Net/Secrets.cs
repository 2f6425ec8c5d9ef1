using System.Text.Json;

namespace Game.Net;

/// <summary>Keeps tokens, passwords and verification codes out of the log.</summary>
public static class Secrets
{
    private const string Hidden = "***";
    private static readonly string[] Names = ["token", "password", "captcha"];

    /// <summary>Masks secret members at any depth, also inside JSON that is carried as a string.</summary>
    public static string Mask(string json)
    {
        if (!MentionsSecret(json))
            return json;
        try
        {
            return JsonUtil.ToJson(Masked(JsonNode.Parse(json)));
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            // There is no telling where the secret ends in a broken text.
            return Hidden;
        }
    }

    private static bool MentionsSecret(string text) => Names.Any(name => text.Contains(name, StringComparison.OrdinalIgnoreCase));

    private static JsonNode? Masked(JsonNode? node) => node switch
    {
        JsonObject members => new JsonObject(members.Select(member =>
            KeyValuePair.Create(member.Key, MentionsSecret(member.Key) ? (JsonNode)Hidden : Masked(member.Value)))),
        JsonArray items => new JsonArray([.. items.Select(Masked)]),
        JsonValue value when value.TryGetValue(out string? text) && text.AsSpan().TrimStart() is ['{' or '[', ..] => Mask(text),
        _ => node?.DeepClone(),
    };
}
