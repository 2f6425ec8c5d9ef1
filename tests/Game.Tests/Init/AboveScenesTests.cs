using Game.Init;
using Game.Tests.Core;

namespace Game.Tests.Init;

/// <summary>An alert that must be answered stays over what the next scene shows, its own views included.</summary>
public sealed class AboveScenesTests : KitTest
{
    [Fact]
    public void AKeptAlertDrawsOverDialogsShownAfterItAndStaysBelowTheStatusStrip()
    {
        var alert = UIUtil.ShowAlert("Unable to connect to server")!;
        alert.Node.KeepAcrossScenes();
        alert.Node.Add(new AboveScenes());
        var later = UIUtil.ShowAlert("A scene's own view")!;
        Tick();

        Assert.True(alert.Canvas.SortingOrder > later.Canvas.SortingOrder);
        Assert.True(alert.Canvas.SortingOrder < 4000);
    }
}
