namespace Slots.Kit;

/// <summary>When a path is drawn for its author.</summary>
public enum DisplayMode
{
    None = 0,
    Display = 1,
    DisplaySelected = 2,
}
