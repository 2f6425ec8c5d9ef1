using System.Text.Json.Serialization;

namespace Game.Lobby;

/// <summary>One badge: of a whole kind, or about one thing when it has an id.</summary>
public sealed class RedDotData
{
    [JsonPropertyName("Type")] public RedDotType Type { get; set; }

    /// <summary>Always 0; kept because the saved form has it.</summary>
    [JsonPropertyName("Count")] public int Count { get; set; }

    [JsonPropertyName("Id")] public string? Id { get; set; }

    /// <summary>Marked for removal; it still shows until the next purge.</summary>
    [JsonPropertyName("Removed")] public bool Removed { get; set; }
}
