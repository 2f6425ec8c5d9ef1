using Engine.Graphics;
using Game.Theme;

namespace Game.Lobby;

/// <summary>The parts that the notice and offer dialogs lay out alike.</summary>
internal static class NoticeLook
{
    public const float PictureWidth = 960;
    public const float PictureHeight = 528;
    public const string EmblemName = "Emblem";

    public static (Image Picture, Label Title, Label CountDown) Parts()
    {
        // Until the notice's own picture arrives, the frame shows the house's banner art rather than an empty box.
        var art = LobbyArt.BannerFace(Felt.TeenPatti.Centre, Felt.TeenPatti.Rim);
        var picture = new Node("Image") { SizeDelta = new(PictureWidth, PictureHeight) }.Add(new Image { Sprite = art, Type = ImageType.Sliced });
        var emblem = Ui.Picture("Brand/Emblem", 300).Named(EmblemName);
        emblem.RaycastTarget = false;
        emblem.Node.AnchorMin = emblem.Node.AnchorMax = new(0.5f);
        picture.Node.AddChild(emblem.Node);
        picture.Node.MinSize(PictureWidth, PictureHeight);
        var title = Ui.Text("", TextStyle.Heading, TextAlign.Center).Named("Name");
        var countDown = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("CountDown");
        return (picture, title, countDown);
    }
}
