/*
 * Checks how a skin component picks a prop id from a source on its own node, falls back to the
 * default of its kind, and swaps the placed child or sprite when the id changes. Sources can be
 * set by hand, follow the signed-in player's prop list, or come from a seat's player or a home
 * game's host. The tests change a source or the list and then read ShownId, the children or the
 * sprites. Room, scene and user are global state, so the tests that change them put them back in a
 * finally block.
 */
using Engine.Graphics;
using Game.Player;
using Game.Room;
using Game.Theme;

namespace Game.Tests.Player;

/// <summary>Which prop a skin shows, when it changes, and the card back and felt that the tables take from the player's choice.</summary>
public sealed class SkinTests : PropsTest
{
    /// <summary>
    /// Source and skin sit on one node, the source added first so that it is there when the skin
    /// arrives. The source is returned too, so that a test can name another id later.
    /// </summary>
    private static (SkinComponent Skin, CustomSkinSourceComponent Source) Skin(PropType type)
    {
        var node = Node.Create("Skin");
        var source = node.Add(new CustomSkinSourceComponent());
        return (node.Add(new SkinComponent { PropType = type }), source);
    }

    [Fact]
    public void ASourceNamesThePropAndTheKindsDefaultStandsInWhileZeroClearsAndNoneIgnores()
    {
        // Nothing has been named yet, so the head frame default 4040 is shown, as exactly one
        // child.
        var (skin, source) = Skin(PropType.HeadFrame);
        Assert.Equal("4040", skin.ShownId);
        Assert.Single(skin.Node.Children);

        source.Refresh("4044");
        Assert.Equal("4044", skin.ShownId);
        var placed = skin.Node.Children[0];
        // Naming the same id again must keep the very same child node rather than build a new one.
        source.Refresh("4044");
        Assert.Same(placed, skin.Node.Children[0]);

        // From a list the source takes the entry in use, 4045, and not the first one of the right
        // kind.
        source.Refresh([Entry("4043", inUse: false), Entry("4045", forever: true, inUse: true)]);
        Assert.Equal("4045", skin.ShownId);

        var zero = Node.Create("Zero");
        zero.Add(new ZeroSource());
        // "0" counts as a chosen id, so the default 4040 does not step in, yet no child is placed.
        var cleared = zero.Add(new SkinComponent { PropType = PropType.HeadFrame });
        Tick();
        Assert.Equal("0", cleared.ShownId);
        Assert.Empty(zero.Children);

        // With PropType.None the refresh leaves ShownId null. The source still remembers 4032, so
        // changing the type is enough to show it, with no further refresh.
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

        // The reply carries no list, only agreement. The own skin therefore changes from the mark
        // that SetUsed sets on the held entries, while the hand-set source keeps 4044.
        Server.Reply = (200, """{"code":200}""");
        Props.SetUsed("4042", null);
        Await(() => own.ShownId == "4042");
        Assert.Equal("4044", other.ShownId);
    }

    [Fact]
    public void FaceDownCardsAndTheFeltFollowTheChosenPropsAndTheHouseTableKeepsTheGamesFelt()
    {
        // Lets the first, empty load land before anything is dressed, so the defaults checked next
        // cannot be changed by a late reply.
        Settle();
        var (flat, mesh, felt) = Table();
        Assert.Same(Sprites.Find("_Base/Prop/Card/Icon/4031"), flat.Sprite);
        Assert.Same(Sprites.Find("_Base/Prop/Card/3D/4031"), mesh.Back);
        // A game's own felt replaces the default one, but further down it gives way once the
        // player has a table prop in use (4024, shown as Tables/Onyx).
        felt.Node.Get<TablePropSkin>()!.GameFelt = Felt.Blackjack;
        Assert.Equal("Tables/Blackjack", felt.Sprite!.Key);

        var face = ArtSprites.Card("acespades")!;
        // While a face is shown, a new card back must not replace it. The perspective card changes
        // at once; the flat card shows 4034 only after ShowBack.
        flat.Node.Get<CardViewPropSkin>()!.ShowFace(face);
        Hold(Entry("4034", forever: true, inUse: true), Entry("4024", forever: true, inUse: true));
        Assert.Same(face, flat.Sprite);
        Assert.Same(Sprites.Find("_Base/Prop/Card/3D/4034"), mesh.Back);
        Assert.Equal("Tables/Onyx", felt.Sprite!.Key);
        flat.Node.Get<CardViewPropSkin>()!.ShowBack();
        Assert.Same(Sprites.Find("_Base/Prop/Card/Icon/4034"), flat.Sprite);
    }

