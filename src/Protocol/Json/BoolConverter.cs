namespace Protocol;

/// <summary>Reads true, any non-empty string and any positive integer as true, and everything else as false.</summary>
public sealed class BoolConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = JsonElement.ParseValue(ref reader);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.String => value.GetString() != "",
            JsonValueKind.Number => value.GetRawText() is var digits && digits != "0" && digits.All(char.IsAsciiDigit),
            _ => false,
        };
    }

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);
}
