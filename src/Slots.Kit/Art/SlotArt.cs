namespace Slots.Kit;

/// <summary>The four machines of the slot hall, their symbol ids and the asset keys of their pictures.</summary>
public static class SlotArt
{
    public static readonly IReadOnlyList<string> Themes = ["Egypt", "China", "Greek", "Halloween"];

    /// <summary>The card ranks from nine to ace, drawn in each machine's style.</summary>
    public static readonly IReadOnlyList<string> LowSymbols = ["nine", "ten", "jack", "queen", "king", "ace"];

    /// <summary>The richest symbols; the scatter starts the fortune wheel and the bonus the free spins.</summary>
    public static readonly IReadOnlyList<string> RichSymbols = ["wild", "scatter", "bonus", "jackpot"];

    private static readonly Dictionary<string, string[]> ThemeSymbolsOf = new(StringComparer.Ordinal)
    {
        ["Egypt"] = ["scarab", "ankh", "eye", "mask"],
        ["China"] = ["dragon", "koi", "lantern", "ingot"],
        ["Greek"] = ["helmet", "lyre", "amphora", "owl"],
        ["Halloween"] = ["pumpkin", "cauldron", "bat", "ghost"],
    };

    /// <summary>The four symbols of a machine's own theme; none for a theme that is not one of <see cref="Themes"/>.</summary>
    public static IReadOnlyList<string> ThemeSymbols(string theme) => ThemeSymbolsOf.GetValueOrDefault(theme) ?? [];

    /// <summary>Every symbol id of a machine's strips: the low ones, its theme's, then the rich ones.</summary>
    public static IReadOnlyList<string> Symbols(string theme) =>
        ThemeSymbolsOf.ContainsKey(theme) ? [.. LowSymbols, .. ThemeSymbols(theme), .. RichSymbols] : [];

    /// <summary>The theme of a hall machine: "slot1" to "slot4" are Egypt, China, Greek and Halloween; null for any other.</summary>
    public static string? ThemeOf(string machineId) =>
        machineId is ['s', 'l', 'o', 't', >= '1' and <= '4' and var digit] ? Themes[digit - '1'] : null;

    /// <summary>The theme's own richest picture, which its lobby tile and title plate carry: mask, dragon, helmet or pumpkin.</summary>
    public static string HeroSymbol(string theme) => theme switch
    {
        "Egypt" => "mask",
        "China" => "dragon",
        "Greek" => "helmet",
        _ => "pumpkin",
    };

    public static string SymbolKey(string theme, string id) => $"{KitInfo.AssetRoot}/{theme}/Symbols/{id}";

    /// <summary>The symbol as a turning reel shows it, smeared along the reel's motion.</summary>
    public static string BlurredSymbolKey(string theme, string id) => SymbolKey(theme, id) + BlurSuffix;

    public const string BlurSuffix = "_blur";

    /// <summary>A whole reel turned wild, three symbols high; lit, it glows while the reel's wins are shown.</summary>
    public static string WildReelKey(string theme, bool lit = false) => $"{KitInfo.AssetRoot}/{theme}/WildReel" + (lit ? "Lit" : "");
}
