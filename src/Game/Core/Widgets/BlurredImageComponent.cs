using Engine.Graphics;

namespace Game.Core;

/// <summary>
/// Turns on the frosted picture on its object once the main canvas's view can be blurred. A canvas drawn by a camera is blurred at
/// that camera; a flat canvas is drawn by the window itself, so its blur source sits on the canvas. The source is made once, by the
/// first such picture, with the shipped blur configuration. A picture kept across scenes, as a stand-in's window is, finds the new
/// scene's source once the one it had went with its scene; otherwise it would show nothing behind it from then on.
/// </summary>
public sealed class BlurredImageComponent : Component
{
    public const string ConfigKey = "_Internal/BlurredImageBlurConfig.asset";

    private BlurredImage? _image;

    protected override void OnCreate()
    {
        if (Get<BlurredImage>() is not { } image)
            return;
        _image = image;
        image.Enabled = false;
        Bind(image);
    }

    protected override void OnLateUpdate()
    {
        if (_image is { IsAlive: true, Source: not { IsAlive: true } } image)
            Bind(image);
    }

    private static void Bind(BlurredImage image)
    {
        var canvas = UIUtil.GetMainCanvas();
        var owner = canvas.Get<Canvas>() is { WorldCamera: { } camera } ? camera.Node : canvas;
        if (!owner.IsAlive)
            return;
        image.Source = owner.Get<BlurSource>()
            ?? owner.Add(new BlurSource { Config = ResUtil.LoadOtherAsset<BlurConfig>(ConfigKey, owner) ?? BlurConfig.Default });
        image.Enabled = true;
    }
}
