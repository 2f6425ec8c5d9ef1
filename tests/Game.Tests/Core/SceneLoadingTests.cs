/*
 * Checks scene loading and asset look-up through ResUtil. Loading a scene updates the scene names
 * at once, shows an overlay, and swaps the scene in on a later frame. When the stage is painted,
 * the overlay also waits until the scene reports itself built and a frame has drawn all its
 * pictures. The scenes are small templates declared at the end of the class, so a load finds them
 * by key as it would a real one.
 */
using System.Numerics;
using Engine.Graphics;

namespace Game.Tests.Core;

/// <summary>
/// The tests set the static scene names, so they must not run beside others that do the same.
/// </summary>
[Collection(nameof(GlobalVariable))]
public sealed class SceneLoadingTests : KitTest
{
    private const string SlotScene = "Slots/Fortune/FortuneScene";

    [Fact]
    public void A_scene_load_keeps_the_books_before_it_starts_and_hides_the_overlay_when_done()
    {
        GlobalVariable.CurrentScene = "Login";
        var changes = new List<string?>();
        // Every system event adds an entry, which is null unless a scene is current when
        // SceneChanged arrives. A single null therefore means one event, raised before the new
        // scene took over.
        var listener = (SystemEvent e) => changes.Add(e.EventType == SystemEventTypes.SceneChanged ? Scenes.Current : null);
        EventBus.Subscribe(listener);

        var load = ResUtil.LoadScene("Hall");
        // Read before any tick: both names change inside the LoadScene call, not when the load
        // ends.
        Assert.Equal(("Login", "Hall"), (GlobalVariable.LastScene, GlobalVariable.CurrentScene));
        Assert.Equal([null], changes);
        Assert.NotNull(UIUtil.Loading);

        Tick();
        Assert.True(load.Succeeded);
        Assert.Equal("Scenes/Hall", Scenes.Current);
        Assert.Null(UIUtil.Loading);
        EventBus.Unsubscribe(listener);
    }

    /// <summary>
    /// A short name gets "Scenes/" in front, a full key is used as it is. A retry that forgot the
    /// flag would look for the slot scene under the wrong key.
    /// </summary>
    [Theory]
    [InlineData("Hall", false, "Scenes/Hall")]
    [InlineData(SlotScene, true, SlotScene)]
    public void Retry_reloads_the_scene_in_the_form_it_was_asked_for(string scene, bool fullKey, string loaded)
    {
        ResUtil.LoadScene(scene, fullKey);
        Tick();
        // The retry loads the same key, so Scenes.Current cannot tell a reload from no reload; the
        // vanished marker can.
        Scenes.Root.AddChild(new Node("Marker"));

        UIUtil.ShowLoading();
        Pass(10.1f);
        UIUtil.Loading!.RetryBtn!.Click();
        Tick(2);

        Assert.Equal(loaded, Scenes.Current);
        Assert.Null(Scenes.Root.Find("Marker"));
        Assert.Null(UIUtil.Loading);
    }

    [Fact]
    public void A_painted_scene_stays_covered_and_untouchable_until_it_is_built_and_its_pictures_are_drawn()
    {
        var window = new Vector2(1280, 720);
        // Painted once before the load, because the cover waits for pictures only on a stage that
        // is being painted.
        Painter.Current.Paint(Stage, window);
        ResUtil.LoadScene("Table");
        Tick();
        var table = Scenes.Find<SlowTable>()!;
        var middle = HitTest.ToPixel(table.Node, Vector2.Zero);

        // The table builds itself over later frames: however many are painted meanwhile, it stays hidden and takes no click.
        for (var frame = 0; frame < 5; frame++)
        {
            Tick();
            Painter.Current.Paint(Stage, window);
            // Lets the pending pictures finish, so that in this loop the unfinished build alone
            // holds the cover.
            Painter.Current.Finish();
            Assert.True(UIUtil.Loading?.IsCoveringScene);
            // xUnit fails this on null as well, so something other than the table has to take the
            // hit.
            Assert.False(HitTest.Top(middle)?.IsWithin(table.Node));
        }

        // Built, its first frame asks for its pictures, none of which is drawn yet: the cover stays until a frame has them all.
        Scenes.MarkBuilt(table);
        // A new picture after the build is what makes the next painted frame incomplete.
        var felt = Node.Create("Felt", table.Node).FillParent();
        felt.Add(new Image { Sprite = Sprites.Find("Theme/Rays") });
        Tick();
        Painter.Current.Paint(Stage, window);
        Assert.True(Painter.Current.IsMissingPictures);
        for (var frame = 0; frame < 3; frame++)
        {
            // No Finish in this loop: the picture stays missing, and the cover must outlast every
            // one of these frames.
            Tick();
            Assert.True(UIUtil.Loading?.IsCoveringScene, $"frame {frame} missing {Painter.Current.IsMissingPictures} busy {Painter.Current.IsBusy} building {Scenes.IsBuilding(Stage)}");
        }
        // The pictures come in: the overlay goes only after a frame that missed none.
        for (var frame = 0; frame < 60 && UIUtil.Loading is not null; frame++)
        {
            Painter.Current.Finish();
            Painter.Current.Paint(Stage, window);
            // Read between painting and ticking, since the tick decides about the overlay from the
            // frame just painted.
            var missed = Painter.Current.IsMissingPictures;
            Tick();
            Assert.True(UIUtil.Loading is not null || !missed);
        }
        // The loop also ends after 60 frames; an overlay that never goes is caught here.
        Assert.Null(UIUtil.Loading);
        Assert.True(HitTest.Top(middle)?.IsWithin(table.Node));
    }

