namespace Game.Core;

/// <summary>
/// Marks a screen's own panel that is not a dialog, such as the sign-in screen's, or the topmost piece of a table, so that toasts
/// keep clear of it as they do of a dialog's frame while no dialog shows.
/// </summary>
public sealed class ToastClearFrame : Component;
