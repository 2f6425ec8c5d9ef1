/*
 * Checks the helper components and the Creator methods: copies with and without an animation, the
 * frame-rate label, delayed destruction, kept nodes and the back key. Most tests place a
 * component, tick for a known time and read what is left. The scene test loads the two templates
 * at the end of the class, which the stage can find because KitTest hands it this assembly.
 */
using Engine.Graphics;

namespace Slots.Kit.Tests.Helpers;

public class ComponentsTests : KitTest
{
    [Fact]
    public void An_animated_copy_without_an_end_event_calls_back_at_once_and_stays()
    {
        var calls = 0;
        // The template carries no AnimCallBack, so there is no end to wait for: the callback runs
        // at once and the copy stays.
        var copy = Creator.InstantiateAnimTemplate(new Node("spark").Add(new SpriteRenderer()).Node, Stage.Scene, new(5, 6, 0), 7, true, () => calls++);
        // Without a template there is no copy, but the callback still runs, which makes the second
        // of the two calls. A caller waiting on it is therefore not left hanging.
        Assert.Null(Creator.InstantiateAnimTemplate(null, null, default, 0, true, () => calls++));
        Tick();

        Assert.Equal(2, calls);
        Assert.True(copy!.IsAlive);
        Assert.Equal((new Vector3(5, 6, 0), 7), (copy.Position, copy.Get<SpriteRenderer>()!.SortingOrder));
    }

    [Fact]
    public void An_animated_copy_with_an_end_event_goes_when_its_animation_ends()
    {
        var calls = 0;
        var copy = Creator.InstantiateAnimTemplate(new Node("burst").Add(new AnimCallBack()).Node, null, default, 0, true, () => calls++)!;
        Assert.Equal(0, calls);
        // The test plays the part of the animation's last event. Until it comes, neither the
        // callback nor the removal may happen.
        copy.Get<AnimCallBack>()!.EndCallBack();
        Tick();

        Assert.Equal(1, calls);
        Assert.False(copy.IsAlive);
    }

    [Fact]
    public void A_copy_under_a_scaled_parent_keeps_its_world_size()
    {
        var parent = Node.Create("reel", Stage.Scene);
        parent.LocalScale = new(2, 2, 2);
        var copy = Creator.InstantiateTemplate(new Node("coin"), parent, new(10, 0, 0), 0)!;

        // The copy's own scale is one, and the point given is its place in the world: as a local
        // offset under a parent scaled by 2, it would come out at 20.
        Assert.Equal(Vector3.One, copy.LocalScale);
        Assert.Equal(new Vector3(10, 0, 0), copy.Position);
        Creator.CreateSprite(parent, null, new(1, 2, 0), 3, 4);
        Assert.Equal((3, 4), (parent.GetInChildren<SpriteRenderer>()!.SortingLayer, parent.GetInChildren<SpriteRenderer>()!.SortingOrder));
    }

    [Fact]
    public void The_frame_rate_display_settles_on_the_real_rate()
    {
        var text = new Label();
        Place<FPS>(f => f.fpsText = text).Node.AddChild(new Node("text")).Add(text);
        // Eighty frames of 1/60 s give the figure over a second to settle. A frame then takes 1000
        // / 60 = 16.7 ms.
        Tick(80, 1 / 60f);

        Assert.Equal("FPS: 60 (16.7 ms)", text.Text);
    }

    [Fact]
    public void A_delayed_destroy_takes_its_time_and_only_the_standalone_keeper_keeps()
    {
        var doomed = Place<DelayDestroy>(d => d.time = 0.5f);
        var kept = Place<Varnel.DontDestroyObj>();
        var plain = Place<DontDestroyObj>();
        // Four frames make 0.4 s, short of the 0.5 s delay, and two more take it to 0.6 s.
        Tick(4);
        Assert.True(doomed.Node.IsAlive);
        Tick(2);

        Assert.False(doomed.Node.IsAlive);
        Assert.Same(Stage.Kept, kept.Node.Parent);
        Assert.Same(Stage.Scene, plain.Node.Parent);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_back_key_on_the_first_scene_quits_unless_the_platform_handles_it(bool platformHandles, bool quits)
    {
        Place<BackButton>(b => b.defaultBehavior = platformHandles);
        Tick();
        Stage.Service<Engine.Widgets.InputFeed>().PressKey(Engine.Widgets.Key.Escape);
        Tick();

        Assert.Equal(quits, ((HeadlessHost)Stage.Host).HasQuit);
    }

    [Fact]
    public void The_back_key_in_another_scene_returns_to_the_first()
    {
        // The load takes effect in the next frame, so Current is read only after a tick.
        Scenes.Load("KitTest/Machine");
        Tick();
        Assert.Equal("KitTest/Machine", Scenes.Current);
        Stage.Service<Engine.Widgets.InputFeed>().PressKey(Engine.Widgets.Key.Escape);
        Tick(2);

        Assert.Equal("KitTest/Lobby", Scenes.Current);
        Assert.False(((HeadlessHost)Stage.Host).HasQuit);
    }

    [Template("KitTest/Machine")]
    internal static Node Machine(BackButton back)
    {
        // The loader hands in the BackButton, and this name tells it which scene Escape leads back
        // to.
        back.firstScene = "KitTest/Lobby";
        return new Node("Machine");
    }

    [Template("KitTest/Lobby")]
    internal static Node Lobby() => new("Lobby");
}