    [Fact]
    public void Sprites_without_an_extension_are_looked_up_as_pictures()
    {
        Assert.NotNull(ResUtil.Load<Sprite>("Icons/Close"));
        Assert.NotNull(ResUtil.Load<Sprite>("Icons/Close.png"));
        // A path that climbs out of the asset folder finds nothing, although the picture exists.
        Assert.Null(ResUtil.Load<Sprite>("../Icons/Close"));
    }

    [Fact]
    public void An_asset_stays_held_while_one_of_its_owners_lives()
    {
        // Both nodes own the same sprite. Destroying the first must not release it; only the
        // second, the last owner, does. The tick after each lets the release happen.
        var (first, second) = (Node.Create("First"), Node.Create("Second"));
        var sprite = ResUtil.LoadOtherAsset<Sprite>("Icons/Close.png", first)!;
        ResUtil.LoadOtherAsset<Sprite>("Icons/Close.png", second);

        first.Destroy();
        Tick();
        Assert.True(ResUtil.IsHeld(sprite));
        second.Destroy();
        Tick();
        Assert.False(ResUtil.IsHeld(sprite));
    }

    [Fact]
    public void A_load_that_finds_nothing_is_logged_with_its_source_time_and_path_and_calls_nothing()
    {
        // The switch is static and outlives the test, so its old value is put back in the finally
        // block.
        var enabled = Debuger.EnableLog;
        Debuger.EnableLog = true;
        var warnings = new List<string>();
        Stage.Logged += entry =>
        {
            // KitTest fails a test on errors only, so the expected warnings have to be gathered
            // here.
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        };
        try
        {
            var called = false;
            (string Path, Action Load)[] loads =
            [
                ("Nowhere/Panel", () => ResUtil.LoadAssetAsync<Template>("Nowhere/Panel", null, _ => called = true)),
                ("Nowhere/Picture.png", () => ResUtil.LoadOtherAssetAsync<Sprite>("Nowhere/Picture.png", null, _ => called = true)),
            ];
            foreach (var (path, load) in loads)
            {
                load();
                // The time ends in milliseconds after a colon. The path is escaped, because the
                // dot in ".png" would otherwise match any character.
                Assert.Contains(warnings, message => System.Text.RegularExpressions.Regex.IsMatch(message,
                    @"^\[ResUtil\] \d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}:\d{3} LoadAsset 不存在: " + System.Text.RegularExpressions.Regex.Escape(path) + "$"));
            }
            Assert.False(called);
        }
        finally
        {
            Debuger.EnableLog = enabled;
        }
    }

    [Fact]
    public void Code_modules_are_found_among_those_loaded()
    {
        Assert.Same(typeof(Dialog).Assembly, ResUtil.LoadDlls("Game.dll"));
        // An unknown module gives null rather than an exception.
        Assert.Null(ResUtil.LoadDlls("Game.Slot.dll"));
        // A module that joins the templates later is the program's own copy too, when one process holds several.
        Assert.Same(typeof(JsonUtil).Assembly, Stage.Catalog.Include("Protocol.dll"));
    }

    // A scene of the tests' own, so that no real scene starts its services here.
    [Template("Scenes/Hall")]
    [Template(SlotScene)]
    internal static Node Scene() => new("Scene");

    /// <summary>A scene that, like a card table, lays itself out over the frames after it is made, on a clear button as wide as the window.</summary>
    [Template("Scenes/Table")]
    internal static Node Table()
    {
        var root = new Node("Table").FillParent();
        root.Add<Canvas>();
        // Invisible but hit by clicks, so the test can tell whether a click reaches the table
        // through the cover.
        root.Add(new Image { Color = Color.Clear, RaycastTarget = true });
        root.Add<SlowTable>();
        return root;
    }

    /// <summary>
    /// Reports itself as being built when created and never finishes alone; the test ends the build
    /// with MarkBuilt.
    /// </summary>
    private sealed class SlowTable : Component
    {
        protected override void OnCreate() => Scenes.MarkBuilding(this);
    }
}
