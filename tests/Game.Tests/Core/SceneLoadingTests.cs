using Engine.Graphics;

namespace Game.Tests.Core;

[Collection(nameof(GlobalVariable))]
public sealed class SceneLoadingTests : KitTest
{
    private const string SlotScene = "Slots/Fortune/FortuneScene";

    [Fact]
    public void A_scene_load_keeps_the_books_before_it_starts_and_hides_the_overlay_when_done()
    {
        GlobalVariable.CurrentScene = "Login";
        var changes = new List<string?>();
        var listener = (SystemEvent e) => changes.Add(e.EventType == SystemEventTypes.SceneChanged ? Scenes.Current : null);
        EventBus.Subscribe(listener);

        var load = ResUtil.LoadScene("Hall");
        Assert.Equal(("Login", "Hall"), (GlobalVariable.LastScene, GlobalVariable.CurrentScene));
        Assert.Equal([null], changes);
        Assert.NotNull(UIUtil.Loading);

        Tick();
        Assert.True(load.Succeeded);
        Assert.Equal("Scenes/Hall", Scenes.Current);
        Assert.Null(UIUtil.Loading);
        EventBus.Unsubscribe(listener);
    }

    [Theory]
    [InlineData("Hall", false, "Scenes/Hall")]
    [InlineData(SlotScene, true, SlotScene)]
    public void Retry_reloads_the_scene_in_the_form_it_was_asked_for(string scene, bool fullKey, string loaded)
    {
        ResUtil.LoadScene(scene, fullKey);
        Tick();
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
    public void Sprites_without_an_extension_are_looked_up_as_pictures()
    {
        Assert.NotNull(ResUtil.Load<Sprite>("Icons/Close"));
        Assert.NotNull(ResUtil.Load<Sprite>("Icons/Close.png"));
        Assert.Null(ResUtil.Load<Sprite>("../Icons/Close"));
    }

    [Fact]
    public void An_asset_stays_held_while_one_of_its_owners_lives()
    {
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
    public void Code_modules_are_found_among_those_loaded()
    {
        Assert.Same(typeof(Dialog).Assembly, ResUtil.LoadDlls("Game.dll"));
        Assert.Null(ResUtil.LoadDlls("Game.Slot.dll"));
    }

    // A scene of the tests' own, so that no real scene starts its services here.
    [Template("Scenes/Hall")]
    [Template(SlotScene)]
    private static Node Scene() => new("Scene");
}
