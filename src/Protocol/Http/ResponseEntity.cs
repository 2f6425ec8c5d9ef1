/*
 * Wraps the data of a REST reply; success depends on Code alone, so a received IsOk is not read.
 */
#nullable disable

namespace Game.Common.Http;

/// <summary>The envelope of every REST reply.</summary>
public sealed class ResponseEntity<T>
{
    public const int OkCode = 200;

    public int Code { get; set; }
    public string Msg { get; set; }
    public T Data { get; set; }
    public JsonNode Extra { get; set; }
    [JsonPropertyName("IsOk")] public bool IsOk => Code == OkCode;
}
