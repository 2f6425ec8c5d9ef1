namespace Engine.Widgets;

/// <summary>A component whose settings decide a layout, which is redone when one of them changes.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        if (IsRunning)
            Invalidate();
    }

    private void Invalidate()
    {
        Layout.Invalidate(Node);
        if (Node.Parent is { } parent)
            Layout.Invalidate(parent);
    }
}
