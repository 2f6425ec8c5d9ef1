using System.Globalization;
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>Shows the frame rate, smoothed by a tenth each frame.</summary>
public class FPS : Component
{
    public Label? fpsText;
    public float deltaTime;

    protected override void OnUpdate()
    {
        deltaTime += (Stage.Current.UnscaledDelta - deltaTime) * 0.1f;
        fpsText?.Text = string.Format(CultureInfo.InvariantCulture, "FPS: {0:00.} ({1:00.0} ms)", 1 / deltaTime, deltaTime * 1000);
    }
}
