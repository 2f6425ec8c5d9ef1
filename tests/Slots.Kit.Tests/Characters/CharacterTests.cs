/*
 * Exercises the figure beside the machine: a director passes win moments on to a character, which
 * plays a skeleton clip, shows an effect and may change its sorting order. Director builds that
 * whole tree and ticks it once, so a test starts with the hello clip already playing. After that
 * the tests call the director and count frames of a tenth of a second to catch clips ending and
 * effects hiding. A last test resizes the screen to see when characters are shown at all.
 */
using Engine.Animation;
using Engine.Graphics;

namespace Slots.Kit.Tests.Characters;

public class CharacterTests : KitTest
{
    /// <summary>
    /// Builds a complete character and hands its parts out for inspection. The order of Configs
    /// matters, since a test changes the normal win through index 1. Idle has no config on purpose
    /// of the tests below, and a null parent means the scene itself.
    /// </summary>
    private SlotCharacterManager Director(out SlotCharacterComponent character, out ClipPlayer skeleton, out Node bigEffect,
        out Node winEffect, Node? parent = null)
    {
        var root = new Node("Characters");
        var node = root.AddChild(new Node("Pharaoh"));
        // 12 is the resting order, which the tests expect to find again once a win is over.
        node.Add(new SortingGroup { SortingOrder = 12 });
        skeleton = node.AddChild(new Node("Skeleton")).Add(new ClipPlayer().With(new Clip("idle", 1) { Loops = true }, new Clip("hello", 0.5f),
            new Clip("win", 1), new Clip("big", 2)));
        // Both effects start hidden, so finding one active proves that a win switched it on.
        bigEffect = node.AddChild(new Node("Gold rays") { Active = false });
        winEffect = node.AddChild(new Node("Sparkles") { Active = false });
        character = node.Add(new SlotCharacterComponent
        {
            Configs =
            [
                new() { Type = EventType.Hello, SkeletonAnimationName = "hello" },
                new() { Type = EventType.NormalWin, SkeletonAnimationName = "win", Effect = winEffect },
                new() { Type = EventType.BigWin, SkeletonAnimationName = "big", Effect = bigEffect },
            ],
        });
        var director = root.Add(new SlotCharacterManager());
        (parent ?? Stage.Scene).AddChild(root);
        Tick();
        return director;
    }

    [Fact]
    public void A_big_win_holds_above_the_machine_until_it_is_stopped()
    {
        var director = Director(out var character, out var skeleton, out var effect, out _);
        Assert.Equal("hello", skeleton.Current?.Name);
        Tick(51);
        director.PlayBigWin();
        // Six seconds is three times the length of the big clip, so the state checked next is held
        // and does not merely last as long as the animation.
        Tick(60);

        Assert.Equal(EventType.BigWin, character._currentType);
        Assert.True(effect.Active);
        Assert.Equal(250, character._sortingGroup!.SortingOrder);
        director.StopPlay();
        Assert.False(effect.Active);
        Assert.Equal("idle", skeleton.Current?.Name);
        Assert.Equal(12, character._sortingGroup.SortingOrder);
    }

    [Fact]
    public void A_normal_win_goes_back_to_idle_by_itself_and_its_effect_hides_five_seconds_after_it_began()
    {
        var director = Director(out var character, out var skeleton, out _, out var effect);
        director.PlayNormalWin();
        // Stopping a normal win returns the type to idle at once but leaves the effect showing,
        // unlike a big win, whose effect is hidden by StopPlay.
        director.StopPlay();
        Assert.True(effect.Active);
        Assert.Equal(EventType.Idle, character._currentType);
        Tick(30);
        // The second win begins 3 seconds after the first. At 4.5 seconds its one-second clip is
        // over; at 5.1 the effect is hidden, though the second win is just 2.1 seconds old, so the
        // five seconds run from the first.
        director.PlayNormalWin();
        Tick(15);
        Assert.Equal("idle", skeleton.Current?.Name);
        Tick(6);

        Assert.False(effect.Active);
    }

    [Fact]
    public void A_moment_without_a_config_or_an_animation_changes_only_what_it_has()
    {
        var director = Director(out var character, out var skeleton, out _, out var effect);
        // Idle has no config, so the order 40 passed here is not applied and 12 remains.
        character.PlayAnimation(EventType.Idle, false, 40);
        Assert.Equal(12, character._sortingGroup!.SortingOrder);
        // The skeleton has no clip of this name. The effect must show all the same while the
        // skeleton stays on idle, which it has reached in the ten frames after the half-second
        // hello.
        character.Configs[1].SkeletonAnimationName = "dance";
        Tick(10);
        director.PlayNormalWin();
        Assert.True(effect.Active);
        Assert.Equal("idle", skeleton.Current?.Name);
    }

    [Fact]
    public void A_second_director_goes_and_a_disabled_one_plays_nothing()
    {
        var first = Director(out var character, out _, out var effect, out _);
        var second = Director(out _, out _, out _, out _);
        // The extra director is gone by the end of this frame, and Instance keeps pointing at the
        // one that came first.
        Tick();
        Assert.False(second.IsAlive);
        Assert.Same(first, SlotCharacterManager.Instance);

        first.Enable(false);
        first.PlayBigWin();
        Assert.False(first.Node.Active);
        Assert.NotEqual(EventType.BigWin, character._currentType);
        Assert.False(effect.Active);
    }

    /// <summary>
    /// The cases put the limit above a ratio of 1.5 and no higher than 1.577778, so 1500 by 1000
    /// hides the characters and 1577.778 by 1000 shows them.
    /// </summary>
    [Theory]
    [InlineData(1600, 1000, true)]
    [InlineData(1577.778f, 1000, true)]
    [InlineData(1500, 1000, false)]
    [InlineData(1024, 768, false)]
    [InlineData(2560, 1080, true)]
    public void Characters_show_only_on_screens_at_least_as_wide_as_sixteen_to_ten_and_a_bit(float width, float height, bool shown)
    {
        // The size is set before the nodes join the scene, so the check made during the first
        // frame already sees it.
        Engine.Graphics.Screen.Resize(new(width, height));
        var root = new Node("Characters");
        var director = root.Add(new SlotCharacterManager());
        root.Add(new SlotCharacterAspectRatioBehavior());
        Stage.Scene.AddChild(root);
        Tick();

        Assert.Equal(shown, director.IsEnable);
        Assert.Equal(shown, root.Active);
    }
}
