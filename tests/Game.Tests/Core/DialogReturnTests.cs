/*
 * Closes a window's dialog through WaitAndClose, passes a second so that its CanvasGroup can fade,
 * then shows it again and expects an alpha of 1 instead of the value that the fade left behind.
 */
using Engine.Graphics;
using Game.Theme;

namespace Game.Tests.Core;

/// <summary>A dialog shown again after it faded out while closing.</summary>
public sealed class DialogReturnTests : KitTest
{
    [Fact]
    public void ADialogThatFadedOutAsItClosedIsSeenAgainWhenShownAgain()
    {
        var dialog = new Dialog();
        var root = Ui.Window("Again", dialog.Close).Add(dialog).Node;
        UIUtil.GetDialogCanvas().AddChild(root);
        var fade = root.Get<CanvasGroup>()!;
        dialog.Show();
        Pass(1);
        Assert.Equal(1, fade.Alpha);

        dialog.WaitAndClose(0.5f);
        Pass(1);
        Assert.False(dialog.IsShown);

        dialog.Show();
        Pass(1);
        Assert.True(dialog.IsShown);
        Assert.Equal(1, fade.Alpha);
    }
}
