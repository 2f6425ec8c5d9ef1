namespace Game.Core;

/// <summary>Names of the sound items that the UI kit plays.</summary>
public static class UiSounds
{
    public const string ButtonClick = "ButtonClick";
}
