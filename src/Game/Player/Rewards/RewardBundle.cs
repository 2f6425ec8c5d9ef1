using System.Globalization;
using System.Text.Json;

namespace Game.Player;

/// <summary>
/// Reads the bundles that goods and rewards carry as JSON text. Amounts may come as numbers or as decimal strings; a text that does
/// not parse reads as empty, so that a damaged bundle shows nothing rather than failing.
/// </summary>
public static class RewardBundle
{
    /// <summary>The whole bundle as an object; null when it is no JSON object.</summary>
    public static JsonObject? Parse(string? bundle)
    {
        if (string.IsNullOrWhiteSpace(bundle))
            return null;
        try
        {
            return JsonNode.Parse(bundle) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The whole-number amount of a value given as a number or as text; 0 for anything else.</summary>
    public static long Amount(JsonNode? value)
    {
        if (value is not JsonValue plain)
            return 0;
        if (plain.TryGetValue<long>(out var whole))
            return whole;
        if (plain.TryGetValue<double>(out var real))
            return (long)real;
        return plain.TryGetValue<string>(out var text)
            && decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? (long)parsed : 0;
    }

    /// <summary>The amounts of wallets, by wallet name, of a "Currency" bundle or of a bundle's "currency" section.</summary>
    public static (long Gems, long Gold) Currency(JsonObject? wallets) =>
        (Amount(wallets?[nameof(WalletType.Main)]), Amount(wallets?[nameof(WalletType.Sub1)]));

    /// <summary>The prop ids of a "Prop" bundle or of a bundle's "prop" section, in order; what each id holds is not read.</summary>
    public static List<string> PropIds(JsonObject? props) => props is null ? [] : [.. props.Select(pair => pair.Key)];
}
