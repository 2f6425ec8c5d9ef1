using Engine.Widgets;

namespace Game.Theme;

/// <summary>Holds a control in a state that the pointer would give it, so that a sample can show every state at once.</summary>
internal sealed class Pose : Component
{
    public Control? Control { get; set; }
    public ControlState State { get; set; }

    /// <summary>Runs once the state is set, for what the pointer would do next.</summary>
    public Action? Then { get; set; }

    protected override void OnStart()
    {
        if (Control is null)
            return;
        var pointer = new PointerEvent(default);
        if (State is ControlState.Highlighted or ControlState.Pressed)
            Control.OnPointerEnter(pointer);
        if (State == ControlState.Pressed)
            Control.OnPointerDown(pointer);
        if (State == ControlState.Selected)
            Control.Select();
        Then?.Invoke();
    }

    public static T Hold<T>(T control, ControlState state, Action<T>? then = null) where T : Control
    {
        control.Node.Add(new Pose { Control = control, State = state, Then = then is null ? null : () => then(control) });
        return control;
    }
}
