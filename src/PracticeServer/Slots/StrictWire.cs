using System.Text.Json;

namespace PracticeServer.Slots;

/// <summary>
/// Reads a slot request as strictly as its record declares (<see cref="StrictJson"/>), and refuses it when a member it cannot do
/// without is missing, empty or spelt otherwise than the record's key.
/// </summary>
public static class StrictWire
{
    /// <exception cref="Refusal">With <paramref name="code"/>: a member is missing, empty or of another kind.</exception>
    public static T Read<T>(JsonNode? body, int code, params string[] required) where T : class
    {
        if (body is not JsonObject members)
            throw new Refusal(code, Refusal.Malformed);
        foreach (var key in required)
        {
            if (Member(members, key) is not { } member || (member.GetValueKind() == JsonValueKind.String && member.GetValue<string>().Length == 0))
                throw new Refusal(code, $"Missing or malformed \"{key}\"");
        }
        return StrictJson.Read<T>(members) ?? throw new Refusal(code, Refusal.Malformed);
    }

    // A parsed object may compare its keys without regard to case; the wire's keys are exact.
    private static JsonNode? Member(JsonObject members, string key) =>
        members.FirstOrDefault(member => string.Equals(member.Key, key, StringComparison.Ordinal)).Value;
}
