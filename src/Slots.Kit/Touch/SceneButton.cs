/*
 * Turns the pointer events inherited from TouchPadMessageTarget into a pressed look and a click.
 * Down shows the pressed sprite and, for a latching button, flips Pressed at once; Up settles the
 * sprite from Pressed and then tells the click listeners.
 */
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>A sprite button in the world, pressed through a touch pad; a latching one stays down until pressed again.</summary>
public class SceneButton : TouchPadMessageTarget
{
    public Sprite? normalSprite;
    public Sprite? pressedSprite;
    public bool canFixed;
    public bool interactable = true;
    public Signal clickEvent = new();
    public Action<SceneButton>? clickEventAction;

    /// <summary>
    /// Set between an accepted press and its release. The pads also send pointer-up to targets the
    /// press did not start on, and may send it twice, so this allows one click for each press.
    /// </summary>
    [NotCopied]
    private bool pDown;

    public bool Pressed { get; private set; }

    public void SetPressed() => Show(Pressed = true);

    public void Release() => Show(Pressed = false);

    protected override void OnStart()
    {
        PointerDownEvent += Down;
        PointerUpEvent += Up;
    }

    protected override void OnDestroy()
    {
        PointerDownEvent -= Down;
        PointerUpEvent -= Up;
    }

    private void Down(TouchPadEventArgs _)
    {
        if (!interactable)
            return;
        pDown = true;
        if (canFixed)
            Pressed = !Pressed;
        Node.Get<SpriteRenderer>()?.Sprite = pressedSprite;
    }

    private void Up(TouchPadEventArgs _)
    {
        if (!interactable || !pDown)
            return;
        pDown = false;
        if (!canFixed)
            Pressed = false;
        // The sprite is settled before the listeners run, so a listener that calls SetPressed or
        // Release has the last word.
        Show(Pressed);
        clickEvent.Invoke();
        clickEventAction?.Invoke(this);
    }

    private void Show(bool pressed) => Node.Get<SpriteRenderer>()?.Sprite = pressed ? pressedSprite : normalSprite;
}
