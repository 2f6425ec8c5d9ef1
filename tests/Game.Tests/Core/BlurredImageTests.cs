/*
 * Checks which BlurSource a BlurredImage draws from and how BlurConfig reads its JSON. The picture
 * tests build images through Frosted, tick so that a source is assigned, and compare it with the
 * one on the main canvas or on the node of the canvas's camera.
 */
using Engine.Graphics;

namespace Game.Tests.Core;

public sealed class BlurredImageTests : KitTest
{
    [Fact]
    public void FrostedPicturesShareOneSourceOnTheMainCanvasWithTheShippedConfiguration()
    {
        var first = Frosted();
        var second = Frosted();
        Tick();

        var canvas = UIUtil.GetMainCanvas();
        var source = Assert.Single(canvas.GetAll<BlurSource>());
        Assert.Equal(new BlurConfig(Downsample: 4, Passes: 2), source.Config);
        Assert.All([first, second], image => Assert.True(image is { Enabled: true } && image.Source == source));
    }

    [Fact]
    public void ACanvasDrawnByACameraIsBlurredAtThatCamera()
    {
        var eye = Node.Create("Eye");
        var camera = eye.Add(new Camera());
        UIUtil.GetMainCanvas().Require<Canvas>().WorldCamera = camera;

        var image = Frosted();
        Tick();

        Assert.Same(eye.Get<BlurSource>(), image.Source);
        Assert.Null(UIUtil.GetMainCanvas().Get<BlurSource>());
    }

    [Fact]
    public void AFrostedPictureKeptAcrossScenesTakesTheNextScenesSource()
    {
        var image = Frosted();
        // Under the kept node the picture outlives the canvas destroyed below, so it has to drop
        // its old source and take the one of the canvas created under the same name.
        image.Node.SetParent(Stage.Current.Kept);
        Tick();
        var old = image.Source;
        UIUtil.GetMainCanvas().Destroy();
        Tick();
        var canvas = Node.Create(UIUtil.MainCanvasName);
        canvas.Add(new Canvas());
        Tick();

        Assert.NotSame(old, image.Source);
        Assert.Same(canvas.Get<BlurSource>(), image.Source);
        Assert.True(image.Enabled);
    }

    /// <summary>
    /// A missing downsample becomes 4, 99 passes are cut to MaxPasses, and downsample 0 is raised
    /// to 1. Passes of the wrong type, or text that is no JSON object, give 4.
    /// </summary>
    [Theory]
    [InlineData("{\"downsample\": 2, \"passes\": 6}", 2, 6)]
    [InlineData("{\"passes\": 99}", 4, BlurConfig.MaxPasses)]
    [InlineData("{\"downsample\": 0, \"passes\": \"many\"}", 1, 4)]
    [InlineData("not json", 4, 4)]
    [InlineData("[1, 2]", 4, 4)]
    public void AConfigurationReadsLeniently(string json, int downsample, int passes) =>
        Assert.Equal(new BlurConfig(downsample, passes), BlurConfig.Parse(json));

    private static BlurredImage Frosted()
    {
        var node = Node.Create("Frost");
        var image = node.Add(new BlurredImage());
        node.Add(new BlurredImageComponent());
        return image;
    }
}
