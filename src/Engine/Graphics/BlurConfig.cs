using System.Text.Json;

namespace Engine.Graphics;

/// <summary>
/// How strongly a <see cref="BlurSource"/> blurs: the picture behind is shrunk <see cref="Downsample"/> times, then softened by
/// <see cref="Passes"/> rounds, each spreading it a little further.
/// </summary>
public sealed record BlurConfig(int Downsample = 4, int Passes = 4)
{
    public const int MaxDownsample = 16;
    public const int MaxPasses = 8;

    public static BlurConfig Default { get; } = new();

    /// <summary>Reads {"downsample": N, "passes": N}; missing or unreadable values take the defaults, and all are kept in range.</summary>
    public static BlurConfig Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            return new(Read(root, "downsample", Default.Downsample, MaxDownsample), Read(root, "passes", Default.Passes, MaxPasses));
        }
        catch (JsonException)
        {
            return Default;
        }

        static int Read(JsonElement root, string name, int fallback, int most) =>
            root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
                ? Math.Clamp(number, 1, most)
                : fallback;
    }
}
