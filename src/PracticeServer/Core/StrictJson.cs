using System.Text.Json;
using System.Text.Json.Serialization;

namespace PracticeServer;

/// <summary>
/// Reads what a client sent as strictly as the records declare it: a number written as text, text written as a number or a flag
/// written as anything but true or false makes the whole record unreadable, so that a client's mistake is answered, not taken.
/// </summary>
public static class StrictJson
{
    private static readonly JsonSerializerOptions Options = Strict();

    /// <summary>The record, or null when the value is not one.</summary>
    public static T? Read<T>(object? data)
    {
        try
        {
            var node = JsonSerializer.SerializeToNode(data, JsonUtil.Options);
            DropNulls(node);
            return node is null ? default : node.Deserialize<T>(Options);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException or NotSupportedException or FormatException)
        {
            return default;
        }
    }

    // A member written as null counts as left out, as everywhere on the wire.
    private static void DropNulls(JsonNode? node)
    {
        if (node is JsonObject item)
        {
            foreach (var key in item.Where(member => member.Value is null).Select(member => member.Key).ToList())
                item.Remove(key);
        }

        foreach (var child in node switch { JsonObject members => members.Select(member => member.Value), JsonArray items => items, _ => [] })
            DropNulls(child);
    }

    private static JsonSerializerOptions Strict()
    {
        var options = new JsonSerializerOptions(JsonUtil.Options) { NumberHandling = JsonNumberHandling.Strict, TypeInfoResolver = JsonUtil.Options.TypeInfoResolver };
        options.Converters.Clear();
        options.Converters.Add(new NumberedEnums());
        return options;
    }

    // Enumerations travel as their numbers.
    private sealed class NumberedEnums : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(Numbered<>).MakeGenericType(typeToConvert))!;

        private sealed class Numbered<T> : JsonConverter<T> where T : struct, Enum
        {
            public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
                reader.TokenType == JsonTokenType.Number ? (T)Enum.ToObject(typeof(T), reader.GetInt64()) : throw new JsonException($"{typeof(T).Name} is a number.");

            public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteRawValue(value.ToString("D"));
        }
    }
}