    [Fact]
    public void AtAHomeGameTableEveryoneSeesTheHostsCardBackAndTableWhileOtherTablesShowTheirOwn()
    {
        // The player's own card back is 4034 and the host's is 4033, so the sprite tells whose
        // choice was used.
        Hold(Entry("4034", forever: true, inUse: true));
        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        RoomManager.ComebackRoom = new()
        {
            HostId = "host",
            RulesStr = """{"homeGameModeEnabled":true}""",
            Players = [new() { UserId = "host", Props = [new() { PropId = "4033", Type = "Card", IsUse = true }, new() { PropId = "4022", Type = "Table", IsUse = true }] }],
        };
        try
        {
            var (flat, mesh, felt) = Table();
            Assert.Same(Sprites.Find("_Base/Prop/Card/Icon/4033"), flat.Sprite);
            Assert.Same(Sprites.Find("_Base/Prop/Card/3D/4033"), mesh.Back);
            Assert.Equal("Tables/TeenPatti", felt.Sprite!.Key);

            // Same host and same props, only the home game rule is off. Table is called again to
            // dress new cards under the changed rules, and these show the player's own 4034.
            RoomManager.ComebackRoom = new() { HostId = "host", RulesStr = """{"homeGameModeEnabled":false}""", Players = RoomManager.ComebackRoom.Players };
            (flat, mesh, _) = Table();
            Assert.Same(Sprites.Find("_Base/Prop/Card/Icon/4034"), flat.Sprite);
            Assert.Same(Sprites.Find("_Base/Prop/Card/3D/4034"), mesh.Back);
        }
        finally
        {
            // Both are static and would otherwise carry the home game over into later tests.
            RoomManager.ComebackRoom = null;
            GlobalVariable.CurrentScene = null;
        }
    }

    [Fact]
    public void ASeatWearsItsPlayersFrameNoneWhenHisPropsWearNoFrameAndTheDefaultWithoutProps()
    {
        // The frame is a child of the seat's node and gets its props from the PlayerView above it,
        // not from the signed-in player's list.
        Settle();
        var seat = Node.Create("Seat").Add(new PlayerView());
        var frame = seat.Node.AddChild(new Node("Frame")).Add(new PlayerHeadPropSkin());
        UserPropEntity Frame(string id, bool worn) => new() { PropId = id, Type = "HeadFrame", IsUse = worn };
        UserPropEntity Table(string id) => new() { PropId = id, Type = "Table", IsUse = true };

        // (the seated player's props, the frame shown; "" for none)
        var cases = new (List<UserPropEntity>? Props, string Shown)[]
        {
            ([Frame("4044", true)], "4044"),
            ([Frame("4044", false), Table("4031")], ""),
            (null, "4040"),
            ([Frame("4043", false), Frame("4042", true)], "4042"),
            ([], "4040"),
        };
        // One seat runs through the cases in order, so each also checks the change from the one
        // before, such as the removal of frame 4044. A list with entries but no worn frame gives
        // none; a null or empty list gives the default 4040.
        foreach (var (props, shown) in cases)
        {
            seat.RefreshData(new() { UserId = "7", Props = props }, simple: true);
            Tick();
            Assert.Equal(shown, frame.ShownId);
            Assert.Equal(shown.Length > 0 ? 1 : 0, frame.Node.Children.Count);
            // The frame's images must not be raycast targets, or they would catch taps meant for
            // what lies under them.
            Assert.All(frame.Node.GetAllInChildren<Image>(), image => Assert.False(image.RaycastTarget));
        }
    }

    [Fact]
    public void BeforeSignInTheSignInScreensBackdropShowsTheDefaultAndAsksForNoOnesProps()
    {
        // The user is taken away only for this test and restored in the finally block, before the
        // fixture is torn down.
        var user = GlobalVariable.User;
        GlobalVariable.User = null;
        try
        {
            var backdrop = Node.Create("Backdrop");
            backdrop.Add(new Image());
            var skin = backdrop.Add(new BackdropSkin());
            Tick();
            Assert.Equal("4011", skin.ShownId);
            // Reading the list would make the props' keeper for no one, and it would keep that empty list after the sign-in.
            Assert.Null(Engine.Scenes.Find<UserPropDataComponent>());
        }
        finally
        {
            GlobalVariable.User = user;
        }
    }

    /// <summary>A flat card, a perspective card's back and a felt, each dressed as the tables dress them.</summary>
    private static (Image Flat, CardMesh Mesh, Image Felt) Table()
    {
        // The three surfaces are separate nodes, dressed by three different skins. The flat card
        // has to be told to show its back, since it can also show a face.
        var flat = Node.Create("Flat").Add(new Image());
        CardViewPropSkin.Dress(flat).ShowBack();
        var back = Node.Create("Back");
        var mesh = back.Add(new CardMesh());
        CardSkins.Dress<MeshRendererSkinComponent>(back);
        var felt = Node.Create("Felt").Add(new Image());
        TablePropSkin.Dress(felt.Node);
        return (flat, mesh, felt);
    }

    /// <summary>A source that names "0", which shows nothing.</summary>
    private sealed class ZeroSource : SkinSourceComponent
    {
        /// <summary>
        /// Both lookups are overridden: the id is "0", and there is no prop entity to go with it.
        /// </summary>
        public override string GetPropId(string propType) => "0";

        protected override PropEntity? GetPropIdInternal(string propType) => null;
    }
}
