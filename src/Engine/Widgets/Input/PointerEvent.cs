using Engine.Graphics;

namespace Engine.Widgets;

/// <summary>The pointer at the moment of an event. Positions are pixels, y up.</summary>
public sealed record PointerEvent(Vector2 Position)
{
    /// <summary>The <see cref="PointerId"/> of the mouse; touches would count from 0.</summary>
    public const int Mouse = -1;

    /// <summary>Which pointer this is, so that a handler can follow the one that pressed.</summary>
    public int PointerId { get; init; } = Mouse;

    /// <summary>The movement since the previous event.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>Wheel notches; positive is away from the player.</summary>
    public float Scroll { get; init; }

    /// <summary>The frontmost node under the pointer.</summary>
    public Node? Hit { get; init; }

    /// <summary>The node that a drag from the current press goes to.</summary>
    public Node? Dragged { get; init; }

    /// <summary>The pointer in a node's own space.</summary>
    public Vector2 LocalPosition(Node node) => HitTest.ToLocal(node, Position);

    /// <summary>How far the pointer is from where it was pressed, in a node's own units.</summary>
    public Vector2 LocalTravel(Node node) => LocalPosition(node) - HitTest.ToLocal(node, PressPosition);
}
