using Game.Player;
using Game.Theme;

namespace Game.Tests.Player;

/// <summary>Which prop a skin shows, when it changes, and the card back and felt that the tables take from the player's choice.</summary>
public sealed class SkinTests : PropsTest
{
    private static (SkinComponent Skin, CustomSkinSourceComponent Source) Skin(PropType type)
    {
        var node = Node.Create("Skin");
        var source = node.Add(new CustomSkinSourceComponent());
        return (node.Add(new SkinComponent { PropType = type }), source);
    }

    [Fact]
    public void ASourceNamesThePropAndTheKindsDefaultStandsInWhileZeroClearsAndNoneIgnores()
    {
        var (skin, source) = Skin(PropType.HeadFrame);
        Assert.Equal("4040", skin.ShownId);
        Assert.Single(skin.Node.Children);

        source.Refresh("4044");
        Assert.Equal("4044", skin.ShownId);
        var placed = skin.Node.Children[0];
        source.Refresh("4044");
        Assert.Same(placed, skin.Node.Children[0]);

        source.Refresh([Entry("4043", inUse: false), Entry("4045", forever: true, inUse: true)]);
        Assert.Equal("4045", skin.ShownId);

        var zero = Node.Create("Zero");
        zero.Add(new ZeroSource());
        var cleared = zero.Add(new SkinComponent { PropType = PropType.HeadFrame });
        Tick();
        Assert.Equal("0", cleared.ShownId);
        Assert.Empty(zero.Children);

        var (ignoring, other) = Skin(PropType.None);
        other.Refresh("4032");
        Assert.Null(ignoring.ShownId);
        ignoring.UpdatePropType(PropType.Card);
        Assert.Equal("4032", ignoring.ShownId);
    }

    [Fact]
    public void TheSignedInPlayersSkinsFollowAUseWhileAnotherUsersCardStays()
    {
        Hold(Entry("4042", forever: true), Entry("4043", forever: true, inUse: true));
        var mine = Node.Create("Mine");
        mine.Add(new LoginUserSkinSourceComponent());
        var own = mine.Add(new SkinComponent { PropType = PropType.HeadFrame });
        var (other, source) = Skin(PropType.HeadFrame);
        source.Refresh("4044");
        Assert.Equal("4043", own.ShownId);

        Server.Reply = (200, """{"code":200}""");
        Props.SetUsed("4042", null);
        Await(() => own.ShownId == "4042");
        Assert.Equal("4044", other.ShownId);
    }

    [Fact]
    public void FaceDownCardsAndTheFeltFollowTheChosenPropsAndTheHouseTableKeepsTheGamesFelt()
    {
        Settle();
        Assert.Same(Engine.Graphics.Sprites.Find("_Base/Prop/Card/Icon/4031"), ArtSprites.Back());
        var felt = Node.Create("Felt");
        felt.Add(new Engine.Graphics.Image());
        var skin = felt.Add(new TableFeltSkin());
        skin.GameFelt = Felt.Blackjack;
        Assert.Equal("Tables/Blackjack", felt.Get<Engine.Graphics.Image>()!.Sprite!.Key);

        Hold(Entry("4034", forever: true, inUse: true), Entry("4024", forever: true, inUse: true));
        Assert.Same(Engine.Graphics.Sprites.Find("_Base/Prop/Card/Icon/4034"), ArtSprites.Back());
        Assert.Equal("Tables/Onyx", felt.Get<Engine.Graphics.Image>()!.Sprite!.Key);
    }

    /// <summary>A source that names "0", which shows nothing.</summary>
    private sealed class ZeroSource : SkinSourceComponent
    {
        public override string GetPropId(string propType) => "0";

        protected override PropEntity? GetPropIdInternal(string propType) => null;
    }
}
