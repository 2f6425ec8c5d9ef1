namespace Engine.Sound;

/// <summary>A named volume control. Sounds follow it live, and it follows its parent.</summary>
public sealed class SoundCategory(string name)
{
    public string Name { get; } = name;

    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>The category that also governs this one. A parent that would close a cycle is ignored.</summary>
    public SoundCategory? Parent
    {
        get;
        set => field = value?.IsWithin(this) == true ? field : value;
    }

    public float EffectiveVolume => Volume * (Parent?.EffectiveVolume ?? 1f);

    private bool IsWithin(SoundCategory other) => this == other || Parent?.IsWithin(other) == true;
}
