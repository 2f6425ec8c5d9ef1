using Engine.Graphics;
using Game.Theme;

namespace Game.Lobby;

/// <summary>The parts that the notice and offer dialogs lay out alike.</summary>
internal static class NoticeLook
{
    public const float PictureWidth = 960;
    public const float PictureHeight = 528;

    public static (Image Picture, Label Title, Label CountDown) Parts()
    {
        var picture = new Node("Image") { SizeDelta = new(PictureWidth, PictureHeight) }.Add(new Image { PreserveAspect = true });
        picture.Node.MinSize(PictureWidth, PictureHeight);
        var title = Ui.Text("", TextStyle.Heading, TextAlign.Center).Named("Name");
        var countDown = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("CountDown");
        return (picture, title, countDown);
    }
}
