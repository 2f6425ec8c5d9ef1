/*
 * Checks that a prop id cannot lead the emoji lookup out of the asset folder, using a temporary
 * tree with one config inside the assets and one beside them.
 */
using Game.Net;

namespace Game.Tests.Net;

/// <summary>Asset keys built from what the server names, which must never lead out of the asset folder.</summary>
public sealed class RecordLookupTests() : ClientTest(Folders.Assets)
{
    [Fact]
    public void A_prop_whose_id_climbs_out_of_the_assets_finds_nothing()
    {
        // Five steps up from Data pass Emoji, Prop, _Base and assets and end in the root, where
        // the outside folder lies.
        var escaping = new PropEntity { Type = nameof(PropType.Emoji), Id = "../../../../../outside" };
        // Proves that the path does reach a real file, so the empty result below cannot come from
        // a missing one.
        Assert.True(File.Exists(Path.Combine(Folders.Assets, "_Base/Prop/Emoji/Data", escaping.Id, "config.json")));
        Assert.Empty(escaping.EmojiIds!);

        var shipped = new PropEntity { Type = nameof(PropType.Emoji), Id = "smile" };
        Assert.Equal(["a", "b"], shipped.EmojiIds);
    }

    private static class Folders
    {
        public static string Assets { get; } = Write();

        private static string Write()
        {
            var root = Directory.CreateTempSubdirectory("zenthra-props-").FullName;
            var assets = Path.Combine(root, "assets");
            Directory.CreateDirectory(Path.Combine(assets, "_Base/Prop/Emoji/Data/smile"));
            File.WriteAllText(Path.Combine(assets, "_Base/Prop/Emoji/Data/smile/config.json"), """{"ids":["a","b"]}""");
            Directory.CreateDirectory(Path.Combine(root, "outside"));
            File.WriteAllText(Path.Combine(root, "outside", "config.json"), """{"ids":["stolen"]}""");
            return assets;
        }
    }
}
