namespace Engine.Widgets;

/// <summary>The keys held with another. Hosts report the command key as <see cref="Control"/>.</summary>
[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Control = 2 }
