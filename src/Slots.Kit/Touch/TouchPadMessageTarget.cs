/*
 * Turns a touch pad's calls into events. TouchPadBase finds these components on the node of a
 * collider it hit and calls the method for each stage of the press; a subclass such as SceneButton
 * subscribes to the events it needs.
 */
namespace Slots.Kit;

/// <summary>A world object that answers a touch pad: the pad calls these as the pointer presses, drags over and leaves it.</summary>
public class TouchPadMessageTarget : Component
{
    /// <summary>
    /// Reached through TouchPadEventArgs.GetIconDrag when this target was the first one pressed;
    /// may be null.
    /// </summary>
    public Node? dataIcon;

    public event Action<TouchPadEventArgs>? PointerDownEvent;
    public event Action<TouchPadEventArgs>? DragBeginEvent;
    public event Action<TouchPadEventArgs>? DragEnterEvent;
    public event Action<TouchPadEventArgs>? DragExitEvent;
    public event Action<TouchPadEventArgs>? DragDropEvent;
    public event Action<TouchPadEventArgs>? PointerUpEvent;
    public event Action<TouchPadEventArgs>? DragEvent;

    public Node? GetDataIcon() => dataIcon;

    public Node GetGameObject() => Node;

    /// <summary>
    /// The pad passes the same object for the whole press and updates it at each step, so a handler
    /// that needs a value later must copy it.
    /// </summary>
    public void PointerDown(TouchPadEventArgs tpea) => PointerDownEvent?.Invoke(tpea);

    public void DragBegin(TouchPadEventArgs tpea) => DragBeginEvent?.Invoke(tpea);

    public void DragEnter(TouchPadEventArgs tpea) => DragEnterEvent?.Invoke(tpea);

    public void DragExit(TouchPadEventArgs tpea) => DragExitEvent?.Invoke(tpea);

    public void DragDrop(TouchPadEventArgs tpea) => DragDropEvent?.Invoke(tpea);

    public void PointerUp(TouchPadEventArgs tpea) => PointerUpEvent?.Invoke(tpea);

    public void Drag(TouchPadEventArgs tpea) => DragEvent?.Invoke(tpea);
}
