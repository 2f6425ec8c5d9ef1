using System.Text.Encodings.Web;
using System.Text.Json.Serialization.Metadata;

namespace Protocol;

/// <summary>The one JSON writer and reader: compact and without nulls going out, lenient coming in.</summary>
/// <remarks>Any member may be absent on the wire, so the records carry no nullable annotations.</remarks>
public static class JsonUtil
{
    /// <summary>Told why something could not be read, since reading never throws.</summary>
    public static event Action<string>? Warning;

    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        AllowTrailingCommas = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new BoolConverter(), new TextConverter(), new EnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    public static string ToJson(object? data) => JsonSerializer.Serialize(data, Options);

    public static T? FromJson<T>(string? data) => FromJson(data, typeof(T)) is T value ? value : default;

    /// <summary>Turns a dynamic value, or another record, into a <typeparamref name="T"/>.</summary>
    public static T? FromJson<T>(object? data) => FromJson<T>(ToJson(data));

    public static object? FromJson(string? data, Type type)
    {
        try
        {
            var node = JsonNode.Parse(data ?? "", documentOptions: new() { AllowTrailingCommas = true });
            if (!type.IsAssignableTo(typeof(JsonNode)))
            {
                DropNullMembers(node);
            }

            return node.Deserialize(type, Options);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Warn(error.ToString());
            return null;
        }
    }

    internal static void Warn(string message) => Warning?.Invoke(message);

    // A null must leave a member as its constructor set it, which is what an absent key does.
    private static void DropNullMembers(JsonNode? node)
    {
        if (node is JsonArray items)
        {
            foreach (var item in items)
            {
                DropNullMembers(item);
            }
        }
        else if (node is JsonObject members)
        {
            foreach (var (key, value) in members.ToArray())
            {
                DropNullMembers(value);
                if (value is null)
                {
                    members.Remove(key);
                }
            }
        }
    }
}
