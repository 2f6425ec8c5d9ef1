using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>
/// An overlay that lets the player's touches through: each event goes on to the first thing beneath the overlay that handles it.
/// It stops at another pass-through overlay and at a picture that takes the pointer without handling it.
/// </summary>
public sealed class UITouchPass : Component,
    IPointerEnterHandler, IPointerDownHandler, IPointerUpHandler, IClickHandler, IPossibleDragHandler, IDragHandler, IScrollHandler
{
    [NotCopied]
    private readonly List<Node> _result = [];

    /// <summary>What took the drag under way.</summary>
    [field: NotCopied]
    public Node? CacheGameObject { get; private set; }

    public void OnPointerEnter(PointerEvent pointer) => Pass<IPointerEnterHandler>(pointer, h => h.OnPointerEnter(pointer));

    public void OnPointerDown(PointerEvent pointer) => Pass<IPointerDownHandler>(pointer, h => h.OnPointerDown(pointer));

    public void OnPointerUp(PointerEvent pointer) => Pass<IPointerUpHandler>(pointer, h => h.OnPointerUp(pointer));

    public void OnPointerClick(PointerEvent pointer) => Pass<IClickHandler>(pointer, h => h.OnPointerClick(pointer));

    public void OnPossibleDrag(PointerEvent pointer) =>
        CacheGameObject = Pass<IPossibleDragHandler>(pointer, h => h.OnPossibleDrag(pointer)) ?? Pass<IDragHandler>(pointer, null);

    public void OnBeginDrag(PointerEvent pointer)
    {
        var taker = Pass<IDragHandler>(pointer, h => h.OnBeginDrag(pointer));
        CacheGameObject ??= taker;
    }

    public void OnDrag(PointerEvent pointer) => UiEvents.Send<IDragHandler>(CacheGameObject, h => h.OnDrag(pointer));

    public void OnEndDrag(PointerEvent pointer)
    {
        UiEvents.Send<IDragHandler>(CacheGameObject, h => h.OnEndDrag(pointer));
        CacheGameObject = null;
    }

    public void OnScroll(PointerEvent pointer) => UiEvents.Send<IScrollHandler>(CacheGameObject, h => h.OnScroll(pointer));

    /// <summary>Runs the event on the first handler beneath the overlay, and returns it; null when the event stops here.</summary>
    private Node? Pass<T>(PointerEvent pointer, Action<T>? deliver) where T : class
    {
        var current = pointer.Hit ?? pointer.Dragged;
        HitTest.All(pointer.Position, _result);
        foreach (var hit in _result)
        {
            if (hit == current || hit.IsWithin(Node))
                continue;
            if (UiEvents.FindHandler<T>(hit) is { } handler)
            {
                if (handler.Get<UITouchPass>() is not null)
                    return null;
                if (deliver is not null)
                    UiEvents.Send(handler, deliver);
                return handler;
            }
            if (hit.Get<Graphic>() is { RaycastTarget: true })
                return null;
        }
        return null;
    }
}
