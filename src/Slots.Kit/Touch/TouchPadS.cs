using Engine.Widgets;

namespace Slots.Kit;

/// <summary>
/// The polling touch pad: once a frame it follows the mouse's left button. A held button is a move every frame, and a release
/// tells what lies under the pointer twice over.
/// </summary>
public class TouchPadS : TouchPadBase
{
    private const int MousePointer = 10;

    public bool dragBeginSended;

    public static TouchPadS? Instance => Singletons.Get<TouchPadS>();

    protected override void OnCreate()
    {
        if (!Singletons.Claim(this))
            Node.Destroy();
    }

    protected override void OnDestroy() => Singletons.Release(this);

    protected override void OnUpdate()
    {
        var position = Input.PointerPosition;
        if (!IsTouched && Input.PointerPressed)
        {
            IsTouched = true;
            if (IsActive)
            {
                Press(position, MousePointer);
                dragBeginSended = false;
            }
            // A click shorter than a frame comes down and up in the same frame: it ends here, so the next press is a press of
            // its own and not the release of this one.
            if (!Input.PointerReleased)
                return;
        }
        if (IsActive && IsTouched && Input.PointerHeld)
        {
            Move(position, begin: !dragBeginSended);
            dragBeginSended = true;
        }
        if (IsTouched && Input.PointerReleased)
        {
            IsTouched = false;
            if (IsActive)
                Release(position, upAgainForThoseStillUnder: true);
            return;
        }
        if (!IsTouched && pointerID != NoPointer)
        {
            Send(hitList, static (t, e) => t.PointerUp(e));
            Send(newHitList, static (t, e) => t.PointerUp(e));
            hitList = [];
            newHitList = [];
            pointerID = NoPointer;
        }
    }
}
