/*
 * Turns pointer input, from the component's own handlers or from a scene button's events, into
 * click and long-press events. A press starts a routine that watches the time held; the release
 * stops it and picks the event by whether the long press was reached. The fields up, downTime and
 * longPress carry the state between the two. The label follows the auto mode of the slot controls.
 */
using System.Collections;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Slots;

/// <summary>The spin button: tells a click from a press held two seconds, and shows whether auto mode is on.</summary>
public class SpinButtonBehavior : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float longPressTime = 2.0f;

    public Label? autoText;
    public Label? autoTextMesh;
    public SlotControls? slotControls;
    public string autoSpinModeText = "AUTO";
    public string singleSpinModeText = "Hold for AutoSpin";

    public event Action? ClickEvent;
    public event Action? LongPressClickEvent;
    public event Action? PointerDownEvent;
    public event Action? LongPointerDownEvent;

    [NotCopied]
    private bool up = true;

    [NotCopied]
    private float downTime;

    /// <summary>
    /// Set by the routine once the hold is long enough, and read at release to choose the event;
    /// each new press clears it.
    /// </summary>
    [NotCopied]
    private bool longPress;

    [NotCopied]
    private Button? spinButton;

    [NotCopied]
    private SceneButton? sceneSpinButton;

    [NotCopied]
    private Routine? _check;

    private bool Auto => slotControls is { Auto: true };

    /// <summary>
    /// The widget button decides first, then the scene button; with neither found, the answer is
    /// true.
    /// </summary>
    public bool IsInteractable() => spinButton?.Interactable ?? sceneSpinButton?.interactable ?? true;

    public void SetInteractable(bool interactable)
    {
        // Looked up here as well as in OnStart, so the call also works before the component has
        // started.
        spinButton ??= Get<Button>();
        sceneSpinButton ??= Get<SceneButton>();
        spinButton?.Interactable = interactable;
        sceneSpinButton?.interactable = interactable;
    }

    public void SetSpinModeText(bool auto)
    {
        var text = auto ? autoSpinModeText : singleSpinModeText;
        autoText?.Text = text;
        autoTextMesh?.Text = text;
    }

    public void OnPointerDown(PointerEvent pointer) => PointerDown();

    public void OnPointerUp(PointerEvent pointer) => PointerUp();

    public void OnPointerExit(PointerEvent pointer) => PointerExit();

    public void PointerDown()
    {
        longPress = false;
        up = false;
        if (!IsInteractable())
            return;
        PointerDownEvent?.Invoke();
        downTime = Time.Elapsed;
        // A routine left from an earlier press is stopped, so only one measures the current hold.
        _check?.Stop();
        _check = Run(LongPressCheck());
    }

    public void PointerUp()
    {
        // Set before the interactable check, so a button disabled in mid-press still ends its
        // hold, though it raises no click.
        up = true;
        if (!IsInteractable())
            return;
        _check?.Stop();
        if (longPress)
        {
            longPress = false;
            LongPressClickEvent?.Invoke();
        }
        else
            ClickEvent?.Invoke();
        // Runs after the handlers, so the label shows the mode they left and replaces the text a
        // long hold put up early.
        SetSpinModeText(Auto);
    }

    public void PointerExit()
    {
        up = true;
        _check?.Stop();
    }

    protected override void OnStart()
    {
        if (slotControls is not null)
            slotControls.ChangeAutoSpinModeEvent += SetSpinModeText;
        SetSpinModeText(Auto);
        spinButton = Get<Button>();
        sceneSpinButton = Get<SceneButton>();
        if (sceneSpinButton is not null)
        {
            sceneSpinButton.PointerDownEvent += _ => PointerDown();
            sceneSpinButton.PointerUpEvent += _ => PointerUp();
        }
    }

    protected override void OnDestroy()
    {
        // Unsubscribes so that the controls, if they outlive this button, no longer call into it.
        if (slotControls is { IsAlive: true })
            slotControls.ChangeAutoSpinModeEvent -= SetSpinModeText;
    }

    private IEnumerator LongPressCheck()
    {
        while (!up && !longPress)
        {
            // The hold must exceed the limit: pressed at 10.0, it is not yet long at 12.0 but is
            // at the first check after that.
            if (Time.Elapsed - downTime > longPressTime)
            {
                longPress = true;
                if (!Auto && slotControls is { HoldToAutoSpin: true })
                    SetSpinModeText(true);
                // Raised while the pointer is still down; LongPressClickEvent follows only at
                // release.
                LongPointerDownEvent?.Invoke();
                yield break;
            }
            yield return null;
        }
    }
}
