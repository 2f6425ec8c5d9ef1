namespace Slots.Kit;

/// <summary>A span split into whole days, hours and minutes, and the seconds left over.</summary>
public readonly record struct TimeParts(int Days, int Hours, int Minutes, float Seconds);
