using System.Text;
using System.Text.Json;
using Engine.Graphics;
using Engine.Storage;
using Engine.Text;

namespace Engine.Localization;

/// <summary>The selected locale and its string tables, each merged from the files of <c>strings/locale/table</c>.</summary>
public sealed class Localizer
{
    public const string ProjectLocale = "en";
    public const string PseudoLocale = "pseudo";

    private const string PreferenceKey = "selected_locale";
    private const string SampleTable = "Common";
    private const int SampleSize = 40;

    private readonly string _directory = Path.Combine(Stage.Current.Host.AssetDirectory, "strings");
    private readonly Dictionary<(string Locale, string Table), Dictionary<string, string>> _tables = [];
    private readonly Lazy<IReadOnlyList<string>> _locales;

    public Localizer()
    {
        _locales = new(FindLocales);
        Locale = Preferences.Current.GetString(PreferenceKey) is { } stored && IsKnown(stored) ? stored : ProjectLocale;
    }

    public event Action? Changed;

    public static Localizer Current => Stage.Current.Service<Localizer>();

    /// <summary>
    /// The codes of the locales that have tables and whose texts this machine has fonts for, found when first asked. Finding them
    /// opens the system fonts for the letters that the shipped one lacks: for Chinese, megabytes of a font that a player who keeps
    /// the project's locale never needs.
    /// </summary>
    public IReadOnlyList<string> Locales => _locales.Value;

    /// <summary>The code of the selected locale.</summary>
    public string Locale { get; private set; }

    public bool IsPseudo => Locale == PseudoLocale;

    public List<IPseudoMethod> PseudoMethods { get; } = [];

    /// <summary>Selects a locale for this and later runs. An unknown code changes nothing and gives false.</summary>
    public bool Select(string code)
    {
        if (!IsKnown(code))
            return false;
        if (code == Locale)
            return true;

        Locale = code;
        Preferences.Current.SetString(PreferenceKey, code);
        Changed?.Invoke();
        return true;
    }

    /// <summary>The entry in the selected locale, else in the project's, else the empty text.</summary>
    public string Find(string table, string key) =>
        Table(Locale, table).GetValueOrDefault(key) is { Length: > 0 } text ? text : Table(ProjectLocale, table).GetValueOrDefault(key, "");

    public string Disguise(string text) => PseudoMethods.Aggregate(text, (message, method) => method.Transform(message));

    /// <summary>
    /// Looks up the system fonts for the letters of the project's own language that the shipped font lacks, so that a stage's start
    /// finds them known. The other languages are looked up only when <see cref="Locales"/> is first read. Any thread may call it;
    /// a table it cannot read is left for the stage.
    /// </summary>
    public static void FindFonts(string assetDirectory)
    {
        var table = new Dictionary<string, string>();
        try
        {
            foreach (var file in TableFiles(Path.Combine(assetDirectory, "strings", ProjectLocale, SampleTable)))
                Merge(file, table);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return;
        }
        _ = CanDraw(table);
    }

    private IReadOnlyList<string> FindLocales()
    {
        var shipped = Directory.Exists(_directory) ? new DirectoryInfo(_directory).GetDirectories() : [];
        var drawable = shipped.Select(folder => folder.Name).Where(CanDraw).Order(StringComparer.Ordinal);
        return [.. drawable.Prepend(ProjectLocale).Distinct()];
    }

    // A language whose letters would show as empty boxes is not offered at all.
    private bool CanDraw(string locale) => CanDraw(Table(locale, SampleTable));

    private static bool CanDraw(Dictionary<string, string> sample) => sample.Values.Take(SampleSize)
        .SelectMany(text => text.EnumerateRunes())
        .All(letter => letter.Value < 0x80 || Rune.IsWhiteSpace(letter) || Fonts.For(letter.Value, FontWeight.Regular) >= 0);

    private static IEnumerable<string> TableFiles(string folder) =>
        (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : []).Order(StringComparer.Ordinal);

    private bool IsKnown(string code) => code is PseudoLocale or ProjectLocale || Locales.Contains(code);

    private Dictionary<string, string> Table(string locale, string name)
    {
        if (_tables.TryGetValue((locale, name), out var table))
            return table;

        _tables[(locale, name)] = table = [];
        foreach (var file in TableFiles(Path.Combine(_directory, locale, name)))
            Log.Guard(() => Merge(file, table), file);
        return table;
    }

    // A key holds a line break as the two characters \n, whichever way its file spells it.
    private static void Merge(string file, Dictionary<string, string> table)
    {
        foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file)) ?? [])
            table[key.Replace("\n", "\\n")] = text;
    }
}
