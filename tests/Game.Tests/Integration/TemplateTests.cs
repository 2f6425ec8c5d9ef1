using System.Text.RegularExpressions;
using Engine.Graphics;
using Engine.Sound;
using Game.Tests.Lobby;

namespace Game.Tests.Integration;

/// <summary>
/// Every template the client can ask for builds, wakes up and lives a moment on the stage without an error. Some, such as the start-up,
/// set process-wide switches, so these run on their own and put the switches back.
/// </summary>
[Collection(nameof(TemplateTests))]
public sealed class TemplateTests : LobbyTest, IDisposable
{
    private readonly bool _logging = Debuger.EnableLog;

    public new void Dispose()
    {
        Debuger.EnableLog = _logging;
        base.Dispose();
    }

    public static TheoryData<string> Keys()
    {
        using var probe = new ProbeStage();
        return [.. Templates.Keys.Order(StringComparer.Ordinal)];
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryTemplateBuildsAndStartsQuietly(string key)
    {
        var node = Templates.Instantiate(key, Stage.Scene);
        Assert.NotNull(node);
        Tick(3);
        node.Destroy();
        Tick();
    }

    /// <summary>
    /// Every slash key written in the client's sources whose first folder is one that templates or pictures live in names a
    /// template, a screen sample, a picture or a family of them. Node paths ("Content/Text") start elsewhere and are not asked about.
    /// </summary>
    [Fact]
    public void EveryTemplateAndPictureTheSourcesNameExists()
    {
        var templates = Templates.Keys.Concat(Stage.Catalog.Marked<SampleAttribute>().Select(marked => marked.Attribute.Name)).ToList();
        var families = Stage.Catalog.Marked<TemplateAttribute>().Select(marked => marked.Attribute.Key)
            .Where(key => key[^1] is '/' or '*').Select(key => key.TrimEnd('*'))
            .Concat(Stage.Catalog.Marked<SpriteFamilyAttribute>().Select(marked => marked.Attribute.Prefix))
            .ToList();
        var roots = templates.Concat(families).Select(key => key.Split('/')[0])
            .Concat(Directory.GetDirectories(Assets).Select(Path.GetFileName).Where(folder => folder is not ("config" or "strings")))
            .ToHashSet(StringComparer.Ordinal);

        var missing = SourceLiterals(SlashKey)
            .Where(found => roots.Contains(found.Value.Split('/')[0]))
            .Where(found => !templates.Contains(found.Value) && !Resolves(found.Value, templates, families))
            .Select(found => $"{found.File}: \"{found.Value}\"")
            .ToList();
        Assert.True(missing.Count == 0, "Named but missing:\n" + string.Join('\n', missing));
    }

    /// <summary>Every sound that the sources play by name, or keep under a sound constant, is one that the sound banks make.</summary>
    [Fact]
    public void EverySoundTheSourcesPlayIsMade()
    {
        Templates.Instantiate(global::Game.Theme.SoundLibrary.TemplateKey, Stage.Scene);
        // A screen may bring sound sets of its own, its audio controllers, for as long as it is open.
        foreach (var key in Templates.Keys.Where(key => key.Contains("AudioController", StringComparison.Ordinal)))
            Templates.Instantiate(key, Stage.Scene);
        Tick();
        var missing = SourceLiterals(PlayedSound).Concat(SourceLiterals(SoundConstant))
            .Where(found => !Audio.IsKnown(found.Value))
            .Select(found => $"{found.File}: \"{found.Value}\"")
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, "Named but missing:\n" + string.Join('\n', missing));
    }

    /// <summary>The game icons are asked for by rule id, so no literal in the sources names them.</summary>
    [Theory]
    [InlineData(global::Game.Room.RoomManager.ZhajinhuaGameRuleId)]
    [InlineData(global::Game.Room.RoomManager.DezhouGameRuleId)]
    [InlineData(global::Game.Room.RoomManager.BlackjackGameRuleId)]
    [InlineData("slot")]
    public void EveryGamesIconIsDrawn(string gameId) =>
        Assert.NotNull(Sprites.Find($"Common/Game/Icon/{gameId}.png"));

    /// <summary>Keys that the sources name and nothing answers yet, each with what the player gets instead.</summary>
    private static readonly Dictionary<string, string> KnownGaps = new(StringComparer.Ordinal)
    {
        ["Slots/Local/"] = "the local machines' scenes live in the slot engine's own module, which the client loads by name",
        ["_Base/Data/client_config.bytes"] = "made by the build from assets/config, beside the program",
        ["Common/Shops/"] = "pictures that the server names; the placeholder shows when it names none of ours",
        ["Common/Sales/"] = "pictures that the server names; the placeholder shows when it names none of ours",
        ["Common/Others/"] = "pictures that the server names; the placeholder shows when it names none of ours",
    };

    private static readonly Regex SlashKey = new("\"([A-Za-z0-9_]+(?:/[A-Za-z0-9_ .-]+)+/?)\"", RegexOptions.Compiled);
    private static readonly Regex DrawnInCode = new("\\b(?:FromSvg|GetOrAdd|Get)\\(\"[^\"]+\"", RegexOptions.Compiled);
    private static readonly Regex PlayedSound = new("Audio\\.Play(?:Music)?\\(\"([^\"{}]+)\"", RegexOptions.Compiled);
    // Sound names have no dots; a dotted text under such a name is a type's full name.
    private static readonly Regex SoundConstant = new("(?:Sound|Music)\\w* = \"([^\"{}.]+)\"", RegexOptions.Compiled);

    /// <summary>A key ending in "/" or "-" is the start of a family; it resolves when anything exists under it.</summary>
    private static bool Resolves(string key, List<string> templates, List<string> families)
    {
        if (KnownGaps.ContainsKey(key))
            return true;
        if (key[^1] is '/' or '-' || families.Contains(key))
        {
            return families.Exists(family => family.StartsWith(key, StringComparison.Ordinal) || key.StartsWith(family, StringComparison.Ordinal))
                || templates.Exists(template => template.StartsWith(key, StringComparison.Ordinal))
                || Directory.EnumerateFiles(Assets, "*", SearchOption.AllDirectories)
                    .Any(file => Path.GetRelativePath(Assets, file).Replace('\\', '/').StartsWith(key, StringComparison.Ordinal));
        }
        return Templates.Find(key) is not null || Sprites.Find(key) is not null || AssetKey.FindFile(key) is not null
            || AssetKey.FindFile(key, ".json") is not null;
    }

    private static IEnumerable<(string File, string Value)> SourceLiterals(Regex pattern)
    {
        var sources = Path.Combine(Path.GetDirectoryName(Assets)!, "src");
        return from folder in new[] { "Game", "Platform" }
               from file in Directory.EnumerateFiles(Path.Combine(sources, folder), "*.cs", SearchOption.AllDirectories)
               from line in File.ReadLines(file)
               where !line.TrimStart().StartsWith("//", StringComparison.Ordinal)
               from Match match in pattern.Matches(line)
               where !DrawnInCode.IsMatch(line)
               select (Path.GetRelativePath(sources, file), match.Groups[1].Value);
    }

    /// <summary>A stage of its own, only to read the catalogue of templates.</summary>
    private sealed class ProbeStage : Core.KitTest;
}

[CollectionDefinition(nameof(TemplateTests), DisableParallelization = true)]
public sealed class TemplateTestsCollection;
