namespace Slots.Kit;

/// <summary>Which switch a sound button works.</summary>
public enum SoundMusic
{
    Sound = 0,
    Music = 1,
}
