using Engine.Graphics;
using Game.Theme;

namespace Game.Core;

public sealed partial class AutoLoadImage
{
    private const float SampleSize = 240;

    /// <summary>Avatars and banners as they wait for their pictures: the placeholder in a row of frames.</summary>
    [Sample("ImagePlaceholder")]
    internal static Node Sample()
    {
        var row = Ui.Row(Space.XL).Named("Placeholders");
        for (var i = 0; i < 3; i++)
        {
            var image = Ui.Picture(Sprites.Find(PlaceholderKey), size: SampleSize);
            image.PreserveAspect = true;
            row.AddChild(image.Node);
        }
        return Ui.Panel(row);
    }
}
