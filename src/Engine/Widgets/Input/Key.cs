namespace Engine.Widgets;

/// <summary>The keys that mean something beyond the text they type. The letters are those of the editing shortcuts.</summary>
public enum Key { Escape, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, A, C, V, X }
