using System.Text.Json;

namespace Slots.Kit;

/// <summary>The kit's JSON: the public fields of plain records, as the machines' stored lists and objects are written.</summary>
public static class KitJson
{
    public static JsonSerializerOptions Options { get; } = new() { IncludeFields = true };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>None for a text that is not JSON of <typeparamref name="T"/>.</summary>
    public static T? Read<T>(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return default;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
