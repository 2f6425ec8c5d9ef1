namespace Game.Core;

public enum HapticPreset { LightImpact, MediumImpact, HeavyImpact }

/// <summary>A haptic tap that respects the player's setting.</summary>
public static class VibrateUtil
{
    /// <summary>What plays a tap. A desktop has nothing to shake and leaves it unset.</summary>
    public static Action<HapticPreset>? Motor { get; set; }

    public static void Vibrate(HapticPreset preset = HapticPreset.MediumImpact)
    {
        try
        {
            if (PrefsUtil.IsVibrate)
                Motor?.Invoke(preset);
        }
        catch (Exception e)
        {
            Log.Warning(e.ToString());
        }
    }
}
