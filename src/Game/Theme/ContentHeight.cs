using Engine.Widgets;

namespace Game.Theme;

/// <summary>Asks its group for the height of a scroll view's content, so that a box can hug it until its own limit makes it scroll.</summary>
public sealed class ContentHeight : Component, IMeasured
{
    public Node? Content { get; set; }

    public Vector2 Measure(float availableWidth) =>
        new(0, Content is null ? 0 : Layout.PreferredHeight(Content, float.IsFinite(availableWidth) ? availableWidth : Content.Width));
}
