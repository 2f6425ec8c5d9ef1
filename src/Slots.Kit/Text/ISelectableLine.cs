namespace Slots.Kit;

/// <summary>A pay line as its number text sees it: whether it is selected, and word when that changes.</summary>
public interface ISelectableLine
{
    bool IsSelected { get; }

    event Action<bool>? ChangeSelectionEvent;
}
