namespace Slots.Kit;

/// <summary>Where a press is in its course.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
