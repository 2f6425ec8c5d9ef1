/*
 * Checks one emoji pack against the real theme assets, so a missing picture or animation fails
 * here. The constructor looks for the asset folder above the test binaries and starts a headless
 * stage on it, with a temporary folder for data; Dispose takes both away.
 */
using Engine.Graphics;
using Game.Net;

namespace Game.Tests.Room;

/// <summary>Reads the pack from the repository's own asset folder, which this test project does not copy.</summary>
[Collection(nameof(Lobby.LobbyTest))]
public sealed class EmoticonPackTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("zenthra-pack-");
    private readonly Stage _stage;

    public EmoticonPackTests()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs one parent at a time. If no ancestor holds assets/Theme, root ends as null and
        // the constructor throws.
        while (root is not null && !Directory.Exists(Path.Combine(root.FullName, "assets", "Theme")))
            root = root.Parent;
        _stage = new(new HeadlessHost(TimeProvider.System, _data.FullName) { AssetDirectory = Path.Combine(root!.FullName, "assets") },
            [typeof(Game.Room.RoomManager).Assembly]);
    }

    public void Dispose()
    {
        // The stage goes first, because the folder deleted next is the one its host was given for
        // data.
        _stage.Dispose();
        _data.Delete(recursive: true);
    }

    [Fact]
    public void The_lucky_faces_pack_lists_its_faces_and_each_has_a_picture_and_an_animation()
    {
        var pack = new PropEntity { Id = "6011", Type = nameof(PropType.Emoji) };

        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8"], pack.EmojiIds);
        Assert.All(pack.EmojiIds!, id =>
        {
            Assert.NotNull(Sprites.Find(pack.GetEmojiIcon(id)));
            var shown = Templates.Instantiate(pack.GetEmojiPrefab(id), Scenes.Root);
            Assert.NotNull(shown?.GetInChildren<Image>()?.Sprite);
        });
        Assert.NotNull(Sprites.Find(pack.IconPath));
        // "9" lies one past the listed ids: an unknown key must yield null, not an exception.
        Assert.Null(Templates.Instantiate(pack.GetEmojiPrefab("9"), Scenes.Root));
    }
}
