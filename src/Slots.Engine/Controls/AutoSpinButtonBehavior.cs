/*
 * Connects a button to the auto mode of SlotControls. A release of the pointer raises ClickEvent
 * and leaves the look alone; SetPressed changes the look when the controls report a new mode.
 * OnStart finds the button, subscribes and shows the current mode, and OnDestroy unsubscribes.
 */
using Engine.Widgets;

namespace Game.Slots;

/// <summary>The auto-spin button: a click toggles auto mode, and the button stays pressed while it is on.</summary>
public class AutoSpinButtonBehavior : Component, IPointerUpHandler
{
    public const float longPressTime = 2.0f;

    /// <summary>
    /// Needed before OnStart, which subscribes to it; controls assigned later would update auto but
    /// not the pressed look.
    /// </summary>
    public SlotControls? slotControls;

    public event Action? ClickEvent;

    [NotCopied]
    private Node? _pressedImage;

    [NotCopied]
    private Button? autoSpinButton;

    [NotCopied]
    private SceneButton? sceneAutoSpinButton;

    [NotCopied]
    private bool auto;

    /// <summary>
    /// The widget button decides first, then the scene button; with neither found the answer is
    /// true.
    /// </summary>
    public bool IsInteractable() => autoSpinButton?.Interactable ?? sceneAutoSpinButton?.interactable ?? true;

    public void SetInteractable(bool interactable)
    {
        // Looked up here as well, so that a call before OnStart still reaches the buttons.
        autoSpinButton ??= Get<Button>();
        sceneAutoSpinButton ??= Get<SceneButton>();
        autoSpinButton?.Interactable = interactable;
        sceneAutoSpinButton?.interactable = interactable;
    }

    public void SetPressed(bool pressed)
    {
        if (pressed)
            autoSpinButton.SetPressed();
        else
            autoSpinButton.Release();
        if (pressed)
            sceneAutoSpinButton?.SetPressed();
        else
            sceneAutoSpinButton?.Release();
        _pressedImage?.Active = pressed;
    }

    public void OnPointerUp(PointerEvent pointer) => PointerUp();

    public void PointerUp()
    {
        if (!IsInteractable())
            return;
        Log.Info(Node.Name + " Was up." + (slotControls is not null ? " SpinMode: auto - " + slotControls.Auto : ""));
        ClickEvent?.Invoke();
    }

    protected override void OnStart()
    {
        if (slotControls is not null)
            slotControls.ChangeAutoSpinModeEvent += SetPressed;
        auto = slotControls?.Auto ?? false;
        autoSpinButton = Get<Button>();
        sceneAutoSpinButton = Get<SceneButton>();
        _pressedImage = Node.Find("Pressed");
        if (sceneAutoSpinButton is not null)
        {
            sceneAutoSpinButton.PointerUpEvent += _ => PointerUp();
        }
        // The event reports changes, so the mode at the start has to be shown by hand.
        SetPressed(auto);
        Log.Info("SetPressed(auto) " + auto);
    }

    protected override void OnUpdate() => auto = slotControls?.Auto ?? false;

    protected override void OnDestroy()
    {
        // The controls may be destroyed first, hence the check for life.
        if (slotControls is { IsAlive: true })
            slotControls.ChangeAutoSpinModeEvent -= SetPressed;
    }
}
