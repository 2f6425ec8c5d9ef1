using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PracticeServer.Slots;

/// <summary>
/// Reads a request as strictly as its record declares: every member that is there has the record's JSON kind (text as a string,
/// an amount as a whole number, a switch as a boolean), and the named members are there. Keys are matched exactly.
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
                throw Malformed(key, code);
        }
        return JsonUtil.FromJson<T>(Clean(typeof(T), members, "", code)) ?? throw new Refusal(code, Refusal.Malformed);
    }

    /// <summary>A copy that holds only the members that the type declares, each checked; keys of another spelling are dropped.</summary>
    private static JsonNode Clean(Type type, JsonNode node, string path, int code)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        var kind = node.GetValueKind();
        var fits = type switch
        {
            _ when type == typeof(string) => kind == JsonValueKind.String,
            _ when type == typeof(bool) => kind is JsonValueKind.True or JsonValueKind.False,
            _ when type == typeof(long) => kind == JsonValueKind.Number && node.AsValue().TryGetValue<long>(out _),
            _ when type == typeof(int) => kind == JsonValueKind.Number && node.AsValue().TryGetValue<int>(out _),
            _ when type == typeof(double) => kind == JsonValueKind.Number,
            _ when type.IsAssignableTo(typeof(JsonNode)) => true,
            _ when type.IsAssignableTo(typeof(IList)) => kind == JsonValueKind.Array,
            _ => kind == JsonValueKind.Object,
        };
        if (!fits)
            throw Malformed(path, code);
        if (type.IsAssignableTo(typeof(JsonNode)) || kind is not (JsonValueKind.Array or JsonValueKind.Object))
            return node.DeepClone();
        if (kind == JsonValueKind.Array)
        {
            var item = type.GetGenericArguments()[0];
            return new JsonArray([.. node.AsArray().Select((entry, index) => entry is null ? null : Clean(item, entry, $"{path}[{index}]", code))]);
        }

        var clean = new JsonObject();
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var key = property.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? JsonNamingPolicy.CamelCase.ConvertName(property.Name);
            if (property.GetCustomAttribute<JsonIgnoreAttribute>() is null && Member(node.AsObject(), key) is { } member)
                clean[key] = Clean(property.PropertyType, member, path.Length == 0 ? key : path + "." + key, code);
        }
        return clean;
    }

    // A parsed object may compare its keys without regard to case; the wire's keys are exact.
    private static JsonNode? Member(JsonObject members, string key) =>
        members.FirstOrDefault(member => string.Equals(member.Key, key, StringComparison.Ordinal)).Value;

    private static Refusal Malformed(string key, int code) => new(code, $"Missing or malformed \"{key}\"");
}
