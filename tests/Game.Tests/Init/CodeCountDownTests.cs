using Game.Init;
using Game.Tests.Core;

namespace Game.Tests.Init;

/// <summary>The code button's count-down, which the app keeps running while it is in the background.</summary>
public sealed class CodeCountDownTests : KitTest
{
    [Fact]
    public void TimeAwayCountsOnceWhetherOrNotTheFramesRanMeanwhile()
    {
        Node.Create("Login").Add(new LoginManager());
        var panel = RegisterPanel.CreateAndShow(mobile: false)!;
        panel.Run(panel.CountDown(40));
        Pass(1);
        Assert.Equal(39, panel.count);

        // Unfocused but running, as a desktop window behind another: the count-down counts for itself.
        Focus(false);
        Pass(25);
        Focus(true);
        Assert.InRange(panel.count, 13, 14);

        // Suspended: no frame ran, so the time away is taken off on return.
        var before = panel.count;
        Focus(false);
        Clock.Advance(TimeSpan.FromSeconds(10));
        Focus(true);
        Assert.InRange(panel.count, before - 10, before - 9);

        Focus(false);
        Clock.Advance(TimeSpan.FromSeconds(90));
        Focus(true);
        Assert.Equal(1, panel.count);
        Pass(1.1f);
        Assert.Equal("SEND", panel.CountDownText!.Text);
        Assert.True(panel.GetCodeBtn!.Interactable);
    }

    private void Focus(bool focused)
    {
        Stage.SetFocused(focused);
        Stage.Tick(0);
    }
}
