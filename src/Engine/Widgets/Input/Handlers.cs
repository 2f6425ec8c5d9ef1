namespace Engine.Widgets;

// An event goes to the nearest node, from the one that was hit upwards, with a running component that handles it.

/// <summary>The pointer came over the node or anything below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>The pointer left the node and everything below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>The button went down over the node.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>A press on the node ended, wherever the pointer is, or turned into a drag of something else.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>The button went down and up over the node.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>A press that may become a drag of this node began.</summary>
public interface IPossibleDragHandler
{
    void OnPossibleDrag(PointerEvent pointer);
}

/// <summary>The node is dragged.</summary>
public interface IDragHandler
{
    /// <summary>False leaves a drag that sets out in this direction to the handlers further up.</summary>
    bool AcceptsDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>A drag ended over the node.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>The wheel turned over the node.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>The node can be selected, which a press on it does.</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}

/// <summary>Enter was pressed while the node is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmitKey();
}

/// <summary>An arrow key was pressed while the node is selected.</summary>
public interface IMoveHandler
{
    void OnMove(Vector2 direction);
}

/// <summary>The node takes all keys and typed text while it is selected.</summary>
public interface IKeyboardHandler
{
    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);
}
