namespace Engine.Graphics;

/// <summary>
/// Sits on the object whose view is blurred (a camera's, or a flat canvas's, whose view is the window) and says how strongly;
/// <see cref="BlurredImage"/>s that name it show what that view drew behind them, blurred.
/// </summary>
public sealed class BlurSource : Component
{
    public BlurConfig Config { get; set; } = BlurConfig.Default;
}
