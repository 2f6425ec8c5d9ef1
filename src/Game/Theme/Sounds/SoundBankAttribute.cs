namespace Game.Theme;

/// <summary>Marks a static method that returns <see cref="SoundItem"/>s, which are then playable for the whole run.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SoundBankAttribute : Attribute;
