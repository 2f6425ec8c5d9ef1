using Engine.Graphics;

namespace Game.Games.TeenPatti;

/// <summary>The darkening of the screen's edges, from 0 (none) upwards; the table rests at 0.2 and darkens to 0.3 during a look.</summary>
public sealed class Vignette
{
    public float Intensity { get; set; } = MainComponent.RestingVignette;
}

/// <summary>
/// The effects laid over the whole table picture. The renderer has no full-screen pass of its own, so the vignette is a shaded
/// frame drawn over the table, whose opacity follows the intensity: the resting level draws nothing, the look's level shows in full.
/// </summary>
public sealed class PostProcessVolume : Component
{
    private const float Strongest = 0.8f;

    public Vignette Vignette { get; } = new();

    /// <summary>The shaded frame over the table.</summary>
    public Image? Frame { get; set; }

    private float _shown = float.NaN;

    protected override void OnLateUpdate()
    {
        if (Frame is not { } frame || Vignette.Intensity == _shown)
            return;
        _shown = Vignette.Intensity;
        var above = (_shown - MainComponent.RestingVignette) / (MainComponent.WatchVignette - MainComponent.RestingVignette);
        frame.Color = frame.Color with { A = Math.Clamp(above, 0, 1) * Strongest };
    }
}
