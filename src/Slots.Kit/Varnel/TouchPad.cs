namespace Varnel;

/// <summary>The standalone machine's event-driven pad: leaving the panel ends the press without the screen's pointer-up.</summary>
public class TouchPad : Slots.Kit.TouchPad
{
    public TouchPad() => pointerUpOnExit = false;
}
