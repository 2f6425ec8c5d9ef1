using Engine.Graphics;

namespace Engine.Widgets;

/// <summary>Turns the pointer's movements and presses into events on the nodes under it, and keeps the selection.</summary>
internal sealed class PointerSystem
{
    /// <summary>How many pixels a press may wander and still be a click.</summary>
    private const float DragThreshold = 10;

    /// <summary>How soon after a click a press on the same spot is the second click of a double click.</summary>
    public const float DoubleClickSeconds = 0.5f;

    private static readonly Dictionary<Key, Vector2> Arrows = new()
    {
        [Key.Left] = -Vector2.UnitX,
        [Key.Right] = Vector2.UnitX,
        [Key.Up] = Vector2.UnitY,
        [Key.Down] = -Vector2.UnitY,
    };

    private List<Node> _entered = [];
    private List<Node> _left = [];
    private Vector2? _position;
    private Vector2 _pressPosition;
    private Node? _pressHit;
    private Node? _pressed;
    private Node? _clickable;
    private Node? _dragged;
    private bool _dragging;
    private readonly Stage _stage = Stage.Current;

    /// <summary>The last click: what took it, where, and when it ended.</summary>
    private (Node Clicked, Vector2 At, double Time)? _lastClick;

    public Vector2 Position => _position ?? default;
    public bool IsHeld { get; private set; }
    public Node? Hovered { get; private set; }
    public Node? Selected { get; private set; }

    private PointerEvent Event => new(Position) { PressPosition = _pressPosition, Hit = Hovered, Dragged = _dragged };

    /// <summary>Follows what moved, appeared or went away under a pointer at rest.</summary>
    public void Refresh()
    {
        if (Selected is { ActiveInScene: false })
            Select(null);
        // The last click is let go once it can no longer start a double click, so that it holds nothing of a screen that has gone.
        if (_lastClick is { } last && (!last.Clicked.IsAlive || _stage.UnscaledElapsed - last.Time >= DoubleClickSeconds))
            _lastClick = null;
        var hit = _position is { } pixel ? HitTest.Top(pixel) : null;
        if (hit == Hovered)
            return;

        // Content that moves under a pointer at rest changes what it hovers now and then, even on a still screen: the two chains
        // take turns in kept lists, and only a node that handles the pointer coming or going is sent anything.
        Hovered = hit;
        (_left, _entered) = (_entered, _left);
        _entered.Clear();
        for (var node = hit; node is not null; node = node.Parent)
            _entered.Add(node);
        foreach (var node in _left)
        {
            if (!_entered.Contains(node) && UiEvents.Handles<IPointerExitHandler>(node))
                UiEvents.Send<IPointerExitHandler>(node, handler => handler.OnPointerExit(Event));
        }
        foreach (var node in _entered)
        {
            if (!_left.Contains(node) && UiEvents.Handles<IPointerEnterHandler>(node))
                UiEvents.Send<IPointerEnterHandler>(node, handler => handler.OnPointerEnter(Event));
        }
    }

    /// <summary>Returns how far the pointer moved.</summary>
    public Vector2 Move(Vector2 pixel)
    {
        var delta = pixel - (_position ?? pixel);
        _position = pixel;
        if (!IsHeld || delta == Vector2.Zero)
            return delta;

        Refresh();
        if (!_dragging && _dragged is not null && Vector2.Distance(pixel, _pressPosition) >= DragThreshold)
            BeginDrag();
        if (_dragging)
            UiEvents.Send<IDragHandler>(_dragged, handler => handler.OnDrag(Event with { Delta = delta }));
        return delta;
    }

