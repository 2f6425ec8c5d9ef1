namespace Slots.Kit;

/// <summary>How the lines after the first follow a curve.</summary>
public enum MultilineType
{
    Parallel = 0,
    NormalPreserveSpacing = 1,
    NormalNotPreserveSpacing = 2,
}
