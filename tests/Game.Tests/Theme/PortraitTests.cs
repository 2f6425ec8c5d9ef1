using Engine.Graphics;
using Game.Tests.Core;

namespace Game.Tests.Theme;

/// <summary>Profiles name their portraits as shipped pictures; the drawn family must answer those names.</summary>
public sealed class PortraitTests : KitTest
{
    [Theory]
    [InlineData("res://header-1.png", true)]
    [InlineData("res://header-30.png", true)]
    [InlineData("res://header-0.png", false)]
    [InlineData("res://header-x.png", false)]
    public void A_profile_portrait_name_finds_a_drawn_portrait(string url, bool found)
    {
        var image = Node.Create("Avatar").Add(new Image());
        var loader = image.Node.Add(new AutoLoadImage());
        loader.Load(url);
        Tick();

        // A name that finds no drawn portrait shows the placeholder, never a blank picture.
        Assert.NotNull(image.Sprite);
        Assert.Equal(found, image.Sprite != ResUtil.LoadOtherAsset<Sprite>(AutoLoadImage.PlaceholderKey, image.Node));
        Assert.True(loader.IsLoaded);
    }
}
