using Engine.Widgets;

namespace Slots.Kit;

/// <summary>
/// The touch pad fed by pointer events on a panel that covers the screen. It follows the pointer that pressed; a second one is
/// ignored until it lets go.
/// </summary>
public class TouchPad : TouchPadBase, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IDragHandler
{
    [NotCopied]
    private bool _following;

    /// <summary>Whether leaving the panel also raises the screen's pointer-up (the hall's and the local engine's machines).</summary>
    public bool pointerUpOnExit = true;

    public static TouchPad? Instance => Singletons.Get<TouchPad>();

    public static Engine.Graphics.Camera? CameraMain => Engine.Graphics.Camera.Main;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsActive)
        {
            IsTouched = true;
            return;
        }
        if (IsTouched)
            return;
        IsTouched = true;
        _following = true;
        Press(pointer.Position, pointer.PointerId);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsActive)
            return;
        if (Follows(pointer))
            Move(pointer.Position, begin: true, crossings: false);
        else
            hitList = newHitList;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsActive && Follows(pointer))
            Move(pointer.Position, begin: false);
    }

    public void OnEndDrag(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer) => Up(pointer, raise: true);

    public void OnPointerExit(PointerEvent pointer) => Up(pointer, raise: pointerUpOnExit);

    protected override void OnCreate()
    {
        if (!Singletons.Claim(this))
            Node.Destroy();
    }

    protected override void OnDestroy() => Singletons.Release(this);

    private bool Follows(PointerEvent pointer) => _following && pointer.PointerId == pointerID;

    private void Up(PointerEvent pointer, bool raise)
    {
        IsTouched = false;
        if (!IsActive || !Follows(pointer))
            return;
        _following = false;
        Release(pointer.Position, upAgainForThoseStillUnder: false);
        if (raise)
            RaisePointerUp();
    }
}
