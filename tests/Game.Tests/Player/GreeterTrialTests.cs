/*
 * Follows the greeter lent for five minutes through its start, a restart, its end and the next
 * day, on a clock the test moves itself. Place builds a new greeter node each time, so destroying
 * one and placing another plays a restart. The loan shows in three places that must agree: the
 * countdown label, GlobalVariable.TempProps and the skin's shown id.
 */
using Engine.Graphics;
using Game.Player;
using Game.Theme;
using Tests.Worlds;

namespace Game.Tests.Player;

/// <summary>The day's lent greeter: five minutes on the wall clock, once a day per device, none for a player with a greeter in use.</summary>
public sealed class GreeterTrialTests : PropsTest
{
    /// <summary>
    /// The trial goes on last, when the label and the skin on its node are already there.
    /// </summary>
    private static (RefreshGreeterDaily Trial, Label Left, SkinComponent Skin) Place()
    {
        var node = Node.Create("Greeter");
        var left = Ui.Text("");
        node.AddChild(left.Node);
        node.Add(new LoginUserSkinSourceComponent());
        var skin = node.Add(new SkinComponent { PropType = PropType.Greeter, Root = new Node("Figure") });
        return (node.Add(new RefreshGreeterDaily { LeftDurationTxt = left }), left, skin);
    }

    [Fact]
    public void TheFirstStartLendsAGreeterForFiveMinutesThatARestartResumesAndThatEndsForTheDay()
    {
        Settle();
        var (trial, left, skin) = Place();
        var lent = trial.Trial!.PropId;
        Assert.True(left.Node.Active);
        Pass(0.99f);
        Assert.Equal("04:59", left.Text);
        Assert.Equal([lent], GlobalVariable.TempProps.Select(prop => prop.Id));
        Assert.Equal(lent, skin.ShownId);

        // About 121 seconds are gone by now, which leaves 02:59; the check below allows for a few
        // frames more.
        Pass(120);
        trial.Node.Destroy();
        Tick();
        (trial, left, skin) = Place();
        Assert.Equal(lent, trial.Trial!.PropId);
        Assert.StartsWith("02:5", left.Text, StringComparison.Ordinal);

        // Longer than the 179 seconds or so that are left, so the loan runs out here.
        Pass(181);
        Assert.False(left.Node.Active);
        Assert.Empty(GlobalVariable.TempProps);
        Assert.Equal("4051", skin.ShownId);

        trial.Node.Destroy();
        Tick();
        (_, left, _) = Place();
        Assert.False(left.Node.Active);
        Assert.Empty(GlobalVariable.TempProps);

        Clock.Advance(TimeSpan.FromDays(1));
        (trial, left, _) = Place();
        Assert.True(left.Node.Active);
        Assert.Single(GlobalVariable.TempProps);
    }

    [Fact]
    public void TheCountDownTicksWithoutAllocating()
    {
        Settle();
        var (_, left, _) = Place();
        // Two seconds let the start-up's own allocations pass before counting begins.
        Pass(2);
        // Each frame is counted alone, so that one in which another test's collection ran is told apart and left out.
        var counted = Enumerable.Range(0, (int)MathF.Ceiling(20 / Frame)).Select(_ => Allocations.CountedOnThisThread(() => Tick())).ToList();
        Assert.True(counted.Count(bytes => bytes is not null) > counted.Count / 2, "Collections ran in most frames.");
        Assert.All(counted, bytes => Assert.True(bytes is null or 0, $"A frame allocated {bytes} bytes."));
        // Two seconds and then twenty make 22, and 300 less 22 is 278 seconds, or 04:38.
        Assert.Equal("04:38", left.Text);
    }

    [Fact]
    public void APlayerWithAGreeterInUseGetsNoTrialAndALentOneGoesAtTheNextRefresh()
    {
        Settle();
        var (trial, left, _) = Place();
        Assert.Single(GlobalVariable.TempProps);

        Hold(Entry("4053", forever: true, inUse: true));
        Assert.Empty(GlobalVariable.TempProps);
        Assert.False(left.Node.Active);
        // The trial object stays even though its prop has been withdrawn and its label hidden.
        Assert.NotNull(trial.Trial);
    }
}
