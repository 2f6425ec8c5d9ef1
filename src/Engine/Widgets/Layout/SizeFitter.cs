namespace Engine.Widgets;

/// <summary>Decides on which axes a node takes the size of its content, whatever size it was given.</summary>
public sealed class SizeFitter : LayoutComponent
{
    public bool FitWidth { get; set => Change(ref field, value); }
    public bool FitHeight { get; set => Change(ref field, value); }

    protected internal override void OnRectChanged() => Layout.Resized(Node);
}
