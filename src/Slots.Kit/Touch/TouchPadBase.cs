/*
 * Carries out a pointer's press, moves and release for the pads derived from it, which read the
 * input and call Press, then Move, then Release. Each step has tpea find the colliders under the
 * pointer and sends messages to the TouchPadMessageTarget components on their nodes. hitList holds
 * what the previous step found and newHitList what the present one finds, and comparing them tells
 * entering from leaving. The derived pads set IsTouched and test IsActive themselves, as the
 * methods here do not.
 */
using Engine.Physics;

namespace Slots.Kit;

/// <summary>What both touch pads share: the press's record, the colliders under the pointer, and the messages to their targets.</summary>
public abstract class TouchPadBase : Component
{
    protected const int NoPointer = -1;

    public bool dlog;
    public bool onlyTopCollider = true;
    public List<Collider2D> hitList = [];
    public List<Collider2D> newHitList = [];
    public TouchPadEventArgs tpea = new();
    public int pointerID = NoPointer;
    public Vector2 oldPosition;

    public event Action<TouchPadEventArgs>? ScreenDragEvent;
    public event Action<TouchPadEventArgs>? ScreenPointerDownEvent;
    public event Action<TouchPadEventArgs>? ScreenPointerUpEvent;

    public Vector2 ScreenTouchPos { get; protected set; }
    public bool IsTouched { get; protected set; }
    public bool IsActive { get; private set; } = true;

    public Vector2 ScreenDragDirection => ScreenTouchPos - oldPosition;

    public Vector3 WorldTouchPos => TouchPadEventArgs.WorldPoint(ScreenTouchPos);

    public Vector3 GetWorldTouchPos() => WorldTouchPos;

    public void SetTouchActivity(bool activity) => IsActive = activity;

    protected void Press(Vector2 position, int pointer)
    {
        // A fresh record for each press, so firstSelected and the last drag direction do not carry
        // over from the one before.
        tpea = new();
        // Both positions start equal, so the first move is measured from the point of the press.
        ScreenTouchPos = oldPosition = position;
        pointerID = pointer;
        tpea.SetTouch(position, Vector2.Zero, TouchPhase.Began, onlyTopCollider);
        hitList = [.. tpea.hits];
        foreach (var collider in hitList)
        {
            foreach (var target in Targets(collider))
            {
                target.PointerDown(tpea);
                // Set after the call, so the first target's own handler still finds firstSelected
                // null. Later targets do not replace it.
                tpea.firstSelected ??= target;
            }
        }
        ScreenPointerDownEvent?.Invoke(tpea);
    }

    /// <summary>A move: the new colliders under the pointer, drag-begin first when asked, then drag, exit and enter.</summary>
    protected void Move(Vector2 position, bool begin, bool crossings = true)
    {
        ScreenTouchPos = position;
        // The step is measured before oldPosition is overwritten on the next line; swapping the
        // two would make it zero.
        tpea.SetTouch(position, position - oldPosition, TouchPhase.Moved, onlyTopCollider);
        oldPosition = position;
        newHitList = [.. tpea.hits];
        if (begin)
            Send(hitList, static (t, e) => t.DragBegin(e));
        // Going from A and B to B and C sends DragExit to A, Drag to B and DragEnter to C. Without
        // crossings none of these is sent, but the lists still move on, so C gets no DragEnter
        // later either.
        if (crossings)
        {
            foreach (var collider in hitList)
                Send(collider, newHitList.Contains(collider) ? static (t, e) => t.Drag(e) : static (t, e) => t.DragExit(e));
            foreach (var collider in newHitList)
            {
                if (!hitList.Contains(collider))
                    Send(collider, static (t, e) => t.DragEnter(e));
            }
        }
        hitList = newHitList;
        ScreenDragEvent?.Invoke(tpea);
    }

    /// <summary>A release: pointer-up to what was under the pointer, then to what is under it now (twice over, when asked) and a drop.</summary>
    protected void Release(Vector2 position, bool upAgainForThoseStillUnder)
    {
        tpea.SetTouch(position, position - oldPosition, TouchPhase.Ended, onlyTopCollider);
        oldPosition = position;
        // With A and B before and B and C now, A and B get PointerUp here; the loop below then
        // sends C PointerUp and both B and C DragDrop. B gets a second PointerUp only when asked
        // for.
        Send(hitList, static (t, e) => t.PointerUp(e));
        newHitList = [.. tpea.hits];
        foreach (var collider in newHitList)
        {
            if (upAgainForThoseStillUnder || !hitList.Contains(collider))
                Send(collider, static (t, e) => t.PointerUp(e));
            Send(collider, static (t, e) => t.DragDrop(e));
        }
        hitList = [];
        newHitList = [];
    }

    /// <summary>
    /// Kept apart from Release so that a pad can end a press without raising the screen's event.
    /// </summary>
    protected void RaisePointerUp() => ScreenPointerUpEvent?.Invoke(tpea);

    protected void Send(List<Collider2D> colliders, Action<TouchPadMessageTarget, TouchPadEventArgs> message)
    {
        // Loops over a copy, since a handler that changed the list during the loop would make the
        // enumeration throw.
        foreach (var collider in colliders.ToArray())
            Send(collider, message);
    }

    protected void Send(Collider2D collider, Action<TouchPadMessageTarget, TouchPadEventArgs> message)
    {
        foreach (var target in Targets(collider))
            message(target, tpea);
    }

    /// <summary>
    /// Evaluated afresh for each message, so a collider destroyed by an earlier handler yields no
    /// targets. Where tests IsRunning as each target is reached, which also passes over one stopped
    /// by the target before it.
    /// </summary>
    private static IEnumerable<TouchPadMessageTarget> Targets(Collider2D collider) =>
        collider.IsAlive ? collider.Node.GetAll<TouchPadMessageTarget>().Where(t => t.IsRunning) : [];
}
