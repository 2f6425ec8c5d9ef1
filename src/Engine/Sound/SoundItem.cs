namespace Engine.Sound;

/// <summary>A clip that is played by name, at the volume of its category.</summary>
public sealed record SoundItem(string Name, SoundClip Clip, string Category = SoundItem.EffectCategory, bool Loop = false)
{
    public const string EffectCategory = "Effect";
    public const string MusicCategory = "BGM";
}