    public void Press()
    {
        Refresh();
        if (IsSecondClickOnWhatWent(Position, Hovered))
        {
            // It belongs to what the first click sent away, a dialog's OK that closed it: it presses nothing that lay beneath.
            (IsHeld, _pressPosition, _pressHit, _pressed, _clickable, _dragged) = (true, Position, null, null, null, null);
            return;
        }
        (IsHeld, _pressPosition, _pressHit) = (true, Position, Hovered);
        _pressed = UiEvents.FindHandler<IPointerDownHandler>(Hovered) ?? UiEvents.FindHandler<IPointerUpHandler>(Hovered);
        _clickable = UiEvents.FindHandler<IClickHandler>(Hovered);
        _dragged = UiEvents.FindHandler<IDragHandler>(Hovered);
        Select(UiEvents.FindHandler<ISelectHandler>(Hovered));
        UiEvents.Send<IPointerDownHandler>(_pressed, handler => handler.OnPointerDown(Event));
        UiEvents.Send<IPossibleDragHandler>(_dragged, handler => handler.OnPossibleDrag(Event));
    }

    public void Release()
    {
        Refresh();
        IsHeld = false;
        var clicked = _clickable == UiEvents.FindHandler<IClickHandler>(Hovered) ? _clickable : null;
        if (clicked is not null)
            _lastClick = (clicked, Position, _stage.UnscaledElapsed);
        EndPress();
        UiEvents.Send<IClickHandler>(clicked, handler => handler.OnPointerClick(Event));
        if (_dragging)
        {
            UiEvents.Send<IDropHandler>(UiEvents.FindHandler<IDropHandler>(Hovered), handler => handler.OnDrop(Event));
            UiEvents.Send<IDragHandler>(_dragged, handler => handler.OnEndDrag(Event));
        }
        (_dragging, _dragged, _pressHit) = (false, null, null);
    }

    /// <summary>
    /// Whether a press on <paramref name="node"/> now would be taken as the second click of a double click whose first sent away
    /// what it clicked, and so do nothing.
    /// </summary>
    public bool HoldsBack(Node node) =>
        _lastClick is { } last && HitTest.Top(last.At) is { } hit && hit.IsWithin(node) && IsSecondClickOnWhatWent(last.At, hit);

    private bool IsSecondClickOnWhatWent(Vector2 pixel, Node? hit) =>
        _lastClick is { } last && _stage.UnscaledElapsed - last.Time < DoubleClickSeconds && Vector2.Distance(pixel, last.At) < DragThreshold
        && hit is not null && !hit.IsWithin(last.Clicked);

    public void Scroll(float notches)
    {
        Refresh();
        UiEvents.Send<IScrollHandler>(UiEvents.FindHandler<IScrollHandler>(Hovered), h => h.OnScroll(Event with { Scroll = notches }));
    }

    public void PressKey(Key key, KeyModifiers modifiers)
    {
        var selected = Selected;
        UiEvents.Send<IKeyboardHandler>(selected, handler => handler.OnKey(key, modifiers));
        if (key == Key.Enter)
            UiEvents.Send<ISubmitHandler>(selected, handler => handler.OnSubmitKey());
        else if (Arrows.TryGetValue(key, out var direction))
            UiEvents.Send<IMoveHandler>(selected, handler => handler.OnMove(direction));
    }

    public void Select(Node? node)
    {
        if (node == Selected)
            return;
        var previous = Selected;
        Selected = node;
        UiEvents.Send<ISelectHandler>(previous, handler => handler.OnDeselect());
        UiEvents.Send<ISelectHandler>(Selected, handler => handler.OnSelect());
    }

    private void BeginDrag()
    {
        var direction = Position - _pressPosition;
        _dragged = UiEvents.FindHandler<IDragHandler>(_pressHit, handler => handler.AcceptsDrag(direction)) ?? _dragged;
        _dragging = true;

        // Scrolling a list by one of its buttons must not click that button.
        if (_clickable != _dragged)
            _clickable = null;
        if (_pressed != _dragged && _pressed?.IsWithin(_dragged!) == true)
            EndPress();
        UiEvents.Send<IDragHandler>(_dragged, handler => handler.OnBeginDrag(Event));
    }

    private void EndPress()
    {
        var pressed = _pressed;
        (_pressed, _clickable) = (null, null);
        UiEvents.Send<IPointerUpHandler>(pressed, handler => handler.OnPointerUp(Event));
    }
}
