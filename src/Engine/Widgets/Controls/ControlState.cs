namespace Engine.Widgets;

/// <summary>How a control looks at the moment.</summary>
public enum ControlState { Normal, Highlighted, Pressed, Selected, Disabled }
