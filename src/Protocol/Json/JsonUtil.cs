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

    /// <summary>
    /// Builds the reading metadata of each type, and of every type that its members hold, so that the first reading of one finds
    /// it made. Any thread may call it: the metadata is shared, and a type it cannot describe is left for the reading to report.
    /// </summary>
    public static void Prepare(params IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        var due = new Stack<Type>(types);
        while (due.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;
            JsonTypeInfo info;
            try
            {
                info = Options.GetTypeInfo(type);
            }
            catch (Exception error) when (error is NotSupportedException or InvalidOperationException or ArgumentException)
            {
                continue;
            }
            foreach (var held in info.Properties.Select(property => property.PropertyType).Append(info.ElementType).Append(info.KeyType))
            {
                if (held is not null)
                    due.Push(held);
            }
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
