using Engine.Widgets;

namespace Slots.Kit;

/// <summary>
/// The touch pad fed by pointer events on a panel that covers the screen. It follows the pointer that pressed; a second one is
/// ignored until it lets go.
/// </summary>
public class TouchPad : TouchPadBase, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IDragHandler
{
    private const int Pointer = 0;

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
        Press(pointer.Position, Pointer);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsActive)
            Move(pointer.Position, begin: true, crossings: false);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsActive)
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

    private void Up(PointerEvent pointer, bool raise)
    {
        var wasTouched = IsTouched;
        IsTouched = false;
        if (!IsActive || !wasTouched || pointerID == NoPointer)
            return;
        Release(pointer.Position, upAgainForThoseStillUnder: false);
        pointerID = NoPointer;
        if (raise)
            RaisePointerUp();
    }
}
